using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// Builders for the game's HUD and panels, laid out in reference pixels: a box tied to one point (the anchor) of its
/// parent, moved by a position and of a size. Every label, panel and button takes a style of <see cref="UiStyles"/>;
/// call them with named arguments, for example
/// <c>Label(panel, "Title", "Shop", style: UiStyles.Title, anchor: Top, position: new(0, 16), size: new(700, 48))</c>.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f), Top = new(0.5f, 0f), TopRight = new(1f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f), Bottom = new(0.5f, 1f), BottomRight = new(1f, 1f);

    public static Canvas Canvas(Scene scene, string name, int sortOrder, string? tag = null)
    {
        var o = scene.Create(name);
        if (tag != null) o.Tag = tag;
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        o.AddComponent<PaletteFollower>();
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
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>
    /// A small packed panel (or a group of them) that grows with the player's text size from its corner, as far as it
    /// stays in the window, so that its labels reach the size chosen rather than the size its box leaves room for.
    /// </summary>
    public static SceneObject GrowsWithText(SceneObject panel)
    {
        panel.AddComponent<GrowsWithText>();
        return panel;
    }

    /// <summary>A bar's fill inside its frame, <paramref name="inset"/> pixels in: the accent colour, filling from the left.</summary>
    public static Image FillBar(SceneObject frame, string name, float inset = 0f)
    {
        var fill = Fill(frame, name);
        if (inset > 0f) fill.GetComponent<RectTransform>()!.Stretch(inset, inset, inset, inset);
        var bar = fill.AddComponent<Image>();
        bar.Color = UiStyles.Accent;
        bar.FillMethod = FillMethod.Horizontal;
        return bar;
    }

    /// <summary>A panel: a background that catches the pointer and, for a dialog, frees it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, PanelStyle style, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Box(parent, name, anchor, position, size);
        var p = o.AddComponent<Panel>();
        p.Color = style.Background;
        p.OutlineThickness = style.OutlineThickness;
        p.OutlineColor = style.Outline;
        p.NeedsPointer = style.FreesPointer;
        return o;
    }

    /// <summary>A label; a key named in it as "{E}" shows as the player has bound it, and follows a rebind (<see cref="KeyHints"/>).</summary>
    public static Text Label(SceneObject parent, string name, string value, TextStyle style, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Box(parent, name, anchor, position, size);
        var t = o.AddComponent<Text>();
        if (KeyText.NamesKeys(value)) KeyHints.Follow(t, value);
        else t.Value = value;
        t.Size = style.Size;
        t.Color = style.Color;
        t.ShadowColor = style.Shadow;
        t.Wrap = style.Wrap;
        t.HorizontalAlignment = style.Align;
        t.VerticalAlignment = VerticalAlignment.Middle;
        return t;
    }

    /// <summary>A button with its label and the key that clicks it, shown on its key cap.</summary>
    public static Button Button(SceneObject parent, string name, string label, Key key, ButtonStyle style, Vector2 anchor,
        Vector2 position, Vector2 size)
    {
        var o = Box(parent, name, anchor, position, size);
        var b = o.AddComponent<Button>();
        b.Label = label;
        b.Key = key;
        b.LabelSize = style.LabelSize;
        b.LabelColor = style.Label;
        b.NormalColor = style.Normal;
        b.HighlightedColor = style.Highlighted;
        b.PressedColor = style.Pressed;
        b.KeyColor = style.KeyCap.Background;
        return b;
    }

    /// <summary>
    /// A prompt: a key and what it does, in one line of rich text (<c>KeyMarkup.Of</c>) on a backing, for a prompt that
    /// comes and goes beside the thing it is about. Returns the line's label; its backing is the label's parent.
    /// </summary>
    public static Text Prompt(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var backing = Panel(parent, name, style: UiStyles.Backing, anchor: anchor, position: position, size: size);
        return Label(backing, "Text", "", style: UiStyles.Readout, anchor: Middle, position: Vector2.Zero, size: size);
    }

    /// <summary>A scene's controls in one line, on a backing so that it reads over any scenery.</summary>
    public static Text ControlsLine(SceneObject canvas, string controls, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var line = Panel(canvas, "Controls", style: UiStyles.Backing, anchor: anchor, position: position, size: size);
        return Label(line, "Controls Line", controls, style: UiStyles.Caption with { Wrap = false }, anchor: Middle,
            position: Vector2.Zero, size: size);
    }
}
