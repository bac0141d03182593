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
            float growth = textScale > 1f ? grows.Growth : 1f;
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

    /// <summary>
    /// Before the layout: every growing tree with the growth at which it would leave the window, and the boxes that
    /// draw, outermost first, at the player's own size and grown by the whole text size, for keeping them apart.
    /// </summary>
    internal void Measure(Vector2 screenSize, float textScale, GrowthPlan plan)
    {
        Scale = screenSize.Y / ReferenceHeight * layoutScale;
        this.textScale = FollowsTextScale ? textScale : 1f;
        ScreenRect = new Rect(0f, 0f, screenSize.X, screenSize.Y);
        Find(Object, ScreenRect, plan, isRoot: true);
    }

    void Find(SceneObject o, Rect parentRect, GrowthPlan plan, bool isRoot)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        if (!isRoot && o.GetComponent<Canvas>() is { IsLive: true }) return;
        var layout = o.GetComponent<RectTransform>();
        var rect = layout?.Resolve(parentRect, Scale) ?? parentRect;
        if (textScale > 1f && o.GetComponent<GrowsWithText>() is { IsLive: true } grows)
        {
            int tree = plan.AddTree(grows, textScale);
            Reach(o, parentRect, parentRect, Scale, Scale * textScale, plan, tree, outermost: true);
            return;
        }
        if (Draws(o) is { } drawn)
        {
            plan.AddBox(-1, rect, rect, OpenedOver(drawn));
            return;
        }
        for (int i = 0; i < o.ChildCount; i++) Find(o.GetChild(i), rect, plan, isRoot: false);
    }

    // A growing tree laid out at both ends of its growth: every box holds it inside the window, the outermost that draw
    // are kept apart from the boxes round them.
    void Reach(SceneObject o, Rect parentSmall, Rect parentLarge, float small, float large, GrowthPlan plan, int tree, bool outermost)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        if (o.GetComponent<Canvas>() is { IsLive: true }) return;
        var a = parentSmall;
        var b = parentLarge;
        if (o.GetComponent<RectTransform>() is { } layout)
        {
            a = layout.Resolve(parentSmall, small);
            b = layout.Resolve(parentLarge, large);
            plan.HoldInside(tree, a, b, ScreenRect);
        }
        if (outermost && Draws(o) is { } drawn)
        {
            plan.AddBox(tree, a, b, OpenedOver(drawn));
            outermost = false;
        }
        for (int i = 0; i < o.ChildCount; i++) Reach(o.GetChild(i), a, b, small, large, plan, tree, outermost);
    }

    static Widget? Draws(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Widget { IsLive: true } w) return w;
        return null;
    }

    // A panel the player opens is drawn over the HUD.
    static bool OpenedOver(Widget w) => w is Panel { NeedsPointer: true } or Panel { Modal: true };
}
