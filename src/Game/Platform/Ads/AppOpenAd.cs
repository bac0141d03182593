namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// A full-screen ad shown as the game opens. It is handed over by the load's callback once loaded; showing it
/// raises presented, impression and paid, closing it dismissed, and a show that cannot happen failed to present.
/// </summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(AdNetwork network, string adUnitId) : base(network, adUnitId) { }

    internal override FullScreenKind Kind => FullScreenKind.AppOpen;

    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event EventHandler<AdValueEventArgs>? OnPaidEvent;

    // The load's callback stands in for a loaded event.
    internal override void RaiseLoaded() { }

    internal override void RaisePresented(AdValue value)
    {
        OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdDidRecordImpression?.Invoke(this, EventArgs.Empty);
        OnPaidEvent?.Invoke(this, new AdValueEventArgs(value));
    }

    internal override void RaiseDismissed() => OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);

    internal override void RaiseFailedToPresent(AdError error) =>
        OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorEventArgs(error));
}
