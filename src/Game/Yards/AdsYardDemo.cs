using Roadworthy.Engine;
using Roadworthy.Game.Ads;

namespace Roadworthy.Game.Yards;

/// <summary>
/// Shows what the house ads look like: the normal banner and the first medium rectangle from the start, and the
/// first interstitial once it has loaded and a few seconds have passed, so the banners are in the picture too.
/// </summary>
public class AdsYardDemo : Component
{
    const double InterstitialAfterSeconds = 3;
    bool shown;

    protected override void Start()
    {
        var manager = GetComponent<AdManager>()!;
        manager.ShowNormalBanner();
        manager.ShowMediumBanner();
    }

    protected override void Update()
    {
        if (shown || Time.RealTime < InterstitialAfterSeconds) return;
        var manager = GetComponent<AdManager>()!;
        if (!manager.IsInterstitialAvailable()) return;
        shown = true;
        manager.Showinterstial();
    }
}
