/*
 * Checks the settings switch that turns ads off and on, with and without an ad manager in the
 * game. The build callback adds the switch to the scene, and the tests then flip it around show
 * requests and look at the stored value, the banner components and the network's screen.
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
        RemoveAdsSwitch toggle = null!;
        // The callback runs during Start, so toggle is set before its first use below.
        var ads = AdsFixture.Start(build: scene => toggle = scene.Create("SettingsPanel").AddComponent<RemoveAdsSwitch>());
        ads.Settle();
        ads.Manager.ShowNormalBanner();
        ads.Manager.ShowMediumBanner();
        ads.RunFrames(2);
        Assert.False(toggle.AdsOff);

        toggle.TurnAdsOff();
        ads.RunFrames(2);
        // Asks for one ad of each kind after the switch is off; all three have to be refused.
        ads.Manager.ShowNormalBanner();
        ads.Manager.Showinterstial();
        ads.Manager.ShowRewardedAd();
        ads.RunFrames(2);

        Assert.True(toggle.AdsOff);
        // The stored 1 is what carries the choice over to the next run.
        Assert.Equal(1, ads.Host.Settings.Get(StoredKeys.RemoveAds));
        // Stricter than looking for a visible banner: no banner component may be left alive, not
        // even a hidden one.
        Assert.Empty(ads.Host.FindObjectsOfTypeAsList<BannerSlot>());
        Assert.Null(ads.Network.OnScreen);
        Assert.False(ads.OverlayUp);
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
        // Only two frames and no Settle, so the banner has to come from an ad that had loaded
        // before the switch was used.
        ads.RunFrames(2);

        Assert.False(toggle.AdsOff);
        Assert.Equal(0, ads.Host.Settings.Get(StoredKeys.RemoveAds));
        Assert.NotNull(ads.OnScreen(ads.Units.Banner2));
    }

    [Fact]
    public void The_switch_works_with_no_manager_registered()
    {
        // Starts the plain game host instead of the ads fixture, so the switch finds no manager to
        // tell.
        var game = GameTestHost.Start(build: scene => scene.Create("SettingsPanel").AddComponent<RemoveAdsSwitch>());
        var toggle = game.Find<RemoveAdsSwitch>();

        toggle.TurnAdsOff();

        Assert.True(toggle.AdsOff);
        // A missing manager is a normal case for the switch, so it may log no warning or error.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
