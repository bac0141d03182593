using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class TextLayoutTests
{
    // The recording painter's font: each character is half the size wide; a line is 1.15 sizes high.
    static (UiFixture Ui, Text Text) Label(Vector2 size, string value)
    {
        var ui = new UiFixture();
        var text = ui.Box("label", ui.Canvas.Object, new Vector2(100, 50), size).AddComponent<Text>();
        text.Size = 20f;
        text.Value = value;
        return (ui, text);
    }

    [Fact]
    public void Words_wrap_at_the_width_and_line_breaks_start_new_lines()
    {
        // "aaa bbb ccc" is 110 wide, so it breaks in 105 although its letters alone (90) would fit.
        var (ui, _) = Label(new Vector2(105, 200), "aaa bbb ccc\nd");

        var texts = ui.Paint().Texts.Select(t => (t.Text!, t.Position)).ToList();

        // Lines step down by 20 * 1.15 = 23 from the top at 50. Neither the space at the wrap nor
        // the line break reaches the painter.
        Assert.Equal(new[]
        {
            ("aaa bbb", new Vector2(100, 50)),
            ("ccc", new Vector2(100, 73)),
            ("d", new Vector2(100, 96)),
        }, texts);
    }

    [Fact]
    public void Styled_runs_share_a_line_and_keep_their_style()
    {
        var (ui, text) = Label(new Vector2(400, 100), "Pay <b>$</b><color=#FF0000>25</color>");
        text.Color = Color.White;

        var texts = ui.Paint().Texts.ToList();

        Assert.Equal(new[] { "Pay ", "$", "25" }, texts.Select(t => t.Text));
        // Each run starts where the one before ends, spaces included: "Pay " is 40 wide, so "$"
        // starts at 140 and "25" at 150.
        Assert.Equal(new[] { 100f, 140f, 150f }, texts.Select(t => t.Position.X));
        Assert.Equal(new[] { false, true, false }, texts.Select(t => t.Bold));
        // Runs without a colour of their own take the label's, so just the last one differs.
        Assert.Equal(new[] { Color.White, Color.White, Color.Red }, texts.Select(t => t.Color));
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole()
    {
        var (ui, text) = Label(new Vector2(80, 200), "aaa bbb ccc");
        // The text is 110 wide in a box of 80, so it would wrap without this.
        text.Wrap = false;
        Assert.Equal(new[] { "aaa bbb ccc" }, ui.Paint().Texts.Select(t => t.Text));
    }

    // The label is 200×100 at (100, 50); "ab" is 20 wide and one line 23 high.
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 100f, 50f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 190f, 88.5f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 280f, 127f)]
    public void Alignment_places_the_text_in_its_rectangle(HorizontalAlignment h, VerticalAlignment v, float x, float y)
    {
        var (ui, text) = Label(new Vector2(200, 100), "ab");
        text.HorizontalAlignment = h;
        text.VerticalAlignment = v;
        var call = Assert.Single(ui.Paint().Texts);
        // Centred: x = 100 + (200 - 20) / 2 = 190 and y = 50 + (100 - 23) / 2 = 88.5. Right and
        // bottom: 300 - 20 = 280 and 150 - 23 = 127.
        Assert.Equal(new Vector2(x, y), call.Position);
    }

    [Fact]
    public void The_painter_gets_the_same_strings_until_the_text_changes()
    {
        var (ui, text) = Label(new Vector2(400, 100), "Fuel <b>low</b>");
        var first = ui.Paint().Texts.Select(t => t.Text).ToList();
        // Join builds a new string object with equal content, so the label has to compare text,
        // not references, to keep its runs.
        text.Value = string.Join("", "Fuel ", "<b>low</b>");
        var second = ui.Paint().Texts.Select(t => t.Text).ToList();
        text.Value = "Fuel <b>full</b>";
        var third = ui.Paint().Texts.Select(t => t.Text).ToList();

        Assert.True(first.Zip(second).All(p => ReferenceEquals(p.First, p.Second)));
        Assert.Equal(new[] { "Fuel ", "full" }, third);
    }
}
