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

    /// <summary>Checks, off the main thread, that the host's analytics can send events; the answer comes later.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync(GameHost host)
    {
        var analytics = host.Services.Get<Analytics>();
        return analytics == null ? Task.FromResult(DependencyStatus.UnavailableMissing) : Task.Run(analytics.Sink.CheckDependencies);
    }

    /// <summary>The host's analytics service, the one every event goes through.</summary>
    public static Analytics? DefaultInstance(GameHost host) => host.Services.Get<Analytics>();
}
