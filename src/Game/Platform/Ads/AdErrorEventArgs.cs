namespace Roadworthy.Game.Platform.Ads;

/// <summary>The error of a failed load or a failed show.</summary>
public sealed class AdErrorEventArgs(AdError error) : EventArgs
{
    public AdError AdError { get; } = error;
}
