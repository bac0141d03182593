using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The gearbox with its clutch. The automatic shifts by a map of engine speed against load (the throttle as the last
/// second or so has held it, so a key pressed and let go reads as a part throttle): at a light load it shifts up early
/// and cruises in top gear at low revs, at full load late, near the limit; full throttle held for most of a second reads
/// as full load at once, which kicks it down.
/// Each shift cuts the drive for a moment; the clutch slips at walking pace so the engine keeps turning. In manual
/// mode the driver shifts (<see cref="ShiftUp"/>, <see cref="ShiftDown"/>), the limiter holds the revs and a shift down
/// that would pass it is refused. Either way, braking to a stop and holding the brake selects reverse, in which throttle and brake
/// swap; throttle at a stop in reverse selects first gear again.
/// </summary>
public partial class VehicleController
{
    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] gearRatios = [3.6f, 2.15f, 1.45f, 1.08f, 0.84f];
    public float reverseRatio = 3.4f;
    public float finalDriveRatio = 4.1f;
    public float drivetrainEfficiency = 0.9f;
    /// <summary>Where the automatic shifts up and down at full load (down there is the kick-down).</summary>
    public float shiftUpRPM = 6200f, shiftDownRPM = 3000f;
    /// <summary>Where it shifts up and down at a light load: early, so a cruise sits in top gear.</summary>
    public float lightShiftUpRPM = 2100f, lightShiftDownRPM = 1300f;
    /// <summary>Seconds over which the load the shift map reads follows the throttle.</summary>
    public float loadLag = 1.2f;
    /// <summary>Seconds of full throttle after which the map reads full load: the kick-down.</summary>
    public float kickDownAfter = 0.8f;
    /// <summary>Whether the driver shifts rather than the automatic; a setting of the player's.</summary>
    public bool manualGearbox;
    /// <summary>Seconds without drive while a shift is made.</summary>
    public float shiftTime = 0.25f;
    /// <summary>Engine speed, turned by the wheels through the gear, at which the clutch is fully in.</summary>
    public float clutchLockRPM = 1500f;

    const float StandstillSpeed = 0.5f;
    // Up to this load the map shifts at its light points; from where the down line starts rising, towards full load.
    const float LightLoad = 0.6f, KickDownFrom = 0.6f;

    int gear = 1;
    float shiftTimer;
    [DoNotClone] float load, floored;

    /// <summary>-1 reverse, then 1 upwards.</summary>
    public int Gear => gear;
    public bool IsShifting => shiftTimer > 0f;
    /// <summary>The load the shift map reads, 0 to 1.</summary>
    public float Load => floored >= kickDownAfter ? 1f : load;
    public int TopGear => gearRatios.Length;

    float CurrentRatio => gear < 0 ? -reverseRatio : gearRatios[gear - 1];

    /// <summary>The engine speed the wheels would turn it at with the clutch in, in the current gear.</summary>
    float LockedEngineRpm() => LockedEngineRpm(gear);

    /// <summary>The engine speed the wheels would turn it at with the clutch in, in a gear.</summary>
    public float LockedEngineRpm(int inGear)
    {
        float wheelRadius = wheels.Length > 0 ? wheels[0].radius : 0.34f;
        float wheelRpm = MathF.Abs(ForwardSpeed) / wheelRadius * (60f / MathF.Tau);
        float ratio = inGear < 0 ? reverseRatio : gearRatios[Math.Clamp(inGear, 1, gearRatios.Length) - 1];
        return wheelRpm * ratio * finalDriveRatio;
    }

    /// <summary>0 with the clutch out (a shift, a standstill), 1 with it fully in.</summary>
    float ClutchEngagement(float lockedRpm) => IsShifting ? 0f : Math.Clamp(lockedRpm / clutchLockRPM, 0f, 1f);

    /// <summary>The push of all driven wheels together, in newtons along the vehicle's forward.</summary>
    float DriveForce(float wheelRadius)
    {
        if (IsShifting) return 0f;
        float force = EngineTorque() * CurrentRatio * finalDriveRatio * drivetrainEfficiency / wheelRadius;
        float kmh = ForwardSpeed * 3.6f;
        float headroom = gear > 0 ? maxSpeed - kmh : maxReverseSpeed + kmh;
        return force * Math.Clamp(headroom / 5f, 0f, 1f);
    }

    /// <summary>Where the map shifts up at a load: the light point up to a light load, rising to the full-load point.</summary>
    public float ShiftUpRpmAt(float atLoad) =>
        lightShiftUpRPM + (shiftUpRPM - lightShiftUpRPM) * Math.Clamp((atLoad - LightLoad) / (1f - LightLoad), 0f, 1f);

    /// <summary>Where the map shifts down at a load: the light point until the throttle is mostly held, then up to the kick-down.</summary>
    public float ShiftDownRpmAt(float atLoad) =>
        lightShiftDownRPM + (shiftDownRPM - lightShiftDownRPM) * Math.Clamp((atLoad - KickDownFrom) / (1f - KickDownFrom), 0f, 1f);

    void UpdateGearbox(float dt)
    {
        load += (throttleInput - load) * Math.Clamp(dt / loadLag, 0f, 1f);
        floored = throttleInput >= 0.95f ? floored + dt : 0f;
        if (shiftTimer > 0f)
        {
            shiftTimer -= dt;
            return;
        }
        if (gear > 0 && brakeInput > 0f && throttleInput <= 0f && ForwardSpeed < StandstillSpeed) { gear = -1; return; }
        if (gear < 0 && brakeInput > 0f && throttleInput <= 0f && ForwardSpeed > -StandstillSpeed) { gear = 1; return; }
        if (gear < 0) return;
        // The driver's gear, held on the rev limiter if need be.
        if (manualGearbox) return;
        float locked = LockedEngineRpm();
        float now = Load;
        if (locked > ShiftUpRpmAt(now) && gear < TopGear) Shift(gear + 1);
        else if (gear > 1 && locked < ShiftDownRpmAt(now) && LockedEngineRpm(gear - 1) < ShiftUpRpmAt(now) * 0.95f) Shift(gear - 1);
    }

    /// <summary>The driver's shift up in manual mode; from reverse it selects first gear once the vehicle is nearly still.</summary>
    public void ShiftUp()
    {
        if (!manualGearbox || IsShifting) return;
        if (gear < 0) { if (ForwardSpeed > -StandstillSpeed * 4f) gear = 1; return; }
        if (gear < TopGear) Shift(gear + 1);
    }

    /// <summary>The driver's shift down in manual mode, refused where the lower gear would over-rev the engine.</summary>
    public void ShiftDown()
    {
        if (!manualGearbox || IsShifting || gear < 0) return;
        if (gear == 1) { if (ForwardSpeed < StandstillSpeed * 4f) gear = -1; return; }
        if (LockedEngineRpm(gear - 1) < maxEngineRPM) Shift(gear - 1);
    }

    void Shift(int to)
    {
        gear = to;
        shiftTimer = shiftTime;
    }
}
