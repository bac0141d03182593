/*
 * Presses keys through UiFixture and looks at which buttons were clicked. Each button is bound to
 * ClickCounter.Hit with a word of its own, so the Clicked list gives both the number of clicks and
 * their order. The last test paints the canvas instead and reads the texts drawn.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class ButtonKeyTests
{
    [Fact]
    public void A_key_press_clicks_its_button_once_however_long_it_is_held()
    {
        var ui = new UiFixture();
        var counter = ui.Scene.Create("c").AddComponent<ClickCounter>();
        var shop = ui.AddButton("Shop", ui.Canvas.Object, new Vector2(10, 10), new Vector2(100, 40)).Bind(counter, nameof(ClickCounter.Hit), "shop");
        shop.Key = Key.B;

        ui.Press(Key.B, frames: 5);

        Assert.Equal(new[] { "shop" }, counter.Clicked);
    }

    [Fact]
    public void A_key_does_nothing_for_a_hidden_or_disabled_button()
    {
        var ui = new UiFixture();
        var counter = ui.Scene.Create("c").AddComponent<ClickCounter>();
        var panel = ui.Scene.Create("PausePanel", ui.Canvas.Object);
        var resume = ui.AddButton("Resume", panel, new Vector2(10, 10), new Vector2(100, 40)).Bind(counter, nameof(ClickCounter.Hit), "resume");
        resume.Key = Key.Escape;

        // The two reasons are tried apart: first the button is hidden through its parent while
        // still interactable, then shown but disabled. The click at the end proves that the key
        // was bound all along, so the empty list means something.
        panel.SetActive(false);
        ui.Press(Key.Escape);
        panel.SetActive(true);
        resume.Interactable = false;
        ui.Press(Key.Escape);
        Assert.Empty(counter.Clicked);

        resume.Interactable = true;
        ui.Press(Key.Escape);
        Assert.Equal(new[] { "resume" }, counter.Clicked);
    }

    [Fact]
    public void Of_two_live_buttons_with_one_key_only_the_topmost_is_clicked()
    {
        var ui = new UiFixture();
        var counter = ui.Scene.Create("c").AddComponent<ClickCounter>();
        var pauseCanvas = ui.AddCanvas("PauseCanvas", 1);
        var resume = ui.AddButton("Resume", pauseCanvas.Object, new Vector2(10, 10), new Vector2(100, 40)).Bind(counter, nameof(ClickCounter.Hit), "resume");
        // Added last and in the same place as the other, so neither the order of adding nor the
        // position lets Resume win; its canvas does.
        var pause = ui.AddButton("Pause", ui.Canvas.Object, new Vector2(10, 10), new Vector2(100, 40)).Bind(counter, nameof(ClickCounter.Hit), "pause");
        resume.Key = pause.Key = Key.Escape;

        ui.Press(Key.Escape);

        Assert.Equal(new[] { "resume" }, counter.Clicked);
    }

    [Theory]
    [InlineData(Key.B, "B")]
    [InlineData(Key.Escape, "Esc")]
    [InlineData(Key.Digit1, "1")]
    [InlineData(Key.Space, "Space")]
    [InlineData(Key.F11, "F11")]
    public void The_key_is_shown_on_the_button(Key key, string caption)
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Go", ui.Canvas.Object, new Vector2(10, 10), new Vector2(200, 50));
        button.Key = key;

        var texts = ui.Paint().Texts.Select(t => t.Text).ToList();

        Assert.Equal(caption, button.KeyCaption);
        // The caption is a text of its own, drawn after the label and not joined to it.
        Assert.Equal(new[] { "Go", caption }, texts);
    }
}
