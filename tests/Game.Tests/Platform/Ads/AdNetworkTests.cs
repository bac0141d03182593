/*
 * Drives a simulated ad network through the frames of a test host and checks how loading, showing
 * and initialising end. Start and LoadAll do the shared work: one builds a host with a network on
 * it, the other issues a batch of loads and steps the frames while handlers note the outcomes.
 * Outcomes depend on the settings, so tests either fix a seed and accept a range, or set the
 * failure rate to 0 and the fill rate to 1 to take chance out. An ad's handlers are attached
 * before LoadAd, and nothing is expected until the host has run frames.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Platform.Ads;

public class AdNetworkTests
{
    static readonly AdRequest Request = new AdRequest.Builder().Build();

    /// <summary>An empty scene and a network of these settings; its layer starts pumping from the next frame.</summary>
    static (GameTestHost Game, AdNetwork Network) Start(AdNetworkSettings settings)
    {
        var game = GameTestHost.Start(build: _ => { });
        return (game, new AdNetwork(game.Host, settings));
    }

    /// <summary>Loads interstitials one after another and notes, for each, when and how its load ended.</summary>
    static List<(int Frame, string Outcome)> LoadAll(AdNetworkSettings settings, int count, double seconds)
    {
        // The handlers capture the frame variable itself, not its value at that moment, so each
        // outcome carries the count reached when its event is raised. The list is locked because a
        // handler may run on a thread other than the test's, as the initialisation callback does.
        var (game, network) = Start(settings);
        var outcomes = new List<(int Frame, string Outcome)>();
        int frame = 0;
        for (int i = 0; i < count; i++)
        {
            var ad = network.CreateInterstitialAd("unit-" + i);
            ad.OnAdLoaded += (_, _) => { lock (outcomes) outcomes.Add((frame, "loaded")); };
            ad.OnAdFailedToLoad += (_, e) => { lock (outcomes) outcomes.Add((frame, e.AdError.Message)); };
            ad.LoadAd(Request);
        }
        // Seconds become frames at 60 to the second, so 2.6 seconds is 156 frames. The counter
        // goes up only after a frame has run, so an outcome raised during the first frame is noted
        // as frame 0.
        for (; frame < seconds * 60; frame++) game.RunFrames(1);
        return outcomes;
    }

    /// <summary>
    /// Each row gives the longest load in seconds and the fewest and most of 40 ads that may fill.
    /// Normal leaves room for up to four misses, while NoFill and Fail must never fill and Slow
    /// must always do so.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.Normal, 2.5, 36, 40)]
    [InlineData(AdNetworkMode.NoFill, 1.0, 0, 0)]
    [InlineData(AdNetworkMode.Fail, 1.0, 0, 0)]
    [InlineData(AdNetworkMode.Slow, 15.0, 40, 40)]
    public void Each_mode_fills_as_it_says_within_its_load_time(AdNetworkMode mode, double longestSeconds, int fewestFilled, int mostFilled)
    {
        var settings = AdNetworkSettings.For(mode) with { Seed = 11 };

        // The extra tenth of a second runs six frames past the longest load, so one that ends
        // right at the limit is still counted.
        var outcomes = LoadAll(settings, 40, longestSeconds + 0.1);

        Assert.Equal(40, outcomes.Count);
        Assert.InRange(outcomes.Count(o => o.Outcome == "loaded"), fewestFilled, mostFilled);
        // Frames are counted from zero, hence one less at the lower end, and one frame of slack is
        // given at the upper. For a longest load of 2.5 seconds the last frame allowed is 151.
        Assert.All(outcomes, o => Assert.InRange(o.Frame, (int)(settings.MinLoadSeconds * 60) - 1, (int)(longestSeconds * 60) + 1));
        var errors = outcomes.Where(o => o.Outcome != "loaded").Select(o => o.Outcome).Distinct().ToArray();
        if (mode == AdNetworkMode.NoFill) Assert.Equal(new[] { AdError.NoFill.Message }, errors);
        if (mode == AdNetworkMode.Fail) Assert.Equal(new[] { AdError.NetworkError.Message }, errors);
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_another_seed_another()
    {
        // Rates between 0 and 1 leave both failure and fill to the seed; at the extremes two seeds
        // could differ only in their timing.
        var settings = AdNetworkSettings.For(AdNetworkMode.Normal) with { FailureRate = 0.3, FillRate = 0.6, Seed = 5 };

        var first = LoadAll(settings, 30, 3);
        var again = LoadAll(settings, 30, 3);
        var other = LoadAll(settings with { Seed = 6 }, 30, 3);

        // The lists are compared in order, frame and outcome together, so a repeat must match in
        // timing as well as in result.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_network_given_no_adverts_finds_no_fill_however_willing()
    {
        // A plain GameHost takes the place of Start here. With no failures and a certain fill,
        // chance cannot explain the no fill that is expected.
        using var host = new GameHost();
        var network = new AdNetwork(host, new AdNetworkSettings { Seed = 1, FailureRate = 0, FillRate = 1 });
        string? error = null;
        var ad = network.CreateInterstitialAd("unit");
        ad.OnAdFailedToLoad += (_, e) => error = e.AdError.Message;

        ad.LoadAd(Request);
        host.RunSeconds(3);

        Assert.Equal(AdError.NoFill.Message, error);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void An_ad_unit_without_an_identifier_fails_to_load()
    {
        var (game, network) = Start(new AdNetworkSettings { Seed = 1, FailureRate = 0, FillRate = 1 });
        string? error = null;
        // Under these settings named units load, as the full-screen test shows, so the empty
        // identifier alone accounts for the error.
        var ad = network.CreateInterstitialAd("");
        ad.OnAdFailedToLoad += (_, e) => error = e.AdError.Message;

        ad.LoadAd(Request);
        game.RunSeconds(3);

        Assert.Equal("No ad unit identifier.", error);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_destroyed_ad_drops_its_load_raises_nothing_more_and_leaves_the_network()
    {
        var (game, network) = Start(AdNetworkSettings.For(AdNetworkMode.Slow) with { Seed = 1 });
        var events = new List<string>();
        var ad = network.CreateInterstitialAd("unit");
        ad.OnAdLoaded += (_, _) => events.Add("loaded");
        ad.OnAdFailedToLoad += (_, _) => events.Add("failed");
        ad.LoadAd(Request);

        // No frame has run yet, so the first load is still pending when the ad is destroyed. The
        // second LoadAd checks that a destroyed ad cannot be started again, and 20 seconds
        // outlasts the 15 that a slow load may take.
        ad.Destroy();
        ad.LoadAd(Request);
        game.RunSeconds(20);

        Assert.Empty(events);
        Assert.Empty(network.LiveAds);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_full_screen_ad_shows_once_only_when_loaded_and_never_over_another()
    {
        var (game, network) = Start(new AdNetworkSettings { Seed = 1, FailureRate = 0, FillRate = 1 });
        var early = network.CreateInterstitialAd("early");
        var first = network.CreateInterstitialAd("first");
        var second = network.CreateRewardedAd("second");
        first.LoadAd(Request);
        second.LoadAd(Request);

        // This ad is never loaded, so showing it gives the first of the two warnings counted
        // below.
        early.Show();
        game.RunSeconds(3);
        first.Show();
        // The first ad already holds the screen, so this one is refused with the second warning
        // and stays loaded, its one showing not used up.
        second.Show();
        game.RunFrames(1);

        Assert.Same(first, network.OnScreen);
        Assert.True(second.IsLoaded());
        Assert.Equal(2, game.Log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Contains(game.Log.Messages, m => m.EndsWith("The ad is not loaded.", StringComparison.Ordinal));
        Assert.Contains(game.Log.Messages, m => m.EndsWith("Another ad is on screen.", StringComparison.Ordinal));

        // Dismissing the ad frees the screen, so the next refusal can only come from the ad having
        // been shown before.
        network.Dismissed(first);
        first.Show();
        game.RunFrames(1);
        Assert.Null(network.OnScreen);
        Assert.Contains(game.Log.Messages, m => m.EndsWith("The ad has already been shown.", StringComparison.Ordinal));
    }

    [Fact]
    public void Initialising_calls_back_on_the_networks_own_thread_once_it_is_up()
    {
        var (game, network) = Start(new AdNetworkSettings { Seed = 1, InitializeSeconds = 0.5f });
        int? calledOn = null;

        // The callback is due at 0.5 seconds, and the checks fall at 0.4 and 0.6. The nullable id
        // tells a callback that has not come from one that has.
        network.Initialize(() => calledOn = Environment.CurrentManagedThreadId);
        game.RunSeconds(0.4);
        Assert.Null(calledOn);
        game.RunSeconds(0.2);

        Assert.True(network.Initialized);
        Assert.NotNull(calledOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, calledOn);
    }

    [Fact]
    public void The_unconfigured_network_of_a_host_is_made_once_and_seeded()
    {
        var game = GameTestHost.Start(build: _ => { });

        var network = AdNetwork.Of(game.Host);

        Assert.Same(network, AdNetwork.Of(game.Host));
        Assert.Equal(0, network.Settings.Seed);
    }
}
