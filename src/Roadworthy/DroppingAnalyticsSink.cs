using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy;

/// <summary>
/// Hands events to the analytics file. Analytics are never worth the game: an event that cannot be written
/// (a full disk, a folder where the file should be) is dropped and counted, and play goes on.
/// </summary>
public sealed class DroppingAnalyticsSink(IAnalyticsSink file, DroppedWrites dropped) : IAnalyticsSink
{
    public void LogEvent(string name)
    {
        try
        {
            file.LogEvent(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dropped.Drop(e.Message);
        }
    }

    public DependencyStatus CheckDependencies() => file.CheckDependencies();
}
