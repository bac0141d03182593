using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// The focus: on a panel that frees the pointer (the one on top), or on a menu's canvas marked
/// <see cref="Canvas.Navigable"/> while no such panel is open, the arrow keys and the pad's cross move a focus between
/// its buttons and sliders, the nearest one that way; Enter or the pad's A clicks the focused button, ← and → move a
/// focused slider a twentieth of its range (at its end they move the focus on), and the pad's B closes the panel as Esc does. A frame round the focused
/// widget shows it from the first press of an arrow or the pad until the pointer moves. An arrow that a button on
/// screen carries (the selection's ← and →) stays that button's. A panel that waits for a pad button to bind
/// (<see cref="Panel.AsksForButton"/>) keeps Enter, the arrows and the pad's A and B to itself.
/// </summary>
public sealed partial class UiSystem
{
    const int SliderSteps = 20;
    static readonly Color FocusColor = new(1f, 0.82f, 0.2f);
    static readonly (Key Key, Vector2 Way)[] Ways =
        [(Key.Up, new(0f, -1f)), (Key.Down, new(0f, 1f)), (Key.Left, new(-1f, 0f)), (Key.Right, new(1f, 0f))];

    SceneObject? scope;
    bool scopeAsks;
    Widget? focused;
    // Where the focus was on the last few panels left for another (the settings behind their controls, the controls
    // behind the "press a key" question), so that coming back finds it there.
    readonly (SceneObject? Scope, Widget? Focus)[] left = new (SceneObject?, Widget?)[4];
    int leftNext;

    /// <summary>The widget the keys and the pad act on; null while no panel or menu is open for them.</summary>
    public Widget? Focused => focused;

    /// <summary>Whether the focus is shown (and Enter clicks it): since an arrow or the pad was used, until the pointer moves.</summary>
    public bool FocusShown { get; private set; }

    /// <summary>Whether the pad's button went down this frame for a component of this widget, as <see cref="KeyDown"/> reads keys.</summary>
    public bool PadButtonDown(Widget on, PadButton button) => host.Input.RawPadButtonDown(button) && ReachesInput(on);

    /// <summary>The first pad button that went down this frame, for a widget that asks for one to bind; none while it does not get the input.</summary>
    public PadButton FirstPadButtonPressed(Widget on) => ReachesInput(on) ? host.Input.FirstPadButtonPressed() : PadButton.None;

    /// <summary>Moves the focus to this widget (a page turned, a panel that opens on a chosen row); shown at once when <paramref name="show"/>.</summary>
    public void Focus(Widget widget, bool show = false)
    {
        focused = widget;
        FocusShown |= show;
    }

    void FindScope(Input input)
    {
        if (input.PointerLook != Vector2.Zero || input.RawMouseButtonDown(MouseButton.Left)) FocusShown = false;
        if (input.PadInUse) FocusShown = true;
        SceneObject? found = null;
        for (int i = widgets.Count - 1; i >= inputFrom && found == null; i--)
            if (widgets[i] is Panel { IsLive: true } p && (p.NeedsPointer || p.Modal))
            {
                found = p.Object;
                scopeAsks = p.AsksForButton;
            }
        for (int c = canvases.Count - 1; c >= 0 && found == null; c--)
            if (canvases[c].Navigable && canvasStarts[c] >= inputFrom)
            {
                found = canvases[c].Object;
                scopeAsks = false;
            }
        if (found != scope)
        {
            if (scope != null && focused != null) left[leftNext++ % left.Length] = (scope, focused);
            scope = found;
            // A focus set as the panel opened stays; else where it was when this panel was left, if it was.
            if (focused != null && Focusable(focused)) return;
            focused = null;
            for (int i = 0; i < left.Length; i++)
                if (found != null && left[i].Scope == found) (focused, left[i]) = (left[i].Focus, default);
        }
        if (scope == null || focused != null && Focusable(focused)) return;
        focused = DefaultFocus();
    }

    // The button Enter clicks, else the first that can be focused.
    Widget? DefaultFocus()
    {
        Widget? first = null;
        for (int i = inputFrom; i < widgets.Count; i++)
        {
            if (!Focusable(widgets[i])) continue;
            if (widgets[i] is Button { Key: Key.Enter }) return widgets[i];
            first ??= widgets[i];
        }
        return first;
    }

    bool Focusable(Widget w)
    {
        if (scope == null || !w.IsLive || w is not (Button { Interactable: true } or Slider { Interactable: true })) return false;
        if (w.ScreenRect.Width <= 0f || w.ScreenRect.Height <= 0f) return false;
        for (var o = w.Object; o != null; o = o.Parent)
            if (o == scope) return ReachesInput(w);
        return false;
    }

    void TakeConfirm(Input input)
    {
        if (scope == null || focused == null || scopeAsks) return;
        bool pad = input.RawPadButtonDown(PadButton.A);
        if (!pad && !(FocusShown && input.RawKeyDown(Key.Enter, followBinding: false))) return;
        FocusShown = true;
        if (focused is Button b && !clicks.Contains(b)) clicks.Add(b);
        keyTaken[(int)Key.Enter] = true;
        if (pad) TakeKeysOfPadButton(input, PadButton.A);
    }

    bool PadCancels(Input input)
    {
        if (scope == null || scopeAsks || !input.RawPadButtonDown(PadButton.B)) return false;
        TakeKeysOfPadButton(input, PadButton.B);
        return true;
    }

    // A pad button the UI used presses no key of the game's for a button on screen as well.
    void TakeKeysOfPadButton(Input input, PadButton button)
    {
        for (int k = 1; k < (int)Key.Count; k++)
            if (input.BoundPadButton((Key)k) == button) keyTaken[k] = true;
    }

    void TakeNavigation(Input input)
    {
        if (scope == null || focused == null || scopeAsks) return;
        foreach (var (key, way) in Ways)
        {
            if (keyTaken[(int)key] || !input.RawKeyDown(key, followBinding: false)) continue;
            keyTaken[(int)key] = true;
            if (!FocusShown)
            {
                FocusShown = true;
                continue;
            }
            // A slider takes ← and → while it can move that way; at its end they move the focus on (to a mute beside it).
            if (way.X != 0f && focused is Slider slider && (way.X < 0f ? slider.Value > slider.Min : slider.Value < slider.Max))
            {
                slider.Value += way.X * (slider.Max - slider.Min) / SliderSteps;
                continue;
            }
            focused = Nearest(way) ?? focused;
        }
    }

    // The focusable widget that lies nearest that way from the focused one: the nearest line of them that way (a row
    // below, a column beside), and in it the one most nearly in line.
    Widget? Nearest(Vector2 way)
    {
        var from = focused!.ScreenRect.Center;
        Widget? best = null;
        float bestScore = float.MaxValue;
        for (int i = inputFrom; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (w == focused || !Focusable(w)) continue;
            var d = w.ScreenRect.Center - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(way.X != 0f ? d.Y : d.X);
            // Rows are wide and stand apart; columns are narrow: across counts little going up or down, much going sideways.
            float score = along + (way.X != 0f ? 4f : 0.25f) * across;
            if (score < bestScore) (best, bestScore) = (w, score);
        }
        return best;
    }

    void PaintFocus(IUiPainter painter)
    {
        if (!FocusShown || focused == null || !focused.IsLive || focused.Object.IsDestroyed) return;
        var r = focused.ScreenRect;
        float pad = 3f * focused.Scale;
        painter.DrawRectOutline(new Rect(r.X - pad, r.Y - pad, r.Width + 2f * pad, r.Height + 2f * pad), 3f * focused.Scale, FocusColor);
    }
}
