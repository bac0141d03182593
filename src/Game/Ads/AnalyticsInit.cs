using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Ads;

/// <summary>
/// Brings analytics up once when it starts: it asks for the dependency check and, when the answer comes, fetches the
/// default instance if the dependencies are there, or writes one error line with the status. There is no retry.
/// </summary>
public class AnalyticsInit : Component
{
    Task<DependencyStatus>? check;

    /// <summary>The default analytics instance, once the check has found its dependencies.</summary>
    public Analytics? App { get; private set; }

    /// <summary>The check under way, until its answer has been taken.</summary>
    internal Task<DependencyStatus>? Check => check;

    protected override void Start() => check = Analytics.CheckAndFixDependenciesAsync(Host);

    // The answer is taken on the main thread, at the first frame after it came.
    protected override void Update()
    {
        if (check is not { IsCompleted: true }) return;
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        check = null;
        if (status == DependencyStatus.Available) App = Analytics.DefaultInstance(Host);
        else Log.Error("Could not resolve all analytics dependencies: " + status);
    }
}
