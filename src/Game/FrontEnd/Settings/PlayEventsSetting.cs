using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Whether anonymous play events may be sent: off until the player says yes, and a no is stored as such; a new
/// random installation id on request. The reset is a no.
/// </summary>
public class PlayEventsSetting : SettingRow
{
    public Button button = null!;

    public void Toggle() => AnalyticsConsent.Answer(Settings, !AnalyticsConsent.Given(Settings));

    /// <summary>Events sent from now on carry a new random installation id, unconnected to the old one.</summary>
    public void NewInstallationId() => AnalyticsConsent.ResetInstallationId(Settings);

    public override void ResetToDefault() => AnalyticsConsent.Answer(Settings, false);

    protected override void Update() => button.Label = AnalyticsConsent.Given(Settings) ? "On" : "Off";
}
