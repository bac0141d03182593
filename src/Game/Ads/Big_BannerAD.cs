namespace Roadworthy.Game.Ads;

/// <summary>Shows the first medium rectangle while its panel is active.</summary>
public class Big_BannerAD : MediumRectanglePanel
{
    protected override void Show(AdManager manager) => manager.ShowMediumBanner();
    protected override void Hide(AdManager manager) => manager.HideMediumBanner();
}
