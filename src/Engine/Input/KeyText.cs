using System.Text;

namespace Roadworthy.Engine;

/// <summary>
/// Texts that name the game's keys as the player presses them: a key written "{E}" in the text (the name of a
/// <see cref="Key"/> in braces) is shown as the key bound to it ("E", or "Q" after a rebind), or as the pad's button
/// for it while the pad is in use, as a button's key cap is.
/// </summary>
public static class KeyText
{
    /// <summary>How a text names this key: "{E}".</summary>
    public static string Token(Key key) => "{" + key + "}";

    /// <summary>Whether the text names a key, so that it has to be written for the bindings.</summary>
    public static bool NamesKeys(string text) => text.Contains('{');

    /// <summary>
    /// The text with every "{Key}" replaced by that key's caption after the player's bindings. A brace that names no
    /// key is a mistake in the text and throws, so it is found where the text is made, not read on screen.
    /// </summary>
    public static string Format(Input input, string template)
    {
        int open = template.IndexOf('{');
        if (open < 0) return template;
        var text = new StringBuilder(template.Length);
        int from = 0;
        while (open >= 0)
        {
            int close = template.IndexOf('}', open + 1);
            if (close < 0) throw new ArgumentException($"The text \"{template}\" opens a key's brace it does not close.", nameof(template));
            var name = template.AsSpan(open + 1, close - open - 1);
            // Only a key's own name counts: not a number, nor two names joined by a comma.
            if (!Enum.TryParse(name, out Key key) || key is Key.None or Key.Count || !name.SequenceEqual(key.ToString()))
                throw new ArgumentException($"The text \"{template}\" names no key in {{{name}}}.", nameof(template));
            text.Append(template, from, open - from);
            var caption = input.Caption(key);
            // A pad's face button is "(A)" already: in a text's own brackets, "get out ({F})", it is not bracketed twice.
            bool bracketed = open > 0 && template[open - 1] == '(' && close + 1 < template.Length && template[close + 1] == ')';
            if (bracketed && caption.Length > 2 && caption[0] == '(' && caption[^1] == ')') caption = caption[1..^1];
            AppendCaption(text, caption);
            from = close + 1;
            open = template.IndexOf('{', from);
        }
        return text.Append(template, from, template.Length - from).ToString();
    }

    /// <summary>A key whose cap is a mark ("," or "-") is quoted, so that a sentence does not read it as its own punctuation.</summary>
    static void AppendCaption(StringBuilder text, string caption)
    {
        bool mark = caption.Length == 1 && caption[0] < 128 && !char.IsLetterOrDigit(caption[0]);
        if (mark) text.Append('"').Append(caption).Append('"');
        else text.Append(caption);
    }
}
