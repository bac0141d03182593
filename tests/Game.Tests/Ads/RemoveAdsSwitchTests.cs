/*
 * Checks that the ads-off switch acts on what is already on screen as well as on later requests,
 * with the switch component sitting on a SettingsPanel object. Each test brings the game to a
 * state, flips the switch, and reads the outcome from the stored RemoveAds value, the network's
 * OnScreen ad, the live BannerSlot objects or the overlay flag. The last test starts the game host
 * without the ads fixture and looks at the log instead.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

public class RemoveAdsSwitchTests
{
    [Fact]
    public void Turning_ads_off_takes_the_banners_off_the_screen_and_stops_every_later_show_across_runs()
    {
        // The build callback fills this in while Start runs, so the null is gone before the first
        // use.
        RemoveAdsSwitch toggle = null!;
        var ads = AdsFixture.Start(build: scene => toggle = scene.Create("SettingsPanel").AddComponent<RemoveAdsSwitch>());
        ads.Settle();
        ads.Manager.ShowNormalBanner();
        ads.Manager.ShowMediumBanner();
        ads.RunFrames(2);
        Assert.False(toggle.AdsOff);

        toggle.TurnAdsOff();
        ads.RunFrames(2);
        ads.Manager.ShowNormalBanner();
        ads.Manager.Showinterstial();
        ads.Manager.ShowRewardedAd();
        ads.RunFrames(2);

        Assert.True(toggle.AdsOff);
        Assert.Equal(1, ads.Host.Settings.Get(StoredKeys.RemoveAds));
        Assert.Empty(ads.Host.FindObjectsOfTypeAsList<BannerSlot>());
        Assert.Null(ads.Network.OnScreen);
        Assert.False(ads.OverlayUp);
    }

    // The settings over a paused game: the interstitial the pause asked for still has its strip up, and time stands still.
    [Fact]
    public void Turning_ads_off_over_a_paused_game_takes_the_strip_of_an_interstitial_on_its_way_off_at_once_and_shows_nothing_later()
    {
        RemoveAdsSwitch toggle = null!;
        var ads = AdsFixture.Start(build: scene => toggle = scene.Create("SettingsPanel").AddComponent<RemoveAdsSwitch>());
        ads.Settle();
        ads.Host.Clock.TimeScale = 0f;
        ads.Manager.Showinterstial();
        ads.RunFrames(1);
        Assert.True(ads.OverlayUp);
        ads.CloseFullScreenAd();
        Assert.True(ads.OverlayUp, "a paused game holds the strip up");

        toggle.TurnAdsOff();
        // No frame runs between the switch and this check, so TurnAdsOff itself has to take the
        // strip down; it cannot leave that to game time, which stands at scale 0.
        Assert.False(ads.OverlayUp);
        ads.Host.Clock.TimeScale = 1f;
        // Time moves again for a second, so a show still waiting on the clock would come up before
        // the checks below.
        ads.RunSeconds(1);

        Assert.False(ads.OverlayUp);
        Assert.Null(ads.Network.OnScreen);
        Assert.Empty(ads.Host.FindObjectsOfTypeAsList<BannerSlot>());
    }

    [Fact]
    public void Turning_ads_back_on_lets_the_ads_the_manager_holds_show_again()
    {
        RemoveAdsSwitch toggle = null!;
        var ads = AdsFixture.Start(build: scene => toggle = scene.Create("SettingsPanel").AddComponent<RemoveAdsSwitch>());
        ads.Settle();
        toggle.TurnAdsOff();

        toggle.TurnAdsOn();
        ads.Manager.ShowNormalBanner();
        ads.RunFrames(2);

        Assert.False(toggle.AdsOff);
        Assert.Equal(0, ads.Host.Settings.Get(StoredKeys.RemoveAds));
        Assert.NotNull(ads.OnScreen(ads.Units.Banner2));
    }

    [Fact]
    public void The_switch_works_with_no_manager_registered()
    {
        var game = GameTestHost.Start(build: scene => scene.Create("SettingsPanel").AddComponent<RemoveAdsSwitch>());
        var toggle = game.Find<RemoveAdsSwitch>();

        toggle.TurnAdsOff();

        Assert.True(toggle.AdsOff);
        // A warning or error line fails the test, so the switch has to take the missing manager
        // quietly.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
