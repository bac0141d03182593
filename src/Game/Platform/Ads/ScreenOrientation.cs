namespace Roadworthy.Game.Platform.Ads;

/// <summary>The orientation an app-open ad is made for; the desktop window is landscape, so that is the only one served.</summary>
public enum ScreenOrientation
{
    Landscape,
}
