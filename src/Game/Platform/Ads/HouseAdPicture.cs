namespace Roadworthy.Game.Platform.Ads;

/// <summary>The picture a house advert carries, drawn from simple shapes.</summary>
internal enum HouseAdPicture
{
    Radio,
    Vehicle,
    Road,
    Settings,
}
