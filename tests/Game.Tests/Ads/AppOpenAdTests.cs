/*
 * Follows the app-open ad from its request to its end: shown and closed, asked for too early,
 * failed to load, and blocked by another ad. The tests call ShowAdIfAvailable and run a few frames
 * so that the network's callbacks arrive, then compare the log lines, which AppOpenLines picks out
 * in the order written. An ad serves for one attempt: after it has closed or failed to present,
 * the next show writes "adnotavailable".
 */
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

public class AppOpenAdTests
{
    /// <summary>
    /// "AppOpen" needs a test of its own because the search for "app open" requires the space.
    /// Failure lines are not picked up, so the tests that expect one look for it in the whole log.
    /// </summary>
    static string[] AppOpenLines(AdsFixture ads) => ads.Log.Messages
        .Where(m => m.Contains("app open", StringComparison.OrdinalIgnoreCase) || m.StartsWith("AppOpen", StringComparison.Ordinal)
            || m.StartsWith("Recorded", StringComparison.Ordinal) || m.StartsWith("Received paid", StringComparison.Ordinal)
            || m == "adnotavailable")
        .ToArray();

    [Fact]
    public void A_loaded_app_open_ad_shows_once_with_its_lines_in_order_and_is_then_gone()
    {
        var ads = AdsFixture.Start();
        ads.Settle();

        ads.Manager.ShowAdIfAvailable();
        ads.RunFrames(2);
        Assert.True(ads.Manager.isShowingAd);
        Assert.True(ads.Host.Input.HeldByModalPanel);
        // Waits until the ad may be closed and then presses Esc, which lets the closing callback
        // clear isShowingAd.
        ads.CloseFullScreenAd();
        Assert.False(ads.Manager.isShowingAd);
        // No new ad has been loaded after the close, so this call adds the final "adnotavailable"
        // to the list below.
        ads.Manager.ShowAdIfAvailable();

        Assert.Equal(new[]
        {
            "AppOpenLoading", "AppOpen Loaded", "AppOpenShowing", "Displayed app open ad", "Recorded ad impression",
            "Received paid event. (currency: USD, value: 1500", "Closed app open ad", "adnotavailable",
        }, AppOpenLines(ads));
        Assert.DoesNotContain(ads.Network.LiveAds, a => a is AppOpenAd);
    }

    [Theory]
    [InlineData("EUR", 1500L)]
    [InlineData("JPY", 9_001_500L)]
    public void The_paid_line_carries_the_currency_and_the_value_and_ends_with_the_digits(string currency, long micros)
    {
        var ads = AdsFixture.Start(network: AdsFixture.Prompt with { CurrencyCode = currency, ImpressionValueMicros = micros });
        ads.Settle();

        ads.Manager.ShowAdIfAvailable();
        ads.RunFrames(2);

        var paid = Assert.Single(ads.Log.Messages, m => m.StartsWith("Received paid event.", StringComparison.Ordinal));
        // The line stops after the number, with no closing bracket, and the number has no group
        // separators: 9_001_500 appears as 9001500.
        Assert.Equal("Received paid event. (currency: " + currency + ", value: " + micros, paid);
        Assert.EndsWith(micros.ToString(System.Globalization.CultureInfo.InvariantCulture), paid);
    }

    [Fact]
    public void Before_the_load_has_finished_the_show_finds_nothing_and_the_ad_loaded_later_is_kept_unshown()
    {
        var ads = AdsFixture.Start();

        // Start has run a single frame and the load takes half a second, so this call falls
        // between "AppOpenLoading" and "AppOpen Loaded".
        ads.Manager.ShowAdIfAvailable();
        ads.Settle();

        Assert.Equal(new[] { "AppOpenLoading", "adnotavailable", "AppOpen Loaded" }, AppOpenLines(ads));
        // The early call is not remembered: the ad that arrives later does not show by itself.
        Assert.Null(ads.Network.OnScreen);
    }

    [Fact]
    public void A_failed_load_is_logged_with_its_reason_and_leaves_nothing_to_show()
    {
        var ads = AdsFixture.Start(network: AdNetworkSettings.For(AdNetworkMode.NoFill) with { Seed = 2 });
        ads.Settle();
        ads.Manager.ShowAdIfAvailable();

        Assert.Contains("Failed to load the ad. (reason: No fill.)", ads.Log.Messages);
        Assert.Equal("adnotavailable", ads.Log.Messages.Last());
        Assert.DoesNotContain(ads.Network.LiveAds, a => a is AppOpenAd);
    }

    [Fact]
    public void A_show_over_another_ad_fails_to_present_and_empties_the_ad_even_with_ads_removed()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        // Puts an interstitial on screen first, so that the app-open ad has to fail when it tries
        // to show.
        ads.Manager.Showinterstial();
        ads.RunFrames(1);
        // Set only after the ads have loaded. The app-open show does not look at it, so
        // "AppOpenShowing" is still written.
        ads.Host.Settings.Set(StoredKeys.RemoveAds, 1);

        ads.Manager.ShowAdIfAvailable();
        ads.RunFrames(2);
        // The failed attempt has used up the ad, so this call finds none.
        ads.Manager.ShowAdIfAvailable();

        Assert.Equal(new[] { "AppOpenLoading", "AppOpen Loaded", "AppOpenShowing", "adnotavailable" }, AppOpenLines(ads));
        Assert.Contains("Failed to present the ad (reason: Another ad is on screen.)", ads.Log.Messages);
        Assert.DoesNotContain(ads.Network.LiveAds, a => a is AppOpenAd);
        // The blocked show leaves the interstitial where it was.
        Assert.IsType<InterstitialAd>(ads.Network.OnScreen);
    }
}
