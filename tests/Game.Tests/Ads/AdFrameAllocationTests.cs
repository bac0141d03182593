/*
 * Checks that steady frames with two banners drawn and an interstitial up allocate nothing. Thirty
 * frames run before the measurement, so the work of bringing the ads up stays outside the measured
 * 120.
 */
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.Ads;

public class AdFrameAllocationTests
{
    [Fact]
    public void Frames_with_banners_up_and_an_interstitial_counting_down_allocate_nothing()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        ads.Manager.ShowNormalBanner();
        ads.Manager.ShowMediumBanner();
        ads.Manager.Showinterstial();
        ads.RunFrames(30);
        Assert.NotNull(ads.Network.OnScreen);

        Allocations.AssertNoneIn(120, () => ads.RunFrames(1), "frames");

        Assert.NotNull(ads.OnScreen(ads.Units.Banner2));
        Assert.NotNull(ads.OnScreen(ads.Units.MediumRectangle));
    }
}
