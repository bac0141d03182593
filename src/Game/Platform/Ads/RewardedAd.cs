namespace Roadworthy.Game.Platform.Ads;

/// <summary>A full-screen ad the player chooses to watch: at the end of its count it grants the unit's reward.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(AdNetwork network, string adUnitId) : base(network, adUnitId) { }

    internal override FullScreenKind Kind => FullScreenKind.Rewarded;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler<EventArgs>? OnAdClosed;

    public void LoadAd(AdRequest request) => Network.Load(this, request);

    internal override void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);
    internal override void RaisePresented(AdValue value) { }
    internal override void RaiseDismissed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
    internal void RaiseReward(Reward reward) => OnUserEarnedReward?.Invoke(this, reward);
}
