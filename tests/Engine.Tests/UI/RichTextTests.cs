/*
 * Checks how RichText.Parse cuts a label's markup into runs of text with one style each. The table
 * of cases turns each run into a short string through Describe, so that text, boldness and colour
 * are compared together and in order. Two further tests cover the Text component, whose runs
 * follow its RichText switch, and a repeated parse, which must refill the caller's list without
 * allocating.
 */
namespace Roadworthy.Engine.Tests.UI;

public class RichTextTests
{
    // Expected runs as "text|b" for bold and "text|#RRGGBBAA" for a colour of its own.
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("plain text", new[] { "plain text" })]
    [InlineData("a <b>bold</b> c", new[] { "a ", "bold|b", " c" })]
    [InlineData("<color=#FF8000>$500</color>", new[] { "$500|#FF8000FF" })]
    [InlineData("<color=#00ff0080>half</color>", new[] { "half|#00FF0080" })]
    [InlineData("<color=red>R</color><color=Blue>B</color>", new[] { "R|#FF0000FF", "B|#0000FFFF" })]
    [InlineData("<b>x<color=#0000FF>y</color>z</b>", new[] { "x|b", "y|b|#0000FFFF", "z|b" })]
    [InlineData("<color=red>a<color=#00FF00>b</color>c</color>", new[] { "a|#FF0000FF", "b|#00FF00FF", "c|#FF0000FF" })]
    [InlineData("<b>never closed", new[] { "never closed|b" })]
    [InlineData("</b>stray</color>", new[] { "</b>stray</color>" })]
    [InlineData("<i>unknown</i>", new[] { "<i>unknown</i>" })]
    [InlineData("<color=#GG0000>bad</color>", new[] { "<color=#GG0000>bad</color>" })]
    [InlineData("<color=nocolour>x", new[] { "<color=nocolour>x" })]
    [InlineData("1 < 2 <b", new[] { "1 < 2 <b" })]
    [InlineData("a<b></b>b", new[] { "ab" })]
    [InlineData("<B>upper</B>", new[] { "<B>upper</B>" })]
    public void Markup_splits_into_styled_runs(string markup, string[] expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(markup, runs);
        Assert.Equal(expected, runs.Select(Describe));
    }

    static string Describe(TextRun run)
    {
        // Bold is written before colour, so a run with both reads "y|b|#0000FFFF"; the expected
        // strings have to keep that order.
        var s = run.Text;
        if (run.Bold) s += "|b";
        if (run.HasColor)
        {
            var c = run.Color;
            s += $"|#{Byte(c.R)}{Byte(c.G)}{Byte(c.B)}{Byte(c.A)}";
        }
        return s;
    }

    /// <summary>
    /// Rounds instead of cutting off, so that a channel held as a fraction of 255 comes back whole:
    /// 0x80 is 128, held as about 0.50196, and prints as 80 again.
    /// </summary>
    static string Byte(float v) => ((int)MathF.Round(v * 255f)).ToString("X2");

    [Fact]
    public void A_label_without_rich_text_shows_tags_as_written()
    {
        var text = new UiFixture().Scene.Create("t").AddComponent<Text>();
        text.RichText = false;
        text.Value = "<b>x</b>";
        Assert.Equal(new[] { new TextRun("<b>x</b>", false, false, default) }, text.Runs);
        // Only the switch changes here, not Value, so the runs have to be made afresh from the
        // text already set.
        text.RichText = true;
        Assert.Equal(new[] { new TextRun("x", true, false, default) }, text.Runs);
    }

    [Fact]
    public void Markup_met_before_gives_the_same_runs_again_without_allocating()
    {
        const string markup = "Press <b><color=#FFD700>F</color></b> to get in";
        var first = new List<TextRun>();
        RichText.Parse(markup, first);
        // The leftover run shows that a parse replaces what the list held. Room for eight keeps
        // the list's own growth out of the allocation count, since this markup gives three runs.
        var again = new List<TextRun>(8) { new("left over", false, false, default) };
        Roadworthy.Tests.Allocations.AssertNoneIn(20, () => RichText.Parse(markup, again), "parses");
        Assert.Equal(first, again);
        Assert.Equal(["Press ", "F", " to get in"], again.Select(r => r.Text));
    }
}
