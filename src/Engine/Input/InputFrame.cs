using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>What an input source reports for one frame: held keys and buttons, the pointer and the sticks.</summary>
public sealed class InputFrame
{
    /// <summary>The keyboard's keys as pressed; the player's key bindings decide what the game reads from each.</summary>
    public readonly bool[] Keys = new bool[(int)Key.Count];
    /// <summary>
    /// The keyboard's keys that went down since the last frame, held now or not: a key pressed and let go between two
    /// frames (a quick tap) is down here and up in <see cref="Keys"/>, and still reads as pressed in this frame.
    /// </summary>
    public readonly bool[] KeysPressed = new bool[(int)Key.Count];
    /// <summary>The first gamepad's buttons as held; the pad bindings decide which of the game's keys each presses.</summary>
    public readonly bool[] PadButtons = new bool[(int)PadButton.Count];
    public readonly bool[] MouseButtons = new bool[3];
    /// <summary>The mouse buttons that went down since the last frame, held now or not (a click on a touchpad).</summary>
    public readonly bool[] MouseButtonsPressed = new bool[3];
    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 MousePosition;
    /// <summary>Pointer movement since the last frame, in pixels; y grows downwards.</summary>
    public Vector2 MouseDelta;
    /// <summary>Gamepad sticks, each axis in [-1, 1]; y of a stick is up.</summary>
    public Vector2 LeftStick, RightStick;

    public void CopyTo(InputFrame other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(KeysPressed, other.KeysPressed, KeysPressed.Length);
        Array.Copy(PadButtons, other.PadButtons, PadButtons.Length);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        Array.Copy(MouseButtonsPressed, other.MouseButtonsPressed, MouseButtonsPressed.Length);
        other.MousePosition = MousePosition;
        other.MouseDelta = MouseDelta;
        other.LeftStick = LeftStick;
        other.RightStick = RightStick;
    }
}
