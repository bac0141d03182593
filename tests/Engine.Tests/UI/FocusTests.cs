using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

/// <summary>The focus the keys and the pad move between the buttons of the panel on top, or of a menu's canvas.</summary>
public class FocusTests
{
    // A dialog of two rows: a slider over two buttons side by side; a button under the dialog that must stay out of reach.
    static (UiFixture Ui, Slider Slider, Button Left, Button Right, Button Under, ClickCounter Clicks) Dialog()
    {
        var ui = new UiFixture();
        var clicks = ui.Scene.Create("clicks").AddComponent<ClickCounter>();
        var under = ui.AddButton("Under", ui.Canvas.Object, new(0, 0), new(100, 40));
        var dialog = ui.Box("Dialog", ui.Canvas.Object, new(300, 100), new(600, 400));
        dialog.AddComponent<Panel>().NeedsPointer = true;
        var slider = ui.Box("Slider", dialog, new(100, 50), new(300, 20)).AddComponent<Slider>();
        slider.Value = 0.5f;
        var left = ui.AddButton("Left", dialog, new(50, 200), new(200, 50));
        var right = ui.AddButton("Right", dialog, new(350, 200), new(200, 50));
        foreach (var b in new[] { under, left, right }) b.Bind(clicks, nameof(ClickCounter.Hit), b.Label);
        ui.RunFrame();
        return (ui, slider, left, right, under, clicks);
    }

    [Fact]
    public void The_first_arrow_shows_the_focus_the_next_move_it_the_nearest_way_and_enter_clicks_it()
    {
        var (ui, slider, left, right, _, clicks) = Dialog();
        Assert.Same(slider, ui.Host.Ui.Focused);
        // Enter while the focus is not shown is no click of it.
        ui.Press(Key.Enter);
        Assert.Empty(clicks.Clicked);

        ui.Press(Key.Down);
        Assert.True(ui.Host.Ui.FocusShown);
        Assert.Same(slider, ui.Host.Ui.Focused);
        ui.Press(Key.Down);
        Assert.Same(left, ui.Host.Ui.Focused);
        ui.Press(Key.Right);
        Assert.Same(right, ui.Host.Ui.Focused);
        ui.Press(Key.Enter);
        Assert.Equal(["Right"], clicks.Clicked);
        Assert.Contains(ui.Paint().Calls, c => c.Op == "Outline" && c.Rect.Contains(right.ScreenRect.Center));

        // Moving the pointer hides the focus again.
        ui.Input.MoveMouse(new Vector2(5, 5));
        ui.RunFrame();
        Assert.False(ui.Host.Ui.FocusShown);
    }

    [Fact]
    public void A_focused_slider_takes_the_sideways_arrows_until_its_end_and_the_pad_does_the_same_with_its_cross_and_A()
    {
        var (ui, slider, left, right, under, clicks) = Dialog();
        // Nothing lies above the slider: the focus stays, and the pad in use shows it at once.
        ui.Press(PadButton.DPadUp);
        Assert.True(ui.Host.Ui.FocusShown);
        Assert.Same(slider, ui.Host.Ui.Focused);
        ui.Press(PadButton.DPadRight);
        Assert.Equal(0.55f, slider.Value, 3);
        // At its end the slider hands the arrow on: the focus goes to what lies that way.
        slider.Value = 1f;
        ui.Press(PadButton.DPadRight);
        Assert.Equal(1f, slider.Value);
        Assert.Same(right, ui.Host.Ui.Focused);
        ui.Press(PadButton.DPadLeft);
        ui.Press(PadButton.A);
        Assert.Equal(["Left"], clicks.Clicked);
        Assert.DoesNotContain(under, new[] { ui.Host.Ui.Focused });
    }

    [Fact]
    public void The_pads_B_closes_as_Esc_does_but_not_on_a_panel_that_asks_for_a_button()
    {
        var ui = new UiFixture();
        var clicks = ui.Scene.Create("clicks").AddComponent<ClickCounter>();
        var dialog = ui.Box("Dialog", ui.Canvas.Object, new(300, 100), new(600, 400));
        var panel = dialog.AddComponent<Panel>();
        panel.Modal = true;
        var close = ui.AddButton("Close", dialog, new(50, 200), new(200, 50));
        close.Cancels = true;
        close.Bind(clicks, nameof(ClickCounter.Hit), "Close");
        ui.RunFrame();

        panel.AsksForButton = true;
        ui.Press(PadButton.B);
        ui.Press(PadButton.A);
        ui.Press(Key.Enter);
        Assert.Empty(clicks.Clicked);

        panel.AsksForButton = false;
        ui.Press(PadButton.B);
        Assert.Equal(["Close"], clicks.Clicked);
    }

    [Fact]
    public void A_menus_canvas_has_a_focus_a_hud_has_none_and_an_arrow_a_button_carries_stays_that_buttons()
    {
        var ui = new UiFixture();
        var clicks = ui.Scene.Create("clicks").AddComponent<ClickCounter>();
        var browse = ui.AddButton("Browse", ui.Canvas.Object, new(1000, 300), new(80, 80));
        browse.Key = Key.Right;
        browse.Bind(clicks, nameof(ClickCounter.Hit), "Browse");
        var play = ui.AddButton("Play", ui.Canvas.Object, new(500, 600), new(200, 60));
        play.Key = Key.Enter;
        ui.RunFrame();
        Assert.Null(ui.Host.Ui.Focused);

        ui.Canvas.Navigable = true;
        ui.RunFrame();
        Assert.Same(play, ui.Host.Ui.Focused);
        ui.Press(Key.Up);
        ui.Press(Key.Right);
        Assert.Equal(["Browse"], clicks.Clicked);
        Assert.Same(play, ui.Host.Ui.Focused);
    }
}
