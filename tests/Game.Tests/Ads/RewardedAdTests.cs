/*
 * Follows a rewarded ad from load through reward to close and checks what the game keeps from it:
 * 100 coins, calls to three listener lists and a fresh ad afterwards. The usual order is Settle to
 * let the load finish, ShowRewardedAd, then running past FullScreenCard.RewardAfterSeconds or
 * closing the ad. Results come from the stored coins, the log, the Listener components and the
 * network's ads. Further tests cover an ad that is still loading, one that failed to load, and ads
 * removed while one is on screen.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

public class RewardedAdTests
{
    /// <summary>Listens to the reward lists as a scene's components do.</summary>
    public sealed class Listener : Component
    {
        /// <summary>
        /// Names go in as the calls arrive, so the list's order is the order in which the reward
        /// reached the three lists.
        /// </summary>
        public readonly List<string> Heard = new();
        public void Watch() => Heard.Add(nameof(AdManager.OnwatchvideoAd));
        public void Levels() => Heard.Add(nameof(AdManager.OnwatchvideoAdlevels));
        public void Double() => Heard.Add(nameof(AdManager.doublereward));
    }

    /// <summary>
    /// Changes just the reward the network reports, so a test can show that the reported amount
    /// reaches the log line but not the coin balance.
    /// </summary>
    static AdsFixture Rewarding(double amount, string type, Action<StoredSettings>? settings = null) =>
        AdsFixture.Start(network: AdsFixture.Prompt with { RewardAmount = amount, RewardType = type }, settings: settings);

    /// <summary>
    /// A null balance leaves the key unset and ends at 100, the same as a stored 0. A balance of
    /// 250 becomes 350 though the ad reports 10. Ceiling - 40 plus 100 would pass the ceiling by
    /// 60, so it stops at Ceiling.
    /// </summary>
    [Theory]
    [InlineData(5.0, "gems", null, 100, "HandleRewardedAdRewarded event received for 5 gems")]
    [InlineData(10.0, "coins", 250, 350, "HandleRewardedAdRewarded event received for 10 coins")]
    [InlineData(2.5, "lives", 0, 100, "HandleRewardedAdRewarded event received for 2.5 lives")]
    [InlineData(10.0, "coins", Money.Ceiling - 40, Money.Ceiling, "HandleRewardedAdRewarded event received for 10 coins")]
    public void A_watched_rewarded_ad_adds_exactly_100_coins_whatever_it_reports_up_to_the_ceiling(double amount, string type, int? coins, int after, string line)
    {
        var ads = Rewarding(amount, type, s => { if (coins is int c) s.Set(StoredKeys.coins, c); });
        ads.Settle();

        ads.Manager.ShowRewardedAd();
        ads.RunSeconds(FullScreenCard.RewardAfterSeconds + 0.1);

        Assert.Equal(after, ads.Host.Settings.Get(StoredKeys.coins));
        Assert.Equal(line, ads.Log.Messages.Last());
    }

    [Fact]
    public void The_reward_calls_the_three_lists_in_order_and_closing_makes_a_new_rewarded_ad()
    {
        var ads = AdsFixture.Start();
        var listener = ads.Host.CreateObject("CarSelection").AddComponent<Listener>();
        // Registered in the reverse of the expected order, so the order heard cannot come from the
        // order of registration.
        ads.Manager.doublereward.AddListener(listener, listener.Double);
        ads.Manager.OnwatchvideoAdlevels.AddListener(listener, listener.Levels);
        ads.Manager.OnwatchvideoAd.AddListener(listener, listener.Watch);
        ads.Settle();
        var first = ads.Ad<RewardedAd>(ads.Units.Rewarded);

        ads.Manager.ShowRewardedAd();
        ads.RunSeconds(FullScreenCard.RewardAfterSeconds - 0.5);
        Assert.Empty(listener.Heard);
        // Half a second before the reward is due nothing has been heard; by the time this call
        // returns, the three lists have been called and the closed line is last in the log.
        ads.CloseFullScreenAd();

        Assert.Equal(new[] { "OnwatchvideoAd", "OnwatchvideoAdlevels", "doublereward" }, listener.Heard);
        Assert.Equal("HandleRewardedAdClosed event received", ads.Log.Messages.Last());
        Assert.NotSame(first, ads.Ad<RewardedAd>(ads.Units.Rewarded));
        // The replacement is a new object that is still loading, so it becomes available after the
        // next Settle and not at the close.
        Assert.False(ads.Manager.IsRewardedAvailable());
        ads.Settle();
        Assert.True(ads.Manager.IsRewardedAvailable());
    }

    [Fact]
    public void A_listener_whose_scene_has_gone_is_dropped_and_the_others_still_hear()
    {
        var ads = AdsFixture.Start();
        var gone = ads.Host.CreateObject("Old").AddComponent<Listener>();
        var kept = ads.Host.CreateObject("New").AddComponent<Listener>();
        ads.Manager.OnwatchvideoAd.AddListener(gone, gone.Watch);
        ads.Manager.OnwatchvideoAd.AddListener(kept, kept.Watch);
        ads.Host.Destroy(gone.Object);
        ads.Settle();

        ads.Manager.ShowRewardedAd();
        ads.RunSeconds(FullScreenCard.RewardAfterSeconds + 0.1);

        Assert.Empty(gone.Heard);
        Assert.Single(kept.Heard);
        // Two listeners were added; the destroyed one's entry has left the list by now, not merely
        // been skipped.
        Assert.Equal(1, ads.Manager.OnwatchvideoAd.Count);
    }

    [Fact]
    public void A_rewarded_ad_that_is_not_loaded_shows_nothing_and_starts_no_load()
    {
        var ads = AdsFixture.Start();
        // There is no Settle before the show, so this ad is still loading. Finding the same object
        // and a single loaded line afterwards proves that the request neither replaced it nor
        // queued a second load.
        var loading = ads.Ad<RewardedAd>(ads.Units.Rewarded);

        ads.Manager.ShowRewardedAd();
        ads.Settle();

        Assert.Null(ads.Network.OnScreen);
        Assert.Same(loading, ads.Ad<RewardedAd>(ads.Units.Rewarded));
        Assert.Equal(1, ads.Log.Count("HandleRewardedAdLoaded event received"));
    }

    [Fact]
    public void A_failed_rewarded_load_is_not_tried_again()
    {
        var ads = AdsFixture.Start(network: AdNetworkSettings.For(AdNetworkMode.NoFill) with { Seed = 1 });
        // Thirty seconds give a retry time to happen, so the one live rewarded ad counted at the
        // end is the one that failed.
        ads.RunSeconds(30);

        Assert.False(ads.Manager.IsRewardedAvailable());
        ads.Manager.ShowRewardedAd();
        ads.RunFrames(2);
        Assert.Null(ads.Network.OnScreen);
        Assert.Single(ads.Network.LiveAds, a => a.AdUnitId == ads.Units.Rewarded);
    }

    [Fact]
    public void With_ads_removed_while_running_the_rewarded_ad_neither_shows_nor_reloads_on_close()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        ads.Manager.ShowRewardedAd();
        ads.RunFrames(1);
        // The setting changes while the ad is on screen, so its close finds ads removed and leaves
        // no new one available. The ad being watched still pays its 100 coins.
        ads.Host.Settings.Set(StoredKeys.RemoveAds, 1);
        ads.CloseFullScreenAd();
        ads.Settle();

        Assert.False(ads.Manager.IsRewardedAvailable());
        ads.Manager.ShowRewardedAd();
        ads.RunFrames(2);
        Assert.Null(ads.Network.OnScreen);
        Assert.Equal(100, ads.Host.Settings.Get(StoredKeys.coins));
    }
}
