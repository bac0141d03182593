using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// The input of the current frame, sampled once at the start of it. Named axes ("Horizontal", "Vertical",
/// "Mouse X", "Mouse Y") and named buttons read it; the game defines further buttons.
/// <para>A key or button pressed and let go between two frames (a quick tap, a click on a touchpad) reads as
/// pressed and released in the frame that follows: it is never lost, only never held.</para>
/// <para>Key bindings: the game's controls (<see cref="SetControls"/>) are the keys the player may move, each named by
/// the key the game asks for (W to go forward, E to use); each reads the key the player chose for it, that key
/// itself unless the player moved it. A binding moves only its own control: no two controls share a key, and every
/// other key (Esc, Enter, a panel button's own letter) keeps its job whatever the bindings. A button on screen
/// follows a control's binding only when it is that control's button (<see cref="Button.FollowsBinding"/>). A
/// gamepad's buttons are bound to the game's keys the same way (<see cref="BoundPadButton"/>), each control's pad
/// button movable by the player as its key is.</para>
/// </summary>
public sealed partial class Input
{
    /// <summary>Axis units per pixel of pointer movement.</summary>
    public const float MouseAxisPerPixel = 0.1f;
    /// <summary>
    /// Axis units per second of a fully tilted right stick: a stick is held, not moved, so its look is a rate, turned
    /// into this frame's share by the frame's real time (2.5 a frame at 60 frames a second).
    /// </summary>
    public const float StickLookPerSecond = 150f;

    readonly InputFrame current = new();
    readonly InputFrame previous = new();
    // For each key the game reads, the key on the keyboard that the player presses for it.
    readonly Key[] bound = new Key[(int)Key.Count];
    // The keys the player may move: the game's controls.
    readonly bool[] control = new bool[(int)Key.Count];
    readonly Dictionary<string, Key[]> buttonKeys = new(StringComparer.Ordinal);
    readonly Dictionary<string, MouseButton> buttonMouse = new(StringComparer.Ordinal);

    public Input(IInputSource source)
    {
        Source = source;
        ResetBindings();
        FixPadButtons();
        DefineButton(InputNames.Jump, Key.Space);
        DefineButton(InputNames.Fire1, MouseButton.Left);
    }

    public IInputSource Source { get; set; }

    bool captureWanted;

    /// <summary>
    /// Whether the pointer is captured for looking; the window honours it. The game sets it while walking or
    /// driving; it reads false, whatever the game set, while a live panel needs the pointer.
    /// </summary>
    public bool PointerCaptured { get => captureWanted && !PointerFreedByUi; set => captureWanted = value; }

    /// <summary>Set by the UI each frame (at its pass and at paint): a live panel needs the pointer.</summary>
    public bool PointerFreedByUi { get; internal set; }

    /// <summary>
    /// Whether a live modal panel holds the keys and the pointer (set by the UI at its pass and at paint): while it
    /// does, every key, button, axis and pointer movement reads as untouched here, so the game behind the panel does
    /// not react; the panel's own buttons still get them through the UI.
    /// </summary>
    public bool HeldByModalPanel { get; internal set; }

    // The real time of the frame being sampled, capped as game time is, so a stall does not spin the view.
    float frameSeconds;

    internal void Sample(double realSeconds)
    {
        frameSeconds = (float)Math.Clamp(realSeconds, 0.0, Clock.MaxFrameTime);
        current.CopyTo(previous);
        current.MouseDelta = Vector2.Zero;
        Array.Clear(current.KeysPressed);
        Array.Clear(current.MouseButtonsPressed);
        Source.Sample(current);
        FollowDeviceInUse();
    }

    public bool GetKey(Key key) => !HeldByModalPanel && Held(current, bound[(int)key], key);
    public bool GetKeyDown(Key key) => !HeldByModalPanel && WentDown(bound[(int)key], key);
    public bool GetKeyUp(Key key) => !HeldByModalPanel && WentUp(bound[(int)key], key);

