using System.Text;
using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>
/// Where the dialogue box may pause while it types a line: after each character that shows, so a tag of the
/// markup is typed together with the character beside it and never stands half-written in the box. A line
/// without markup pauses after every character.
/// </summary>
internal static class TypingSteps
{
    /// <summary>The length of the line's text after each step; the last step ends with the whole line.</summary>
    public static int[] Of(string line)
    {
        if (line.Length == 0) return [];
        if (!line.Contains('<'))
        {
            var each = new int[line.Length];
            for (int i = 0; i < each.Length; i++) each[i] = i + 1;
            return each;
        }

        // The shortest start of the line that shows one more character of the finished line ends the next
        // step; tags are parsed by the label's own rules, so what the box shows is always a start of the line.
        var runs = new List<TextRun>();
        string shown = Shown(line, runs);
        var ends = new int[Math.Max(1, shown.Length)];
        int end = 0;
        for (int step = 0; step < ends.Length - 1; step++)
        {
            do end++;
            while (!Shown(line[..end], runs).AsSpan().SequenceEqual(shown.AsSpan(0, step + 1)));
            ends[step] = end;
        }
        ends[^1] = line.Length;
        return ends;
    }

    static string Shown(string markup, List<TextRun> runs)
    {
        RichText.Parse(markup, runs);
        var text = new StringBuilder();
        foreach (var run in runs) text.Append(run.Text);
        return text.ToString();
    }
}
