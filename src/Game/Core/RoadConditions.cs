namespace Roadworthy.Game.Core;

/// <summary>The weathers of the journey, from the kindest to the wettest and the thickest.</summary>
public enum WeatherKind
{
    Clear,
    Overcast,
    Rain,
    Fog,
}

/// <summary>
/// The time of day and the weather of the journey, in one plain object that a saved journey can keep and give back:
/// the day cycle and the weather read it as they start and write it as they go.
/// </summary>
public sealed class RoadConditions
{
    /// <summary>Seconds of game time a whole day takes: about an hour of play.</summary>
    public const float SecondsPerDay = 3600f;

    /// <summary>Whether the journey has set these yet; until then the start sky chooses the hour.</summary>
    public bool Started { get; set; }
    /// <summary>The hour of the day, 0 to 24.</summary>
    public float Hours { get; set; } = 10f;
    /// <summary>Whole days on the road.</summary>
    public int Days { get; set; }
    /// <summary>The weather settled in, or the one it is turning from.</summary>
    public WeatherKind Weather { get; set; }
    /// <summary>How wet the road is, 0 (dry) to 1 (soaked).</summary>
    public float Wetness { get; set; }

    /// <summary>As a new journey finds them: not set yet, so the start sky chooses the hour again.</summary>
    public void StartOver()
    {
        (Started, Hours, Days, Weather, Wetness) = (false, 10f, 0, WeatherKind.Clear, 0f);
    }
}
