using System.Text;

namespace Roadworthy.Engine;

/// <summary>
/// Makes a message safe to write as log lines. A message may carry text from outside (a link, a path, a file's
/// content), and a newline or a terminal control code in it must not start what looks like another entry:
/// every line after the first is indented, and other control characters are written as \u escapes.
/// </summary>
public static class LogText
{
    /// <summary>What starts each further line of one message.</summary>
    public const string Continuation = "    ";

    /// <summary>The message as it may be written; the same string when nothing in it needs changing.</summary>
    public static string Clean(string message)
    {
        int i = 0;
        while (i < message.Length && !NeedsChange(message[i])) i++;
        if (i == message.Length) return message;

        var clean = new StringBuilder(message.Length + 16);
        clean.Append(message, 0, i);
        for (; i < message.Length; i++)
        {
            char c = message[i];
            if (c == '\r' && i + 1 < message.Length && message[i + 1] == '\n') continue;
            if (c is '\n' or '\r') clean.Append('\n').Append(Continuation);
            else if (NeedsChange(c)) clean.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else clean.Append(c);
        }
        return clean.ToString();
    }

    // Tabs are harmless; C0 and C1 controls, DEL and the Unicode line and paragraph separators are not.
    static bool NeedsChange(char c) => c != '\t' && (c < ' ' || c is >= '\u007f' and <= '\u009f' || c is '\u2028' or '\u2029');
}
