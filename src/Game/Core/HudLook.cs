using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// Gives a HUD canvas the player's look: its size (the HUD scale) and, for everything on it but the panels the player
/// opens (which need the pointer and stay opaque), its opacity; with the minimal HUD its extras (what helps but is not
/// needed to play the moment: the radio, the key hints, the next place) are not drawn.
/// </summary>
public class HudLook : Component
{
    /// <summary>What the minimal HUD leaves out.</summary>
    public SceneObject[] extras = [];

    [DoNotClone] int seenVersion = -1;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var access = GameState.Of(Host).Access;
        if (access.Version == seenVersion) return;
        seenVersion = access.Version;
        if (GetComponent<Canvas>() is { } canvas) canvas.LayoutScale = access.HudScale / 100f;
        float opacity = access.HudOpacity / 100f;
        for (int i = 0; i < Object.ChildCount; i++)
        {
            var part = Object.GetChild(i);
            if (part.GetComponent<Panel>() is { NeedsPointer: true } or { Modal: true }) continue;
            Group(part).Alpha = opacity;
        }
        for (int i = 0; i < extras.Length; i++)
            Group(extras[i]).Alpha = access.MinimalHud ? 0f : extras[i].Parent == Object ? opacity : 1f;
    }

    static UiGroup Group(SceneObject o) => o.GetComponent<UiGroup>() ?? o.AddComponent<UiGroup>();
}
