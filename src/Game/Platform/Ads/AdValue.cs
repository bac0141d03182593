namespace Roadworthy.Game.Platform.Ads;

/// <summary>What an impression earned: a currency code and the amount in millionths of a unit of it.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);
