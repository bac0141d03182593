namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The automatic gearbox with its clutch. It shifts up near the top of the revs and down near the bottom, cutting
/// the drive for a moment at each shift; the clutch slips at walking pace so the engine keeps turning. Braking
/// to a stop and holding the brake selects reverse, in which throttle and brake swap; throttle at a stop in
/// reverse selects first gear again.
/// </summary>
public partial class VehicleController
{
    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] gearRatios = [3.0f, 2.0f, 1.45f, 1.1f, 0.9f];
    public float reverseRatio = 3.2f;
    public float finalDriveRatio = 3.9f;
    public float drivetrainEfficiency = 0.9f;
    public float shiftUpRPM = 6200f;
    public float shiftDownRPM = 2800f;
    /// <summary>Seconds without drive while a shift is made.</summary>
    public float shiftTime = 0.25f;
    /// <summary>Engine speed, turned by the wheels through the gear, at which the clutch is fully in.</summary>
    public float clutchLockRPM = 1500f;

    const float StandstillSpeed = 0.5f;

    int gear = 1;
    float shiftTimer;

    /// <summary>-1 reverse, then 1 upwards.</summary>
    public int Gear => gear;
    public bool IsShifting => shiftTimer > 0f;

    float CurrentRatio => gear < 0 ? -reverseRatio : gearRatios[gear - 1];

    /// <summary>The engine speed the wheels would turn it at with the clutch in.</summary>
    float LockedEngineRpm()
    {
        float wheelRadius = wheels.Length > 0 ? wheels[0].radius : 0.34f;
        float wheelRpm = MathF.Abs(ForwardSpeed) / wheelRadius * (60f / MathF.Tau);
        return wheelRpm * MathF.Abs(CurrentRatio) * finalDriveRatio;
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

    void UpdateGearbox(float dt)
    {
        if (shiftTimer > 0f)
        {
            shiftTimer -= dt;
            return;
        }
        if (gear > 0 && brakeInput > 0f && throttleInput <= 0f && ForwardSpeed < StandstillSpeed) { gear = -1; return; }
        if (gear < 0 && brakeInput > 0f && throttleInput <= 0f && ForwardSpeed > -StandstillSpeed) { gear = 1; return; }
        if (gear < 0) return;
        float locked = LockedEngineRpm();
        if (locked > shiftUpRPM && gear < gearRatios.Length) Shift(gear + 1);
        else if (locked < shiftDownRPM && gear > 1) Shift(gear - 1);
    }

    void Shift(int to)
    {
        gear = to;
        shiftTimer = shiftTime;
    }
}
