/*
 * Checks the menu that leads into the journey: its timed change of groups, its advert requests,
 * its start of play and its links. Start builds the scene, by default with a RecordingAdManager
 * that counts requests, and Revisit reloads it to get another menu in the same process. The
 * manager instance and the AppOpenAd flag are static and outlive the scene, so the counts add up
 * over visits.
 */
using Roadworthy.Game.Scenes;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;

namespace Roadworthy.Game.Tests.FrontEnd;

public class MenuControllerTests
{
    /// <summary>
    /// A menu scene with its loading group shown and its start group hidden, arrived at with the clock stopped as a
    /// paused journey leaves it; with an ad manager registered before it starts, when asked.
    /// </summary>
    static (GameTestHost Game, MenuController Menu) Start(bool adManager = true)
    {
        MenuController menu = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            // The build runs again on each Revisit; a second registration would replace the
            // manager and lose the counts so far. It comes before the menu is added so that the
            // menu finds it on starting.
            if (adManager && AdManager.instance == null) RecordingAdManager.Register(scene.Host);
            scene.Host.Clock.TimeScale = 0f;
            menu = scene.Create("Menu").AddComponent<MenuController>();
            menu.loading = scene.Create("Loading");
            menu.start = scene.Create("Start");
            menu.start.SetActive(false);
        });
        return (game, menu);
    }

    /// <summary>
    /// Read this only once a RecordingAdManager is registered: with none the instance is null, and
    /// another type fails the cast.
    /// </summary>
    static RecordingAdManager Ads => (RecordingAdManager)AdManager.instance!;

    static MenuController Revisit(GameTestHost game)
    {
        // The frames let the load take place and the new menu start; the menu returned by Start is
        // then stale, hence the lookup.
        game.Host.Scenes.LoadScene("Fixture");
        game.RunFrames(2);
        return game.Find<MenuController>();
    }

    static IReadOnlyList<Uri> Opened(GameTestHost game) => ((RecordingUrlOpener)game.Host.Device.UrlOpener).Opened;

    [Fact]
    public void Seven_seconds_after_the_start_the_loading_group_makes_way_for_the_start_group()
    {
        var (game, menu) = Start();
        game.RunSeconds(6.9);
        Assert.True(menu.loading.ActiveSelf);
        Assert.False(menu.start.ActiveSelf);
        game.RunSeconds(0.2);
        Assert.False(menu.loading.ActiveSelf);
        Assert.True(menu.start.ActiveSelf);
    }

    [Fact]
    public void A_menu_reached_from_a_paused_game_runs_at_normal_speed_with_the_banner()
    {
        var (game, _) = Start();
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.Equal(1, Ads.Banners);
    }

    [Fact]
    public void Only_the_first_menu_of_the_process_asks_for_the_app_open_ad()
    {
        var (game, _) = Start();
        Assert.Equal(1, Ads.AppOpenAds);
        Assert.False(MenuController.AppOpenAd);

        Revisit(game);
        Revisit(game);
        // Three menus have started by now: each asked for a banner, the first alone for the
        // app-open advert.
        Assert.Equal(1, Ads.AppOpenAds);
        Assert.Equal(3, Ads.Banners);
    }

    [Fact]
    public void A_first_menu_without_an_ad_manager_uses_up_the_app_open_ad_all_the_same()
    {
        var (game, _) = Start(adManager: false);
        Assert.False(MenuController.AppOpenAd);
        // Registered only after the flag was spent, so the count of 0 below comes from the flag
        // and not from a missing manager.
        RecordingAdManager.Register(game.Host);
        Revisit(game);
        Assert.Equal(0, Ads.AppOpenAds);
        Assert.Equal(1, Ads.Banners);
    }

    [Fact]
    public void Play_loads_the_journey_in_the_background_behind_an_interstitial()
    {
        var (game, menu) = Start();
        // The menu's start has already set the speed to 1; stopping the clock again shows that
        // paly restores it too.
        game.Host.Clock.TimeScale = 0f;
        menu.paly();
        Assert.Equal(1, Ads.Interstitials);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        game.RunFrames(1);
        // One frame after the press the menu is still the active scene; the journey takes over
        // within the next five.
        Assert.Equal("Fixture", game.Host.Scenes.ActiveScene!.Name);
        game.RunFrames(5);
        Assert.Equal(GamePlayScene.Name, game.Host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void Without_an_ad_manager_the_menu_skips_its_ad_requests_and_plays_all_the_same()
    {
        var (game, menu) = Start(adManager: false);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        menu.addd();
        menu.paly();
        game.RunFrames(6);
        Assert.Equal(GamePlayScene.Name, game.Host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void The_interstitial_button_asks_for_an_interstitial_and_nothing_else()
    {
        var (game, menu) = Start();
        menu.addd();
        menu.loadscene();
        game.RunFrames(1);
        Assert.Equal(1, Ads.Interstitials);
        Assert.Equal("Fixture", game.Host.Scenes.ActiveScene!.Name);
    }

    public static TheoryData<string, string> Links => new()
    {
        { nameof(MenuController.rateus), "https://store.example/store/apps/details?id=com.roadworthy.game" },
        { nameof(MenuController.moregames), "https://store.example/store/apps/developer?id=Road+Works+Ltd" },
        { nameof(MenuController.privacypolicy), "https://road.example/privacy" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void The_links_open_the_publishers_pages(string link, string address)
    {
        var (game, menu) = Start();
        // Added after the menu has started, so the settings must be looked up when a link is used.
        game.Host.Services.Add(new PublisherSettings
        {
            StoreHost = "https://store.example", DeveloperName = "Road Works Ltd", PrivacyPolicy = "https://road.example/privacy",
        });
        typeof(MenuController).GetMethod(link)!.Invoke(menu, null);
        // OriginalString gives the address as it was built, without the changes Uri makes when it
        // normalises; the spaces in the developer name must have become plus signs.
        Assert.Equal(address, Assert.Single(Opened(game)).OriginalString);
    }

    [Theory]
    [InlineData(nameof(MenuController.rateus), false)]
    [InlineData(nameof(MenuController.moregames), false)]
    [InlineData(nameof(MenuController.privacypolicy), false)]
    [InlineData(nameof(MenuController.rateus), true)]
    [InlineData(nameof(MenuController.moregames), true)]
    [InlineData(nameof(MenuController.privacypolicy), true)]
    public void A_link_left_empty_opens_nothing_and_one_neither_web_nor_store_is_refused_with_a_warning(string link, bool bad)
    {
        var (game, menu) = Start();
        // Unaccepted schemes give one warning, empty settings none, and neither reaches the
        // opener. The bad set has a DeveloperName so that moregames also has something to build
        // from.
        game.Host.Services.Add(bad
            ? new PublisherSettings { StoreHost = "file:///etc", DeveloperName = "x", PrivacyPolicy = "javascript:alert(1)" }
            : new PublisherSettings());
        typeof(MenuController).GetMethod(link)!.Invoke(menu, null);
        Assert.Empty(Opened(game));
        Assert.Equal(bad ? 1 : 0, game.Log.Of(LogLevel.Warning).Count());
    }
}
