using System.Globalization;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>Every key of the saved journey (<see cref="SavedJourney"/>), in one place, as <see cref="StoredKeys"/> is for the settings.</summary>
public static class JourneyKeys
{
    public const int LastLevel = 9;

    /// <summary>The level reached, 0 to 9; present once a journey is under way.</summary>
    public static readonly IntKey Level = new("Level");
    /// <summary>The objective being played on that level; the ones before it are cleared.</summary>
    public static readonly IntKey Objective = new("Objective");
    /// <summary>The vehicle the journey was last driven in, as its index in the lineup.</summary>
    public static readonly IntKey Vehicle = new("Vehicle");
    /// <summary>How far along the road the player had got, in metres from the start.</summary>
    public static readonly FloatKey Distance = new("Distance");
    /// <summary>The next place of the route, as its line in the route's table; absent past the last.</summary>
    public static readonly IntKey NextPlace = new("NextPlace", -1);
    /// <summary>The sky the journey was under, as the number of its preset.</summary>
    public static readonly IntKey Sky = new("Sky", StoredKeys.NoSky);
    /// <summary>The journey's hour of the day (absent until the day has begun), its days on the road, its weather and how wet the road is.</summary>
    public static readonly FloatKey Hours = new("Hours", float.NaN);
    public static readonly IntKey Days = new("Days");
    public static readonly IntKey Weather = new("Weather");
    public static readonly FloatKey Wetness = new("Wetness");
    /// <summary>What the roadside loan still owes.</summary>
    public static readonly IntKey Loan = new("Loan");
    /// <summary>Supply stops made on the journey, and things bought.</summary>
    public static readonly IntKey Stops = new("Stops");
    /// <summary>The summary's counts: enemies down, the player's falls and retries, metres driven, nights slept, seconds played.</summary>
    public static readonly IntKey EnemiesDown = new("EnemiesDown");
    public static readonly IntKey Deaths = new("Deaths");
    public static readonly IntKey Retries = new("Retries");
    public static readonly FloatKey DistanceDriven = new("DistanceDriven");
    public static readonly IntKey Nights = new("Nights");
    public static readonly FloatKey TimePlayed = new("TimePlayed");
    /// <summary>What follows the wedding: the journey's round, the weddings reached, the endless drive chosen.</summary>
    public static readonly IntKey Round = new("Round", 1);
    public static readonly IntKey WeddingsReached = new("WeddingsReached");
    public static readonly IntKey KeepDriving = new("KeepDriving");

    /// <summary>One consumable's level in one vehicle of the lineup: each vehicle keeps its own.</summary>
    public static FloatKey Supply(int vehicle, Consumable consumable) => new(VehiclePrefix(vehicle) + consumable.Name, float.NaN);

    /// <summary>A thing bought and not used yet, by what the shop calls it: 1 while it waits by or in the vehicle (the big tent: its nights left).</summary>
    public static IntKey Stocked(string item) => new("Stock." + item);

    /// <summary>The level the weapons' rounds were saved on; a new level hands them out full.</summary>
    public static readonly IntKey RoundsOfLevel = new("RoundsOfLevel", -1);

    /// <summary>A weapon slot's rounds: in the magazine and in reserve.</summary>
    public static IntKey Magazine(int slot) => new("Weapon" + Number(slot) + ".Magazine", -1);
    public static IntKey Ammo(int slot) => new("Weapon" + Number(slot) + ".Ammo", -1);

    /// <summary>How many of a kind of thing were bought on the journey.</summary>
    public static IntKey Bought(string what) => new(BoughtPrefix + what);

    public const string BoughtPrefix = "Bought.";

    /// <summary>Whether an upgrade is fitted to a vehicle of the lineup.</summary>
    public static IntKey Upgrade(int vehicle, string upgrade) => new(VehiclePrefix(vehicle) + "Upgrade." + upgrade);

    static string VehiclePrefix(int vehicle) => "Vehicle" + Number(vehicle + 1) + ".";

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
