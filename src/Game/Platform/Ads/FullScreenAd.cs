namespace Roadworthy.Game.Platform.Ads;

/// <summary>An ad that covers the screen once, until the player closes it; it cannot be shown a second time.</summary>
public abstract class FullScreenAd : HouseAd
{
    private protected FullScreenAd(AdNetwork network, string adUnitId) : base(network, adUnitId) { }

    internal abstract FullScreenKind Kind { get; }

    public bool IsLoaded() => State == AdState.Loaded;

    /// <summary>Puts the ad on screen; one that is not loaded, already shown, or behind another ad stays off.</summary>
    public void Show() => Network.Present(this);

    internal abstract void RaisePresented(AdValue value);
    internal abstract void RaiseDismissed();
    /// <summary>A show that could not happen; the formats that have no event for it leave it to the network's log.</summary>
    internal virtual void RaiseFailedToPresent(AdError error) { }
}
