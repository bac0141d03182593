namespace Roadworthy.Game.Core;

/// <summary>
/// What the journey has come to so far, counted as it goes, for the soak's reports and the summary at the wedding:
/// the supply stops made, the things bought, the enemies brought down, the player's falls and retries, the distance
/// driven, the nights slept and the time played. Plain numbers, each changed by its one method, kept with the saved
/// journey; the money earned and spent is the economy's.
/// </summary>
public sealed class JourneyTally
{
    readonly SortedDictionary<string, int> bought = new(StringComparer.Ordinal);

    /// <summary>Stops made to see to a supply (fuel, oil, coolant, a sleep, a tyre), on the whole journey.</summary>
    public int StopsMade { get; private set; }

    /// <summary>How many of each thing were bought on the journey, by name.</summary>
    public IReadOnlyDictionary<string, int> Bought => bought;

    /// <summary>Enemies the player brought down (animals not counted).</summary>
    public int EnemiesDown { get; private set; }
    /// <summary>Times the walking player fell in a fight.</summary>
    public int Deaths { get; private set; }
    /// <summary>Times a fallen player went on from the level's last checkpoint.</summary>
    public int Retries { get; private set; }
    /// <summary>Metres the vehicle has been driven.</summary>
    public double Distance { get; private set; }
    /// <summary>Nights the driver slept on the way; the journey's days are one more.</summary>
    public int Nights { get; private set; }
    /// <summary>Seconds of game time played in the journey.</summary>
    public double TimePlayed { get; private set; }

    public int DaysOnTheRoad => Nights + 1;

    public void RecordStop() => StopsMade++;
    public void RecordPurchase(string what) => bought[what] = bought.GetValueOrDefault(what) + 1;
    public void RecordEnemyDown() => EnemiesDown++;
    public void RecordDeath() => Deaths++;
    public void RecordRetry() => Retries++;
    public void AddDistance(double metres) => Distance += metres;
    public void RecordNight() => Nights++;
    public void AddTimePlayed(double seconds) => TimePlayed += seconds;

    /// <summary>Reads what a saved journey counted.</summary>
    internal void ReadFrom(SavedJourney journey)
    {
        var store = journey.Store;
        StopsMade = store.Get(JourneyKeys.Stops);
        EnemiesDown = store.Get(JourneyKeys.EnemiesDown);
        Deaths = store.Get(JourneyKeys.Deaths);
        Retries = store.Get(JourneyKeys.Retries);
        Distance = Math.Max(0f, store.Get(JourneyKeys.DistanceDriven));
        Nights = store.Get(JourneyKeys.Nights);
        TimePlayed = Math.Max(0f, store.Get(JourneyKeys.TimePlayed));
        bought.Clear();
        foreach (var key in store.IntKeys)
            if (key.StartsWith(JourneyKeys.BoughtPrefix, StringComparison.Ordinal))
                bought[key[JourneyKeys.BoughtPrefix.Length..]] = store.GetInt(key);
    }

    internal void WriteTo(SavedJourney journey)
    {
        var store = journey.Store;
        store.Set(JourneyKeys.Stops, StopsMade);
        store.Set(JourneyKeys.EnemiesDown, EnemiesDown);
        store.Set(JourneyKeys.Deaths, Deaths);
        store.Set(JourneyKeys.Retries, Retries);
        store.Set(JourneyKeys.DistanceDriven, (float)Distance);
        store.Set(JourneyKeys.Nights, Nights);
        store.Set(JourneyKeys.TimePlayed, (float)TimePlayed);
        foreach (var (what, count) in bought) store.Set(JourneyKeys.Bought(what), count);
    }

    internal void Clear()
    {
        (StopsMade, EnemiesDown, Deaths, Retries, Distance, Nights, TimePlayed) = (0, 0, 0, 0, 0d, 0, 0d);
        bought.Clear();
    }
}