    public bool GetMouseButton(MouseButton b) => !HeldByModalPanel && RawMouseButton(b);
    public bool GetMouseButtonDown(MouseButton b) => !HeldByModalPanel && RawMouseButtonDown(b);
    public bool GetMouseButtonUp(MouseButton b) => !HeldByModalPanel && RawMouseButtonUp(b);

    public Vector2 MousePosition => current.MousePosition;
    public Vector2 MouseDelta => HeldByModalPanel ? Vector2.Zero : current.MouseDelta;

    // What the UI reads, modal panel or not: a control's key as the player bound it, or a key as it is pressed.
    internal bool RawKeyDown(Key key, bool followBinding) => WentDown(followBinding ? bound[(int)key] : key, key);

    // A key the game asks for is held when the keyboard's key bound to it is, or the gamepad's button bound to it.
    bool Held(InputFrame frame, Key keyboard, Key asked) => frame.Keys[(int)keyboard] || frame.PadButtons[(int)padBound[(int)asked]];

    bool WentDown(Key keyboard, Key asked) =>
        current.KeysPressed[(int)keyboard] || Held(current, keyboard, asked) && !Held(previous, keyboard, asked);

    // A tap that went down and up between two frames is released in the frame it was pressed in.
    bool WentUp(Key keyboard, Key asked) =>
        !Held(current, keyboard, asked) && (Held(previous, keyboard, asked) || current.KeysPressed[(int)keyboard]);

    /// <summary>The first key on the keyboard that went down this frame, as pressed (before any binding); none when none did.</summary>
    internal Key FirstKeyPressed()
    {
        for (int k = 1; k < (int)Key.Count; k++)
            if (current.KeysPressed[k] || current.Keys[k] && !previous.Keys[k]) return (Key)k;
        return Key.None;
    }

    // ---------- key bindings ----------

    /// <summary>
    /// Goes up whenever the bindings are set, so a text that names keys (<see cref="KeyText"/>) is written again only
    /// when a key it names may have moved.
    /// </summary>
    public int BindingsVersion { get; private set; }

    /// <summary>Makes these keys the game's controls, the only keys a binding may move; every key reads itself again.</summary>
    public void SetControls(ReadOnlySpan<Key> controls)
    {
        Array.Clear(control);
        foreach (var k in controls)
        {
            if (!IsRealKey(k)) throw new ArgumentOutOfRangeException(nameof(controls), "Only real keys can be controls.");
            control[(int)k] = true;
        }
        ResetBindings();
        FixPadButtons();
    }

    /// <summary>Whether the player may move this key to another (one of <see cref="SetControls"/>).</summary>
    public bool IsControl(Key key) => IsRealKey(key) && control[(int)key];

    /// <summary>The key on the keyboard the player presses for <paramref name="key"/>: the key itself unless it is a control the player moved.</summary>
    public Key BoundKey(Key key) => bound[(int)key];

    /// <summary>
    /// Moves <paramref name="control"/> to the keyboard's <paramref name="pressed"/>. The control that was on
    /// <paramref name="pressed"/>, if any, takes the key <paramref name="control"/> had, so no two controls share a key;
    /// it is returned (<see cref="Key.None"/> when no control was on that key). Nothing else moves.
    /// </summary>
    public Key Rebind(Key control, Key pressed)
    {
        if (!IsControl(control)) throw new ArgumentException($"{control} is not one of the controls the player may move.", nameof(control));
        if (!IsRealKey(pressed)) throw new ArgumentOutOfRangeException(nameof(pressed), "Only real keys can be bound.");
        var had = bound[(int)control];
        var displaced = Key.None;
        for (int k = 1; k < bound.Length; k++)
        {
            if (!this.control[k] || k == (int)control || bound[k] != pressed) continue;
            bound[k] = had;
            displaced = (Key)k;
        }
        bound[(int)control] = pressed;
        BindingsVersion++;
        return displaced;
    }

    /// <summary>Every key reads itself again.</summary>
    public void ResetBindings()
    {
        for (int k = 0; k < bound.Length; k++) bound[k] = (Key)k;
        BindingsVersion++;
    }

