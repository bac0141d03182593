using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// Every amount of money in the game, in one place: what the game pays the player and what things cost. The balances
/// are changed only through the host's <see cref="Economy"/>.
/// </summary>
public static class Money
{
    /// <summary>The most a balance holds (what the stored settings keep); earnings stop there rather than wrap round.</summary>
    public const int Ceiling = StoredSettings.Limit;

    /// <summary>The journey's balance on the first gameplay start, where none is stored yet.</summary>
    public const int StartingBalance = 500;
    /// <summary>What a kill adds to the journey's balance.</summary>
    public const int KillReward = 100;
    /// <summary>What each rewarded advert watched to the end adds to "coins", whatever the advert reports.</summary>
    public const int RewardedAdCoins = 100;
    /// <summary>What each rewarded advert watched to the end adds to the vehicle selection's balance.</summary>
    public const int RewardedAdEarning = 100;

    /// <summary>The gameplay shop's prices, by what it sells.</summary>
    public static class Shop
    {
        public const int Coolant = 100, EngineOil = 200, Fuel = 25, Tent = 100, BigTent = 200, Tyre = 200, FirstAid = 60;
    }

    /// <summary>
    /// The petrol station's pump: a tankful, or engine oil and coolant together. Cheaper than the shop, which delivers
    /// anywhere on the road: a tankful for less than a can, oil and coolant for less than the two bottles.
    /// </summary>
    public static class Pump
    {
        public const int Fill = 20, TopUp = 250;
    }

    /// <summary>The vehicles of the selection that are bought, from the selection's balance; the hatchback is every player's.</summary>
    public static class Vehicles
    {
        public const int Hatchback = 0, Pickup = 2000, CamperVan = 3500, Roadster = 5000;
    }

    /// <summary>The workshop's upgrades, each level dearer than the one before; paid from the journey's money.</summary>
    public static class Workshop
    {
        public static readonly int[] Engine = [1500, 3000, 6000];
        public static readonly int[] Tank = [800, 1600, 3200];
        public static readonly int[] Tyres = [1000, 2000, 4000];
        public static readonly int[] Cooler = [700, 1400, 2800];
    }

    /// <summary>The roadside loan for a player who cannot pay for what the vehicle needs: enough for oil and a tankful.</summary>
    public const int Loan = 300;

    /// <summary>What each level completed adds to the vehicle selection's balance, so the journey earns toward the vehicles.</summary>
    public const int LevelBonus = 250;

    /// <summary>An amount as the game writes money: "$" and the number.</summary>
    public static string Text(int amount) => "$" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
