/*
 * Follows the ads through the menu, the road, the pause and the end of a level, once with ads and
 * once with them removed. OnTheRoad plays the front end up to the road for both runs. Banners and
 * rectangles are recognised by their ad unit, a full-screen ad by the modal panel that holds the
 * input, so an open one has to be closed before the test presses on.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.FrontEnd;

public class AdsInTheScenesTests
{
    /// <summary>
    /// Being on screen means here that some BannerSlot found in the scene carries this ad unit;
    /// nothing drawn is looked at.
    /// </summary>
    static bool OnScreen(FrontEndFixture game, string unit)
    {
        var slots = new List<BannerSlot>();
        game.Host.FindObjectsOfType(slots);
        return slots.Any(s => s.View.AdUnitId == unit);
    }

    static AdUnitIds Units(FrontEndFixture game) => game.Host.Services.Get<PublisherSettings>()!.AdUnits;

    /// <summary>Through the front end to the road, the interstitial of the drive button closed and the cap on the next one waited out.</summary>
    static FrontEndFixture OnTheRoad(int removeAds = 0)
    {
        var game = FrontEndFixture.Start(settings: s => s.Set(StoredKeys.RemoveAds, removeAds));
        game.ToTheSelection();
        game.Press(Key.Space);
        game.RunUntilScene("GamePlay", 1);
        game.RunFrames(3);
        // With ads removed no interstitial holds the input, so there is nothing to close and the
        // same path serves both tests.
        if (game.Host.Input.HeldByModalPanel) game.CloseAdvert();
        game.RunSeconds(31);
        return game;
    }

    [Fact]
    public void The_banner_shows_in_the_menu_and_on_the_road_and_the_pause_and_level_complete_panels_carry_the_rectangles()
    {
        AdUnitIds units;
        // The menu's game is disposed of before the road's begins; only the ad unit ids are
        // carried over.
        using (var menu = FrontEndFixture.Start())
        {
            menu.ToTheMenu();
            units = Units(menu);
            Assert.True(OnScreen(menu, units.Banner2), "no banner in the menu");
        }

        using var road = OnTheRoad();
        Assert.True(OnScreen(road, units.Banner2), "no banner on the road");
        Assert.False(OnScreen(road, units.MediumRectangle));

        road.Press(Key.Escape);
        road.RunFrames(2);
        Assert.Equal(0f, road.Host.Clock.TimeScale);
        Assert.True(OnScreen(road, units.MediumRectangle), "no rectangle on the pause panel");
        Assert.True(road.Host.Input.HeldByModalPanel, "no interstitial after the pause");
        road.CloseAdvert();
        // Closing the interstitial must leave the pause panel and its rectangle in place; the
        // second Escape then takes them away.
        Assert.True(OnScreen(road, units.MediumRectangle), "the rectangle went with the interstitial");
        road.Press(Key.Escape);
        road.RunFrames(2);
        Assert.Equal(1f, road.Host.Clock.TimeScale);
        Assert.False(OnScreen(road, units.MediumRectangle));

        // Ends the level directly, without driving the quest. The panel is told from the pause by
        // its own unit, MediumRectangle2.
        road.Find<GameManager>().QuestComplete();
        road.RunFrames(2);
        Assert.True(OnScreen(road, units.MediumRectangle2), "no rectangle on the level-complete panel");
    }

    [Fact]
    public void With_ads_removed_no_banner_rectangle_or_full_screen_ad_shows_anywhere()
    {
        using var game = OnTheRoad(removeAds: 1);
        // Makes sure the road was reached, as the checks for absent ads would also pass in a game
        // stuck in the menu.
        Assert.Contains("Loaded scene GamePlay", game.Log.Messages);
        game.Press(Key.Escape);
        game.RunFrames(3);
        game.Press(Key.Escape);
        game.RunFrames(3);

        var slots = new List<BannerSlot>();
        game.Host.FindObjectsOfType(slots);
        // Stricter than OnScreen: no slot may exist, whatever its ad unit.
        Assert.Empty(slots);
        Assert.False(game.Host.Input.HeldByModalPanel);
        // The log reaches back to the start, so it also betrays an ad that opened and closed on
        // the way here.
        Assert.DoesNotContain(game.Log.Messages, m => m == "AppOpenShowing" || m == "HandleAdOpened event received");
        Assert.Empty(AdNetwork.Of(game.Host).LiveAds);
    }
}