    /// <summary>
    /// Takes a whole set of bindings at once (one entry per key, as <see cref="BoundKey"/> gives them), as when they are
    /// read back from storage. A set that moves a key that is not a control, puts a control on no key or puts two
    /// controls on one is refused: false, and nothing changes.
    /// </summary>
    public bool SetBindings(ReadOnlySpan<Key> keys)
    {
        if (keys.Length != bound.Length || keys[0] != Key.None) return false;
        Span<bool> taken = stackalloc bool[bound.Length];
        for (int k = 1; k < keys.Length; k++)
        {
            if (!control[k])
            {
                if (keys[k] != (Key)k) return false;
                continue;
            }
            int to = (int)keys[k];
            if (!IsRealKey(keys[k]) || taken[to]) return false;
            taken[to] = true;
        }
        keys.CopyTo(bound);
        BindingsVersion++;
        return true;
    }

    static bool IsRealKey(Key key) => key > Key.None && key < Key.Count;

    internal bool RawMouseButton(MouseButton b) => current.MouseButtons[(int)b];
    internal bool RawMouseButtonDown(MouseButton b) =>
        current.MouseButtonsPressed[(int)b] || current.MouseButtons[(int)b] && !previous.MouseButtons[(int)b];
    internal bool RawMouseButtonUp(MouseButton b) =>
        !current.MouseButtons[(int)b] && (previous.MouseButtons[(int)b] || current.MouseButtonsPressed[(int)b]);

    /// <summary>
    /// A named axis; keys give -1, 0 or 1, the left stick anything between; "Mouse X" and "Mouse Y" give this frame's
    /// look: the pointer's movement and the right stick's turn over the frame's real time.
    /// </summary>
    public float GetAxis(string name) => HeldByModalPanel ? 0f : name switch
    {
        InputNames.Horizontal => Clamp(KeyAxis(Key.A, Key.D) + KeyAxis(Key.Left, Key.Right) + current.LeftStick.X),
        InputNames.Vertical => Clamp(KeyAxis(Key.S, Key.W) + KeyAxis(Key.Down, Key.Up) + current.LeftStick.Y),
        InputNames.MouseX => PointerLook.X + StickLook.X,
        InputNames.MouseY => PointerLook.Y + StickLook.Y,
        _ => 0f,
    };

    /// <summary>This frame's look from the pointer alone, in the units of "Mouse X" and "Mouse Y" (y up).</summary>
    public Vector2 PointerLook => HeldByModalPanel ? Vector2.Zero
        : new(current.MouseDelta.X * MouseAxisPerPixel, -current.MouseDelta.Y * MouseAxisPerPixel);

    /// <summary>This frame's look from the right stick alone: its tilt over the frame's real time, in the same units.</summary>
    public Vector2 StickLook => HeldByModalPanel ? Vector2.Zero : current.RightStick * (StickLookPerSecond * frameSeconds);

    float KeyAxis(Key negative, Key positive) => (GetKey(positive) ? 1f : 0f) - (GetKey(negative) ? 1f : 0f);
    static float Clamp(float v) => Math.Clamp(v, -1f, 1f);

    public void DefineButton(string name, params Key[] keys) => buttonKeys[name] = keys;
    public void DefineButton(string name, MouseButton button) => buttonMouse[name] = button;

    public bool GetButton(string name) => Button(name, Edge.Held);
    public bool GetButtonDown(string name) => Button(name, Edge.Pressed);
    public bool GetButtonUp(string name) => Button(name, Edge.Released);

    enum Edge { Held, Pressed, Released }

    bool Button(string name, Edge edge)
    {
        if (buttonKeys.TryGetValue(name, out var keys))
            foreach (var k in keys)
                if (edge switch { Edge.Held => GetKey(k), Edge.Pressed => GetKeyDown(k), _ => GetKeyUp(k) }) return true;
        if (!buttonMouse.TryGetValue(name, out var b)) return false;
        return edge switch { Edge.Held => GetMouseButton(b), Edge.Pressed => GetMouseButtonDown(b), _ => GetMouseButtonUp(b) };
    }
}
