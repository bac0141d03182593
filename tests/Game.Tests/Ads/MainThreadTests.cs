/*
 * Checks that ad events raised on the network's own thread reach game state only on the main
 * thread. The first test records thread ids in two places, in handlers on the ad object itself and
 * in a listener on the manager's reward list, and compares both with the id of the test's thread.
 * The second makes a handler throw and expects the exception to come out of the call that runs the
 * frames.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

public class MainThreadTests
{
    sealed class Listener : Component
    {
        public int? Thread;
        /// <summary>
        /// Starts at a value no balance here has, so a 0 at the end proves that the listener really
        /// read the coins.
        /// </summary>
        public int Coins = -1;
        public void Heard()
        {
            Thread = Environment.CurrentManagedThreadId;
            Coins = Settings.Get(StoredKeys.coins);
        }
    }

    [Fact]
    public void The_network_raises_its_events_on_another_thread_and_the_manager_changes_game_state_only_on_the_main_one()
    {
        int main = Environment.CurrentManagedThreadId;
        var ads = AdsFixture.Start();
        var listener = ads.Host.CreateObject("Listener").AddComponent<Listener>();
        ads.Manager.OnwatchvideoAd.AddListener(listener, listener.Heard);
        var raisedOn = new List<int>();
        var rewarded = ads.Ad<RewardedAd>(ads.Units.Rewarded);
        // Attached to the ad and not to the manager, so these run on whichever thread raises the
        // event. They have to be added before Settle, or the load event would be missed.
        rewarded.OnAdLoaded += (_, _) => raisedOn.Add(Environment.CurrentManagedThreadId);
        rewarded.OnUserEarnedReward += (_, _) => raisedOn.Add(Environment.CurrentManagedThreadId);
        rewarded.OnAdClosed += (_, _) => raisedOn.Add(Environment.CurrentManagedThreadId);
        ads.Settle();

        ads.Manager.ShowRewardedAd();
        ads.CloseFullScreenAd();
        ads.Manager.Showinterstial();
        ads.RunFrames(2);
        ads.CloseFullScreenAd();
        ads.Manager.ShowAdIfAvailable();
        ads.CloseFullScreenAd();

        // One load, one reward and one close. The ad that replaces this one after the close does
        // not carry these handlers.
        Assert.Equal(3, raisedOn.Count);
        Assert.DoesNotContain(main, raisedOn);
        Assert.Equal(main, listener.Thread);
        // The listener ran before the handler added the reward, on the same thread.
        Assert.Equal(0, listener.Coins);
        Assert.Equal(100, ads.Host.Settings.Get(StoredKeys.coins));
        // Assert.All passes on an empty list, so this makes sure there are lines to check.
        Assert.True(ads.Log.Lines.Count > 20);
        Assert.All(ads.Log.Lines, l => Assert.Equal(main, l.Thread));
    }

    [Fact]
    public void A_handler_that_fails_on_the_networks_thread_fails_the_frame_on_the_main_thread()
    {
        var ads = AdsFixture.Start();
        ads.Ad<InterstitialAd>(ads.Units.Interstitial).OnAdLoaded += (_, _) => throw new InvalidOperationException("listener broke");

        var error = Assert.Throws<InvalidOperationException>(() => ads.Settle());
        Assert.Equal("listener broke", error.Message);
    }
}
