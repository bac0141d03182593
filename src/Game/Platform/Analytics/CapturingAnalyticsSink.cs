namespace Roadworthy.Game.Platform.Analytics;

/// <summary>Keeps the events in memory, for tests; its dependency check answers what the test sets.</summary>
public sealed class CapturingAnalyticsSink : IAnalyticsSink
{
    readonly List<string> events = new();
    public IReadOnlyList<string> Events => events;
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;
    public void LogEvent(string name) => events.Add(name);
    public DependencyStatus CheckDependencies() => Dependencies;
}
