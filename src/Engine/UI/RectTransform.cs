using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Lays out its object's rectangle inside the parent's (or the canvas's). Anchors and pivot are fractions of
/// the parent's rectangle, (0, 0) at its top left and (1, 1) at its bottom right. <see cref="Position"/> moves
/// the pivot from its anchored place and <see cref="Size"/> is added to the span between the anchors, both in
/// reference pixels (a 1280×720 screen), so a layout looks the same at any window size.
/// The default fills the parent.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;
    public Vector2 AnchorMax { get; set; } = Vector2.One;
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; }

    /// <summary>The rectangle of the last layout, in screen pixels.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>
    /// A fixed-size box tied to one point of the parent, which is also its pivot: anchor (1, 0) with position
    /// (-20, 20) puts the box's top right corner 20 reference pixels in from the parent's top right corner.
    /// </summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent less these insets, in reference pixels.</summary>
    public RectTransform Stretch(float left, float top, float right, float bottom)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-(left + right), -(top + bottom));
        Position = new Vector2(left - (left + right) * Pivot.X, top - (top + bottom) * Pivot.Y);
        return this;
    }

    /// <summary>This rectangle inside <paramref name="parent"/>, with reference pixels scaled by <paramref name="scale"/>.</summary>
    public Rect Resolve(Rect parent, float scale)
    {
        float x0 = parent.X + AnchorMin.X * parent.Width, x1 = parent.X + AnchorMax.X * parent.Width;
        float y0 = parent.Y + AnchorMin.Y * parent.Height, y1 = parent.Y + AnchorMax.Y * parent.Height;
        float width = x1 - x0 + Size.X * scale;
        float height = y1 - y0 + Size.Y * scale;
        float pivotX = x0 + (x1 - x0) * Pivot.X + Position.X * scale;
        float pivotY = y0 + (y1 - y0) * Pivot.Y + Position.Y * scale;
        return new Rect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
    }
}
