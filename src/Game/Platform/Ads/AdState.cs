namespace Roadworthy.Game.Platform.Ads;

/// <summary>Where an ad is in its life on the network.</summary>
internal enum AdState
{
    New,
    Loading,
    Loaded,
    Failed,
    /// <summary>A full-screen ad on screen, or a banner's landing card.</summary>
    Showing,
    /// <summary>A full-screen ad that has been shown and closed; it cannot be shown again.</summary>
    Shown,
    Destroyed,
}
