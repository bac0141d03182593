using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Says on the screen when a link could not be opened (on a machine with no web browser, say), with the page's
/// address so the player can go there another way, for a few seconds.
/// </summary>
public class LinkNotice : Component
{
    public const float ShowSeconds = 6f;

    public SceneObject panel = null!;
    public Text address = null!;

    int seen;
    float left;

    protected override void Start() => seen = Host.Device.LinkFailures;

    protected override void Update()
    {
        int failures = Host.Device.LinkFailures;
        if (failures != seen)
        {
            seen = failures;
            address.Value = Host.Device.LastLinkFailure ?? "";
            left = ShowSeconds;
            panel.SetActive(true);
            return;
        }
        if (left <= 0f) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f) panel.SetActive(false);
    }
}
