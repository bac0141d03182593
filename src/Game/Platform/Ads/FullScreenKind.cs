namespace Roadworthy.Game.Platform.Ads;

/// <summary>What the full-screen card is showing, which decides its count and what closing it means.</summary>
internal enum FullScreenKind
{
    Interstitial,
    Rewarded,
    AppOpen,
    /// <summary>The page a clicked banner opens.</summary>
    Landing,
}
