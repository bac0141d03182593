using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Missions;

/// <summary>
/// A car of the enemy that comes after the player's vehicle on the road, from the level <see cref="firstLevel"/> on:
/// once the vehicle has gone <see cref="appearAfter"/> metres on the level's road it turns up behind, catches up in
/// the other lane, and its rider shoots at the vehicle, each shot that lands wearing the tyre down. A driver who stops
/// makes it stop too: the rider gets out and fights on foot as the rifleman he is, and the pickup drives off out of
/// the way. One chase a level.
/// </summary>
public class RoadChaser : Component
{
    public const string ShotAtText = "Shot at from the car behind! Stop and fight it out ({F}), or outrun it.";

    public VehicleController vehicle = null!;
    /// <summary>The rider, an enemy whose mind sleeps (switched off where he is built) while he rides.</summary>
    public EnemyMind rider = null!;
    public int firstLevel = 4;
    public float appearAfter = 350f;
    public float lane = -1.9f;
    /// <summary>Tyre tread a shot that lands takes.</summary>
    public float tyreWear = 0.6f;
    public float shotInterval = 1.6f;
    /// <summary>The height of the road's surface.</summary>
    public float roadTop;

    const float DriveOffSpeed = 16f, GoneAfter = 250f;
    const float AppearBehind = 70f, CatchUpBy = 6f, StopsBelowKmh = 8f, StoppedFor = 1.5f, BesideAhead = -2f;

    enum Phase { Waiting, Chasing, Dismounted }

    Phase phase;
    float startZ;
    float speed;
    double nextShotAt;
    double slowSince = double.PositiveInfinity;
    readonly Random aim = new(44);

    public bool IsChasing => phase == Phase.Chasing;
    public bool HasDismounted => phase == Phase.Dismounted;
    public int ShotsLanded { get; private set; }

    protected override void Start()
    {
        startZ = vehicle.Object.Position.Z;
        foreach (var child in Object.Children) child.SetActive(false);
        if (LevelManges.Levelindex < firstLevel) Object.SetActive(false);
    }

    protected override void OnOriginShifted(Vector3 offset) => startZ += offset.Z;

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        var driven = vehicle.Object.Position;
        switch (phase)
        {
            case Phase.Waiting:
                if (ActivePlayerVehicle.In(Host) == vehicle && driven.Z - startZ > appearAfter) Appear(driven);
                break;
            case Phase.Chasing:
                Chase(driven, dt);
                break;
            case Phase.Dismounted:
                DriveOff(driven, dt);
                break;
        }
    }

    void Appear(Vector3 driven)
    {
        phase = Phase.Chasing;
        foreach (var child in Object.Children) child.SetActive(true);
        Object.Position = new Vector3(lane, roadTop, driven.Z - AppearBehind);
        Object.EulerAngles = Vector3.Zero;
        speed = vehicle.ForwardSpeed + CatchUpBy;
        Log.Info("An enemy car comes after the vehicle");
    }

    void Chase(Vector3 driven, float dt)
    {
        float vehicleSpeed = Math.Max(0f, vehicle.ForwardSpeed);
        float gap = driven.Z + BesideAhead - Object.Position.Z;
        // Closes in fast, then keeps beside the vehicle.
        float wanted = vehicleSpeed + Math.Clamp(gap * 0.5f, -CatchUpBy, CatchUpBy);
        speed += Math.Clamp(wanted - speed, -8f * dt, 8f * dt);
        Object.Position += new Vector3(0f, 0f, Math.Max(0f, speed) * dt);

        if (vehicle.Speed < StopsBelowKmh)
        {
            if (double.IsPositiveInfinity(slowSince)) slowSince = Time.GameTime;
            if (Time.GameTime - slowSince > StoppedFor && gap < 25f)
            {
                Dismount();
                return;
            }
        }
        else slowSince = double.PositiveInfinity;
        if (gap < 30f && Time.GameTime >= nextShotAt) ShootAtTheVehicle();
    }

    void ShootAtTheVehicle()
    {
        nextShotAt = Time.GameTime + shotInterval * (0.8f + 0.4f * (float)aim.NextDouble());
        var from = rider.muzzle?.Position ?? rider.Object.Position + new Vector3(0f, 1.4f, 0f);
        var direction = EnemySenses.Scatter(vehicle.Object.Position + new Vector3(0f, 0.6f, 0f) - from, rider.aimSpread, aim);
        var end = from + direction * 60f;
        if (Host.Physics.Raycast(from, direction, out var hit, 60f, ~(1 << FirstPersonLayers.Npc)))
        {
            end = hit.Point;
            if (hit.Object.GetComponentInParent<VehicleController>() == vehicle)
            {
                ShotsLanded++;
                vehicle.tyrefullchange = Math.Max(0f, vehicle.tyrefullchange - tyreWear);
            }
        }
        Tracers.Of(Host).Show(from, end);
        if (rider.shotSound != null) rider.GetComponent<AudioSource>()?.PlayOneShot(rider.shotSound);
        MessageHandler.MessageInstance(Host)?.ShowBriefly(ShotAtText);
    }

    // Away down the road, then gone, so that it stands in nobody's way.
    void DriveOff(Vector3 driven, float dt)
    {
        speed = Math.Min(speed + 4f * dt, DriveOffSpeed);
        Object.Position += new Vector3(0f, 0f, speed * dt);
        if (Object.Position.Z - driven.Z > GoneAfter) Object.SetActive(false);
    }

    /// <summary>Pulled up beside the stopped vehicle: the rider steps out on the road and fights.</summary>
    void Dismount()
    {
        phase = Phase.Dismounted;
        var at = rider.Object.Position;
        rider.Object.SetParent(null);
        rider.Object.Position = new Vector3(at.X - 1.5f, roadTop, at.Z);
        rider.Object.EulerAngles = Vector3.Zero;
        rider.Enabled = true;
        rider.Alert();
        speed = 0f;
        Log.Info("The enemy car pulls up; its rider gets out");
    }
}
