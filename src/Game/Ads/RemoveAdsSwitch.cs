using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Ads;

/// <summary>
/// The ads switch of the settings panel, kept in "RemoveAds". Turning ads off takes every advert off the screen
/// first (the manager leaves shown banners alone once the switch is set), the overlay of an interstitial on its way
/// too, and stops every later request and show;
/// turning them back on lets the ads the manager still holds show again, and all of them from the next start.
/// </summary>
public class RemoveAdsSwitch : Component
{
    public bool AdsOff => Settings.Get(StoredKeys.RemoveAds) != 0;

    public void TurnAdsOff()
    {
        AdManager.instance?.TakeAdvertsOff();
        Settings.Set(StoredKeys.RemoveAds, 1);
    }

    public void TurnAdsOn() => Settings.Set(StoredKeys.RemoveAds, 0);
}
