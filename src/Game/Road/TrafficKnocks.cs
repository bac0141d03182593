using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Road;

/// <summary>
/// The knocks between the player's vehicle and the traffic: the two meet as bodies of their masses do, both leaving
/// at the speed they share afterwards (a truck hardly notices a car; a car stops a car). A hard knock stalls the
/// player's engine for a moment, costs the tyre and the coolant something and says so on the info line; the vehicle
/// of the traffic stands stalled a while. Each knock is counted and logged.
/// </summary>
public class TrafficKnocks : Component
{
    /// <summary>The closing speed from which a knock is hard, in metres per second (about 22 km/h).</summary>
    public const float HardKnock = 6f;
    /// <summary>What a hard knock costs the tyre's tread and the coolant.</summary>
    public const float TyreCost = 3f, CoolantCost = 2f;
    /// <summary>How long a hard knock stalls the player's engine, and the other vehicle's.</summary>
    public const float StallSeconds = 2.5f, TrafficStallSeconds = 8f;
    /// <summary>How near the two must come, in metres, to touch.</summary>
    const float Touch = 0.06f;

    public Traffic traffic = null!;
    public VehicleController vehicle = null!;

    [DoNotClone] double[] lastKnock = [];
    [DoNotClone] string[] hardLines = [];
    [DoNotClone] float restartIn;
    /// <summary>The vehicle's velocity before the last physics step, which a contact with a solid vehicle has already changed.</summary>
    [DoNotClone] Vector3 before;

    /// <summary>Every knock so far, and the hard ones.</summary>
    public int Knocks { get; private set; }
    public int HardKnocks { get; private set; }

    protected override void Start()
    {
        lastKnock = new double[traffic.cars.Length];
        hardLines = new string[traffic.kinds.Length];
        for (int k = 0; k < hardLines.Length; k++)
            hardLines[k] = $"A hard knock with the {traffic.kinds[k].Name}: the engine stalled, the tyre and the radiator took a beating.";
    }

    protected override void FixedUpdate()
    {
        RestartAfterStall();
        var body = vehicle.Body;
        if (body == null || body.IsKinematic || !traffic.IsLive) return;
        var velocity = before;
        before = body.Velocity;
        var flow = traffic.Flow;
        var at = vehicle.Object.Position;
        for (int i = 0; i < flow.Count; i++)
        {
            ref readonly var car = ref flow[i];
            if (!car.OnRoad || MathF.Abs(car.Z - at.Z) > car.HalfLength + 4f || MathF.Abs(car.X - at.X) > car.HalfWidth + 4f) continue;
            // The point of the other's footprint nearest the vehicle, and how far the vehicle's own outline is from it.
            var nearest = new Vector3(Math.Clamp(at.X, car.X - car.HalfWidth, car.X + car.HalfWidth), at.Y,
                Math.Clamp(at.Z, car.Z - car.HalfLength, car.Z + car.HalfLength));
            if (vehicle.FlatDistanceSquaredTo(nearest) > Touch * Touch) continue;
            float trafficVz = car.Speed * car.Direction;
            // Closing along the line from the vehicle to where they touch: a graze side by side closes only across.
            var towards = new Vector2(nearest.X - at.X, nearest.Z - at.Z);
            towards = towards.LengthSquared() > 1e-4f ? Vector2.Normalize(towards) : new Vector2(0f, MathF.Sign(car.Z - at.Z));
            float closing = Vector2.Dot(new Vector2(velocity.X, velocity.Z - trafficVz), towards);
            if (closing < 0.5f || Time.GameTime - lastKnock[i] < 1.0) continue;
            lastKnock[i] = Time.GameTime;
            Knock(i, in car, body, velocity, trafficVz, closing);
            before = body.Velocity;
        }
    }

    void Knock(int i, in TrafficCar car, RigidBody body, Vector3 velocity, float trafficVz, float closing)
    {
        float m1 = body.Mass, m2 = car.Kind.Mass;
        // End on, the two leave at the speed they share; side by side, the vehicle bounces off a little.
        bool endOn = MathF.Abs(car.Z - vehicle.Object.Position.Z) > car.HalfLength;
        float shared = (m1 * velocity.Z + m2 * trafficVz) / (m1 + m2);
        body.Velocity = endOn ? velocity with { Z = shared } : velocity with { X = -0.3f * velocity.X };
        bool hard = closing >= HardKnock;
        traffic.Flow.Knock(i, endOn ? shared * car.Direction : car.Speed, hard ? TrafficStallSeconds : 0f);
        Knocks++;
        Log.Info($"Traffic: the player's vehicle knocked a {car.Kind.Name} at {closing * 3.6f:0} km/h{(hard ? ", a hard knock" : "")}");
        if (!hard) return;
        HardKnocks++;
        vehicle.tyrefullchange = MathF.Max(0f, vehicle.tyrefullchange - TyreCost);
        vehicle.coolantWaterTank = MathF.Max(0f, vehicle.coolantWaterTank - CoolantCost);
        if (vehicle.engineRunning)
        {
            vehicle.KillEngine();
            restartIn = StallSeconds;
        }
        int kind = Array.IndexOf(traffic.kinds, car.Kind);
        MessageHandler.MessageInstance(Host)?.ShowBriefly(hardLines[kind]);
    }

    /// <summary>The driver turns the key again a moment after a stall, if still at the wheel.</summary>
    void RestartAfterStall()
    {
        if (restartIn <= 0f || (restartIn -= Clock.FixedDeltaTime) > 0f) return;
        if (ActivePlayerVehicle.In(Host) == vehicle && !vehicle.engineRunning && !vehicle.IsStarting) vehicle.StartEngine();
    }
}
