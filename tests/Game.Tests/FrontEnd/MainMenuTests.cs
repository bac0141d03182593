/*
 * Tests the main menu's buttons by calling the methods of MainMenU directly on a small scene built
 * in code. Start sets up the component with stand-alone objects for its buttons, dialog and
 * loading group, and a Next scene for Play to reach. The outcomes are read from which objects are
 * active, the audio events, the active scene and the device's quit request. A scene change needs a
 * frame to run before it can be seen.
 */
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;

namespace Roadworthy.Game.Tests.FrontEnd;

public class MainMenuTests
{
    const string NextScene = "Next";

    /// <summary>The menu's four buttons (hidden until it starts), its closed exit dialog and loading group, and a next scene.</summary>
    static (GameTestHost Game, MainMenU Menu) Start()
    {
        MainMenU menu = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            // Clicks finds its events by this object's name and the clip's name, so a change to
            // either must be made there too.
            var o = scene.Create("Menu");
            o.AddComponent<AudioSource>();
            menu = o.AddComponent<MainMenU>();
            menu.buttonSound = new AudioClip("click", new float[441], 44100, 1);
            menu.dialogexit = Hidden(scene, "Exit dialog");
            menu.btplay = Hidden(scene, "Play");
            menu.btmoreapps = Hidden(scene, "More apps");
            menu.btrateus = Hidden(scene, "Rate us");
            menu.btexit = Hidden(scene, "Exit");
            menu.loading = Hidden(scene, "Loading");
            // The build runs again when a test loads Fixture a second time, and by then the host
            // already has the Next scene.
            if (!scene.Host.Scenes.Has(NextScene)) scene.Host.Scenes.Register(new SceneDefinition(NextScene, 51, _ => { }));
        });
        return (game, menu);
    }

    static SceneObject Hidden(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.SetActive(false);
        return o;
    }

    static string ActiveScene(GameTestHost game) => game.Host.Scenes.ActiveScene!.Name;

    static SceneObject[] MainButtons(MainMenU menu) => [menu.btplay, menu.btmoreapps, menu.btrateus, menu.btexit];

    /// <summary>
    /// Counts the click sounds since the host started, so a test that presses two buttons expects 2
    /// at the end.
    /// </summary>
    static int Clicks(GameTestHost game)
    {
        int clicks = 0;
        foreach (var e in game.Audio.Events)
            if (e is { Kind: AudioEventKind.Play, OneShot: true, Clip: "click", Source: "Menu" }) clicks++;
        return clicks;
    }

    [Fact]
    public void The_menu_starts_with_its_four_buttons_shown()
    {
        var (_, menu) = Start();
        // Start creates the buttons inactive, so finding them active shows that the menu itself
        // turned them on.
        Assert.All(MainButtons(menu), b => Assert.True(b.ActiveSelf, b.Name));
        Assert.False(menu.dialogexit.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 20.0)]
    [InlineData(0.5f, 40.0)]
    public void The_first_play_clicks_shows_the_loading_group_and_goes_on_after_20_s_of_game_time(float timeScale, double realSeconds)
    {
        var (game, menu) = Start();
        // The wait follows the scaled clock: at 0.5, 40 real seconds make 20 of game time. The
        // checks below then fall at 19.95 and 20.05 s of game time.
        game.Host.Clock.TimeScale = timeScale;
        menu.Play();
        Assert.Equal(1, Clicks(game));
        Assert.True(menu.loading.ActiveSelf);
        // The flag is static, so it outlives this menu and is there for the next one the scene
        // builds.
        Assert.True(MainMenU.firstcheck);

        game.RunSeconds(realSeconds - 0.1);
        Assert.Equal("Fixture", ActiveScene(game));
        game.RunSeconds(0.2);
        Assert.Equal(NextScene, ActiveScene(game));
    }

    [Fact]
    public void A_second_press_during_the_wait_goes_on_at_once()
    {
        var (game, menu) = Start();
        menu.Play();
        game.RunSeconds(3);
        // Only 3 s of the 20 have passed, so the change one frame later comes from this press and
        // not from the wait.
        menu.Play();
        Assert.Equal(2, Clicks(game));
        game.RunFrames(1);
        Assert.Equal(NextScene, ActiveScene(game));
    }

    [Fact]
    public void Play_on_a_later_visit_to_the_menu_goes_on_at_once()
    {
        var (game, menu) = Start();
        menu.Play();
        // Lets the first wait run out and the Next scene load before going back to the menu.
        game.RunSeconds(20.1);
        game.Host.Scenes.LoadScene("Fixture");
        game.RunFrames(1);
        var again = game.Find<MainMenU>();
        // The returned menu is still the first one, though the second build assigned the captured
        // variable again; the new component has to be looked up.
        Assert.NotSame(menu, again);

        again.Play();
        Assert.False(again.loading.ActiveSelf);
        game.RunFrames(1);
        Assert.Equal(NextScene, ActiveScene(game));
    }

    [Fact]
    public void Exit_then_No_shows_all_four_buttons_again_whatever_they_were()
    {
        var (game, menu) = Start();
        // Two buttons are hidden beforehand to show that No turns all four on, and doesn't bring
        // back the state from before Exit.
        menu.btrateus.SetActive(false);
        menu.btplay.SetActive(false);

        menu.Exit();
        Assert.True(menu.dialogexit.ActiveSelf);
        Assert.All(MainButtons(menu), b => Assert.False(b.ActiveSelf, b.Name));

        menu.ButtonNo();
        Assert.False(menu.dialogexit.ActiveSelf);
        Assert.All(MainButtons(menu), b => Assert.True(b.ActiveSelf, b.Name));
        // One click for Exit and one for No.
        Assert.Equal(2, Clicks(game));
        Assert.False(game.Host.Device.QuitRequested);
    }

    [Fact]
    public void Yes_in_the_exit_dialog_clicks_and_quits()
    {
        var (game, menu) = Start();
        menu.Exit();
        menu.ButtonYes();
        Assert.Equal(2, Clicks(game));
        Assert.True(game.Host.Device.QuitRequested);
    }

    [Theory]
    [InlineData(nameof(MainMenU.MoreApps))]
    [InlineData(nameof(MainMenU.RateUs))]
    public void More_apps_and_rate_us_only_click(string button)
    {
        var (game, menu) = Start();
        // The method is called by name so that one test body serves both buttons; it has to be
        // public and take no arguments.
        typeof(MainMenU).GetMethod(button)!.Invoke(menu, null);
        game.RunFrames(1);
        Assert.Equal(1, Clicks(game));
        // The test device records the addresses it is asked to open, so an empty list shows that
        // the button opened none.
        Assert.Empty(((RecordingUrlOpener)game.Host.Device.UrlOpener).Opened);
        Assert.Equal("Fixture", ActiveScene(game));
    }
}
