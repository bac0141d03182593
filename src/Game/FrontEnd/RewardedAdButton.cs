using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The vehicle selection's way to earn: a button that shows the rewarded ad, live only while one is ready (and ads
/// are on), and the selection's earning handler listening to the reward, so each advert watched to the end adds 100
/// to the balance and the balance label shows it.
/// </summary>
public class RewardedAdButton : Component
{
    public static readonly string Ready = "Watch an ad: +" + CarSelection.EarningRewardText;
    public const string NotReady = "No advert ready yet", AdsOff = "Ads are off";

    public CarSelection selection = null!;
    public Button button = null!;

    protected override void Start() =>
        AdManager.instance?.OnwatchvideoAd.AddListener(this, () => selection.earningtext(this, EventArgs.Empty));

    protected override void Update()
    {
        bool off = Settings.Get(StoredKeys.RemoveAds) != 0;
        bool ready = !off && AdManager.instance is { } manager && manager.IsRewardedAvailable();
        button.Interactable = ready;
        button.Label = ready ? Ready : off ? AdsOff : NotReady;
    }

    public void Watch() => AdManager.instance?.ShowRewardedAd();
}
