namespace Roadworthy.Game.Core;

/// <summary>
/// What the journey has come to so far, counted as it goes: the supply stops made and the things bought. Kept with
/// the saved journey; the money earned and spent is the economy's.
/// </summary>
public sealed class JourneyTally
{
    readonly SortedDictionary<string, int> bought = new(StringComparer.Ordinal);

    /// <summary>Stops made to see to a supply (fuel, oil, coolant, a sleep, a tyre), on the whole journey.</summary>
    public int StopsMade { get; private set; }

    /// <summary>How many of each thing were bought on the journey, by name.</summary>
    public IReadOnlyDictionary<string, int> Bought => bought;

    public void RecordStop() => StopsMade++;

    public void RecordPurchase(string what) => bought[what] = bought.GetValueOrDefault(what) + 1;

    /// <summary>Reads what a saved journey counted.</summary>
    internal void ReadFrom(SavedJourney journey)
    {
        StopsMade = journey.Store.Get(JourneyKeys.Stops);
        bought.Clear();
        foreach (var key in journey.Store.IntKeys)
            if (key.StartsWith(JourneyKeys.BoughtPrefix, StringComparison.Ordinal))
                bought[key[JourneyKeys.BoughtPrefix.Length..]] = journey.Store.GetInt(key);
    }

    internal void WriteTo(SavedJourney journey)
    {
        journey.Store.Set(JourneyKeys.Stops, StopsMade);
        foreach (var (what, count) in bought) journey.Store.Set(JourneyKeys.Bought(what), count);
    }

    internal void Clear()
    {
        StopsMade = 0;
        bought.Clear();
    }
}
