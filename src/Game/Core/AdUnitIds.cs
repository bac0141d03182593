namespace Roadworthy.Game.Core;

/// <summary>The ad network's identifiers of the game's eight ad units, one per slot.</summary>
public sealed class AdUnitIds
{
    public string Banner { get; init; } = "";
    public string Banner2 { get; init; } = "";
    public string MediumRectangle { get; init; } = "";
    public string MediumRectangle2 { get; init; } = "";
    public string Interstitial { get; init; } = "";
    public string Interstitial2 { get; init; } = "";
    public string Rewarded { get; init; } = "";
    public string AppOpen { get; init; } = "";
}
