namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// A banner of a fixed size in a corner of the screen. It is drawn while it is shown and filled; clicking it opens
/// the advert's page over the game (opening), and closing that page raises closed.
/// </summary>
public sealed class BannerView : HouseAd
{
    internal BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position) : base(network, adUnitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }
    /// <summary>Shown by the game; drawn only once a load has filled it.</summary>
    internal bool Visible { get; private set; } = true;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request) => Network.Load(this, request);
    public void Show() { if (!IsDestroyed) Visible = true; }
    public void Hide() { if (!IsDestroyed) Visible = false; }

    internal override void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);
    internal void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);
    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
