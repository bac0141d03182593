using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// The root of a tree of widgets: its object and everything under it. The canvas covers the whole screen and
/// scales reference pixels (a 1280×720 screen) by the screen's height. Canvases are drawn in ascending
/// <see cref="SortOrder"/>, ties in creation order; a canvas inside another's tree is drawn on its own.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }

    /// <summary>
    /// How much larger than the screen's own scale this canvas lays out (a HUD the player made larger or smaller):
    /// every box, text and outline of its tree, from its anchors, so corners stay corners. Kept within 0.5 to 2.
    /// </summary>
    public float LayoutScale { get => layoutScale; set => layoutScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.5f, 2f); }

    /// <summary>Whether its labels follow the player's text size (<see cref="UiSystem.TextScale"/>); on by default.</summary>
    public bool FollowsTextScale { get; set; } = true;

    float layoutScale = 1f;
    float textScale = 1f;

    /// <summary>
    /// A menu screen: while no panel that frees the pointer is open, the keys and the pad move the focus between its
    /// buttons (<see cref="UiSystem.Focused"/>). Off for a HUD, whose arrows drive.
    /// </summary>
    public bool Navigable { get; set; }

    /// <summary>Screen pixels per reference pixel at the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    public Rect ScreenRect { get; private set; }

    /// <summary>Lays out the tree for this screen size and appends its live widgets in drawing order.</summary>
    internal void Collect(Vector2 screenSize, float textScale, List<Widget> into)
    {
        Scale = screenSize.Y / ReferenceHeight * layoutScale;
        this.textScale = FollowsTextScale ? textScale : 1f;
        ScreenRect = new Rect(0f, 0f, screenSize.X, screenSize.Y);
        Walk(Object, ScreenRect, Scale, this.textScale, 1f, into, isRoot: true);
    }

    void Walk(SceneObject o, Rect parentRect, float scale, float textScale, float alpha, List<Widget> into, bool isRoot)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        // One look through the object's components for its layout and for a canvas of its own, which it draws itself.
        var components = o.Components;
        RectTransform? layout = null;
        GrowsWithText? grows = null;
        bool canvasSeen = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Canvas canvas && !canvasSeen)
            {
                canvasSeen = true;
                if (!isRoot && canvas.IsLive) return;
            }
            else if (c is RectTransform t) layout ??= t;
            else if (c is GrowsWithText { IsLive: true } g) grows ??= g;
            else if (c is UiGroup { IsLive: true } group) alpha *= group.Alpha;
        }
        if (grows != null)
        {
            float growth = textScale > 1f ? GrowthThatFits(o, parentRect, scale, textScale) : 1f;
            grows.Growth = growth;
            scale *= growth;
            textScale /= growth;
        }
        var rect = parentRect;
        if (layout != null)
        {
            rect = layout.Resolve(parentRect, scale);
            layout.ScreenRect = rect;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget w || !w.IsLive) continue;
            w.ScreenRect = rect;
            w.Scale = scale;
            w.TextScale = textScale;
            w.Alpha = alpha;
            into.Add(w);
        }
        for (int i = 0; i < o.ChildCount; i++) Walk(o.GetChild(i), rect, scale, textScale, alpha, into, isRoot: false);
    }

    // Every corner of a box moves in a straight line as the growth goes from 1 to the text size, so one layout at
    // each end says how far the tree can grow before a box it shows would cross an edge of the window.
    float GrowthThatFits(SceneObject o, Rect parentRect, float scale, float wanted)
    {
        float limit = wanted;
        Reach(o, parentRect, parentRect, scale, scale * wanted, wanted, ref limit);
        return limit;
    }

    void Reach(SceneObject o, Rect parentSmall, Rect parentLarge, float small, float large, float wanted, ref float limit)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        var layout = o.GetComponent<RectTransform>();
        if (o.GetComponent<Canvas>() is { IsLive: true }) return;
        var a = parentSmall;
        var b = parentLarge;
        if (layout != null)
        {
            a = layout.Resolve(parentSmall, small);
            b = layout.Resolve(parentLarge, large);
            Bound(a.X, b.X, 0f, ScreenRect.Width, wanted, ref limit);
            Bound(a.Right, b.Right, 0f, ScreenRect.Width, wanted, ref limit);
            Bound(a.Y, b.Y, 0f, ScreenRect.Height, wanted, ref limit);
            Bound(a.Bottom, b.Bottom, 0f, ScreenRect.Height, wanted, ref limit);
        }
        for (int i = 0; i < o.ChildCount; i++) Reach(o.GetChild(i), a, b, small, large, wanted, ref limit);
    }

    // The growth at which an edge, at `at1` when grown by 1 and at `atWanted` when grown by the whole text size,
    // reaches `low` or `high`; an edge already outside at 1 does not hold the growth back.
    static void Bound(float at1, float atWanted, float low, float high, float wanted, ref float limit)
    {
        if (at1 < low - 0.5f || at1 > high + 0.5f) return;
        float edge = atWanted < low ? low : atWanted > high ? high : float.NaN;
        if (float.IsNaN(edge) || atWanted == at1) return;
        limit = MathF.Min(limit, 1f + (wanted - 1f) * (edge - at1) / (atWanted - at1));
    }
}
