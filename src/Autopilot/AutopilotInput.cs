using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// The keys and the mouse as the autopilot works them: it holds and releases keys, taps them (down for a few frames,
/// then up), moves the mouse and holds its buttons, exactly as a person at the keyboard would. For a control it
/// presses the key the player has bound it to, so it plays the same on a keyboard set up differently; a button's own
/// key it presses as it is.
/// </summary>
public sealed class AutopilotInput : IInputSource
{
    const int TapFrames = 3;
    readonly InputFrame state = new();
    readonly int[] tapLeft = new int[(int)Key.Count];
    Vector2 pendingMouse;

    /// <summary>The game's input, whose key bindings say which key to press for each; none presses the keys as named.</summary>
    public Input? Bindings { get; set; }

    public void Hold(Key key) => state.Keys[Pressed(key)] = true;
    public void Release(Key key) => state.Keys[Pressed(key)] = false;
    public bool IsHeld(Key key) => state.Keys[Pressed(key)];

    /// <summary>Presses a control's key and lets it go a few frames later (well within the use action's 0.4 s).</summary>
    public void Tap(Key key) => TapKeyboard(Pressed(key));

    /// <summary>Taps a button's own key, which no binding moves (the pause panel's R for Restart, the selection's Space).</summary>
    public void TapOwnKey(Key key) => TapKeyboard((int)key);

    void TapKeyboard(int key)
    {
        state.Keys[key] = true;
        tapLeft[key] = TapFrames;
    }

    int Pressed(Key key) => (int)(Bindings?.BoundKey(key) ?? key);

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
