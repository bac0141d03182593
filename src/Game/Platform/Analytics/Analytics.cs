using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Analytics;

/// <summary>
/// The analytics service: named events without parameters. The game reaches it through its host;
/// with none registered, events go nowhere.
/// </summary>
public sealed class Analytics(IAnalyticsSink sink)
{
    public IAnalyticsSink Sink { get; } = sink;

    public void LogEvent(string name) => Sink.LogEvent(name);

    /// <summary>Sends an event through the host's analytics service, if it has one.</summary>
    public static void LogEvent(GameHost host, string name) => host.Services.Get<Analytics>()?.LogEvent(name);
}
