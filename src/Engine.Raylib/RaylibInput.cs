using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Reads the keyboard, the mouse and the first gamepad. The pad's face buttons and Start press the keys the
/// game already reads (A = Space, X = E, Y = F, B = G, Start = Escape), whatever keys the player bound those to;
/// its sticks are the sticks.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    const int Pad = 0;
    const float StickDeadZone = 0.15f;

    static readonly (GamepadButton Button, Key Key)[] PadKeys =
    [
        (GamepadButton.RightFaceDown, Key.Space),
        (GamepadButton.RightFaceLeft, Key.E),
        (GamepadButton.RightFaceUp, Key.F),
        (GamepadButton.RightFaceRight, Key.G),
        (GamepadButton.MiddleRight, Key.Escape),
    ];

    readonly KeyboardKey[] keys = new KeyboardKey[(int)Key.Count];
    bool pointerCaptured;

    public RaylibInput()
    {
        for (int k = 0; k < keys.Length; k++) keys[k] = RaylibKeys.For((Key)k);
    }

    public void Sample(InputFrame frame)
    {
        for (int k = 1; k < keys.Length; k++) frame.Keys[k] = keys[k] != KeyboardKey.Null && IsKeyDown(keys[k]);
        frame.MouseButtons[(int)MouseButton.Left] = IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        frame.MouseButtons[(int)MouseButton.Right] = IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        frame.MouseButtons[(int)MouseButton.Middle] = IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        frame.MousePosition = GetMousePosition();
        frame.MouseDelta = GetMouseDelta();
        Array.Clear(frame.PadKeys);
        if (!IsGamepadAvailable(Pad))
        {
            frame.LeftStick = frame.RightStick = Vector2.Zero;
            return;
        }
        frame.LeftStick = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        frame.RightStick = Stick(GamepadAxis.RightX, GamepadAxis.RightY);
        foreach (var (button, key) in PadKeys)
            if (IsGamepadButtonDown(Pad, button)) frame.PadKeys[(int)key] = true;
    }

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
