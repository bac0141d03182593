/*
 * Builds a table of captions indexed by key number when the class is first used, from which Button
 * looks up the bound key's caption at each paint.
 */
namespace Roadworthy.Engine;

/// <summary>The short name of each key as a button shows it ("B", "Esc", "1"), made once.</summary>
public static class KeyCaptions
{
    static readonly string[] Captions = Build();

    /// <summary>
    /// None gives an empty caption, so Button draws no key tag; other values index the table and
    /// must lie below Key.Count.
    /// </summary>
    public static string Of(Key key) => key == Key.None ? "" : Captions[(int)key];

    static string[] Build()
    {
        var captions = new string[(int)Key.Count];
        for (int i = 0; i < captions.Length; i++)
        {
            var key = (Key)i;
            // Digit keys must be consecutive: Digit7 - Digit0 is 7, and '0' + 7 is '7'. Unlisted
            // keys show their enum name.
            captions[i] = key switch
            {
                >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
                Key.Escape => "Esc",
                Key.Backspace => "Bksp",
                Key.LeftShift or Key.RightShift => "Shift",
                Key.LeftControl or Key.RightControl => "Ctrl",
                Key.LeftAlt => "Alt",
                Key.Comma => ",",
                Key.Period => ".",
                Key.Minus => "-",
                Key.Equals => "=",
                Key.Up => "↑",
                Key.Down => "↓",
                Key.Left => "←",
                Key.Right => "→",
                _ => key.ToString(),
            };
        }
        return captions;
    }
}
