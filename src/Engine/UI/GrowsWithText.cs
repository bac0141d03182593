namespace Roadworthy.Engine;

/// <summary>
/// Lays out its object's tree at the player's text size (<see cref="UiSystem.TextScale"/>): every box under it, its
/// own too, grows by it from its anchors, so a panel in a corner grows out of that corner and its labels keep their
/// room. It grows only as far as every box it shows stays inside the window; its labels draw what is left of the text
/// size within their grown boxes. On a canvas that does not follow the text size it does nothing.
/// </summary>
public sealed class GrowsWithText : Component
{
    /// <summary>How much its tree grew at the last layout (1 at the player's own size).</summary>
    public float Growth { get; internal set; } = 1f;
}
