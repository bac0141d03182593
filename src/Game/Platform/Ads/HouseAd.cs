namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// What every ad of the house network shares: its ad unit, where it is in its life, and the house advert a load
/// filled it with. The network changes its state on the main thread and raises its events on its own thread.
/// </summary>
public abstract class HouseAd
{
    private protected HouseAd(AdNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }
    internal AdNetwork Network { get; }
    internal AdState State { get; set; }
    internal HouseAdCreative? Creative { get; set; }
    internal bool IsDestroyed => State == AdState.Destroyed;

    /// <summary>Lets the ad go: a load under way is dropped, the ad leaves the screen and raises nothing more.</summary>
    public void Destroy() => Network.Destroy(this);

    internal abstract void RaiseLoaded();
    internal virtual void RaiseFailedToLoad(AdError error) { }
}
