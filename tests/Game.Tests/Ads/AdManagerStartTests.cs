/*
 * Covers what the ad manager does when its scene starts: which units it requests for a memory size
 * and in which order, what is left when ads were removed beforehand, and which manager survives a
 * scene load. The tests start an AdsFixture, let it settle where finished loads matter, and then
 * read the network's live ads and the log.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

public class AdManagerStartTests
{
    /// <summary>
    /// The units expected for a device, sorted ordinally because LiveUnits sorts the same way, so
    /// the set is compared and not the request order. The small set lacks both interstitials, the
    /// app-open ad and Banner2.
    /// </summary>
    static string[] Units(AdUnitIds u, bool full) => (full
            ? new[] { u.Interstitial, u.Interstitial2, u.AppOpen, u.Banner, u.MediumRectangle, u.Banner2, u.MediumRectangle2, u.Rewarded }
            : new[] { u.Banner, u.MediumRectangle, u.MediumRectangle2, u.Rewarded })
        .Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The limit lies between 1024 and 1025: 1024 still gets four units, 1025 gets all eight.
    /// Nothing settles first, so the units must be live right after the start, before their loads
    /// fill.
    /// </summary>
    [Theory]
    [InlineData(512, false)]
    [InlineData(1024, false)]
    [InlineData(1025, true)]
    [InlineData(2048, true)]
    public void The_device_memory_decides_the_set_of_ads(int megabytes, bool full)
    {
        var ads = AdsFixture.Start(megabytes);

        Assert.Equal(Units(ads.Units, full), ads.LiveUnits());
        Assert.Equal(full ? 2 : 1, ads.Log.Count("HideBanner"));
        Assert.Equal(full ? 2 : 0, ads.Log.Count("intr Loading"));
        Assert.Equal(full ? 1 : 0, ads.Log.Count("AppOpenLoading"));
    }

    [Fact]
    public void The_ads_are_requested_in_order_and_load_from_the_publishers_units()
    {
        var ads = AdsFixture.Start();
        ads.Settle();

        var u = ads.Units;
        Assert.Equal(new[] { u.Interstitial, u.Interstitial2, u.AppOpen, u.Banner, u.MediumRectangle, u.Banner2, u.MediumRectangle2, u.Rewarded },
            ads.Network.LiveAds.Select(a => a.AdUnitId));
        Assert.True(ads.Network.Initialized);
        // SkipWhile drops whatever was logged before the first interstitial request, so the
        // comparison starts there and covers five lines.
        Assert.Equal(["intr Loading", "intr Loading", "AppOpenLoading", "HideBanner", "HideBanner"], ads.Log.Messages.SkipWhile(m => m != "intr Loading").Take(5));
        // Two interstitials and four banners say they loaded; the app-open and the rewarded ad have lines of their own.
        Assert.Equal(6, ads.Log.Count("HandleAdLoaded event received"));
        Assert.Equal(1, ads.Log.Count("AppOpen Loaded"));
        Assert.Equal(1, ads.Log.Count("HandleRewardedAdLoaded event received"));
    }

    [Fact]
    public void With_ads_removed_before_the_start_the_network_comes_up_but_no_ad_is_made_and_every_show_does_nothing()
    {
        var ads = AdsFixture.Start(settings: s => s.Set(StoredKeys.RemoveAds, 1));
        ads.Settle();
        var m = ads.Manager;
        // Counted after settling, so that Skip(before) leaves only the lines written by the calls
        // below.
        int before = ads.Log.Lines.Count;

        m.ShowBanner(); m.HideBanner(); m.ShowNormalBanner(); m.HideNormalBanner(); m.DestroyBanner();
        m.ShowMediumBanner(); m.HideMediumBanner(); m.ShowMediumBanner2(); m.HideMediumBanner2();
        m.ShowAdaptiveBanner(); m.HideAdaptiveBanner();
        m.Showinterstial(); m.Showinterstial2(); m.ShowRewardedAd();
        m.RequestBanner(); m.RequestMediumBanner(); m.RequestNormalBanner(); m.RequestMediumBanner2();
        m.ShowAdIfAvailable();
        ads.RunSeconds(1);

        Assert.True(ads.Network.Initialized);
        Assert.Empty(ads.Network.LiveAds);
        Assert.Null(ads.Network.OnScreen);
        Assert.False(ads.OverlayUp);
        Assert.False(m.IsInterstitialAvailable() || m.IsInterstitialAvailable2() || m.IsRewardedAvailable());
        // The app-open show has no switch of its own: it finds no ad.
        Assert.Equal(new[] { "adnotavailable" }, ads.Log.Messages.Skip(before));
    }

    [Fact]
    public void The_first_manager_is_registered_survives_loads_and_a_later_one_is_ignored_and_goes_with_its_scene()
    {
        AdManager? second = null;
        var ads = AdsFixture.Start();
        ads.Host.Scenes.Register(new SceneDefinition("Later", 61, scene => second = AdManagerPrefab.Create(scene)));
        ads.Settle();
        var firstUnits = ads.LiveUnits();

        ads.Host.Scenes.LoadScene("Later");
        ads.Settle();
        Assert.Same(ads.Manager, AdManager.instance);
        Assert.False(ads.Manager.Object.IsDestroyed);
        Assert.Same(ads.Host.Scenes.KeepAliveScene, ads.Manager.Object.Scene);
        Assert.NotSame(ads.Manager, second);
        // The newcomer still ran its own start-up, on its own objects.
        Assert.Equal(firstUnits.Length * 2, ads.Network.LiveAds.Count);

        // Loading this scene unloads "Later", whose manager goes with its 8 ads, while the new
        // build brings a manager with 8 more. Together with the 8 of the kept manager the total
        // stays at 16.
        ads.Host.Scenes.LoadScene(AdsFixture.SceneName);
        ads.RunFrames(2);
        Assert.True(second!.IsDestroyed);
        Assert.Same(ads.Manager, AdManager.instance);
        // One new manager came with the fixture scene again; the one of "Later" took its ads with it.
        Assert.Equal(firstUnits.Length * 2, ads.Network.LiveAds.Count);
        // One rewarded ad belongs to the kept manager and one to the newcomer.
        Assert.Equal(2, ads.Network.LiveAds.Count(a => a.AdUnitId == ads.Units.Rewarded));
    }

    [Fact]
    public void The_start_sets_the_time_scale_back_to_1()
    {
        // The callback stops the clock while the scene is being built, so the 1 read afterwards
        // was set later in the start.
        var ads = AdsFixture.Start(build: scene => scene.Host.Clock.TimeScale = 0f);
        Assert.Equal(1f, ads.Host.Clock.TimeScale);
    }
}
