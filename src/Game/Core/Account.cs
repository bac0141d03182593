namespace Roadworthy.Game.Core;

/// <summary>
/// One of the game's balances: the stored key it is kept under, and whether a price is paid from a balance equal to
/// it or only from one above it.
/// </summary>
public sealed record Account(IntKey Key, bool NeedsMoreThanThePrice)
{
    /// <summary>The journey's money ("Score"): earned by kills, spent in the shop and at the pump; a balance equal to a price pays it.</summary>
    public static readonly Account Journey = new(StoredKeys.Score, NeedsMoreThanThePrice: false);
    /// <summary>The vehicle selection's money ("TotalEarning"): it takes more than the price to buy a vehicle.</summary>
    public static readonly Account Selection = new(StoredKeys.TotalEarning, NeedsMoreThanThePrice: true);
    /// <summary>The count of rewarded adverts' rewards ("coins"); nothing is bought with it.</summary>
    public static readonly Account Coins = new(StoredKeys.coins, NeedsMoreThanThePrice: false);

    /// <summary>Whether <paramref name="balance"/> pays <paramref name="price"/>.</summary>
    public bool Covers(int balance, int price) => NeedsMoreThanThePrice ? balance > price : balance >= price;
}
