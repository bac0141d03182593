namespace Roadworthy.Game.Platform.Ads;

/// <summary>Why a load or a show did not happen, in words the log can carry.</summary>
public sealed record AdError(string Message)
{
    public static readonly AdError NoFill = new("No fill.");
    public static readonly AdError NetworkError = new("Network error.");
    public static readonly AdError NoAdUnit = new("No ad unit identifier.");
    public static readonly AdError NotLoaded = new("The ad is not loaded.");
    public static readonly AdError AlreadyShown = new("The ad has already been shown.");
    public static readonly AdError AnotherAdOnScreen = new("Another ad is on screen.");
}
