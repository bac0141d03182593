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

    /// <summary>Screen pixels per reference pixel at the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    public Rect ScreenRect { get; private set; }

    /// <summary>Lays out the tree for this screen size and appends its live widgets in drawing order.</summary>
    internal void Collect(Vector2 screenSize, float textScale, List<Widget> into)
    {
        Scale = screenSize.Y / ReferenceHeight * layoutScale;
        this.textScale = FollowsTextScale ? textScale : 1f;
        ScreenRect = new Rect(0f, 0f, screenSize.X, screenSize.Y);
        Walk(Object, ScreenRect, 1f, into, isRoot: true);
    }

    void Walk(SceneObject o, Rect parentRect, float alpha, List<Widget> into, bool isRoot)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        // One look through the object's components for its layout and for a canvas of its own, which it draws itself.
        var components = o.Components;
        RectTransform? layout = null;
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
            else if (c is UiGroup { IsLive: true } group) alpha *= group.Alpha;
        }
        var rect = parentRect;
        if (layout != null)
        {
            rect = layout.Resolve(parentRect, Scale);
            layout.ScreenRect = rect;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget w || !w.IsLive) continue;
            w.ScreenRect = rect;
            w.Scale = Scale;
            w.TextScale = textScale;
            w.Alpha = alpha;
            into.Add(w);
        }
        for (int i = 0; i < o.ChildCount; i++) Walk(o.GetChild(i), rect, alpha, into, isRoot: false);
    }
}
