using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Input that a test drives: keys and buttons stay held until released; a tap or a click goes down and up again
/// within the next frame, as a quick finger does; mouse movement lasts one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputFrame state = new();
    Vector2 pendingDelta;

    public void Hold(Key key) => state.Keys[(int)key] = true;
    public void Release(Key key) => state.Keys[(int)key] = false;
    public void Hold(MouseButton button) => state.MouseButtons[(int)button] = true;
    public void Release(MouseButton button) => state.MouseButtons[(int)button] = false;
    public void Hold(PadButton button) => state.PadButtons[(int)button] = true;
    public void Release(PadButton button) => state.PadButtons[(int)button] = false;
    /// <summary>Presses the key and lets it go before the next frame is sampled: that frame sees it pressed, never held.</summary>
    public void Tap(Key key)
    {
        state.KeysPressed[(int)key] = true;
        state.Keys[(int)key] = false;
    }

    /// <summary>Presses the button and lets it go before the next frame is sampled, as a tap on a touchpad does.</summary>
    public void Click(MouseButton button)
    {
        state.MouseButtonsPressed[(int)button] = true;
        state.MouseButtons[(int)button] = false;
    }

    public void MoveMouseTo(Vector2 position) => state.MousePosition = position;
    /// <summary>Moves the pointer by this much during the next frame.</summary>
    public void MoveMouse(Vector2 delta) => pendingDelta += delta;
    public void SetLeftStick(Vector2 value) => state.LeftStick = value;
    public void SetRightStick(Vector2 value) => state.RightStick = value;

    public void ReleaseAll()
    {
        Array.Clear(state.Keys);
        Array.Clear(state.MouseButtons);
        Array.Clear(state.PadButtons);
        state.LeftStick = state.RightStick = Vector2.Zero;
    }

    public void Sample(InputFrame frame)
    {
        state.MousePosition += pendingDelta;
        state.MouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        state.CopyTo(frame);
        Array.Clear(state.KeysPressed);
        Array.Clear(state.MouseButtonsPressed);
    }
}
