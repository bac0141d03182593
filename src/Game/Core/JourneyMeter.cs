using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// Counts the journey for its summary as it goes: the metres the vehicle is driven, each
/// night the driver sleeps (the rest gauge filled again) and the game time played.
/// </summary>
public class JourneyMeter : Component
{
    public VehicleController vehicle = null!;

    float lastRest = float.NaN;
    // The host's tally, the same object for the whole run (a new journey clears it in place).
    [DoNotClone] JourneyTally tally = null!;

    protected override void Awake() => tally = GameState.Of(Host).Tally;

    protected override void Update() => tally.AddTimePlayed(Time.DeltaTime);

    protected override void FixedUpdate()
    {
        bool driving = ActivePlayerVehicle.In(Host) == vehicle;
        if (driving && vehicle.Body is { } body) tally.AddDistance(body.Velocity.Length() * Time.DeltaTime);
        // Rest goes up only by sleeping.
        if (!float.IsNaN(lastRest) && vehicle.tenttime > lastRest + 1f) tally.RecordNight();
        lastRest = vehicle.tenttime;
    }
}
