using System.Collections.Concurrent;
using System.Globalization;

namespace Roadworthy.Engine;

/// <summary>
/// Splits marked-up text into runs. It knows <c>&lt;b&gt;…&lt;/b&gt;</c> and <c>&lt;color=…&gt;…&lt;/color&gt;</c>
/// with #RRGGBB, #RRGGBBAA or a colour name; both nest. Anything else that looks like a tag, and a closing
/// tag with nothing open, stays as written; a tag left open lasts to the end.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black, ["white"] = Color.White, ["red"] = Color.Red, ["green"] = Color.FromBytes(0, 128, 0),
        ["lime"] = Color.Green, ["blue"] = Color.Blue, ["yellow"] = Color.FromBytes(255, 235, 4),
        ["cyan"] = Color.FromBytes(0, 255, 255), ["aqua"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255), ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["grey"] = Color.Gray, ["gray"] = Color.Gray, ["silver"] = Color.FromBytes(192, 192, 192),
        ["orange"] = Color.FromBytes(255, 165, 0), ["brown"] = Color.FromBytes(165, 42, 42),
        ["purple"] = Color.FromBytes(128, 0, 128), ["maroon"] = Color.FromBytes(128, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 128), ["olive"] = Color.FromBytes(128, 128, 0), ["teal"] = Color.FromBytes(0, 128, 128),
    };

    /// <summary>
    /// How many marked-up texts keep their runs: a game's hints and prompts come back again and again, so a text met
    /// before is styled again without allocating; one with a number in it met past the limit is parsed afresh.
    /// </summary>
    public const int KeptTexts = 512;

    static readonly ConcurrentDictionary<string, TextRun[]> Kept = new(StringComparer.Ordinal);

    /// <summary>Replaces the contents of <paramref name="runs"/> with the runs of <paramref name="markup"/>.</summary>
    public static void Parse(string markup, List<TextRun> runs)
    {
        runs.Clear();
        // Most labels carry no tags (a speed, a price): their one run is the text itself, taken without copying it.
        if (markup.IndexOf('<') < 0)
        {
            if (markup.Length > 0) runs.Add(new TextRun(markup, false, false, default));
            return;
        }
        if (Kept.TryGetValue(markup, out var kept))
        {
            for (int k = 0; k < kept.Length; k++) runs.Add(kept[k]);
            return;
        }
        ParseTags(markup, runs);
        if (Kept.Count < KeptTexts) Kept.TryAdd(markup, runs.ToArray());
    }

    static void ParseTags(string markup, List<TextRun> runs)
    {
        var colors = new List<Color>();
        int bold = 0;
        var pending = new System.Text.StringBuilder();
        int i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<' && TryTag(markup, i, bold, colors, out int end, out var change))
            {
                Flush(pending, bold, colors, runs);
                switch (change.Kind)
                {
                    case TagKind.OpenBold: bold++; break;
                    case TagKind.CloseBold: bold--; break;
                    case TagKind.OpenColor: colors.Add(change.Color); break;
                    case TagKind.CloseColor: colors.RemoveAt(colors.Count - 1); break;
                }
                i = end;
                continue;
            }
            pending.Append(markup[i]);
            i++;
        }
        Flush(pending, bold, colors, runs);
    }

    /// <summary>The colour of a name or of #RRGGBB / #RRGGBBAA.</summary>
    public static bool TryParseColor(string value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            if (value.Length != 7 && value.Length != 9) return false;
            if (!uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
            if (value.Length == 7) v = (v << 8) | 0xFF;
            color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return Named.TryGetValue(value, out color);
    }

    enum TagKind { OpenBold, CloseBold, OpenColor, CloseColor }

    readonly record struct TagChange(TagKind Kind, Color Color);

    static bool TryTag(string s, int start, int bold, List<Color> colors, out int end, out TagChange change)
    {
        change = default;
        int close = s.IndexOf('>', start + 1);
        end = close + 1;
        if (close < 0) return false;
        var tag = s.AsSpan(start + 1, close - start - 1);
        if (tag.SequenceEqual("b")) { change = new(TagKind.OpenBold, default); return true; }
        if (tag.SequenceEqual("/b")) { change = new(TagKind.CloseBold, default); return bold > 0; }
        if (tag.SequenceEqual("/color")) { change = new(TagKind.CloseColor, default); return colors.Count > 0; }
        if (tag.StartsWith("color=") && TryParseColor(tag[6..].Trim('"').ToString(), out var c))
        {
            change = new(TagKind.OpenColor, c);
            return true;
        }
        return false;
    }

    static void Flush(System.Text.StringBuilder pending, int bold, List<Color> colors, List<TextRun> runs)
    {
        if (pending.Length == 0) return;
        bool hasColor = colors.Count > 0;
        var run = new TextRun("", bold > 0, hasColor, hasColor ? colors[^1] : default);
        // Empty tags between two stretches of one style leave one run.
        if (runs.Count > 0 && runs[^1] with { Text = "" } == run)
        {
            pending.Insert(0, runs[^1].Text);
            runs.RemoveAt(runs.Count - 1);
        }
        runs.Add(run with { Text = pending.ToString() });
        pending.Clear();
    }
}
