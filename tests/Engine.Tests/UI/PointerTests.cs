/*
 * Checks which button a click reaches and when the pointer is free to click at all. CountingButton
 * binds a button to report its own name to the shared ClickCounter, so the Clicked list gives both
 * the buttons hit and their order. Positions are chosen by overlap, and the tests on capturing
 * watch the input's PointerCaptured from frame to frame.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class PointerTests
{
    static (UiFixture Ui, ClickCounter ClickCounter) Fixture()
    {
        var ui = new UiFixture();
        return (ui, ui.Scene.Create("counter").AddComponent<ClickCounter>());
    }

    /// <summary>
    /// The name doubles as the argument passed to Hit, so it has to be unique within a test for the
    /// list to tell buttons apart.
    /// </summary>
    static Button CountingButton(UiFixture ui, ClickCounter counter, string name, SceneObject parent, Vector2 topLeft, Vector2 size) =>
        ui.AddButton(name, parent, topLeft, size).Bind(counter, nameof(ClickCounter.Hit), name);

    /// <summary>
    /// The buttons share the area from 150 to 300 by 120 to 200. The first click falls inside it
    /// and goes to the later sibling; the second, at (120, 110), touches only the earlier one.
    /// </summary>
    [Fact]
    public void Of_two_overlapping_siblings_the_later_one_gets_the_click()
    {
        var (ui, counter) = Fixture();
        CountingButton(ui, counter, "under", ui.Canvas.Object, new Vector2(100, 100), new Vector2(200, 100));
        CountingButton(ui, counter, "over", ui.Canvas.Object, new Vector2(150, 120), new Vector2(200, 100));

        ui.ClickAt(new Vector2(200, 150));
        ui.ClickAt(new Vector2(120, 110));

        Assert.Equal(new[] { "over", "under" }, counter.Clicked);
    }

    /// <summary>
    /// The same spot is clicked twice with only the sort order changed between, from 5 over 1 to 9
    /// over 5, so a change of order at run time has to take effect by the next click.
    /// </summary>
    [Fact]
    public void A_canvas_of_higher_sort_order_is_on_top_whatever_the_creation_order()
    {
        var (ui, counter) = Fixture();
        ui.Canvas.SortOrder = 5;
        var later = ui.AddCanvas("Later", 1);
        CountingButton(ui, counter, "high", ui.Canvas.Object, new Vector2(100, 100), new Vector2(200, 100));
        CountingButton(ui, counter, "low", later.Object, new Vector2(100, 100), new Vector2(200, 100));

        ui.ClickAt(new Vector2(150, 150));
        later.SortOrder = 9;
        ui.ClickAt(new Vector2(150, 150));

        Assert.Equal(new[] { "high", "low" }, counter.Clicked);
    }

    /// <summary>
    /// Three clicks give two entries. The first falls on the panel where it covers the HUD button
    /// and reaches nothing, the second hits the panel's child, and the third goes through once the
    /// panel is hidden.
    /// </summary>
    [Fact]
    public void A_panel_blocks_buttons_under_it_but_not_its_own_buttons()
    {
        var (ui, counter) = Fixture();
        CountingButton(ui, counter, "hud", ui.Canvas.Object, new Vector2(100, 100), new Vector2(200, 100));
        var pause = ui.AddCanvas("Pause", 1);
        var panel = ui.Box("PausePanel", pause.Object, new Vector2(0, 0), new Vector2(640, 720));
        panel.AddComponent<Panel>();
        CountingButton(ui, counter, "resume", panel, new Vector2(100, 300), new Vector2(200, 60));

        ui.ClickAt(new Vector2(150, 150));
        ui.ClickAt(new Vector2(150, 320));
        panel.SetActive(false);
        ui.ClickAt(new Vector2(150, 150));

        Assert.Equal(new[] { "resume", "hud" }, counter.Clicked);
    }

    /// <summary>
    /// The button is pressed over a, dragged to b and released there, which clicks neither. The
    /// press is forgotten on release, so PressedButton ends as null.
    /// </summary>
    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        var (ui, counter) = Fixture();
        CountingButton(ui, counter, "a", ui.Canvas.Object, new Vector2(100, 100), new Vector2(100, 50));
        CountingButton(ui, counter, "b", ui.Canvas.Object, new Vector2(300, 100), new Vector2(100, 50));

        ui.Input.MoveMouseTo(new Vector2(150, 120));
        ui.Input.Hold(MouseButton.Left);
        ui.Host.RunFrames(2);
        Assert.Same(ui.Host.Ui.PressedButton, ui.Host.Ui.HoveredButton);
        ui.Input.MoveMouseTo(new Vector2(350, 120));
        ui.Host.RunFrame(1.0 / 60.0);
        ui.Input.Release(MouseButton.Left);
        ui.Host.RunFrame(1.0 / 60.0);

        Assert.Empty(counter.Clicked);
        Assert.Null(ui.Host.Ui.PressedButton);
    }

    [Fact]
    public void While_the_pointer_is_captured_for_looking_it_clicks_nothing()
    {
        var (ui, counter) = Fixture();
        CountingButton(ui, counter, "a", ui.Canvas.Object, new Vector2(100, 100), new Vector2(100, 50));
        ui.Host.Input.PointerCaptured = true;
        ui.ClickAt(new Vector2(150, 120));
        Assert.Empty(counter.Clicked);
    }

    /// <summary>
    /// The game asks for the capture once, at the start. The visible panel only suspends it, and
    /// hiding the panel brings it back without the game setting it again. While hidden, a panel
    /// that needs the pointer has no effect.
    /// </summary>
    [Fact]
    public void A_live_panel_that_needs_the_pointer_frees_it_until_it_is_hidden()
    {
        var (ui, _) = Fixture();
        var shop = ui.Box("ShopPanel", ui.Canvas.Object, new Vector2(0, 0), new Vector2(400, 400));
        shop.AddComponent<Panel>().NeedsPointer = true;
        shop.SetActive(false);
        var input = ui.Host.Input;
        input.PointerCaptured = true;

        ui.Host.RunFrame(1.0 / 60.0);
        Assert.True(input.PointerCaptured);
        shop.SetActive(true);
        ui.Host.RunFrame(1.0 / 60.0);
        Assert.False(input.PointerCaptured);
        Assert.True(ui.Host.Ui.PointerNeeded);
        shop.SetActive(false);
        ui.Host.RunFrame(1.0 / 60.0);
        Assert.True(input.PointerCaptured);

        // Opened by the game during a frame: freed by the time the frame is drawn.
        shop.SetActive(true);
        ui.Paint();
        Assert.False(input.PointerCaptured);
    }
}
