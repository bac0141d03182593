using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// The input of the current frame, sampled once at the start of it. Named axes ("Horizontal", "Vertical",
/// "Mouse X", "Mouse Y") and named buttons read it; the game defines further buttons.
/// </summary>
public sealed class Input
{
    /// <summary>Axis units per pixel of pointer movement.</summary>
    public const float MouseAxisPerPixel = 0.1f;
    /// <summary>Axis units per frame of a fully tilted right stick.</summary>
    const float StickLookSpeed = 2.5f;

    readonly InputFrame current = new();
    readonly InputFrame previous = new();
    readonly Dictionary<string, Key[]> buttonKeys = new(StringComparer.Ordinal);
    readonly Dictionary<string, MouseButton> buttonMouse = new(StringComparer.Ordinal);

    public Input(IInputSource source)
    {
        Source = source;
        DefineButton("Jump", Key.Space);
        DefineButton("Fire1", MouseButton.Left);
    }

    public IInputSource Source { get; set; }

    bool captureWanted;

    /// <summary>
    /// Whether the pointer is captured for looking; the window honours it. The game sets it while walking or
    /// driving; it reads false, whatever the game set, while a live panel needs the pointer.
    /// </summary>
    public bool PointerCaptured { get => captureWanted && !PointerFreedByUi; set => captureWanted = value; }

    /// <summary>Set by the UI each frame (at its pass and at paint): a live panel needs the pointer.</summary>
    internal bool PointerFreedByUi { get; set; }

    /// <summary>
    /// Whether a live modal panel holds the keys and the pointer (set by the UI at its pass and at paint): while it
    /// does, every key, button, axis and pointer movement reads as untouched here, so the game behind the panel does
    /// not react; the panel's own buttons still get them through the UI.
    /// </summary>
    public bool HeldByModalPanel { get; internal set; }

    internal void Sample()
    {
        current.CopyTo(previous);
        current.MouseDelta = Vector2.Zero;
        Source.Sample(current);
    }

    public bool GetKey(Key key) => !HeldByModalPanel && current.Keys[(int)key];
    public bool GetKeyDown(Key key) => !HeldByModalPanel && RawKeyDown(key);
    public bool GetKeyUp(Key key) => !HeldByModalPanel && !current.Keys[(int)key] && previous.Keys[(int)key];

    public bool GetMouseButton(MouseButton b) => !HeldByModalPanel && RawMouseButton(b);
    public bool GetMouseButtonDown(MouseButton b) => !HeldByModalPanel && RawMouseButtonDown(b);
    public bool GetMouseButtonUp(MouseButton b) => !HeldByModalPanel && RawMouseButtonUp(b);

    public Vector2 MousePosition => current.MousePosition;
    public Vector2 MouseDelta => HeldByModalPanel ? Vector2.Zero : current.MouseDelta;

    // What the UI reads, modal panel or not: it decides itself which widgets get the input.
    internal bool RawKeyDown(Key key) => current.Keys[(int)key] && !previous.Keys[(int)key];
    internal bool RawMouseButton(MouseButton b) => current.MouseButtons[(int)b];
    internal bool RawMouseButtonDown(MouseButton b) => current.MouseButtons[(int)b] && !previous.MouseButtons[(int)b];
    internal bool RawMouseButtonUp(MouseButton b) => !current.MouseButtons[(int)b] && previous.MouseButtons[(int)b];

    /// <summary>A named axis; keys give -1, 0 or 1, sticks anything between, the mouse its movement.</summary>
    public float GetAxis(string name) => HeldByModalPanel ? 0f : name switch
    {
        "Horizontal" => Clamp(KeyAxis(Key.A, Key.D) + KeyAxis(Key.Left, Key.Right) + current.LeftStick.X),
        "Vertical" => Clamp(KeyAxis(Key.S, Key.W) + KeyAxis(Key.Down, Key.Up) + current.LeftStick.Y),
        "Mouse X" => current.MouseDelta.X * MouseAxisPerPixel + current.RightStick.X * StickLookSpeed,
        "Mouse Y" => -current.MouseDelta.Y * MouseAxisPerPixel + current.RightStick.Y * StickLookSpeed,
        _ => 0f,
    };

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
