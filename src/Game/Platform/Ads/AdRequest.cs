namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// What a load asks the network for. House ads take no keywords, targeting or extras, so a request carries nothing;
/// it is made by a builder, <c>new AdRequest.Builder().Build()</c>, as every load of the game does.
/// </summary>
public sealed class AdRequest
{
    AdRequest() { }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
