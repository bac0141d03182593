namespace Roadworthy.Game.Platform.Ads;

/// <summary>The value of a paid event.</summary>
public sealed class AdValueEventArgs(AdValue value) : EventArgs
{
    public AdValue AdValue { get; } = value;
}
