using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The controls the player may move to other keys, and the bindings kept in the stored settings. A binding swaps
/// two keys (the engine's <see cref="Input.Rebind"/>), so moving Use to Q puts what Q did on E, and every button on
/// screen shows the key it now answers to. Esc, Enter, the digits, the arrows and F1 to F12 keep their own jobs.
/// </summary>
public static class KeyBindings
{
    public static readonly IReadOnlyList<RebindableControl> Controls =
    [
        new("Forward, throttle", Key.W),
        new("Back, brake", Key.S),
        new("Left", Key.A),
        new("Right", Key.D),
        new("Jump, handbrake", Key.Space),
        new("Run", Key.LeftShift),
        new("Use", Key.E),
        new("Get in or out", Key.F),
        new("Drop", Key.G),
        new("Reload", Key.R),
        new("Shop", Key.B),
        new("Driver's view", Key.C),
    ];

    /// <summary>Whether a control may be moved to this key: letters, space, tab, backspace, the modifiers and the marks.</summary>
    public static bool CanTake(Key pressed) => pressed is >= Key.A and <= Key.Z
        or Key.Space or Key.Tab or Key.Backspace
        or Key.LeftShift or Key.RightShift or Key.LeftControl or Key.RightControl or Key.LeftAlt
        or Key.Comma or Key.Period or Key.Minus or Key.Equals;

    /// <summary>Takes the stored bindings; a set that puts two keys on one (a hand edit) is logged and the keys stay as they are.</summary>
    public static void Load(GameHost host)
    {
        var keys = new Key[(int)Key.Count];
        bool any = false;
        for (var k = Key.A; k < Key.Count; k++)
        {
            keys[(int)k] = (Key)host.Settings.Get(StoredKeys.KeyBinding(k));
            any |= keys[(int)k] != k;
        }
        if (any && !host.Input.SetBindings(keys))
            host.Log.Warning("The stored key bindings put two keys on one; every key does its own job until the controls are set again.");
    }

    /// <summary>Moves a control to the key pressed for it and stores the bindings at once.</summary>
    public static void Bind(GameHost host, Key control, Key pressed)
    {
        host.Input.Rebind(control, pressed);
        Store(host);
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
