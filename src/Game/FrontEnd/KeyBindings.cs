using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The controls the player may move to other keys, and the bindings kept in the stored settings. A binding moves one
/// control only (the engine's <see cref="Input.Rebind"/>): moving Reload to T leaves the menu's "Rate us" and the
/// pause panel's "Restart" on R, and moving it onto another control's key swaps the two, which the controls panel
/// says. Esc, Enter, the digits, the arrows, F1 to F12 and every button's own letter keep their jobs. The controls'
/// pad buttons move the same way (<see cref="BindPad"/>), kept as "Pad." and the key's name; Start, the pad's cross
/// and LB (Tab, the weapons' panel) keep theirs.
/// </summary>
public static class KeyBindings
{
    public static readonly IReadOnlyList<RebindableControl> Controls =
    [
        new("Forward, throttle", Key.W),
        new("Back, brake", Key.S),
        new("Left", Key.A),
        new("Right", Key.D),
        new("Jump, handbrake", Key.Space, PadButton.A),
        new("Run", Key.LeftShift, PadButton.LeftStick),
        new("Use", Key.E, PadButton.X),
        new("Get in or out", Key.F, PadButton.Y),
        new("Drop", Key.G, PadButton.B),
        new("Reload", Key.R, PadButton.RightShoulder),
        new("Shop", Key.B, PadButton.Back),
        new("Driver's view", Key.C, PadButton.RightStick),
        new("Gear up (manual)", GearUp),
        new("Gear down (manual)", GearDown),
    ];

    /// <summary>The manual gearbox's keys, before the player moves them.</summary>
    public const Key GearUp = Key.X, GearDown = Key.Z;

    /// <summary>Whether a control may be moved to this key: letters, space, tab, backspace, the modifiers and the marks.</summary>
    public static bool CanTake(Key pressed) => pressed is >= Key.A and <= Key.Z
        or Key.Space or Key.Tab or Key.Backspace
        or Key.LeftShift or Key.RightShift or Key.LeftControl or Key.RightControl or Key.LeftAlt
        or Key.Comma or Key.Period or Key.Minus or Key.Equals;

    /// <summary>
    /// Makes the controls the input's and takes the stored bindings. An entry that moves a key with a job of its own (a
    /// hand edit that puts Esc or Enter elsewhere) or puts a control on a key it may not take is refused, and a set that
    /// puts two controls on one key is refused whole: one warning, and the keys kept are written back, so the next
    /// start is quiet.
    /// </summary>
    public static void Load(GameHost host)
    {
        var input = host.Input;
        var controls = new Key[Controls.Count];
        for (int i = 0; i < controls.Length; i++) controls[i] = Controls[i].Key;
        input.SetControls(controls);
        foreach (var c in Controls)
            if (c.Pad != PadButton.None) input.SetPadButton(c.Key, c.Pad);
        // The weapons' panel opens on Tab, which no pad button pressed.
        input.FixPadButton(Key.Tab, PadButton.LeftShoulder);
        LoadPad(host);

        var keys = new Key[(int)Key.Count];
        var refused = new List<string>();
        for (var k = Key.None; k < Key.Count; k++)
        {
            keys[(int)k] = k;
            if (k == Key.None || !host.Settings.HasKey(StoredKeys.KeyBinding(k).Name)) continue;
            var to = (Key)host.Settings.Get(StoredKeys.KeyBinding(k));
            if (to == k) continue;
            if (input.IsControl(k) && CanTake(to)) keys[(int)k] = to;
            else refused.Add(k.ToString());
        }
        if (!input.SetBindings(keys))
            host.Log.Warning("The stored key bindings put two controls on one key; every control is on its own key until the controls are set again.");
        else if (refused.Count > 0)
            host.Log.Warning($"The stored key bindings move keys that keep their own job ({string.Join(", ", refused)}); they keep it.");
        else return;
        Store(host);
    }

    /// <summary>
    /// Moves a control to the key pressed for it and stores the bindings at once; the control that was on that key, now
    /// on the key the moved one had, or null when the key was free.
    /// </summary>
    public static RebindableControl? Bind(GameHost host, Key control, Key pressed)
    {
        var displaced = host.Input.Rebind(control, pressed);
        Store(host);
        for (int i = 0; i < Controls.Count; i++)
            if (Controls[i].Key == displaced) return Controls[i];
        return null;
    }

    /// <summary>Moves a control to the pad button pressed for it and stores it; the control that was on it, now on the moved one's old button, or null.</summary>
    public static RebindableControl? BindPad(GameHost host, Key control, PadButton pressed)
    {
        var displaced = host.Input.RebindPad(control, pressed);
        StorePad(host);
        for (int i = 0; i < Controls.Count; i++)
            if (Controls[i].Key == displaced) return Controls[i];
        return null;
    }

    public static void ResetPad(GameHost host)
    {
        host.Input.ResetPadBindings();
        StorePad(host);
    }

    // A stored set of pad buttons that puts two controls on one or a control on a fixed button is refused whole.
    static void LoadPad(GameHost host)
    {
        var input = host.Input;
        var buttons = new PadButton[(int)Key.Count];
        bool stored = false;
        for (var k = Key.None; k < Key.Count; k++)
        {
            buttons[(int)k] = input.BoundPadButton(k);
            if (k == Key.None || !input.IsControl(k) || !host.Settings.Has(StoredKeys.PadBinding(k))) continue;
            int to = host.Settings.Get(StoredKeys.PadBinding(k));
            buttons[(int)k] = to >= 0 && to < (int)PadButton.Count ? (PadButton)to : PadButton.Count;
            stored = true;
        }
        if (!stored || input.SetPadBindings(buttons)) return;
        host.Log.Warning("The stored pad bindings put two controls on one button or a control on a button with a job of its own; every control is on its own button until they are set again.");
        StorePad(host);
    }

    static void StorePad(GameHost host)
    {
        foreach (var c in Controls)
        {
            var stored = StoredKeys.PadBinding(c.Key);
            var bound = host.Input.BoundPadButton(c.Key);
            if (bound != c.Pad || host.Settings.Has(stored)) host.Settings.Set(stored, (int)bound);
        }
    }

    public static void Reset(GameHost host)
    {
        host.Input.ResetBindings();
        Store(host);
    }

    // Every key that is bound elsewhere, or was stored before, is written; the others stay out of the file.
    static void Store(GameHost host)
    {
        for (var k = Key.A; k < Key.Count; k++)
        {
            var stored = StoredKeys.KeyBinding(k);
            var bound = host.Input.BoundKey(k);
            if (bound != k || host.Settings.HasKey(stored.Name)) host.Settings.Set(stored, (int)bound);
        }
    }
}
