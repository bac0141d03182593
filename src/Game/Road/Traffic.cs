using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Road;

/// <summary>
/// The traffic on the journey's road: moves the <see cref="TrafficFlow"/> every physics step round where the player is,
/// with the player's vehicle and the walking player on the road as what it must not run into, and puts every vehicle
/// of the pool where the flow has it (kinematic bodies, so the player's vehicle meets something solid). One the flow
/// has off the road waits under the world; nothing is made or hidden as the traffic goes. A vehicle held up by the
/// player sounds its horn. The knocks with the player's vehicle are <see cref="TrafficKnocks"/>'.
/// </summary>
public class Traffic : Component
{
    /// <summary>How far the player sees along the road: the scene's fog ends before it.</summary>
    public const float ViewRange = 250f;
    /// <summary>How far below the world a vehicle waits while it is off the road.</summary>
    public const float Waiting = -1000f;
    /// <summary>How far ahead in seconds the traffic reads the player's drift across the road, and the room it leaves beside the player.</summary>
    public const float DriftLookahead = 1.2f, Berth = 0.15f;
    /// <summary>How far out from the road's middle the player still counts as on the road.</summary>
    public const float BesideTheRoad = 12f;
    /// <summary>Seconds between two honks of one vehicle.</summary>
    public const float HornPause = 8f;

    public TrafficKind[] kinds = [];
    /// <summary>The vehicles of the pool, the kind of each that of <see cref="kinds"/> at its index modulo their number.</summary>
    public SceneObject[] cars = [];
    public AudioSource[] horns = [];
    public AudioClip? horn;
    public Whereabouts whereabouts = null!;
    /// <summary>The player's vehicle and the walking player, when on the road.</summary>
    public SceneObject? vehicle;
    public SceneObject? walker;
    /// <summary>The route, for where the road begins in the world; none in a yard, whose road has no beginning.</summary>
    public Route? route;

    [DoNotClone] TrafficFlow? flow;
    [DoNotClone] VehicleController? outlined;
    [DoNotClone] float[] honked = [];

    public TrafficFlow Flow => flow!;

    protected override void Awake()
    {
        flow = new TrafficFlow(kinds, cars.Length, unchecked((Host.Device.Seed ?? Environment.TickCount) * 17 + 3));
        honked = new float[cars.Length];
    }

    protected override void FixedUpdate()
    {
        var f = flow!;
        var at = whereabouts.Position;
        f.FocusZ = at.Z;
        f.RoadStart = route != null ? route.WorldZ(0f) : float.MinValue / 2f;
        bool driving = !whereabouts.OnFoot && vehicle != null;
        var body = vehicle?.GetComponent<RigidBody>();
        f.FocusSpeed = driving && body != null ? body.Velocity.Z : 0f;
        VehicleObstacle(body);
        var walking = walker != null && walker.ActiveInHierarchy ? walker : null;
        SetObstacle(1, walking, walking?.Position ?? default, 0.35f, 0.35f, null);

        var camera = Camera.FindMain(Host);
        var view = camera != null ? new TrafficView(camera.Object.Position, camera.Object.Forward, ViewRange) : new TrafficView(at, Vector3.UnitZ, ViewRange);
        f.Step(Clock.FixedDeltaTime, view);
        for (int i = 0; i < cars.Length; i++) Place(i);
    }

    /// <summary>The player's vehicle as the traffic sees it: its own outline, a van's or a pickup's as long as it is.</summary>
    void VehicleObstacle(RigidBody? body)
    {
        if (vehicle == null)
        {
            SetObstacle(0, null, default, 0f, 0f, null);
            return;
        }
        if (outlined == null || outlined.Object != vehicle) outlined = vehicle.GetComponent<VehicleController>();
        var (min, max) = outlined != null ? outlined.Outline : (new Vector2(-0.9f, -2f), new Vector2(0.9f, 2f));
        var middle = (min + max) / 2f;
        var centre = vehicle.TransformPoint(new Vector3(middle.X, 0f, middle.Y));
        SetObstacle(0, vehicle, centre, (max.Y - min.Y) / 2f, (max.X - min.X) / 2f, body);
    }

    void SetObstacle(int index, SceneObject? thing, Vector3 p, float halfLength, float halfWidth, RigidBody? body)
    {
        ref var o = ref flow!.Obstacles[index];
        // Beside the road too, where a vehicle pulls out from a lay-by or a place: its drift shows where it goes.
        o.Present = thing != null && MathF.Abs(thing.Position.X) < BesideTheRoad && thing.Position.Y > -5f;
        if (!o.Present) return;
        // A vehicle turned across the road takes more of it.
        float yaw = MathF.Abs(Vector3.Dot(thing!.Forward, Vector3.UnitX));
        var velocity = body != null && !body.IsKinematic ? body.Velocity : Vector3.Zero;
        // Where it drifts across the road in the next moment counts as taken, and a little room round it.
        float drift = Math.Clamp(velocity.X * DriftLookahead, -3f, 3f);
        o.X = p.X + drift / 2f;
        o.Z = p.Z;
        o.HalfLength = halfLength * (1f - yaw) + halfWidth * yaw;
        o.HalfWidth = halfWidth * (1f - yaw) + halfLength * yaw + MathF.Abs(drift) / 2f + Berth;
        o.VelocityZ = velocity.Z;
    }

    void Place(int i)
    {
        ref readonly var car = ref flow![i];
        var o = cars[i];
        if (!car.OnRoad)
        {
            o.Position = new Vector3(car.LaneX, Waiting, float.IsNaN(car.Z) ? 0f : car.Z);
            return;
        }
        float across = car.TargetX == car.X ? 0f : MathF.Sign(car.TargetX - car.X) * TrafficFlow.SideSpeed;
        float yaw = (car.Direction > 0 ? 0f : 180f) + MathF.Atan2(across, MathF.Max(car.Speed, 1f)) * Angles.RadToDeg * car.Direction;
        o.Position = new Vector3(car.X, 0f, car.Z);
        o.Rotation = Angles.FromEuler(0f, yaw, 0f);
        Honk(i, in car);
    }

    /// <summary>Held up by the player (braking hard for it, or stopped behind it), a vehicle sounds its horn now and then.</summary>
    void Honk(int i, in TrafficCar car)
    {
        if (horn == null || car.Leader > TrafficFlow.ObstacleLeader || car.Leader < TrafficFlow.ObstacleLeader - 1) return;
        bool heldUp = car.Acceleration < -4f || car.Speed < 0.5f && car.Gap < 12f;
        if (!heldUp || Time.GameTime - honked[i] < HornPause) return;
        honked[i] = (float)Time.GameTime;
        horns[i].PlayOneShot(horn, 0.8f);
    }

    /// <summary>Switched off, the traffic leaves the road: every vehicle waits under the world until it is on again.</summary>
    protected override void OnDisable()
    {
        foreach (var car in cars) car.Position = car.Position with { Y = Waiting };
    }

    protected override void OnOriginShifted(Vector3 offset) => flow?.Shift(offset.Z);
}
