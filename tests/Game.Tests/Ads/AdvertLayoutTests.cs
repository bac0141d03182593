/*
 * Starts a screen by its name with the ad manager in the same scene, puts the adverts up through
 * the manager and compares the rectangles of the drawn widgets. Screens feeds the theory, Screen
 * turns a name into a running fixture, and IsAdvert tells the widgets of the ads from those of the
 * game. The order of Ui.Widgets matters, because an advert can only cover what was drawn before
 * it.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Ads;

/// <summary>
/// Every screen a player sees with every advert up at once (both top-left banners, both medium rectangles and the
/// strip of an interstitial on its way) and the frame-time readout: none of them is drawn over a button of the game.
/// </summary>
public class AdvertLayoutTests
{
    static AdsFixture Scene(Action<Scene> build)
    {
        var ads = AdsFixture.Start(build: build);
        ads.Settle();
        return ads;
    }

    /// <summary>
    /// The open action runs after settling, so the panels it turns on appear over a level that has
    /// already started.
    /// </summary>
    static AdsFixture Journey(Action<GameManager, GameHost> open)
    {
        var ads = Scene(GamePlayScene.Definition.Build);
        open(GameManager.GameInstance(ads.Host)!, ads.Host);
        return ads;
    }

    /// <summary>
    /// Searches the lifecycle's objects because Open has to find panels that are still switched
    /// off. First throws when nothing matches, so a renamed panel fails the test instead of being
    /// passed over.
    /// </summary>
    static SceneObject Named(GameHost host, string name) => host.Lifecycle.Objects.First(o => o.Name == name && !o.IsDestroyed);

    static void Open(GameHost host, params string[] names)
    {
        foreach (var name in names) Named(host, name).SetActive(true);
    }

    /// <summary>
    /// Each name here needs an arm in Screen, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Screens => new()
    {
        "menu", "menu settings", "menu controls", "menu exit", "vehicle selection",
        "journey", "journey shop", "journey weapons", "journey paused", "journey paused settings", "journey paused quit",
        "journey level complete", "journey level failed", "journey instructions",
    };

    static AdsFixture Screen(string name) => name switch
    {
        "menu" => Scene(MainMenuScene.Definition.Build),
        "menu settings" => With(Scene(MainMenuScene.Definition.Build), h => Open(h, "SettingsPanel")),
        "menu controls" => With(Scene(MainMenuScene.Definition.Build), h => Open(h, "ControlsPanel")),
        "menu exit" => With(Scene(MainMenuScene.Definition.Build), h => Open(h, "dialogexit")),
        "vehicle selection" => Scene(CarSelectionScene.Definition.Build),
        "journey" => Journey((_, _) => { }),
        "journey shop" => Journey((gm, _) => gm.ShopPanel.SetActive(true)),
        "journey weapons" => Journey((_, h) => h.FindObjectOfType<WeaponsHandler>()!.OpenWeaponPanel()),
        "journey paused" => Journey((gm, _) => gm.PausePanel.SetActive(true)),
        "journey paused settings" => Journey((gm, h) => { gm.PausePanel.SetActive(true); Open(h, "SettingsPanel"); }),
        "journey paused quit" => Journey((gm, h) => { gm.PausePanel.SetActive(true); Open(h, "QuitDialog"); }),
        "journey level complete" => Journey((gm, _) => gm.QuestComplete()),
        "journey level failed" => Journey((gm, _) => gm.LevelFailedPanel.SetActive(true)),
        "journey instructions" => Journey((gm, _) => gm.fuelinstruc.SetActive(true)),
        _ => throw new ArgumentException(name),
    };

    static AdsFixture With(AdsFixture ads, Action<GameHost> open)
    {
        open(ads.Host);
        return ads;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 320 and one starting there are apart, because 320 &lt; 320 is false.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>Whether the widget is drawn by a canvas of the ads: the network's own, or the manager's overlay.</summary>
    static bool IsAdvert(Widget w)
    {
        // Climbs to the nearest object with a canvas, or to the root if there is none. A root
        // without a canvas fails the pattern below, so its widget counts as the game's.
        var o = w.Object;
        while (o.GetComponent<Canvas>() == null && o.Parent != null) o = o.Parent;
        return o.GetComponent<Canvas>() is { SortOrder: AdManagerPrefab.OverlaySortOrder or AdLayer.SortOrder };
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_advert_nor_the_frame_time_readout_is_drawn_over_a_button(string screen)
    {
        var ads = Screen(screen);
        var manager = ads.Manager;
        manager.ShowBanner();
        manager.ShowNormalBanner();
        manager.ShowMediumBanner();
        manager.ShowMediumBanner2();
        // Switching the overlay on directly shows its strip without a full-screen ad coming up as
        // well.
        manager.AdCanvace!.SetActive(true);
        ads.RunFrames(2);

        // Back to front, as they are drawn: an advert covers a button drawn before it.
        var drawn = ads.Host.Ui.Widgets;
        int shown = 0;
        for (int i = 0; i < drawn.Count; i++)
        {
            // Only the banners' buttons and the image "Strip" are checked as adverts; the next
            // line drops ad buttons that do not sit directly under "Banners".
            if (!IsAdvert(drawn[i]) || drawn[i] is not (Button or Image { Object.Name: "Strip" })) continue;
            if (drawn[i] is Button && drawn[i].Object.Parent?.Name != "Banners") continue;
            shown++;
            for (int j = 0; j < i; j++)
                if (drawn[j] is Button button && !IsAdvert(button) && Overlap(button.ScreenRect, drawn[i].ScreenRect))
                    Assert.Fail($"{screen}: \"{drawn[i].Object.Name}\" at {drawn[i].ScreenRect} covers the button \"{button.Object.Name}\" at {button.ScreenRect}");
        }
        // Without this, a screen on which no advert came up would pass, since the loop would have
        // nothing to compare.
        Assert.True(shown >= 4, $"{screen}: only {shown} adverts on screen");

        // The readout is checked against every button, those of the adverts included, and whatever
        // the drawing order.
        var readout = ReadoutPlace.On(ads.Host.Ui);
        foreach (var w in drawn)
            if (w is Button b && Overlap(b.ScreenRect, readout))
                Assert.Fail($"{screen}: the frame-time readout at {readout} covers the button \"{b.Object.Name}\" at {b.ScreenRect}");
    }
}
