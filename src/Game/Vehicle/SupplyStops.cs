using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// Counts the journey's supply stops (<see cref="JourneyTally.StopsMade"/>): a stop is a halt between two drives in
/// which something of the vehicle's was filled (poured, slept, changed, pumped), however many things were.
/// </summary>
public class SupplyStops : Component
{
    /// <summary>A rise smaller than this is not a refill (a level clamped to its capacity, say).</summary>
    const float RefillAtLeast = 1f;

    public VehicleController vehicle = null!;

    readonly float[] last = new float[Consumable.All.Count];
    bool drivenSinceStop = true, read;

    protected override void Update()
    {
        if (ActivePlayerVehicle.In(Host) == vehicle) drivenSinceStop = true;
        bool filled = false;
        for (int i = 0; i < last.Length; i++)
        {
            float level = Consumable.All[i].Level(vehicle);
            filled |= read && level - last[i] >= RefillAtLeast;
            last[i] = level;
        }
        read = true;
        if (!filled || !drivenSinceStop) return;
        drivenSinceStop = false;
        GameState.Of(Host).Tally.RecordStop();
    }
}
