using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// A round dial with a needle, drawn in its rectangle. The needle follows its object's rotation about z, as a
/// needle in the scene would turn: at 0 it points to the lower left (empty), and each degree of negative z
/// rotation swings it one degree clockwise, so -270 points to the lower right (full).
/// </summary>
public sealed class GaugeNeedle : Widget
{
    public const float Sweep = 270f;
    const float StartAngle = -135f;
    const int Ticks = 7;

    public Color DialColor { get; set; } = new(0.05f, 0.06f, 0.08f, 0.8f);
    public Color TickColor { get; set; } = new(0.85f, 0.88f, 0.92f);
    public Color NeedleColor { get; set; } = new(1f, 0.35f, 0.15f);
    /// <summary>From this share of the sweep on, the ticks are drawn in the warning colour (the red line).</summary>
    public float WarningFrom { get; set; } = 2f;
    public Color WarningColor { get; set; } = new(0.95f, 0.2f, 0.15f);

    /// <summary>How far the needle has swung clockwise from empty, 0 to 270 degrees.</summary>
    public float NeedleAngle
    {
        get
        {
            float swing = Angles.Wrap(-Object.LocalEulerAngles.Z);
            // The dial's gap: angles past the end came from a rotation a hair above 0.
            return swing > (Sweep + 360f) / 2f ? 0f : MathF.Min(swing, Sweep);
        }
    }

    /// <summary>Turns this needle's object to show a share (0 to 1) of the dial.</summary>
    public void Show(float share) =>
        Object.LocalRotation = Angles.FromEuler(0f, 0f, -Math.Clamp(share, 0f, 1f) * Sweep);

    protected override void Paint(IUiPainter painter)
    {
        var r = ScreenRect;
        Vector2 center = r.Center;
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        painter.FillRadial(center, radius, 1f, DialColor);
        float tick = MathF.Max(2f, radius * 0.07f);
        for (int i = 0; i < Ticks; i++)
        {
            float share = i / (float)(Ticks - 1);
            Vector2 at = center + Direction(share * Sweep) * (radius * 0.86f);
            painter.FillRect(new Rect(at.X - tick / 2f, at.Y - tick / 2f, tick, tick), share >= WarningFrom ? WarningColor : TickColor);
        }
        // One straight stroke from a short tail behind the hub to near the ticks, then the hub over its root.
        Vector2 dir = Direction(NeedleAngle);
        float width = MathF.Max(2f, radius * 0.06f);
        painter.DrawLine(center - dir * (radius * 0.12f), center + dir * (radius * 0.76f), width, NeedleColor);
        painter.FillRadial(center, width * 1.8f, 1f, NeedleColor);
    }

    /// <summary>On the screen (y down), the direction this far clockwise from empty.</summary>
    static Vector2 Direction(float swing)
    {
        float a = (StartAngle + swing) * Angles.DegToRad;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }
}
