using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// What is added to a balance ("Score", "TotalEarning", "coins") stops at a ceiling, the most the stored settings
/// keep, so no reward ever wraps a balance round to a negative one. What is taken off is taken only from a balance
/// that covers it; each shop checks that before it takes the price.
/// </summary>
public static class Money
{
    public const int Ceiling = StoredSettings.Limit;

    /// <summary>The balance with <paramref name="amount"/> added, at most <see cref="Ceiling"/>.</summary>
    public static int Gain(int balance, int amount) => (int)Math.Min((long)balance + amount, Ceiling);
}
