using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Reads the keyboard, the mouse and the first gamepad: its buttons as they are held (which of the game's keys each
/// presses is the input's pad bindings), its sticks as the sticks.
/// <para>raylib keeps a key's and a button's state as it is at the end of a frame, so one pressed and let go between
/// two frames would be lost. Keys pressed meanwhile are in raylib's queue of pressed keys; the mouse buttons are read
/// from the X server's own button events where there is one (<see cref="X11ButtonEvents"/>).</para>
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    const int Pad = 0;
    const float StickDeadZone = 0.15f;

    // raylib's name for each of the game's pad buttons, in the order of PadButton.
    static readonly GamepadButton[] PadButtons =
    [
        GamepadButton.Unknown,
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2,
        GamepadButton.MiddleLeft, GamepadButton.MiddleRight, GamepadButton.LeftThumb, GamepadButton.RightThumb,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
    ];

    readonly KeyboardKey[] keys = new KeyboardKey[(int)Key.Count];
    // The game's key for each raylib key code; raylib's codes stay under 400.
    readonly Key[] gameKeys = new Key[400];
    readonly X11ButtonEvents? buttonEvents;
    // The keys that went down before the last sample, for the window's own keys (F3, F11).
    readonly bool[] pressed = new bool[(int)Key.Count];
    bool pointerCaptured;

    public RaylibInput()
    {
        for (int k = 0; k < keys.Length; k++)
        {
            keys[k] = RaylibKeys.For((Key)k);
            if (keys[k] != KeyboardKey.Null) gameKeys[(int)keys[k]] = (Key)k;
        }
        buttonEvents = X11ButtonEvents.Open();
    }

    public void Sample(InputFrame frame)
    {
        for (int k = 1; k < keys.Length; k++) frame.Keys[k] = keys[k] != KeyboardKey.Null && IsKeyDown(keys[k]);
        Array.Clear(pressed);
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
            if (code > 0 && code < gameKeys.Length && gameKeys[code] != Key.None) pressed[(int)gameKeys[code]] = true;
        Array.Copy(pressed, frame.KeysPressed, pressed.Length);
        if (buttonEvents != null) buttonEvents.Read(IsCursorOnScreen(), frame.MouseButtons, frame.MouseButtonsPressed);
        else
        {
            frame.MouseButtons[(int)MouseButton.Left] = IsMouseButtonDown(Raylib_cs.MouseButton.Left);
            frame.MouseButtons[(int)MouseButton.Right] = IsMouseButtonDown(Raylib_cs.MouseButton.Right);
            frame.MouseButtons[(int)MouseButton.Middle] = IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        }
        frame.MousePosition = GetMousePosition();
        frame.MouseDelta = GetMouseDelta();
        Array.Clear(frame.PadButtons);
        if (!IsGamepadAvailable(Pad))
        {
            frame.LeftStick = frame.RightStick = Vector2.Zero;
            return;
        }
        frame.LeftStick = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        frame.RightStick = Stick(GamepadAxis.RightX, GamepadAxis.RightY);
        for (int b = 1; b < PadButtons.Length; b++) frame.PadButtons[b] = IsGamepadButtonDown(Pad, PadButtons[b]);
    }

    /// <summary>Whether the key went down before the last sample, however quickly it was let go.</summary>
    internal bool WentDown(Key key) => pressed[(int)key];

    public void Dispose() => buttonEvents?.Dispose();

    /// <summary>Hides and locks the pointer while the game captures it, frees it otherwise.</summary>
    public void FollowPointerCapture(bool captured)
    {
        if (captured == pointerCaptured) return;
        pointerCaptured = captured;
        if (captured) DisableCursor();
        else EnableCursor();
    }

    // raylib's stick y grows downwards; the game's grows upwards.
    static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(GetGamepadAxisMovement(Pad, x), -GetGamepadAxisMovement(Pad, y));
        return v.Length() < StickDeadZone ? Vector2.Zero : v;
    }
}
