using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Platform.Ads;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.Ads;

public class RequestStormTests
{
    /// <summary>Asks for an interstitial on every physics step, as the vehicle does while the driver's rest is at 0.</summary>
    public sealed class RestAtZero : Component
    {
        protected override void FixedUpdate() => AdManager.instance?.Showinterstial();
    }

    public static TheoryData<string, AdNetworkSettings, int> Networks => new()
    {
        { "every load fills", AdsFixture.Prompt, 5 },
        { "every load fails", AdNetworkSettings.For(AdNetworkMode.Fail) with { Seed = 3 }, 0 },
    };

    [Theory]
    [MemberData(nameof(Networks))]
    public void Fifty_requests_a_second_for_two_minutes_show_and_reload_at_the_capped_pace(string why, AdNetworkSettings network, int mostShows)
    {
        var ads = AdsFixture.Start(network: network, build: scene => scene.Create("Vehicle").AddComponent<RestAtZero>());
        // A player who closes each ad as soon as it lets them.
        for (int i = 0; i < 240; i++)
        {
            ads.RunSeconds(0.5);
            ads.Press(Key.Escape);
        }

        int shows = ads.Log.Count("HandleAdOpened event received");
        int fewestShows = mostShows == 0 ? 0 : mostShows - 2;
        Assert.True(shows >= fewestShows && shows <= mostShows, $"{why}: {shows} shows");
        Assert.Equal(shows, ads.Log.Count("HandleAdClosed event received"));
        // No show was ever tried over another, or twice of one ad.
        Assert.DoesNotContain(ads.Log.Lines, l => l.Level == LogLevel.Warning);
        // One load at the start, one after each close, and at most one for every ten seconds of requests that found none.
        Assert.InRange(ads.Log.Count("intr Loading"), 3, 2 + shows + 120 / 10 + 1);
        Assert.Single(ads.Network.LiveAds, a => a.AdUnitId == ads.Units.Interstitial);
    }

    [Fact]
    public void A_dropped_request_allocates_nothing()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        ads.Manager.Showinterstial();
        ads.RunFrames(2);

        Allocations.AssertNoneIn(1000, ads.Manager.Showinterstial, "requests");
    }

    [Theory]
    [InlineData(false, 31.0, 11.0, true)]
    [InlineData(true, 31.0, 11.0, false)]
    [InlineData(false, 29.0, 11.0, false)]
    [InlineData(false, 31.0, 9.0, false)]
    public void The_cap_lets_a_request_through_only_when_nothing_shows_and_the_last_close_and_reload_are_long_ago(
        bool showing, double sinceClose, double sinceReload, bool allowed)
    {
        var cap = new ShowCap();
        cap.Closed(100);
        cap.Reloaded(0, 100 + sinceClose - sinceReload);

        Assert.Equal(allowed, cap.Allows(0, 100 + sinceClose, showing));
        // The reload holds off its own slot only.
        Assert.Equal(!showing && sinceClose >= ShowCap.AfterCloseSeconds, cap.Allows(1, 100 + sinceClose, showing));
    }
}
