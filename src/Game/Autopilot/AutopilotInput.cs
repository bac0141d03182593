using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// The keys and the mouse as the autopilot works them: it holds and releases keys, taps them (down for a few frames,
/// then up), moves the mouse and holds its buttons, exactly as a person at the keyboard would.
/// </summary>
public sealed class AutopilotInput : IInputSource
{
    const int TapFrames = 3;
    readonly InputFrame state = new();
    readonly int[] tapLeft = new int[(int)Key.Count];
    Vector2 pendingMouse;

    public void Hold(Key key) => state.Keys[(int)key] = true;
    public void Release(Key key) => state.Keys[(int)key] = false;
    public bool IsHeld(Key key) => state.Keys[(int)key];

    /// <summary>Presses a key and lets it go a few frames later (well within the use action's 0.4 s).</summary>
    public void Tap(Key key)
    {
        state.Keys[(int)key] = true;
        tapLeft[(int)key] = TapFrames;
    }

    public void MoveMouse(Vector2 pixels) => pendingMouse += pixels;

    public void Hold(MouseButton button) => state.MouseButtons[(int)button] = true;
    public void Release(MouseButton button) => state.MouseButtons[(int)button] = false;

    public void ReleaseAll()
    {
        Array.Clear(state.Keys);
        Array.Clear(state.MouseButtons);
        Array.Clear(tapLeft);
    }

    public void Sample(InputFrame frame)
    {
        for (int i = 0; i < tapLeft.Length; i++)
        {
            if (tapLeft[i] == 0) continue;
            if (--tapLeft[i] == 0) state.Keys[i] = false;
        }
        state.MouseDelta = pendingMouse;
        state.MousePosition += pendingMouse;
        pendingMouse = Vector2.Zero;
        state.CopyTo(frame);
    }
}
