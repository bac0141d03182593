using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

/// <summary>
/// A press and its release that both fall between two frames (a tap on a touchpad, a quick finger on a key): the
/// frame after them sees the press, though it never sees the key or button held.
/// </summary>
public class QuickPressTests
{
    static void Frame(UiFixture ui) => ui.Host.RunFrame(1.0 / 60.0);

    [Fact]
    public void A_click_within_one_frame_clicks_the_button_under_the_pointer_once()
    {
        var ui = new UiFixture();
        var counter = ui.Scene.Create("c").AddComponent<ClickCounter>();
        ui.AddButton("Close", ui.Canvas.Object, new Vector2(100, 100), new Vector2(200, 60)).Bind(counter, nameof(ClickCounter.Hit), "close");
        ui.AddButton("Other", ui.Canvas.Object, new Vector2(100, 300), new Vector2(200, 60)).Bind(counter, nameof(ClickCounter.Hit), "other");
        ui.Input.MoveMouseTo(new Vector2(150, 130));
        Frame(ui);

        ui.Input.Click(MouseButton.Left);
        Frame(ui);
        Assert.Equal(new[] { "close" }, counter.Clicked);
        Frame(ui);
        Frame(ui);
        Assert.Equal(new[] { "close" }, counter.Clicked);
        Assert.Null(ui.Host.Ui.PressedButton);

        // Beside every button it clicks nothing, and the next click lands where the pointer is then.
        ui.Input.MoveMouseTo(new Vector2(700, 130));
        ui.Input.Click(MouseButton.Left);
        Frame(ui);
        ui.Input.MoveMouseTo(new Vector2(150, 330));
        ui.Input.Click(MouseButton.Left);
        Frame(ui);
        Assert.Equal(new[] { "close", "other" }, counter.Clicked);
    }

    [Fact]
    public void A_key_tapped_within_one_frame_clicks_its_button_and_reads_pressed_and_released_in_that_frame()
    {
        var ui = new UiFixture();
        var counter = ui.Scene.Create("c").AddComponent<ClickCounter>();
        var shop = ui.AddButton("Shop", ui.Canvas.Object, new Vector2(10, 10), new Vector2(100, 40)).Bind(counter, nameof(ClickCounter.Hit), "shop");
        shop.Key = Key.B;
        var input = ui.Host.Input;
        input.SetControls([Key.E]);
        input.Rebind(Key.E, Key.Q);

        ui.Input.Tap(Key.B);
        ui.Input.Tap(Key.Q);
        Frame(ui);
        Assert.Equal(new[] { "shop" }, counter.Clicked);
        Assert.Equal((true, true, false), (input.GetKeyDown(Key.E), input.GetKeyUp(Key.E), input.GetKey(Key.E)));
        Frame(ui);
        Assert.Equal((false, false), (input.GetKeyDown(Key.E), input.GetKeyUp(Key.E)));
        Assert.Equal(new[] { "shop" }, counter.Clicked);
    }

    [Fact]
    public void A_click_within_one_frame_reads_as_the_mouse_button_down_and_up_and_sets_a_slider_where_it_lands()
    {
        var ui = new UiFixture();
        var volume = ui.Box("volume", ui.Canvas.Object, new Vector2(100, 100), new Vector2(400, 20)).AddComponent<Slider>();
        var input = ui.Host.Input;
        ui.Input.MoveMouseTo(new Vector2(400, 110));

        ui.Input.Click(MouseButton.Left);
        Frame(ui);

        Assert.Equal((true, true, false), (input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButtonUp(MouseButton.Left),
            input.GetMouseButton(MouseButton.Left)));
        Assert.Equal(0.75f, volume.Value, 3);
        // The slider does not go on following the pointer once the click is over.
        ui.Input.MoveMouseTo(new Vector2(200, 110));
        Frame(ui);
        Assert.Equal(0.75f, volume.Value, 3);
    }

    [Fact]
    public void A_key_to_bind_may_be_tapped_within_one_frame()
    {
        var ui = new UiFixture();
        var panel = ui.Box("Prompt", ui.Canvas.Object, Vector2.Zero, new Vector2(600, 400)).AddComponent<Panel>();
        Frame(ui);

        ui.Input.Tap(Key.T);
        Frame(ui);

        Assert.Equal(Key.T, ui.Host.Ui.FirstKeyPressed(panel));
    }
}
