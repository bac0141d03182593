namespace Roadworthy.Game.Platform.Analytics;

/// <summary>Where analytics events go: a file in the data folder, or a list in a test.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name);

    /// <summary>Whether events can go where this sink sends them; may touch the disk, so it runs off the main thread.</summary>
    DependencyStatus CheckDependencies();
}
