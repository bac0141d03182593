/*
 * Checks the sizes and places the UI arrives at when the player's text scale, a canvas's layout
 * scale or a group's alpha changes. A test builds a small scene on a 1280×720 screen through
 * Label, CornerPanel or the fixture itself, sets the scale, paints once, and then reads the
 * recorded calls or the components' rectangles. The paint comes before the reading, because layout
 * and text measures belong to a painted frame. Expected numbers follow from the recording
 * painter's font, in which twenty characters at size 20 are 200 wide.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

/// <summary>
/// The player's text size: a label or a button draws larger where its box has room and as large as fits where it has
/// not; a canvas laid out larger; a group drawn part see-through; a box kept clear of everything under it.
/// </summary>
public class TextScaleTests
{
    // The recording painter's font: each character is half the size wide; a line is 1.15 sizes high.
    static (UiFixture Ui, Text Text) Label(Vector2 box, string value, bool wrap = true)
    {
        var ui = new UiFixture();
        var text = ui.Box("label", ui.Canvas.Object, new Vector2(100, 50), box).AddComponent<Text>();
        text.Size = 20f;
        text.Wrap = wrap;
        text.Value = value;
        return (ui, text);
    }

    /// <summary>
    /// Even at double size the four letters take about 80 by 46 of the 600 by 200 box, so the scale
    /// alone decides the size. A whole number as the last argument of Assert.Equal means decimal
    /// places; a float there, as in 0.5f further down, is a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(1.5f, 30f)]
    [InlineData(2f, 40f)]
    public void A_label_with_room_draws_at_the_players_text_size(float scale, float drawn)
    {
        var (ui, text) = Label(new Vector2(600, 200), "room");
        ui.Host.Ui.TextScale = scale;
        Assert.All(ui.Paint().Texts, t => Assert.Equal(drawn, t.Size, 3));
        Assert.Equal(drawn, text.DrawnSize, 3);
    }

    [Fact]
    public void A_label_without_the_room_draws_as_large_as_fits_and_stays_in_its_box()
    {
        // Twenty characters at 20 are 200 wide; the box is 300 wide and one line high at 20.
        var (ui, text) = Label(new Vector2(300, 24), "aaaaaaaaaaaaaaaaaaaa", wrap: false);
        ui.Host.Ui.TextScale = 2f;
        ui.Paint();
        // The scale asks for 40, which would be 400 wide. The width allows 300 / (20 × 0.5) = 30,
        // and the height, at 1.15 sizes a line, only about 24 / 1.15 = 20.9. The lower bound shows
        // that the text did grow past its own 20.
        Assert.InRange(text.DrawnSize, 20.5f, 30f);
        var drawn = text.DrawnRect;
        Assert.True(drawn.Right <= text.ScreenRect.Right + 0.5f && drawn.Bottom <= text.ScreenRect.Bottom + 0.5f, $"{drawn} in {text.ScreenRect}");
    }

    [Fact]
    public void A_text_too_long_even_at_its_own_size_is_drawn_smaller_but_not_below_three_quarters()
    {
        var (ui, text) = Label(new Vector2(170, 24), "aaaaaaaaaaaaaaaaaaaa", wrap: false);
        ui.Paint();
        // At 20 the text is 200 wide in a box of 170, so the size that fits is 170 / 10 = 17,
        // which is still above the floor of 15.
        Assert.Equal(17f, text.DrawnSize, 0.5f);

        var (tiny, far) = Label(new Vector2(20, 24), "aaaaaaaaaaaaaaaaaaaa", wrap: false);
        tiny.Paint();
        // Fitting 20 across would take a size of 2, so the floor of three quarters decides: 20 ×
        // 0.75 = 15, and the text runs out of its box.
        Assert.Equal(15f, far.DrawnSize, 0.01f);
    }

    [Fact]
    public void A_text_size_below_the_games_own_or_beyond_double_is_kept_within_them()
    {
        var ui = new UiFixture();
        ui.Host.Ui.TextScale = 0.5f;
        Assert.Equal(1f, ui.Host.Ui.TextScale);
        ui.Host.Ui.TextScale = 3f;
        Assert.Equal(2f, ui.Host.Ui.TextScale);
        // Comparisons with NaN are false, so a plain clamp would hand it on; the setter has to
        // turn it into 1 by a case of its own.
        ui.Host.Ui.TextScale = float.NaN;
        Assert.Equal(1f, ui.Host.Ui.TextScale);
    }

    [Fact]
    public void A_canvas_that_does_not_follow_the_text_size_draws_its_own()
    {
        var (ui, _) = Label(new Vector2(600, 200), "room");
        ui.Canvas.FollowsTextScale = false;
        ui.Host.Ui.TextScale = 2f;
        Assert.All(ui.Paint().Texts, t => Assert.Equal(20f, t.Size, 3));
    }

    [Fact]
    public void A_buttons_label_grows_while_it_and_its_key_fit_across_the_button()
    {
        var ui = new UiFixture();
        var wide = ui.AddButton("OK", ui.Canvas.Object, new Vector2(0, 0), new Vector2(400, 100));
        wide.LabelSize = 20f;
        var narrow = ui.AddButton("A long label", ui.Canvas.Object, new Vector2(0, 200), new Vector2(130, 100));
        narrow.LabelSize = 20f;
        ui.Host.Ui.TextScale = 2f;
        // Texts is a query over the recorded calls, so the list holds its result for the two
        // lookups. They find each button's text by its label, which AddButton sets to the button's
        // name.
        var texts = ui.Paint().Texts.ToList();
        Assert.Equal(40f, texts.Single(t => t.Text == "OK").Size, 3);
        float shrunk = texts.Single(t => t.Text == "A long label").Size;
        // Twelve characters at 20 are 120 wide, and 130 across allows at most 130 / 6 = 21.7, far
        // short of the 40 asked for. "OK" needs only 40 of its 400 and gets the full size.
        Assert.InRange(shrunk, 20f, 22f);
        Assert.True(narrow.LabelRect.Width <= 130f);
    }

    [Fact]
    public void A_canvas_laid_out_larger_grows_its_boxes_from_their_anchors()
    {
        var ui = new UiFixture();
        var box = ui.Box("corner", ui.Canvas.Object, new Vector2(20, 20), new Vector2(100, 50));
        var panel = box.AddComponent<Panel>();
        ui.Canvas.LayoutScale = 1.5f;
        ui.Paint();
        // The offset from the anchor grows along with the size: 20 × 1.5 = 30, 100 × 1.5 = 150, 50
        // × 1.5 = 75.
        Assert.Equal(new Rect(30, 30, 150, 75), panel.ScreenRect);
        ui.Canvas.LayoutScale = 9f;
        Assert.Equal(2f, ui.Canvas.LayoutScale);
    }

    // A panel tied to a corner of the window, with a label filling it less a margin.
    static (UiFixture Ui, SceneObject Panel, Text Label) CornerPanel(Vector2 anchor, Vector2 position, Vector2 size)
    {
        var ui = new UiFixture();
        var panel = ui.Scene.Create("panel", ui.Canvas.Object);
        // The anchor names the same point on the window and on the panel, and the position is the
        // offset between the two. With an anchor of (1, 1) and -16, the panel's right edge is at
        // 1280 - 16 = 1264 and its left edge at 1064.
        panel.AddComponent<RectTransform>().Place(anchor, position, size);
        panel.AddComponent<Panel>();
        panel.AddComponent<GrowsWithText>();
        var label = ui.Scene.Create("label", panel);
        label.AddComponent<RectTransform>().Stretch(5, 5, 5, 5);
        var text = label.AddComponent<Text>();
        text.Size = 20f;
        text.Value = "Fuel";
        return (ui, panel, text);
    }

    [Fact]
    public void A_panel_that_grows_with_the_text_grows_from_its_corner_and_its_label_reaches_the_players_size()
    {
        // Bottom right, 16 in: 200×40 at 1, 400×80 at 2, 32 in.
        var (ui, panel, text) = CornerPanel(Vector2.One, new Vector2(-16, -16), new Vector2(200, 40));
        ui.Paint();
        Assert.Equal(new Rect(1064, 664, 200, 40), panel.GetComponent<Panel>()!.ScreenRect);
        Assert.Equal(20f, text.DrawnSize, 3);

        ui.Host.Ui.TextScale = 2f;
        ui.Paint();
        // The margin doubles with the panel: 1280 - 32 - 400 = 848 and 720 - 32 - 80 = 608.
        Assert.Equal(new Rect(848, 608, 400, 80), panel.GetComponent<Panel>()!.ScreenRect);
        Assert.Equal(40f, text.DrawnSize, 3);
        Assert.Equal(2f, panel.GetComponent<GrowsWithText>()!.Growth, 3);
    }

    [Fact]
    public void A_panel_grows_only_as_far_as_it_stays_in_the_window_and_its_label_fits_the_rest_into_its_box()
    {
        // From the middle: 800 wide can grow to 1280 (1.6), not to 1600.
        var (ui, panel, text) = CornerPanel(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 100));
        ui.Host.Ui.TextScale = 2f;
        ui.Paint();
        Assert.Equal(1.6f, panel.GetComponent<GrowsWithText>()!.Growth, 3);
        var rect = panel.GetComponent<Panel>()!.ScreenRect;
        // Growth is the same both ways, so the width's limit of 1280 / 800 also holds the height
        // to 160, centred at (720 - 160) / 2 = 280.
        Assert.Equal(new Rect(0, 280, 1280, 160), rect);
        // The label's remaining quarter of the text size has room in its grown box.
        Assert.Equal(40f, text.DrawnSize, 3);
    }

    [Fact]
    public void A_growing_panel_stops_short_of_a_box_it_was_clear_of_and_a_panel_opened_over_it_may_cover_it()
    {
        var (ui, panel, _) = CornerPanel(Vector2.Zero, new Vector2(16, 16), new Vector2(200, 40));
        var beside = ui.Box("beside", ui.Canvas.Object, new Vector2(300, 16), new Vector2(200, 40)).AddComponent<Text>();
        beside.Value = "Beside";
        var opened = ui.Scene.Create("opened", ui.Canvas.Object);
        // At 1 this box spans 340 to 940 across and 210 to 510 down, clear of both others. At 2 it
        // is 1200×600 from (40, 60), which fits the window but overlaps the corner panel, whose
        // bottom is by then at 56 × 1.3 or lower.
        opened.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
        opened.AddComponent<Panel>().NeedsPointer = true;
        opened.AddComponent<GrowsWithText>();
        ui.Host.Ui.TextScale = 2f;
        ui.Paint();

        // 216 across at 1 reaches the label at 300 a little past 1.35.
        float growth = panel.GetComponent<GrowsWithText>()!.Growth;
        // Margin and width grow together, so the right edge is at 216 × growth and meets 300 at
        // about 1.389. The lower bound allows for stopping somewhat short of that.
        Assert.InRange(growth, 1.3f, 1.39f);
        Assert.True(panel.GetComponent<Panel>()!.ScreenRect.Right <= beside.ScreenRect.X + 1f);
        // The opened panel grows to the window's height over the corner panel and the label: both were apart from it at 1.
        Assert.Equal(2f, opened.GetComponent<GrowsWithText>()!.Growth, 3);
    }

    [Fact]
    public void A_panel_on_a_canvas_that_keeps_its_own_text_size_does_not_grow()
    {
        var (ui, panel, text) = CornerPanel(Vector2.Zero, new Vector2(16, 16), new Vector2(200, 40));
        ui.Canvas.FollowsTextScale = false;
        ui.Host.Ui.TextScale = 2f;
        ui.Paint();
        Assert.Equal(new Rect(16, 16, 200, 40), panel.GetComponent<Panel>()!.ScreenRect);
        Assert.Equal(20f, text.DrawnSize, 3);
    }

    [Fact]
    public void A_group_draws_everything_under_it_part_see_through_over_each_colours_own_alpha()
    {
        var ui = new UiFixture();
        var group = ui.Box("group", ui.Canvas.Object, Vector2.Zero, new Vector2(200, 200));
        group.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = ui.Box("inner", group, Vector2.Zero, new Vector2(100, 100));
        inner.AddComponent<UiGroup>().Alpha = 0.5f;
        inner.AddComponent<Image>().Color = new Color(1f, 0f, 0f, 0.8f);
        var outside = ui.Box("outside", ui.Canvas.Object, new Vector2(300, 0), new Vector2(100, 100));
        outside.AddComponent<Image>().Color = Color.Red;

        var fills = ui.Paint().Calls.Where(c => c.Op == "Fill").ToList();
        // Nested groups multiply: 0.8 × 0.5 × 0.5 = 0.2. The groups themselves fill nothing, so
        // the first fill is the inner image and the second the one outside, which keeps its alpha
        // of 1.
        Assert.Equal(0.2f, fills[0].Color.A, 4);
        Assert.Equal(1f, fills[1].Color.A, 4);
    }

    [Fact]
    public void A_box_kept_clear_of_everything_goes_up_past_texts_and_panels_but_not_past_a_full_screen_backdrop()
    {
        // The boxes are stacked up the same column: the panel's top at 600, the label from 500 to
        // 560, a text without letters from 400 to 460. The backdrop covers the whole screen, so
        // counting it as an obstacle would leave no clear place at all.
        var ui = new UiFixture();
        ui.Box("backdrop", ui.Canvas.Object, Vector2.Zero, new Vector2(1280, 720)).AddComponent<Panel>();
        ui.Box("panel", ui.Canvas.Object, new Vector2(500, 600), new Vector2(300, 100)).AddComponent<Panel>();
        var label = ui.Box("label", ui.Canvas.Object, new Vector2(500, 500), new Vector2(300, 60)).AddComponent<Text>();
        label.Value = "words words words words";
        ui.Box("empty", ui.Canvas.Object, new Vector2(500, 400), new Vector2(300, 60)).AddComponent<Text>();
        ui.Paint();
        var top = ui.AddCanvas("Top", 10);

        // The box starts inside the panel and moves up until its bottom is the gap of 6 above the
        // panel's top: 600 - 6 = 594, which puts its own top at 554.
        var clear = ui.Host.Ui.ClearOfEverything(new Rect(550, 650, 200, 40), 6f, upwards: true, drawnAt: top.SortOrder);
        // Above the panel, and below the text's letters, though within its box: what counts is where the letters are.
        Assert.Equal(594f, clear.Bottom, 0.01f);
        Assert.True(clear.Y >= label.DrawnRect.Bottom && clear.Y < label.ScreenRect.Bottom, $"{clear} against {label.DrawnRect}");

        // At 80 high the place above the panel would start at 514, among the label's letters, so
        // the box goes on past them. There it reaches into the box of the text without letters,
        // which does not push it further.
        var higher = ui.Host.Ui.ClearOfEverything(new Rect(550, 650, 200, 80), 6f, upwards: true, drawnAt: top.SortOrder);
        Assert.Equal(label.DrawnRect.Y - 6f, higher.Bottom, 0.01f);
        // The scene has no buttons, so this narrower question returns the rectangle unmoved
        // although it lies on the panel.
        Assert.Equal(new Rect(550, 650, 200, 40), ui.Host.Ui.ClearOfButtons(new Rect(550, 650, 200, 40), 6f, upwards: true));
    }
}
