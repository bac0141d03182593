using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Missions;

/// <summary>The level's finish: a visitor tagged "completepanel" shows the level-complete panel and reports the win.</summary>
public class COMPLETEPANELTRIGGER : Component
{
    public const string VisitorTag = "completepanel";

    public SceneObject completepanel = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(VisitorTag)) return;
        completepanel.SetActive(true);
        Analytics.LogEvent(Host, "On_Win");
    }
}
