using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The objective marked where it is: a pin with its distance (the same text as the mission panel's), drawn on the HUD
/// over a point above the camp being played, or above the finish once every camp is cleared, so that it shows over any
/// scenery. When that point is off the screen, or behind the player, the pin waits at the edge of the screen on the
/// side to turn to, as an arrow. Hidden while no level is played and while a panel wants the pointer.
/// </summary>
public class ObjectivePointer : Component
{
    /// <summary>How high over the ground the marked point is, in metres: over the heads of a camp's enemies.</summary>
    public const float Height = 4.5f;
    /// <summary>How far in from the edges of the screen the pin stays, in reference pixels.</summary>
    public const float Margin = 48f;
    /// <summary>To the left, upward, to the right, downward: the arrow of the edge the pin waits at.</summary>
    static readonly string[] Arrows = ["\u2190", "\u2191", "\u2192", "\u2193"];

    public MissionReadout mission = null!;
    public Whereabouts whereabouts = null!;
    /// <summary>The pin's box, placed by its middle from the top left corner of the screen.</summary>
    public RectTransform box = null!;
    public SceneObject pin = null!;
    public Text arrow = null!;
    public Text distance = null!;

    /// <summary>Whether the marked point is on the screen (the pin stands over it) rather than held at an edge.</summary>
    public bool OnScreen { get; private set; }
    /// <summary>Where the pin's middle is, in screen pixels.</summary>
    public Vector2 ScreenPoint { get; private set; }

    protected override void LateUpdate()
    {
        var target = mission.panel.ActiveSelf ? mission.Target : null;
        var camera = target != null ? Camera.FindMain(Host) : null;
        bool shown = camera != null;
        if (box.Object.ActiveSelf != shown) box.Object.SetActive(shown);
        if (!shown) return;

        var point = target!.Position with { Y = Height };
        var screen = Host.Ui.ScreenSize;
        float scale = screen.Y / Canvas.ReferenceHeight;
        int edge = Place(camera!, point, screen, Margin * scale, out var at);
        OnScreen = edge < 0;
        ScreenPoint = at;
        box.Position = at / scale;
        if (pin.ActiveSelf != OnScreen) pin.SetActive(OnScreen);
        if (arrow.Object.ActiveSelf == OnScreen) arrow.Object.SetActive(!OnScreen);
        if (!OnScreen) arrow.Value = Arrows[edge];
        distance.Value = Whereabouts.Text(whereabouts.DistanceTo(target.Position));
    }

    /// <summary>
    /// Where on a screen of that size the pin goes for a world point: over it when it is in view within the margin
    /// (returns -1), else on the margin's edge along the way from the middle of the screen towards it, returning the
    /// edge (0 left, 1 top, 2 right, 3 bottom). A point behind the camera goes to the left or right edge.
    /// </summary>
    public static int Place(Camera camera, Vector3 point, Vector2 screen, float margin, out Vector2 at)
    {
        var seen = Vector3.Transform(point, camera.ViewMatrix);
        var middle = screen / 2f;
        if (seen.Z > camera.Near && camera.WorldToScreen(point, screen) is { } p
            && p.X >= margin && p.X <= screen.X - margin && p.Y >= margin && p.Y <= screen.Y - margin)
        {
            at = p;
            return -1;
        }
        // The way to turn, on the screen (y down); from behind only sideways, since turning is what it takes.
        var way = seen.Z > 0f ? new Vector2(seen.X, -seen.Y) : new Vector2(seen.X >= 0f ? 1f : -1f, 0f);
        if (way.LengthSquared() < 1e-8f) way = Vector2.UnitX;
        var half = middle - new Vector2(margin);
        float reach = MathF.Min(MathF.Abs(way.X) > 1e-6f ? half.X / MathF.Abs(way.X) : float.MaxValue,
            MathF.Abs(way.Y) > 1e-6f ? half.Y / MathF.Abs(way.Y) : float.MaxValue);
        at = middle + way * reach;
        bool sideways = MathF.Abs(way.X) * half.Y >= MathF.Abs(way.Y) * half.X;
        return sideways ? (way.X < 0f ? 0 : 2) : (way.Y < 0f ? 1 : 3);
    }
}
