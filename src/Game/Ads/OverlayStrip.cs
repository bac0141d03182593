using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Ads;

/// <summary>
/// The strip of the overlay <see cref="AdManager.AdCanvace"/> that says an advert is coming, at the foot of the screen.
/// A paused game holds the overlay up, so the strip moves up out of the way of any button it would cover (the
/// settings' Back, the selection's Menu); the manager places it every frame the overlay is up.
/// </summary>
public class OverlayStrip : Component
{
    public static readonly Vector2 Size = new(320f, 48f);
    /// <summary>Its place when nothing is in the way: this far up from the foot of the screen, in reference pixels.</summary>
    public const float FromBottom = 24f;
    const float Gap = 8f;

    RectTransform? layout;

    internal void KeepClear()
    {
        var screen = Host.Ui.ScreenSize;
        float scale = screen.Y / Canvas.ReferenceHeight;
        var home = new Rect((screen.X - Size.X * scale) / 2f, screen.Y - (FromBottom + Size.Y) * scale, Size.X * scale, Size.Y * scale);
        var place = Host.Ui.ClearOfButtons(home, Gap * scale, upwards: true, drawnAt: AdManagerPrefab.OverlaySortOrder);
        (layout ??= GetComponent<RectTransform>()!).Position = new Vector2(0f, (place.Bottom - screen.Y) / scale);
    }
}
