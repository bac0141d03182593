/*
 * Plays the way through the front end as a player does: loading screen, menu, vehicle selection,
 * journey, credits and back. A test starts a FrontEndFixture in the default scene or a named one,
 * presses keys, and steps game time or frames until the expected scene is active. Results are read
 * from what is shown on screen, the clock, the recorded audio events and the RecordingUrlOpener,
 * which keeps the addresses it was asked to open. Tests that need the menu's links first run past
 * MainMenuScene.WarmUpSeconds, because the links are hidden until then.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FrontEnd;

public class SceneFlowTests
{
    [Fact]
    public void The_game_starts_in_the_loading_screen_with_the_four_scenes_first_in_the_build_order()
    {
        using var game = FrontEndFixture.Start();
        var order = game.Host.Scenes.Definitions.ToList();

        Assert.Equal("Loading", GameSetup.DefaultScene);
        Assert.Equal(["Loading", "MainMenu", "CarSelection", "GamePlay"], order.Take(4).Select(d => d.Name));
        Assert.Equal([0, 1, 2, 3], order.Take(4).Select(d => d.BuildIndex));
        // The credits and the journey's end follow; the journey's variants and the test yards keep well clear.
        Assert.Equal(("Credits", 4), (order[4].Name, order[4].BuildIndex));
        Assert.Equal(("Wedding", 5), (order[5].Name, order[5].BuildIndex));
        Assert.All(order.Skip(6), d => Assert.True(d.BuildIndex >= 100, $"{d.Name} is at {d.BuildIndex}"));
    }

    [Fact]
    public void The_loading_screen_swaps_to_the_journey_at_4_s_and_brings_up_the_ad_manager_that_outlives_it()
    {
        using var game = FrontEndFixture.Start();
        // Taken before the swap to the menu so that the same object can be compared after it; a
        // manager created anew in the menu would fail Assert.Same.
        var manager = AdManager.instance;
        Assert.NotNull(manager);
        Assert.NotNull(manager.GetComponent<AnalyticsInit>());
        Assert.True(game.Shows("initaldata"));

        // Just past the swap at 4 s: the first picture must be gone and the second up, while the
        // loading scene itself is still running.
        game.RunSeconds(4.1);
        Assert.False(game.Shows("initaldata"));
        Assert.True(game.Shows("gamedata"));

        game.RunUntilScene("MainMenu", 5);
        // The count covers the whole run from the start, the 4.1 s above included, so a change to
        // the frame step or to the length of the loading screen shows up here.
        Assert.Equal(501, game.Host.Clock.FrameCount);
        Assert.Same(manager, AdManager.instance);
        Assert.False(manager.IsDestroyed);
        // Living in the keep-alive scene is what lets the manager outlast the loading scene's
        // unloading.
        Assert.Equal(game.Host.Scenes.KeepAliveScene, manager.Object.Scene);
    }

    [Fact]
    public void Play_on_the_menu_waits_20_s_with_its_bar_filling_then_opens_the_vehicle_selection()
    {
        using var game = FrontEndFixture.Start();
        game.ToTheMenu();
        game.Press(Key.Enter);
        var wait = game.Object("loading");
        var bar = wait.GetComponentInChildren<FillOverTime>()!.bar;

        game.RunSeconds(10);
        Assert.Equal("MainMenu", game.Scene);
        // 10 s of a 20 s wait is half the bar; the margin of 0.05 either way leaves room for a few
        // frames.
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
        game.RunUntilScene("CarSelection", 10.2);
    }

    [Fact]
    public void Back_from_the_journey_play_goes_on_at_once_and_the_clock_runs()
    {
        using var game = FrontEndFixture.Start();
        game.ToTheSelection();
        game.Press(Key.Space);
        game.RunUntilScene("GamePlay", 1);
        game.RunFrames(2);
        // The advert over the journey has to go first, or the Escape below would not reach the
        // pause.
        game.CloseAdvert();

        game.Press(Key.Escape);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        game.RunFrames(2);
        // An advert may or may not come up at this point. If one holds the input, H would not
        // reach the pause panel, so it is closed only when it is there.
        if (game.Host.Input.HeldByModalPanel) game.CloseAdvert();
        game.Press(Key.H);
        game.RunUntilScene("MainMenu", 1);
        game.RunFrames(2);
        if (game.Host.Input.HeldByModalPanel) game.CloseAdvert();
        // Pausing set the time scale to 0; unless it is back at 1 in the menu, waits counted in
        // game time would stand still.
        Assert.Equal(1f, game.Host.Clock.TimeScale);

        game.Press(Key.Enter);
        // One frame is enough here, where the first Play of a run waits 20 s with the bar.
        game.RunFrames(1);
        Assert.Equal("CarSelection", game.Scene);
    }

    [Fact]
    public void Exit_asks_first_no_brings_every_button_back_and_yes_quits()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        string[] buttons = ["Play", "Settings", "More games", "Rate us", "Exit"];

        game.Press(Key.Escape);
        Assert.True(game.Shows("dialogexit"));
        Assert.All(buttons, b => Assert.False(game.Shows(b), b));
        // The dialog holds the keys: Play's Enter means yes here, and S opens no settings.
        game.Press(Key.S);
        Assert.False(game.Shows("SettingsPanel"));

        // The second Escape answers no: the dialog closes, the buttons return and no quit is
        // requested.
        game.Press(Key.Escape);
        Assert.False(game.Shows("dialogexit"));
        Assert.All(buttons, b => Assert.True(game.Shows(b), b));
        Assert.False(game.Host.Device.QuitRequested);

        game.Press(Key.Escape);
        game.Press(Key.Enter);
        Assert.True(game.Host.Device.QuitRequested);
        Assert.Equal("MainMenu", game.Scene);
    }

    [Fact]
    public void The_menus_links_open_the_publishers_pages_and_every_click_sounds()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        game.Press(Key.M);
        game.Press(Key.R);
        // More games and Rate us answer during the warm-up, but the privacy link is not shown
        // until it ends, so P is pressed only after the wait.
        Assert.False(game.Shows("Privacy"));
        game.RunSeconds(MainMenuScene.WarmUpSeconds);
        game.Press(Key.P);

        var opened = ((RecordingUrlOpener)game.Host.Device.UrlOpener).Opened.Select(u => u.ToString());
        Assert.Equal([
            "https://play.google.com/store/apps/developer?id=Roadworthy+Games",
            "https://play.google.com/store/apps/details?id=com.roadworthy.game",
            "https://roadworthy.example.org/privacy",
        ], opened);
        // Counts only plays of the button click clip, so other sounds in the menu don't disturb
        // the number.
        var clicks = game.Audio.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip == GameSounds.ButtonClick.Name);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_credits_roll_from_the_menu_and_come_back_to_it_30_s_later()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        game.RunSeconds(MainMenuScene.WarmUpSeconds);
        game.Press(Key.C);
        game.RunUntilScene("Credits", 1);
        var roll = game.Find<CreditsRoll>().roll;
        float top = roll.Position.Y;
        game.RunSeconds(5);
        // Y falls as the credits roll; more than 150 in 5 s means faster than 30 a second.
        Assert.True(roll.Position.Y < top - 150f, $"the credits stand at {roll.Position.Y}");

        // With the 5 s above this makes 29.5 s, still in the credits; the return has to come
        // within the next second.
        game.RunSeconds(24.5);
        Assert.Equal("Credits", game.Scene);
        game.RunUntilScene("MainMenu", 1);
        // The log shows that the way to the credits and back never passed through the journey.
        Assert.DoesNotContain(game.Log.Messages, m => m == "Loaded scene GamePlay");
    }

    [Fact]
    public void Esc_leaves_the_credits_and_the_vehicle_selection_for_the_menu()
    {
        using var game = FrontEndFixture.Start("Credits");
        game.Press(Key.Escape);
        game.RunUntilScene("MainMenu", 1);
        game.Host.Scenes.LoadScene("CarSelection");
        game.RunFrames(2);
        game.Press(Key.Escape);
        game.RunUntilScene("MainMenu", 1);
    }
    [Fact]
    public void The_menu_warms_up_only_at_the_first_start_of_the_run_and_a_return_has_its_links_at_once()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        Assert.True(game.Shows("Warming up"));
        Assert.False(game.Shows("Links"));

        // Leaves the menu and comes back within the same run, which is the case that must skip the
        // warm-up.
        game.Host.Scenes.LoadScene("CarSelection");
        game.RunFrames(2);
        game.Press(Key.Escape);
        game.RunUntilScene("MainMenu", 1);
        game.RunFrames(1);
        Assert.False(game.Shows("Warming up"));
        Assert.True(game.Shows("Links"));
        game.Press(Key.P);
        Assert.Equal(["https://roadworthy.example.org/privacy"], ((RecordingUrlOpener)game.Host.Device.UrlOpener).Opened.Select(u => u.ToString()));

        // Waits longer than a whole warm-up, so one that started late or hid the links again would
        // be caught.
        game.RunSeconds(MainMenuScene.WarmUpSeconds + 1);
        Assert.False(game.Shows("Warming up"));
        Assert.True(game.Shows("Links"));
    }
    [Fact]
    public void The_exit_dialog_dims_everything_behind_it_and_nothing_behind_it_answers_a_key()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        game.RunSeconds(MainMenuScene.WarmUpSeconds + 0.5);
        game.Press(Key.Escape);
        game.RunFrames(1);
        // The position in this list stands for the drawing order: a widget with a lower index is
        // drawn earlier and so lies beneath.
        var widgets = game.Host.Ui.Widgets.Select(w => w.Object).ToList();
        int dim = widgets.IndexOf(game.Object("dialogexit"));
        Assert.True(dim >= 0);
        // Behind the dialog means: in the active scene, under MenuCanvas, with a parent, and
        // neither the dialog nor anything inside it.
        var behind = widgets.Where(o => o.Scene == game.Host.Scenes.ActiveScene && !o.IsChildOf(widgets[dim]) && o != widgets[dim]
            && o.Parent != null && o.GetComponentInParent<Canvas>()?.Object.Name == "MenuCanvas").ToList();
        // Assert.All passes on an empty list, so this first proves that the filter found the
        // menu's own widgets.
        Assert.Contains(behind, o => o.Name == "Credits");
        Assert.All(behind, o => Assert.True(widgets.IndexOf(o) < dim, o.Name + " is drawn over the exit dialog"));

        // C would roll the credits and P would open the privacy page; with the dialog up, neither
        // may happen.
        game.Press(Key.C);
        game.Press(Key.P);
        game.RunFrames(2);
        Assert.Equal("MainMenu", game.Scene);
        Assert.Empty(((RecordingUrlOpener)game.Host.Device.UrlOpener).Opened);
    }
    [Fact]
    public void The_menus_name_stands_on_a_dark_band_with_a_shadow_under_any_sky()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        var title = game.Object("MenuCanvas").Find("Heading/Title")!.GetComponent<Text>()!;
        Assert.Equal("ROADWORTHY", title.Value);
        Assert.True(title.ShadowColor.A >= 0.5f, "the title has no shadow");
        var band = title.Object.Parent!.GetComponent<Panel>()!;
        // Dark means that red, green and blue together stay below 0.5, and an alpha of at least
        // 0.5 keeps the sky from showing through too much.
        Assert.True(band.Color.A >= 0.5f && band.Color.R + band.Color.G + band.Color.B < 0.5f, $"the band behind the title is {band.Color}");
    }
    [Theory]
    [InlineData(Key.M, "https://play.google.com/store/apps/developer?id=Roadworthy+Games")]
    [InlineData(Key.R, "https://play.google.com/store/apps/details?id=com.roadworthy.game")]
    [InlineData(Key.P, "https://roadworthy.example.org/privacy")]
    public void A_link_no_browser_opens_is_said_on_the_menu_with_its_address_for_a_few_seconds(Key link, string address)
    {
        using var game = FrontEndFixture.Start("MainMenu");
        // Past the warm-up, so that the privacy link is there for the P case as well.
        game.RunSeconds(MainMenuScene.WarmUpSeconds + 0.5);
        // The first press succeeds and must bring up no notice; the second, after FailWith is set,
        // must bring it up. Together they tie the notice to the failure and not to the click.
        game.Press(link);
        Assert.False(game.Shows("Link Notice"), "a link that opened is said to have failed");

        ((RecordingUrlOpener)game.Host.Device.UrlOpener).FailWith = "no web browser";
        game.Press(link);
        game.RunFrames(1);
        Assert.True(game.Shows("Link Notice"));
        Assert.Contains(address, game.Object("Link Notice").Find("Address")!.GetComponent<Text>()!.Value);
        game.RunSeconds(LinkNotice.ShowSeconds + 0.5);
        Assert.False(game.Shows("Link Notice"));
    }
}
