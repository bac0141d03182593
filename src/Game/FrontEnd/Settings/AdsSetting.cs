using Roadworthy.Game.Ads;
using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>The ads, on or off, through the game's switch for them; on by default.</summary>
public class AdsSetting : SettingRow
{
    public Button button = null!;
    public RemoveAdsSwitch adsSwitch = null!;

    public void Toggle()
    {
        if (adsSwitch.AdsOff) adsSwitch.TurnAdsOn();
        else adsSwitch.TurnAdsOff();
    }

    public override void ResetToDefault()
    {
        if (adsSwitch.AdsOff) adsSwitch.TurnAdsOn();
    }

    protected override void Update() => button.Label = adsSwitch.AdsOff ? "Off" : "On";
}
