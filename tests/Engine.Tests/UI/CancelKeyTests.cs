using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

/// <summary>
/// Esc and the panels: it closes the panel on top, whatever canvas holds it, and reaches a button that carries Esc
/// itself (the pause button) only when no panel is open.
/// </summary>
public class CancelKeyTests
{
    /// <summary>
    /// A HUD on a high canvas with a pause button on Esc, a story canvas under it with a call panel (its skip closes
    /// it), and on the HUD's canvas a shop whose close is on B; each panel is hidden by its close.
    /// </summary>
    sealed class Screen
    {
        public readonly UiFixture Ui = new();
        public readonly ClickCounter Counter;
        public readonly SceneObject Call, Shop, Question;
        public readonly Button Pause, Skip, CloseShop;

        public Screen()
        {
            Counter = Ui.Scene.Create("c").AddComponent<ClickCounter>();
            var story = Ui.Canvas;
            var hud = Ui.AddCanvas("Hud", 20).Object;
            Pause = Button(hud, "pause", new Vector2(1100, 10), Key.Escape);
            Call = PanelOn(story.Object, "Call", new Vector2(100, 400));
            Skip = Button(Call, "skip", new Vector2(110, 410), Key.X);
            Skip.BindSetActive(Call, false).Cancels = true;
            Question = PanelOn(story.Object, "Question", new Vector2(800, 400));
            Question.GetComponent<Panel>()!.AwaitsAnswer = true;
            Button(Question, "colombia", new Vector2(810, 410), Key.L);
            Question.SetActive(false);
            Shop = PanelOn(hud, "Shop", new Vector2(300, 100));
            CloseShop = Button(Shop, "close shop", new Vector2(310, 110), Key.B);
            CloseShop.BindSetActive(Shop, false).Cancels = true;
        }

        SceneObject PanelOn(SceneObject parent, string name, Vector2 at)
        {
            var panel = Ui.Box(name, parent, at, new Vector2(300, 200));
            panel.AddComponent<Panel>();
            return panel;
        }

        Button Button(SceneObject parent, string name, Vector2 at, Key key)
        {
            var b = Ui.AddButton(name, parent, at, new Vector2(120, 50)).Bind(Counter, nameof(ClickCounter.Hit), name);
            b.Key = key;
            return b;
        }

        public void Esc() => Ui.Press(Key.Escape);
    }

    [Fact]
    public void Esc_closes_the_panel_on_top_one_at_a_time_and_pauses_only_when_none_is_open()
    {
        var screen = new Screen();

        screen.Esc();
        Assert.Equal(new[] { "close shop" }, screen.Counter.Clicked);
        Assert.False(screen.Shop.ActiveSelf);
        Assert.True(screen.Call.ActiveSelf);
        // The call is on a canvas under the pause button's, and still comes first.
        screen.Esc();
        Assert.Equal(new[] { "close shop", "skip" }, screen.Counter.Clicked);
        Assert.False(screen.Call.ActiveSelf);
        screen.Esc();
        Assert.Equal(new[] { "close shop", "skip", "pause" }, screen.Counter.Clicked);
    }

    [Fact]
    public void A_closing_buttons_own_key_still_clicks_it_and_Esc_with_it_clicks_it_once()
    {
        var screen = new Screen();
        screen.Ui.Press(Key.B);
        Assert.False(screen.Shop.ActiveSelf);
        screen.Shop.SetActive(true);

        screen.Ui.Input.Hold(Key.B);
        screen.Ui.Input.Hold(Key.Escape);
        screen.Ui.Host.RunFrame(1.0 / 60.0);

        Assert.Equal(new[] { "close shop", "close shop" }, screen.Counter.Clicked);
    }

    [Fact]
    public void Esc_closes_the_panels_beside_a_question_then_leaves_it_open_and_does_not_pause_over_it()
    {
        var screen = new Screen();
        screen.Shop.SetActive(false);
        screen.Question.SetActive(true);

        screen.Esc();
        screen.Esc();

        Assert.Equal(new[] { "skip" }, screen.Counter.Clicked);
        Assert.True(screen.Question.ActiveSelf);
    }

    [Fact]
    public void A_close_that_cannot_be_clicked_yet_still_keeps_Esc_from_what_lies_under_it()
    {
        var screen = new Screen();
        screen.CloseShop.Interactable = false;

        screen.Esc();

        Assert.Empty(screen.Counter.Clicked);
        Assert.True(screen.Shop.ActiveSelf);
        Assert.True(screen.Call.ActiveSelf);
    }

    [Fact]
    public void Under_a_modal_panel_Esc_reaches_only_the_modal_panels_close()
    {
        var screen = new Screen();
        var top = screen.Ui.AddCanvas("Settings", 500).Object;
        var settings = screen.Ui.Box("Settings", top, new Vector2(200, 50), new Vector2(600, 600));
        settings.AddComponent<Panel>().Modal = true;
        screen.Ui.Host.RunFrame(1.0 / 60.0);
        screen.Esc();
        Assert.Empty(screen.Counter.Clicked);

        var back = screen.Ui.AddButton("back", settings, new Vector2(210, 560), new Vector2(120, 50))
            .Bind(screen.Counter, nameof(ClickCounter.Hit), "back").BindSetActive(settings, false);
        back.Cancels = true;
        screen.Esc();
        screen.Esc();
        Assert.Equal(new[] { "back", "close shop" }, screen.Counter.Clicked);
    }
}
