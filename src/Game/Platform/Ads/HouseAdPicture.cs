namespace Roadworthy.Game.Platform.Ads;

/// <summary>The picture a house advert carries, drawn from simple shapes.</summary>
public enum HouseAdPicture
{
    Radio,
    Vehicle,
    Road,
    Settings,
}
