/*
 * Builds HUD elements as scene objects in a tree. Canvas makes the root; the other builders create
 * a child in the scene of the parent they are given, so a parent must exist first. Panel, Label
 * and Button all go through Box for their placement, then add and set up their own component. The
 * class keeps no state besides its constants, so callers hold on to what is returned.
 */
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>Small builders for the game's HUD: boxes, panels, labels and buttons laid out in reference pixels.</summary>
public static class UiKit
{
    /// <summary>
    /// Anchors are fractions of the parent's width and height, with y growing downwards: Bottom is
    /// (0.5, 1), halfway across at the lower edge.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 0f), Top = new(0.5f, 0f), TopRight = new(1f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f), Bottom = new(0.5f, 1f), BottomRight = new(1f, 1f);

    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.14f, 0.9f);
    public static readonly Color Accent = Color.FromBytes(255, 196, 48);
    public static readonly Color Warning = Color.FromBytes(255, 92, 72);

    public static Canvas Canvas(Scene scene, string name, int sortOrder, string tag)
    {
        var o = scene.Create(name);
        o.Tag = tag;
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty box tied to one point of its parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = parent.Scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(anchor, position, size);
        return o;
    }

    /// <summary>A box that fills its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = parent.Scene.Create(name, parent);
        // Left unplaced, since filling the parent relies on the transform's initial extents.
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>A panel with a background that catches the pointer and, when it is a dialog, frees it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool dialog = true)
    {
        var o = Box(parent, name, anchor, position, size);
        var p = o.AddComponent<Panel>();
        p.Color = PanelColor;
        p.OutlineThickness = 2f;
        p.OutlineColor = Accent.WithAlpha(0.8f);
        // On by default, so a HUD panel shown during play must pass false.
        p.NeedsPointer = dialog;
        return o;
    }

    /// <summary>
    /// The font size is `size`; the rectangle the text wraps and centres vertically in is `box`.
    /// </summary>
    public static Text Label(SceneObject parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box,
        HorizontalAlignment align = HorizontalAlignment.Center, Color? color = null)
    {
        var o = Box(parent, name, anchor, position, box);
        var t = o.AddComponent<Text>();
        t.Value = value;
        t.Size = size;
        t.Wrap = true;
        t.HorizontalAlignment = align;
        t.VerticalAlignment = VerticalAlignment.Middle;
        // Color.White is no compile-time constant and can't be a default argument, so null stands
        // for it.
        t.Color = color ?? Color.White;
        return t;
    }

    /// <summary>
    /// Colours are not set here, so they stay as the Button component starts with them.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string label, Key key, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Box(parent, name, anchor, position, size);
        var b = o.AddComponent<Button>();
        b.Label = label;
        b.Key = key;
        b.LabelSize = 22f;
        return b;
    }
}
