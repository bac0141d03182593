namespace Roadworthy.Game.Platform.Analytics;

/// <summary>Where analytics events go: a file in the data folder, or a list in a test.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name);
}
