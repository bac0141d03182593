/*
 * Follows an interstitial from the show call through the overlay, the ad and its closing to the
 * next load, and covers shows that cannot succeed: still loading, small device, ads removed,
 * another ad on screen. Several tests count exact frames. A show raises the overlay at once, the
 * ad comes up one frame later, and the overlay goes after another 0.2 s of game time, which is 12
 * frames of 1/60 s.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public void A_loaded_interstitial_shows_a_frame_after_the_overlay_which_goes_02_s_later_and_closing_it_loads_a_new_one()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        var first = ads.Ad<InterstitialAd>(ads.Units.Interstitial);

        ads.Manager.Showinterstial();
        Assert.True(ads.OverlayUp);
        Assert.Null(ads.Network.OnScreen);

        ads.RunFrames(1);
        Assert.Same(first, ads.Network.OnScreen);
        // Eleven of the twelve frames leave the overlay up, and the single frame run after these
        // checks takes it down.
        ads.RunFrames(11);
        Assert.True(ads.OverlayUp);
        Assert.Equal("HandleAdOpened event received", ads.Log.Messages.Last());
        ads.RunFrames(1);
        Assert.False(ads.OverlayUp);

        ads.CloseFullScreenAd();
        Assert.Null(ads.Network.OnScreen);
        // The new load is requested before the close is logged, so the close is the last line.
        Assert.Equal(new[] { "intr Loading", "HandleAdClosed event received" }, ads.Log.Messages.TakeLast(2));
        // Ad expects exactly one live ad for the unit, so this call also fails if the closed one
        // were still live.
        var second = ads.Ad<InterstitialAd>(ads.Units.Interstitial);
        Assert.NotSame(first, second);
        ads.Settle();
        Assert.True(ads.Manager.IsInterstitialAvailable());
    }

    [Fact]
    public void The_second_interstitial_shows_and_reloads_on_its_own()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        var first = ads.Ad<InterstitialAd>(ads.Units.Interstitial);
        var second = ads.Ad<InterstitialAd>(ads.Units.Interstitial2);

        ads.Manager.Showinterstial2();
        ads.RunFrames(1);
        Assert.Same(second, ads.Network.OnScreen);
        ads.CloseFullScreenAd();

        // Closing one interstitial must not reload the other, so the first is still the same
        // object.
        Assert.Same(first, ads.Ad<InterstitialAd>(ads.Units.Interstitial));
        Assert.NotSame(second, ads.Ad<InterstitialAd>(ads.Units.Interstitial2));
        Assert.Equal("HandleAdClosed event received", ads.Log.Messages.Last());
    }

    [Fact]
    public void A_show_while_paused_keeps_the_overlay_until_time_runs_again_and_02_s_more()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        // A scale of 0 stops game time while frames go on. The ad can still come up and be closed,
        // but the overlay waits for game time and stays.
        ads.Host.Clock.TimeScale = 0f;

        ads.Manager.Showinterstial();
        ads.RunFrames(1);
        Assert.NotNull(ads.Network.OnScreen);
        ads.CloseFullScreenAd();
        ads.RunSeconds(5);
        Assert.True(ads.OverlayUp);
        // The overlay takes no pointer, so the pause panel under it still answers.
        Assert.Null(ads.Host.Ui.HitTest(new Vector2(640, 672)));

        ads.Host.Clock.TimeScale = 1f;
        // None of the five paused seconds counted, so the full 0.2 s still has to pass: the
        // overlay is up after 11 frames and gone after 12.
        ads.RunFrames(11);
        Assert.True(ads.OverlayUp);
        ads.RunFrames(1);
        Assert.False(ads.OverlayUp);
    }

    [Fact]
    public void After_the_pause_s_interstitial_is_closed_the_pause_panel_s_Restart_plays_the_level_again_with_time_running()
    {
        var ads = AdsFixture.Start(build: GamePlayScene.Definition.Build);
        ads.Settle();
        var paused = GameManager.GameInstance(ads.Host)!;
        // One press of Esc brings up both the pause panel and an interstitial, so the ad has to be
        // closed before the panel gets its keys back.
        ads.Press(Key.Escape);
        Assert.True(paused.PausePanel.ActiveSelf);
        Assert.NotNull(ads.Network.OnScreen);
        ads.CloseFullScreenAd();
        Assert.Null(ads.Network.OnScreen);
        Assert.True(paused.PausePanel.ActiveSelf);

        ads.Press(Key.R);

        var again = GameManager.GameInstance(ads.Host)!;
        Assert.NotSame(paused, again);
        Assert.False(again.PausePanel.ActiveSelf);
        // The new level must not keep the stopped clock of the pause: one second of frames has to
        // move game time on by one second, to two decimals.
        double before = ads.Host.Clock.GameTime;
        ads.RunSeconds(1);
        Assert.Equal(before + 1, ads.Host.Clock.GameTime, 2);
    }

    [Fact]
    public void Two_shows_while_the_interstitial_is_loading_show_nothing_and_load_it_once_more_without_leaking_the_first_load()
    {
        var ads = AdsFixture.Start();

        // Nothing has settled yet, so the load begun by the start is still open when both shows
        // arrive.
        ads.Manager.Showinterstial();
        ads.Manager.Showinterstial();
        ads.Settle();

        Assert.Null(ads.Network.OnScreen);
        Assert.False(ads.OverlayUp);
        // Two loads come from the start and one from the two shows together, so the second show
        // must not begin another.
        Assert.Equal(3, ads.Log.Count("intr Loading"));
        Assert.Single(ads.Network.LiveAds, a => a.AdUnitId == ads.Units.Interstitial);
        // Two interstitials and four banners; the dropped load never reports.
        Assert.Equal(6, ads.Log.Count("HandleAdLoaded event received"));
    }

    [Fact]
    public void A_request_that_replaces_an_interstitial_still_loading_lets_the_network_drop_it()
    {
        var ads = AdsFixture.Start();
        // Each request takes the place of the load before it, and a dropped load reports nothing.
        // Five in a row therefore leave one live ad and the usual six loaded lines.
        for (int i = 0; i < 5; i++) ads.Manager.RequestInterstitial();
        ads.Settle();

        Assert.Single(ads.Network.LiveAds, a => a.AdUnitId == ads.Units.Interstitial);
        Assert.Equal(6, ads.Log.Count("HandleAdLoaded event received"));
    }

    [Fact]
    public void On_a_small_device_a_show_request_does_nothing()
    {
        var ads = AdsFixture.Start(1024);
        ads.Settle();
        int before = ads.Log.Lines.Count;

        // With 1024 MB no interstitial is made, so a show has to return before it raises the
        // overlay or writes a line.
        ads.Manager.Showinterstial();
        ads.Manager.Showinterstial2();
        ads.RunFrames(2);

        Assert.False(ads.OverlayUp);
        Assert.Equal(before, ads.Log.Lines.Count);
        Assert.False(ads.Manager.IsInterstitialAvailable() || ads.Manager.IsInterstitialAvailable2());
    }

    [Fact]
    public void Ads_removed_while_running_stop_later_shows_and_the_reload_on_close_but_leave_banners_on_screen()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        ads.Manager.ShowNormalBanner();
        ads.Manager.Showinterstial();
        ads.RunFrames(2);

        // Set while the ad and the banner are both up. The hide that follows then does nothing,
        // which is why the banner is still on screen at the end.
        ads.Host.Settings.Set(StoredKeys.RemoveAds, 1);
        ads.Manager.HideNormalBanner();
        ads.CloseFullScreenAd();
        int loadsBefore = ads.Log.Count("intr Loading");
        // A long wait, so that a reload begun some time after the close would be noticed too.
        ads.RunSeconds(40);
        ads.Manager.Showinterstial2();
        ads.RunFrames(2);

        Assert.Equal(1, ads.Log.Count("HandleAdClosed event received"));
        Assert.Equal(loadsBefore, ads.Log.Count("intr Loading"));
        Assert.DoesNotContain(ads.Network.LiveAds, a => a.AdUnitId == ads.Units.Interstitial);
        Assert.Null(ads.Network.OnScreen);
        Assert.NotNull(ads.OnScreen(ads.Units.Banner2));
    }

    [Fact]
    public void An_interstitial_that_could_not_show_does_not_hold_up_later_requests()
    {
        var ads = AdsFixture.Start();
        ads.Settle();

        // The interstitial comes up only a frame after its show call. The app-open ad requested in
        // between takes the screen first, so the waiting show finds it occupied.
        ads.Manager.Showinterstial();
        ads.Manager.ShowAdIfAvailable();
        ads.RunFrames(1);
        Assert.IsType<AppOpenAd>(ads.Network.OnScreen);
        ads.CloseFullScreenAd();
        // The failed show must leave nothing pending, or this request would be turned away; the ad
        // has to appear after one frame as usual.
        ads.Manager.Showinterstial();
        ads.RunFrames(1);

        Assert.IsType<InterstitialAd>(ads.Network.OnScreen);
    }
}
