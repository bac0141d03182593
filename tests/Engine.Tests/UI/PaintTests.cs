/*
 * Checks what the UI draws, in which order, and that drawing settles into allocating nothing. Most
 * tests build widgets on a UiFixture and compare the list of calls its Paint records, by kind,
 * colour, size or place. The allocation test uses NullPainter instead, because a recording painter
 * would allocate by itself.
 */
using System.Numerics;
using Roadworthy.Tests;

namespace Roadworthy.Engine.Tests.UI;

public class PaintTests
{
    /// <summary>
    /// The overlay is created and filled first but has sort order 2, so its red comes last. Within
    /// the HUD the panel comes before its children. An inactive object and a disabled component
    /// each draw nothing, so yellow and gray are missing; white is the text's own default.
    /// </summary>
    [Fact]
    public void Live_widgets_are_drawn_in_tree_order_and_canvases_by_sort_order()
    {
        var ui = new UiFixture();
        var overlay = ui.AddCanvas("Overlay", 2);
        overlay.Object.AddComponent<Panel>().Color = Color.Red;
        var hud = ui.Canvas.Object;
        hud.AddComponent<Panel>().Color = Color.Black;
        var bar = ui.Box("bar", hud, new Vector2(0, 0), new Vector2(100, 10)).AddComponent<Image>();
        bar.Color = Color.Green;
        var hidden = ui.Scene.Create("hidden", hud);
        hidden.AddComponent<Image>().Color = Color.Yellow;
        hidden.SetActive(false);
        var disabled = ui.Scene.Create("disabled", hud).AddComponent<Image>();
        disabled.Color = Color.Gray;
        disabled.Enabled = false;
        ui.Scene.Create("label", hud).AddComponent<Text>().Value = "hello";

        var calls = ui.Paint().Calls;

        Assert.Equal(new[] { "Fill", "Fill", "Text", "Fill" }, calls.Select(c => c.Op));
        Assert.Equal(new[] { Color.Black, Color.Green, Color.White, Color.Red }, calls.Select(c => c.Color));
    }

    /// <summary>
    /// At this screen size the canvas scale is 1.5, so a thickness of 2 is drawn as 3.
    /// </summary>
    [Fact]
    public void A_panel_outline_scales_with_the_canvas()
    {
        var ui = new UiFixture(1920f, 1080f);
        var panel = ui.Canvas.Object.AddComponent<Panel>();
        panel.OutlineThickness = 2f;
        var outline = ui.Paint().Calls.Single(c => c.Op == "Outline");
        Assert.Equal(3f, outline.Size);
        Assert.Equal(new Rect(0, 0, 1920, 1080), outline.Rect);
    }

    /// <summary>
    /// The shadow has to be drawn first or it would cover the text. Its offset of 3 pixels each way
    /// is 2 canvas units at the scale of 1.5.
    /// </summary>
    [Fact]
    public void A_shadowed_text_draws_its_shadow_first_down_and_to_the_right_scaled_with_the_canvas()
    {
        var ui = new UiFixture(1920f, 1080f);
        var text = ui.Scene.Create("label", ui.Canvas.Object).AddComponent<Text>();
        text.Value = "hello";
        text.ShadowColor = Color.Black;

        var texts = ui.Paint().Texts.ToList();

        Assert.Equal(new[] { Color.Black, Color.White }, texts.Select(t => t.Color));
        Assert.Equal(texts[1].Position + new Vector2(3f, 3f), texts[0].Position);
        Assert.All(texts, t => Assert.Equal("hello", t.Text));
    }

    /// <summary>
    /// The states build on each other, with a frame after every change so that the button takes it
    /// in. The pointer is still over the button and the mouse still held when it is disabled, so
    /// the last check shows that disabled wins over pressed.
    /// </summary>
    [Fact]
    public void A_button_shows_hover_press_and_disabled_colours()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Buy", ui.Canvas.Object, new Vector2(100, 100), new Vector2(200, 60));
        // Paints anew at each call; the first thing drawn is the button's background, as nothing
        // else lies on the canvas.
        Color Background() => ui.Paint().Calls.First().Color;
        void Frame() => ui.Host.RunFrame(1.0 / 60.0);

        Frame();
        Assert.Equal(button.NormalColor, Background());
        ui.Input.MoveMouseTo(new Vector2(150, 120));
        Frame();
        Assert.Equal(button.HighlightedColor, Background());
        ui.Input.Hold(MouseButton.Left);
        Frame();
        Assert.Equal(button.PressedColor, Background());
        button.Interactable = false;
        Frame();
        Assert.Equal(button.DisabledColor, Background());
    }

    /// <summary>Draws nothing and keeps nothing, so that only the toolkit's own allocations are counted.</summary>
    sealed class NullPainter : IUiPainter
    {
        public Vector2 ScreenSize => new(1920f, 1080f);
        public void FillRect(Rect rect, Color color) { }
        public void DrawRectOutline(Rect rect, float thickness, Color color) { }
        public void FillRadial(Vector2 center, float radius, float fraction, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
        public void DrawText(string text, Vector2 position, float size, Color color, bool bold) { }
        /// <summary>
        /// A fixed width of half the size per character keeps layout predictable: 10 characters at
        /// size 20 measure 100 by 20.
        /// </summary>
        public Vector2 MeasureText(ReadOnlySpan<char> text, float size, bool bold) => new(text.Length * size / 2f, size);
    }

    [Fact]
    public void Once_laid_out_a_hud_passes_and_paints_without_allocating()
    {
        var ui = new UiFixture();
        var hud = ui.Canvas.Object;
        var panel = ui.Box("panel", hud, new Vector2(20, 20), new Vector2(400, 300));
        panel.AddComponent<Panel>().OutlineThickness = 1f;
        var label = ui.Scene.Create("label", panel).AddComponent<Text>();
        // The markup makes the label go through the handling of bold and coloured runs as well as
        // plain text.
        label.Value = "Fuel <b>low</b>, <color=#FF0000>refill</color> at the next station please";
        var buy = ui.AddButton("Buy", panel, new Vector2(10, 200), new Vector2(120, 40));
        buy.Key = Key.B;
        var slider = ui.Box("fuel", panel, new Vector2(10, 260), new Vector2(300, 20)).AddComponent<Slider>();
        var dial = ui.Box("dial", hud, new Vector2(600, 20), new Vector2(80, 80)).AddComponent<Image>();
        dial.FillMethod = FillMethod.Radial;
        var painter = new NullPainter();
        // This lies on the Buy button, which spans 30 to 150 by 220 to 260 on the canvas, so the
        // measured frames include a hovered button.
        ui.Input.MoveMouseTo(new Vector2(50, 240));
        // Lets first-time work, such as laying out the text, happen before anything is counted.
        for (int i = 0; i < 3; i++) { ui.Host.RunFrame(1.0 / 60.0); ui.Host.Ui.Paint(painter); }

        int step = 0;
        // Both fills change on every run, so the frames measured are not idle ones: the third run,
        // for example, sets slider and dial to 0.2. The step goes up only after both have read it.
        Allocations.AssertNoneIn(10, () =>
        {
            slider.Value = step / 10f;
            dial.FillAmount = step++ / 10f;
            ui.Host.RunFrame(1.0 / 60.0);
            ui.Host.Ui.Paint(painter);
        }, "frames");
    }
}
