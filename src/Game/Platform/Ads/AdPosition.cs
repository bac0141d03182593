namespace Roadworthy.Game.Platform.Ads;

/// <summary>The screen corner a banner view is anchored to.</summary>
public enum AdPosition
{
    TopLeft,
    TopRight,
}
