namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// How the house-ad network serves: how long a load takes (real seconds, drawn evenly between the two bounds), how
/// many loads fail with a network error, how many of the rest find an ad, what an impression is worth and what the
/// rewarded unit grants. With a seed every draw, and so every run, is the same.
/// </summary>
public sealed record AdNetworkSettings
{
    public float MinLoadSeconds { get; init; } = 1f;
    public float MaxLoadSeconds { get; init; } = 2.5f;
    /// <summary>Share of loads that fail with a network error.</summary>
    public double FailureRate { get; init; } = 0.03;
    /// <summary>Share of the loads that reach the network that get an ad; the others get no fill.</summary>
    public double FillRate { get; init; } = 0.95;
    /// <summary>How long initialising takes before its completion callback.</summary>
    public float InitializeSeconds { get; init; } = 0.5f;
    /// <summary>Seeds the network's draws; none draws differently every run.</summary>
    public int? Seed { get; init; }
    public string CurrencyCode { get; init; } = "USD";
    /// <summary>What one app-open impression earns, in millionths of the currency.</summary>
    public long ImpressionValueMicros { get; init; } = 1500;
    /// <summary>What the rewarded unit grants, as its card says it: the vehicle selection's $100 for every advert watched.</summary>
    public double RewardAmount { get; init; } = 100;
    public string RewardType { get; init; } = "dollars";

    public static AdNetworkSettings For(AdNetworkMode mode) => mode switch
    {
        AdNetworkMode.NoFill => new() { MinLoadSeconds = 0.5f, MaxLoadSeconds = 1f, FailureRate = 0, FillRate = 0 },
        AdNetworkMode.Slow => new() { MinLoadSeconds = 8f, MaxLoadSeconds = 15f, FailureRate = 0, FillRate = 1 },
        AdNetworkMode.Fail => new() { MinLoadSeconds = 0.5f, MaxLoadSeconds = 1f, FailureRate = 1 },
        _ => new(),
    };
}
