using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// The host's user interface: it walks the live canvases in sort order, handles the pointer and the buttons'
/// keys once a frame right after input is sampled, and paints the canvases when the window draws.
/// <para>Pointer: the topmost widget under it that catches the pointer gets it (later in the tree is on top,
/// a higher canvas sort order is on top of a lower one); a panel catches it, so buttons under a panel cannot be
/// clicked. A button clicks when the left button is pressed and released over it; an interactable slider
/// follows the pointer from a press on it until the release. While the pointer is captured for looking,
/// the pointer does nothing here.</para>
/// <para>Keys: a key press clicks the topmost live, interactable button that carries the key, only that one. Esc
/// (<see cref="CancelKey"/>) first goes to the panel on top that closes: it clicks the topmost button that closes its
/// panel (<see cref="Button.Cancels"/>); with none, a panel that awaits an answer keeps it; only when no panel is open
/// does it click a button that carries Esc itself (the pause button, the menu's exit).</para>
/// <para>A live modal panel holds both: only it and the widgets drawn after it get the pointer and the keys, and the
/// game's reads of <see cref="Input"/> see nothing pressed while it is up.</para>
/// <para>The keys and the pad also move a focus between the buttons of the panel on top (<see cref="Focused"/>).</para>
/// <para>Clicks run after the walk, so their bindings may change the tree freely.</para>
/// </summary>
public sealed partial class UiSystem
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>The key that closes the panel on top.</summary>
    public const Key CancelKey = Key.Escape;

    readonly GameHost host;
    readonly List<Canvas> canvases = new();
    readonly GrowthPlan growthPlan = new();
    // Where each canvas's widgets begin in the walk, in the order of the canvases.
    readonly List<int> canvasStarts = new();
    readonly List<Widget> widgets = new();
    readonly List<Button> clicks = new();
    readonly bool[] keyTaken = new bool[(int)Key.Count];
    Slider? dragging;
    // Index in the walk of the topmost live modal panel; widgets before it get no pointer and no keys.
    int inputFrom;

    internal UiSystem(GameHost host) => this.host = host;

    /// <summary>The window's size in pixels; the painter's size is taken at each paint.</summary>
    public Vector2 ScreenSize { get; set; } = ReferenceSize;

    /// <summary>
    /// The player's text size, as a share of each label's own (1 to 2): labels draw that much larger where their box
    /// has room, and as large as fits where it has not.
    /// </summary>
    public float TextScale { get => textScale; set => textScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 1f, 2f); }

    float textScale = 1f;
    readonly FadedPainter faded = new();

    /// <summary>Whether a live panel that needs the pointer was found at the last walk.</summary>
    public bool PointerNeeded { get; private set; }

    public Button? HoveredButton { get; private set; }
    /// <summary>The button the left button went down on, until it is released.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>Whether a button took this keyboard key's press at the last pass, so nothing else should act on it.</summary>
    public bool TookKey(Key key) => keyTaken[(int)key];

    /// <summary>The live widgets of the last walk, back to front.</summary>
    public IReadOnlyList<Widget> Widgets => widgets;

    /// <summary>Draws every live canvas, lowest sort order first, each widget in tree order.</summary>
    public void Paint(IUiPainter painter)
    {
        ScreenSize = painter.ScreenSize;
        Collect();
        for (int i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (w.Alpha >= 1f)
            {
                w.Paint(painter);
                continue;
            }
            faded.Inner = painter;
            faded.Alpha = w.Alpha;
            w.Paint(faded);
        }
        PaintFocus(painter);
    }

    /// <summary>The topmost widget at this screen point that catches the pointer, as of the last walk.</summary>
    public Widget? HitTest(Vector2 point)
    {
        for (int i = widgets.Count - 1; i >= inputFrom; i--)
            if (widgets[i].CatchesPointer && widgets[i].ScreenRect.Contains(point)) return widgets[i];
        return null;
    }

    /// <summary>
    /// Whether a key went down this frame for a component of this widget (a panel's own keys that are not a button's):
    /// read as the buttons read theirs, so only while the widget is live and no modal panel holds the input over it.
    /// </summary>
    public bool KeyDown(Widget on, Key key) => host.Input.RawKeyDown(key, followBinding: false) && ReachesInput(on);

    /// <summary>
    /// The first key on the keyboard that went down this frame, as pressed and before any key binding, for a widget
    /// that asks the player to press the key to bind; none while the widget does not get the input.
    /// </summary>
    public Key FirstKeyPressed(Widget on) => ReachesInput(on) ? host.Input.FirstKeyPressed() : Key.None;

    /// <summary>
    /// Where a box drawn over the canvases (a banner, the frame-time readout) may go so that it covers no button: moved
    /// straight down, or up, from <paramref name="wanted"/> past every button of the last walk it would overlap, to
    /// <paramref name="gap"/> screen pixels clear of it. Only the buttons it would be drawn over count: those of the
    /// canvases under <paramref name="drawnAt"/>, the sort order it is drawn at (everything, by default).
    /// </summary>
    public Rect ClearOfButtons(Rect wanted, float gap, bool upwards = false, int drawnAt = int.MaxValue) =>
        ClearOf(wanted, gap, upwards, drawnAt, textsAndPanels: false);

    /// <summary>
    /// As <see cref="ClearOfButtons"/>, but clear of every text with something to say and every panel short of the
    /// whole screen as well: for a box that must hide nothing (the captions).
    /// </summary>
    public Rect ClearOfEverything(Rect wanted, float gap, bool upwards, int drawnAt) =>
        ClearOf(wanted, gap, upwards, drawnAt, textsAndPanels: true);

    Rect ClearOf(Rect wanted, float gap, bool upwards, int drawnAt, bool textsAndPanels)
    {
        int end = widgets.Count;
        for (int c = 0; c < canvases.Count; c++)
            if (canvases[c].SortOrder >= drawnAt)
            {
                end = canvasStarts[c];
                break;
            }
        var area = wanted;
        // Each move goes one way only, past a widget for good, so the search ends.
        for (bool moved = true; moved;)
        {
            moved = false;
            for (int i = 0; i < end; i++)
            {
                if (!Blocks(widgets[i], textsAndPanels, out var b)) continue;
                if (b.X >= area.Right || b.Right <= area.X || b.Y >= area.Bottom || b.Bottom <= area.Y) continue;
                area = area with { Y = upwards ? b.Y - gap - area.Height : b.Bottom + gap };
                moved = true;
            }
        }
        return area;
    }

    // A text blocks where its letters were drawn, everything else with its whole rectangle.
    bool Blocks(Widget w, bool textsAndPanels, out Rect area)
    {
        area = w is Text { DrawnSize: > 0f } drawn ? drawn.DrawnRect : w.ScreenRect;
        return w switch
        {
            Button => true,
            _ when !textsAndPanels || w.Alpha <= 0f => false,
            Text t => t.Value.Length > 0,
            Panel p => p.ScreenRect.Width < ScreenSize.X * 0.95f || p.ScreenRect.Height < ScreenSize.Y * 0.95f,
            _ => false,
        };
    }

    /// <summary>Whether the widget was live at the last walk with no modal panel over it.</summary>
    public bool ReachesInput(Widget widget)
    {
        for (int i = widgets.Count - 1; i >= inputFrom; i--)
            if (widgets[i] == widget) return true;
        return false;
    }

    internal void RunPass()
    {
        Collect();
        var input = host.Input;
        clicks.Clear();
        Array.Clear(keyTaken);
        FindScope(input);
        TakeConfirm(input);
        TakeKeys(input);
        TakeNavigation(input);
        TakePointer(input);
        for (int i = 0; i < clicks.Count; i++) clicks[i].Click();
    }

    void TakeKeys(Input input)
    {
        if (input.RawKeyDown(CancelKey, followBinding: false) || PadCancels(input)) TakeCancel();
        for (int i = widgets.Count - 1; i >= inputFrom; i--)
        {
            if (widgets[i] is not Button { Interactable: true, Key: not Key.None } b) continue;
            // Taken by the key on the keyboard: two buttons that answer to one key are clicked once between them.
            var pressed = b.PressedKey;
            if (keyTaken[(int)pressed] || !input.RawKeyDown(b.Key, b.FollowsBinding)) continue;
            keyTaken[(int)pressed] = true;
            // Esc may have clicked it already as its panel's close.
            if (!clicks.Contains(b)) clicks.Add(b);
        }
    }

    // Esc to the panel on top that closes: its closing button, clicked even while it cannot be (a count still running)
    // so that Esc does not fall through to what lies under it. With none, a question on screen keeps Esc to itself.
    void TakeCancel()
    {
        bool question = false;
        for (int i = widgets.Count - 1; i >= inputFrom; i--)
        {
            if (widgets[i] is Panel { AwaitsAnswer: true }) question = true;
            if (widgets[i] is not Button { Cancels: true } close) continue;
            clicks.Add(close);
            keyTaken[(int)CancelKey] = true;
            return;
        }
        keyTaken[(int)CancelKey] = question;
    }

    void TakePointer(Input input)
    {
        bool free = !input.PointerCaptured;
        var top = free ? HitTest(input.MousePosition) : null;
        var overButton = top is Button { Interactable: true } b ? b : null;
        HoveredButton = overButton;
        if (free && input.RawMouseButtonDown(MouseButton.Left))
        {
            PressedButton = overButton;
            dragging = top as Slider;
        }
        if (dragging != null)
        {
            // A click however short sets a slider where it landed.
            bool held = input.RawMouseButton(MouseButton.Left);
            if (dragging.IsLive && dragging.Interactable && (held || input.RawMouseButtonDown(MouseButton.Left)))
                dragging.DragTo(input.MousePosition.X);
            if (!held) dragging = null;
        }
        if (!input.RawMouseButton(MouseButton.Left))
        {
            if (PressedButton != null && PressedButton == overButton && input.RawMouseButtonUp(MouseButton.Left)) clicks.Add(PressedButton);
            PressedButton = null;
        }
    }

    void Collect()
    {
        canvases.Clear();
        widgets.Clear();
        var all = host.Lifecycle.Canvases;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { IsLive: true } c && !c.Object.IsDestroyed) canvases.Add(c);
        SortBySortOrder();
        // At the game's own text size nothing grows, and nothing need be measured.
        if (textScale > 1f)
        {
            growthPlan.Clear();
            for (int i = 0; i < canvases.Count; i++) canvases[i].Measure(ScreenSize, textScale, growthPlan);
            growthPlan.Settle();
        }
        canvasStarts.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            canvasStarts.Add(widgets.Count);
            canvases[i].Collect(ScreenSize, textScale, widgets);
        }
        bool needed = false, modal = false;
        inputFrom = 0;
        for (int i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not Panel p) continue;
            needed |= p.NeedsPointer || p.Modal;
            if (!p.Modal) continue;
            modal = true;
            inputFrom = i;
        }
        PointerNeeded = needed;
        // Also at paint time, so a panel opened during the frame frees the pointer before the window applies it.
        host.Input.PointerFreedByUi = needed;
        host.Input.HeldByModalPanel = modal;
    }

    // An insertion sort keeps canvases of equal order in creation order and allocates nothing.
    void SortBySortOrder()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
