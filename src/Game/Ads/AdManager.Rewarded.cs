using System.Globalization;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Ads;

// The rewarded ad: its reward calls the three event lists and adds 100 to "coins"; it is made anew when it closes.
public partial class AdManager
{
    public void CreateAndLoadRewardedAd()
    {
        // The one replaced is destroyed, so the network lets go of it and of any load still under way.
        rewardedAd?.Destroy();
        rewardedAd = network.CreateRewardedAd(rewarded_AdId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(NewRequest());
    }

    public void ShowRewardedAd()
    {
        if (AdsRemoved || rewardedAd == null || !rewardedAd.IsLoaded()) return;
        rewardedAd.Show();
    }

    public bool IsRewardedAvailable() => rewardedAd != null && rewardedAd.IsLoaded();

    public void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleRewardedAdLoaded, sender, args)) return;
        Log.Info("HandleRewardedAdLoaded event received");
    }

    public void HandleUserEarnedReward(object? sender, Reward reward)
    {
        if (OffMainThread(HandleUserEarnedReward, sender, reward)) return;
        OnwatchvideoAd.Invoke();
        OnwatchvideoAdlevels.Invoke();
        doublereward.Invoke();
        Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        GameState.Of(Host).Money.Earn(Account.Coins, Money.RewardedAdCoins, MoneyReason.RewardedAd);
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleRewardedAdClosed, sender, args)) return;
        if (!AdsRemoved) CreateAndLoadRewardedAd();
        Log.Info("HandleRewardedAdClosed event received");
    }
}
