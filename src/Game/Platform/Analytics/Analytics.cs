using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Analytics;

/// <summary>
/// The analytics service: named events without parameters. The game reaches it through its host; with none
/// registered, events go nowhere. Every event goes to the local sink; it also leaves the machine, through the
/// publisher's collector, only when there is one and the player has said yes (<see cref="AnalyticsConsent"/>).
/// </summary>
public sealed class Analytics(IAnalyticsSink sink, IPlayEventExport? export = null)
{
    public IAnalyticsSink Sink { get; } = sink;
    /// <summary>Where events go beyond this machine; null when no collector is set up.</summary>
    public IPlayEventExport? Export { get; } = export;

    /// <summary>Sends an event, recorded against the host's scene and, when sent on, its installation id.</summary>
    public void Record(GameHost host, string name)
    {
        Sink.LogEvent(name);
        if (Export != null && AnalyticsConsent.Given(host.Settings))
            Export.Send(new PlayEvent(name, host.Scenes.ActiveScene?.Name ?? "", AnalyticsConsent.InstallationId(host.Settings)));
    }

    /// <summary>Sends an event through the host's analytics service, if it has one.</summary>
    public static void LogEvent(GameHost host, string name) => host.Services.Get<Analytics>()?.Record(host, name);

    /// <summary>Checks, off the main thread, that the host's analytics can send events; the answer comes later.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync(GameHost host)
    {
        var analytics = host.Services.Get<Analytics>();
        return analytics == null ? Task.FromResult(DependencyStatus.UnavailableMissing) : Task.Run(analytics.Sink.CheckDependencies);
    }

    /// <summary>The host's analytics service, the one every event goes through.</summary>
    public static Analytics? DefaultInstance(GameHost host) => host.Services.Get<Analytics>();
}
