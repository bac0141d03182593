namespace Roadworthy.Game.Platform.Analytics;

/// <summary>Keeps the events in memory, for tests.</summary>
public sealed class CapturingAnalyticsSink : IAnalyticsSink
{
    readonly List<string> events = new();
    public IReadOnlyList<string> Events => events;
    public void LogEvent(string name) => events.Add(name);
}
