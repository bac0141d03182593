/*
 * Checks how anchors, pivots, insets and the canvas scale turn reference pixels into screen
 * rectangles. Layouts are written for a screen 720 high, and the scale is the screen height
 * divided by 720, so 1080 gives 1.5. Each test builds a fixture, places widgets and runs a frame
 * before it reads ScreenRect or hit-tests, as the layout is worked out from the tree and screen
 * size.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class CanvasLayoutTests
{
    // A 200×50 box 20 reference pixels in from the top right corner, and a bar stretched along the bottom
    // of a full-screen panel with 10 pixels of inset at the sides and 40 high.
    [Theory]
    [InlineData(1280f, 720f, 1060f, 20f, 200f, 50f, 10f, 680f, 1260f, 40f)]
    [InlineData(1920f, 1080f, 1590f, 30f, 300f, 75f, 15f, 1020f, 1890f, 60f)]
    [InlineData(2560f, 1080f, 2230f, 30f, 300f, 75f, 15f, 1020f, 2530f, 60f)]
    [InlineData(640f, 360f, 530f, 10f, 100f, 25f, 5f, 340f, 630f, 20f)]
    public void Reference_pixels_scale_by_the_screen_height(float screenW, float screenH,
        float boxX, float boxY, float boxW, float boxH, float barX, float barY, float barW, float barH)
    {
        var ui = new UiFixture(screenW, screenH);
        // At 2560×1080 the scale is 1.5, so the left edge is 2560 - 20×1.5 - 200×1.5 = 2230. The
        // extra width moves the box but does not enlarge it.
        var box = ui.Scene.Create("money", ui.Canvas.Object).AddComponent<RectTransform>()
            .Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(200, 50));
        var panel = ui.Scene.Create("panel", ui.Canvas.Object);
        panel.AddComponent<RectTransform>();
        var bar = ui.Scene.Create("bar", panel).AddComponent<RectTransform>();
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // Between anchors that span the parent, the width is an addition to the parent's: 1280 -
        // 20 = 1260. The pivot's 0.5 splits the missing 20 into 10 a side, and its 1 rests the bar
        // on the bottom edge, at 720 - 40 = 680.
        bar.Size = new Vector2(-20, 40);

        ui.Host.RunFrame(1.0 / 60.0);

        Assert.Equal(screenH / 720f, ui.Canvas.Scale);
        Assert.Equal(new Rect(boxX, boxY, boxW, boxH), box.ScreenRect);
        Assert.Equal(new Rect(barX, barY, barW, barH), bar.ScreenRect);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f, 40f)]
    public void Stretch_keeps_the_insets_whatever_the_pivot(float left, float top, float right, float bottom)
    {
        var ui = new UiFixture(1920f, 1080f);
        var parent = ui.Box("parent", ui.Canvas.Object, new Vector2(100, 100), new Vector2(400, 300));
        foreach (var pivot in new[] { Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(1f, 0.25f) })
        {
            var rect = ui.Scene.Create("child", parent).AddComponent<RectTransform>();
            rect.Pivot = pivot;
            // Stretch comes after the pivot is set and has to make up for it. Insets 10, 20, 30,
            // 40 give (165, 180, 540, 360) for each of the three pivots.
            rect.Stretch(left, top, right, bottom);
            ui.Host.RunFrame(1.0 / 60.0);
            Assert.Equal(new Rect((100 + left) * 1.5f, (100 + top) * 1.5f, (400 - left - right) * 1.5f, (300 - top - bottom) * 1.5f), rect.ScreenRect);
        }
    }

    [Fact]
    public void Hits_follow_the_scaled_layout()
    {
        var ui = new UiFixture(1920f, 1080f);
        var button = ui.AddButton("Buy", ui.Canvas.Object, new Vector2(100, 100), new Vector2(100, 40));
        ui.Host.RunFrame(1.0 / 60.0);

        // At scale 1.5 the button covers 150 to 300 across and 150 to 210 down, so the four points
        // lie 5 pixels inside or outside its edges.
        Assert.Null(ui.Host.Ui.HitTest(new Vector2(145, 145)));
        Assert.Same(button, ui.Host.Ui.HitTest(new Vector2(155, 155)));
        Assert.Same(button, ui.Host.Ui.HitTest(new Vector2(295, 205)));
        Assert.Null(ui.Host.Ui.HitTest(new Vector2(305, 205)));
    }

    [Fact]
    public void Widgets_without_a_layout_take_their_parents_rectangle()
    {
        var ui = new UiFixture(1920f, 1080f);
        var panel = ui.Box("panel", ui.Canvas.Object, new Vector2(100, 100), new Vector2(200, 100));
        // The label gets no RectTransform, so its rectangle is the panel's own, scaled by 1.5.
        var label = ui.Scene.Create("label", panel).AddComponent<Text>();
        ui.Host.RunFrame(1.0 / 60.0);
        Assert.Equal(new Rect(150, 150, 300, 150), label.ScreenRect);
        Assert.Equal(1.5f, label.Scale);
    }
}
