/*
 * Translates the game's keys to raylib's through one stateless switch, which RaylibInput runs once
 * per key at construction to fill its forward table and, by inverting it, its reverse one.
 */
using Raylib_cs;

namespace Roadworthy.Engine.Raylib;

/// <summary>The raylib key for each of the game's keys.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// The three ranges map by offset, so both enums must keep these runs unbroken and in the same
    /// order: Key.C is Key.A + 2 and gives KeyboardKey.A + 2. A key without an arm gives Null,
    /// which RaylibInput leaves out of its reverse table and samples as not held.
    /// </summary>
    public static KeyboardKey For(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        _ => KeyboardKey.Null,
    };
}
