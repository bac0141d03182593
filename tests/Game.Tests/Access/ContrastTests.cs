using System.Reflection;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Access;

/// <summary>
/// Every text of the UI styles against every backing it is drawn on, in every palette: at least 4.5 : 1 (the
/// contrast ratio of relative luminances), with a see-through backing taken over the brightest scene behind it and
/// over the darkest, whichever reads worse.
/// </summary>
public class ContrastTests
{
    const double Needed = 4.5;

    static IEnumerable<(string Name, T Value)> Styles<T>() =>
        typeof(UiStyles).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(T)).Select(f => (f.Name, (T)f.GetValue(null)!));

    static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    public static double Ratio(Color text, Color backing)
    {
        double a = Luminance(text), b = Luminance(backing);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    /// <summary>The worse of the backing over white and over black, the text itself over that.</summary>
    static double WorstRatio(Color text, Color backing) => Math.Min(
        Ratio(Over(text, Over(backing, Color.White)), Over(backing, Color.White)),
        Ratio(Over(text, Over(backing, Color.Black)), Over(backing, Color.Black)));

    public static TheoryData<string> Palettes() => new(Palette.All.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Palettes))]
    public void Every_text_style_reads_on_every_panel_style(string palette)
    {
        var p = Palette.All.Single(x => x.Name == palette);
        var failures = new List<string>();
        foreach (var (name, text) in Styles<TextStyle>())
        {
            var colour = p.Recolour(text.Color, Palette.Standard);
            if (text.Shadow.A > 0f)
            {
                // A label on the scene reads against its own shadow.
                double ratio = Ratio(colour, Over(text.Shadow, Color.White));
                if (ratio < Needed) failures.Add($"{name} on its shadow: {ratio:0.00}");
                continue;
            }
            foreach (var (panelName, panel) in Styles<PanelStyle>())
            {
                double ratio = WorstRatio(colour, p.Recolour(panel.Background, Palette.Standard));
                if (ratio < Needed) failures.Add($"{name} on {panelName}: {ratio:0.00}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Theory]
    [MemberData(nameof(Palettes))]
    public void Every_buttons_label_and_key_reads_on_it_idle_hovered_and_pressed(string palette)
    {
        var p = Palette.All.Single(x => x.Name == palette);
        foreach (var (name, button) in Styles<ButtonStyle>())
        {
            var label = p.Recolour(button.Label, Palette.Standard);
            foreach (var fill in new[] { button.Normal, button.Highlighted, button.Pressed })
            {
                Assert.True(Ratio(label, fill) >= Needed, $"{name}: {Ratio(label, fill):0.00} on {fill}");
                Assert.True(Ratio(label, Over(button.KeyCap.Background, fill)) >= Needed, $"{name}'s key cap on {fill}");
            }
        }
    }

    [Fact]
    public void The_ratio_is_the_standard_one()
    {
        Assert.Equal(21.0, Ratio(Color.White, Color.Black), 3);
        Assert.Equal(1.0, Ratio(Color.Gray, Color.Gray), 3);
        // Mid grey on white, as contrast checkers give it.
        Assert.Equal(3.95, Ratio(Color.FromBytes(128, 128, 128), Color.White), 2);
    }
}
