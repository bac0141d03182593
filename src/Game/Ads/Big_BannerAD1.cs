namespace Roadworthy.Game.Ads;

/// <summary>Shows the second medium rectangle while its panel is active.</summary>
public class Big_BannerAD1 : MediumRectanglePanel
{
    protected override void Show(AdManager manager) => manager.ShowMediumBanner2();
    protected override void Hide(AdManager manager) => manager.HideMediumBanner2();
}
