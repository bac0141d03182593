/*
 * Turns the network's calls into public events for an ad with no reward: loading and showing go
 * out through the network, which reports back through the Raise overrides.
 */
namespace Roadworthy.Game.Platform.Ads;

/// <summary>A full-screen ad between moments of play; it can be closed after a short count.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string adUnitId) : base(network, adUnitId) { }

    internal override FullScreenKind Kind => FullScreenKind.Interstitial;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request) => Network.Load(this, request);

    internal override void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);
    internal override void RaiseFailedToLoad(AdError error) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error));
    /// <summary>
    /// The value is dropped, as the opening event carries no data. RaiseFailedToPresent is not
    /// overridden, so a show that fails raises no event here.
    /// </summary>
    internal override void RaisePresented(AdValue value) => OnAdOpening?.Invoke(this, EventArgs.Empty);
    internal override void RaiseDismissed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
