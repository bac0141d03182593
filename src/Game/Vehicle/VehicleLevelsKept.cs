using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The vehicle's five levels carried on the journey: a level's start, a restart, the next day's play all go on with
/// what the vehicle had, and only a new journey (or a vehicle never driven on it) starts full. Each vehicle of the
/// lineup keeps its own levels, so changing vehicles fills none of them.
/// </summary>
public class VehicleLevelsKept : Component, IJourneyPart
{
    public VehicleController vehicle = null!;
    /// <summary>The vehicle's place in the lineup.</summary>
    public int lineupIndex;

    protected override void Awake() => GameState.Of(Host).Journey.Add(this);

    // After the vehicle is built full: the saved levels take the place of the full ones.
    protected override void Start()
    {
        var store = GameState.Of(Host).Journey.Store;
        foreach (var consumable in Consumable.All)
        {
            float saved = store.Get(JourneyKeys.Supply(lineupIndex, consumable));
            if (!float.IsNaN(saved)) consumable.Level(vehicle) = Math.Clamp(saved, 0f, consumable.Capacity(vehicle));
        }
    }

    public void Keep(SavedJourney journey)
    {
        journey.Store.Set(JourneyKeys.Vehicle, lineupIndex);
        foreach (var consumable in Consumable.All)
            journey.Store.Set(JourneyKeys.Supply(lineupIndex, consumable), consumable.Level(vehicle));
    }

    protected override void OnDestroy() => GameState.Of(Host).Journey.Remove(this);
}
