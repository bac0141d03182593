namespace Roadworthy.Engine;

/// <summary>
/// The gamepad's side of the input: which pad button presses each of the game's keys, the player's moves of the
/// controls' pad buttons, and whether the pad is the device in use (for the prompts).
/// <para>Start stands for Esc and the pad's cross for the arrows, whatever the game sets: those keys keep their jobs.
/// The game gives its controls their pad buttons (<see cref="SetPadButton"/>); the player may move a control to any
/// other button that is not fixed, and a control already there takes the moved one's old button, as with the keys.</para>
/// </summary>
public sealed partial class Input
{
    static readonly (Key Key, PadButton Button)[] FixedPadButtons =
    [
        (Key.Escape, PadButton.Start),
        (Key.Up, PadButton.DPadUp), (Key.Down, PadButton.DPadDown), (Key.Left, PadButton.DPadLeft), (Key.Right, PadButton.DPadRight),
    ];

    // For each key the game reads, the pad button that presses it (None for none), and what the game gave it.
    readonly PadButton[] padBound = new PadButton[(int)Key.Count];
    readonly PadButton[] padDefault = new PadButton[(int)Key.Count];
    readonly bool[] padFixed = new bool[(int)PadButton.Count];

    /// <summary>
    /// Whether the gamepad is what the player uses now: set by a pad button or a stick, cleared by a key, a mouse
    /// button or the pointer moving. Prompts show the pad's buttons while it is; a change counts as a change of the
    /// bindings (<see cref="BindingsVersion"/>), so every text that names a key is written again.
    /// </summary>
    public bool PadInUse { get; private set; }

    // The controls lose their pad buttons; Start and the cross stay.
    void FixPadButtons()
    {
        Array.Clear(padBound);
        Array.Clear(padDefault);
        Array.Clear(padFixed);
        foreach (var (key, button) in FixedPadButtons)
        {
            padBound[(int)key] = padDefault[(int)key] = button;
            padFixed[(int)button] = true;
        }
    }

    /// <summary>Gives a control the pad button it starts on (and goes back to on a reset).</summary>
    public void SetPadButton(Key control, PadButton button)
    {
        if (!IsControl(control)) throw new ArgumentException($"{control} is not one of the controls the player may move.", nameof(control));
        if (!PadCanTake(button)) throw new ArgumentOutOfRangeException(nameof(button), $"{button} keeps its own job.");
        padDefault[(int)control] = padBound[(int)control] = button;
        BindingsVersion++;
    }

    /// <summary>
    /// Puts a key that is no control (a panel's own key) on a pad button for good, as Start is on Esc: no control may
    /// take that button. Set again after <see cref="SetControls"/>, which leaves only Start and the cross fixed.
    /// </summary>
    public void FixPadButton(Key key, PadButton button)
    {
        if (IsControl(key)) throw new ArgumentException($"{key} is a control; give it its pad button with SetPadButton.", nameof(key));
        if (!PadCanTake(button)) throw new ArgumentOutOfRangeException(nameof(button), $"{button} keeps its own job.");
        padBound[(int)key] = padDefault[(int)key] = button;
        padFixed[(int)button] = true;
        BindingsVersion++;
    }

    /// <summary>The pad button that presses <paramref name="key"/>; <see cref="PadButton.None"/> for none.</summary>
    public PadButton BoundPadButton(Key key) => padBound[(int)key];

    /// <summary>Whether a control may be moved to this pad button: any real button but Start, the cross and those fixed for a key (<see cref="FixPadButton"/>).</summary>
    public bool PadCanTake(PadButton button) => button is > PadButton.None and < PadButton.Count && !padFixed[(int)button];

    /// <summary>
    /// Moves <paramref name="control"/> to the pad's <paramref name="button"/>; the control that was on it, if any, takes
    /// the button <paramref name="control"/> had, and is returned (<see cref="Key.None"/> when none was).
    /// </summary>
    public Key RebindPad(Key control, PadButton button)
    {
        if (!IsControl(control)) throw new ArgumentException($"{control} is not one of the controls the player may move.", nameof(control));
        if (!PadCanTake(button)) throw new ArgumentOutOfRangeException(nameof(button), $"{button} keeps its own job.");
        var had = padBound[(int)control];
        var displaced = Key.None;
        for (int k = 1; k < padBound.Length; k++)
        {
            if (!this.control[k] || k == (int)control || padBound[k] != button) continue;
            padBound[k] = had;
            displaced = (Key)k;
        }
        padBound[(int)control] = button;
        BindingsVersion++;
        return displaced;
    }

    /// <summary>Every control goes back to the pad button the game gave it.</summary>
    public void ResetPadBindings()
    {
        padDefault.CopyTo(padBound, 0);
        BindingsVersion++;
    }

    /// <summary>
    /// Takes a whole set of pad bindings (one entry per key, as <see cref="BoundPadButton"/> gives them). A set that
    /// moves a key that is no control, puts a control on a fixed button or two controls on one is refused: false.
    /// </summary>
    public bool SetPadBindings(ReadOnlySpan<PadButton> buttons)
    {
        if (buttons.Length != padBound.Length) return false;
        Span<bool> taken = stackalloc bool[(int)PadButton.Count];
        for (int k = 1; k < buttons.Length; k++)
        {
            if (!control[k])
            {
                if (buttons[k] != padDefault[k]) return false;
                continue;
            }
            if (buttons[k] == PadButton.None) continue;
            if (!PadCanTake(buttons[k]) || taken[(int)buttons[k]]) return false;
            taken[(int)buttons[k]] = true;
        }
        buttons.CopyTo(padBound);
        BindingsVersion++;
        return true;
    }

    /// <summary>What a prompt shows for the game's key: the pad's button while the pad is in use and one presses it, else the keyboard's key.</summary>
    public string Caption(Key key, bool followBinding = true) =>
        PadInUse && padBound[(int)key] != PadButton.None ? PadCaptions.Of(padBound[(int)key])
        : KeyCaptions.Of(followBinding ? bound[(int)key] : key);

    internal bool RawPadButtonDown(PadButton button) =>
        button != PadButton.None && current.PadButtons[(int)button] && !previous.PadButtons[(int)button];

    /// <summary>The first pad button that went down this frame; none when none did.</summary>
    internal PadButton FirstPadButtonPressed()
    {
        for (int b = 1; b < (int)PadButton.Count; b++)
            if (current.PadButtons[b] && !previous.PadButtons[b]) return (PadButton)b;
        return PadButton.None;
    }

    void FollowDeviceInUse()
    {
        bool pad = current.LeftStick != System.Numerics.Vector2.Zero || current.RightStick != System.Numerics.Vector2.Zero
            || AnyDown(current.PadButtons);
        bool other = current.MouseDelta != System.Numerics.Vector2.Zero || AnyDown(current.Keys) || AnyDown(current.KeysPressed)
            || AnyDown(current.MouseButtons) || AnyDown(current.MouseButtonsPressed);
        if (pad == other || pad == PadInUse) return;
        PadInUse = pad;
        BindingsVersion++;
    }

    static bool AnyDown(bool[] states)
    {
        for (int i = 0; i < states.Length; i++)
            if (states[i]) return true;
        return false;
    }
}
