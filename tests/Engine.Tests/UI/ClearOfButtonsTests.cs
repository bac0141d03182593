/*
 * Puts buttons on canvases, runs a frame, and asks where a box may go. ClearOfButtons gets the
 * wanted place, a gap of 8 and, where it matters, a direction or the order at which the box is
 * drawn. Only the height changes in the answers; the left edge and the size stay as wanted.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

/// <summary>Where a box drawn over the canvases (a banner, an advert's strip, the frame-time readout) goes so that it covers no button.</summary>
public class ClearOfButtonsTests
{
    static readonly Rect Wanted = new(1000, 80, 200, 100);

    /// <summary>
    /// The wanted box spans 80 to 180 in height. A button from 120 to 180 sends it to 180 + 8 =
    /// 188; upwards, one starting at 150 gives 150 - 8 - 100 = 42. A shared edge at 80 is no
    /// overlap, and the gap is not asked for there.
    /// </summary>
    public static TheoryData<string, Rect[], bool, float> Layouts => new()
    {
        { "no button", [], false, 80 },
        { "a button beside it", [new(700, 80, 200, 100)], false, 80 },
        { "a button just touching its top", [new(1000, 20, 200, 60)], false, 80 },
        { "a button under it", [new(1100, 120, 150, 60)], false, 188 },
        // Moved below the first, it lands on the second, and goes below that too.
        { "two buttons one under the other", [new(1000, 100, 100, 40), new(1150, 200, 100, 40)], false, 248 },
        { "upwards, a button under it", [new(1000, 150, 200, 60)], true, 42 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_box_moves_straight_past_every_button_it_would_cover(string what, Rect[] buttons, bool upwards, float y)
    {
        var ui = new UiFixture();
        foreach (var b in buttons) ui.AddButton("b", ui.Canvas.Object, new Vector2(b.X, b.Y), new Vector2(b.Width, b.Height));
        ui.Host.RunFrame(1.0 / 60.0);

        var place = ui.Host.Ui.ClearOfButtons(Wanted, 8f, upwards);

        Assert.True(new Rect(Wanted.X, y, Wanted.Width, Wanted.Height) == place, $"{what}: {place}");
    }

    [Fact]
    public void Only_the_buttons_the_box_is_drawn_over_count_not_its_own_nor_those_over_it_nor_hidden_ones()
    {
        var ui = new UiFixture();
        ui.AddButton("banner face", ui.AddCanvas("Ads", 1000).Object, new Vector2(1000, 80), new Vector2(200, 100));
        ui.AddButton("settings' back", ui.AddCanvas("Settings", 500).Object, new Vector2(1000, 80), new Vector2(200, 100));
        ui.AddButton("hidden", ui.Canvas.Object, new Vector2(1000, 80), new Vector2(200, 100)).Object.SetActive(false);
        ui.Host.RunFrame(1.0 / 60.0);

        // At 450 both visible buttons, on 500 and 1000, lie over the box, so it stays.
        Assert.Equal(Wanted, ui.Host.Ui.ClearOfButtons(Wanted, 8f, drawnAt: 450));
        // At 1000 the settings' button on 500 is under the box and pushes it to 80 + 100 + 8 =
        // 188.
        Assert.Equal(188f, ui.Host.Ui.ClearOfButtons(Wanted, 8f, drawnAt: 1000).Y);
        Assert.Equal(188f, ui.Host.Ui.ClearOfButtons(Wanted, 8f).Y);
    }

    [Fact]
    public void The_frame_time_readout_sits_under_the_top_right_buttons_and_below_one_in_its_place()
    {
        var ui = new UiFixture();
        ui.AddButton("pause", ui.Canvas.Object, new Vector2(990, 16), new Vector2(130, 56));
        ui.Host.RunFrame(1.0 / 60.0);
        // The pause button ends at 16 + 56 = 72, above the readout's top of 84. The advert button
        // added next spans 132 to 188 and cuts into it, so the readout moves to 188 + 8 = 196.
        Assert.Equal(new Rect(1064, 84, 200, 94), ReadoutPlace.On(ui.Host.Ui));

        ui.AddButton("watch an advert", ui.Canvas.Object, new Vector2(956, 132), new Vector2(300, 56));
        ui.Host.RunFrame(1.0 / 60.0);
        Assert.Equal(new Rect(1064, 196, 200, 94), ReadoutPlace.On(ui.Host.Ui));
    }
}
