using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Road;

/// <summary>
/// The journey's time of day and weather, carried on the saved journey: given back to the day cycle and the weather
/// before they start (a journey saved at dusk in the rain goes on at dusk in the rain), written at every save.
/// </summary>
public class RoadConditionsKept : Component, IJourneyPart
{
    // Before the day cycle and the weather read the conditions at their start.
    protected override void Awake()
    {
        var journey = GameState.Of(Host).Journey;
        journey.Add(this);
        var road = GameState.Of(Host).Road;
        float hours = journey.Store.Get(JourneyKeys.Hours);
        if (road.Started || !float.IsFinite(hours)) return;
        road.Started = true;
        road.Hours = Math.Clamp(hours, 0f, 24f);
        road.Days = Math.Max(0, journey.Store.Get(JourneyKeys.Days));
        int weather = journey.Store.Get(JourneyKeys.Weather);
        road.Weather = Enum.IsDefined((WeatherKind)weather) ? (WeatherKind)weather : WeatherKind.Clear;
        road.Wetness = Math.Clamp(journey.Store.Get(JourneyKeys.Wetness), 0f, 1f);
    }

    public void Keep(SavedJourney journey)
    {
        var road = GameState.Of(Host).Road;
        if (!road.Started) return;
        journey.Store.Set(JourneyKeys.Hours, road.Hours);
        journey.Store.Set(JourneyKeys.Days, road.Days);
        journey.Store.Set(JourneyKeys.Weather, (int)road.Weather);
        journey.Store.Set(JourneyKeys.Wetness, road.Wetness);
    }

    protected override void OnDestroy() => GameState.Of(Host).Journey.Remove(this);
}
