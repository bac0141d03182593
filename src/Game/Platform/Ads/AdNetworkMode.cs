namespace Roadworthy.Game.Platform.Ads;

/// <summary>How the house-ad network behaves: as usual, with nothing to fill, slowly, or failing every load.</summary>
public enum AdNetworkMode
{
    Normal,
    NoFill,
    Slow,
    Fail,
}
