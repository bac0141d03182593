using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// Puts a vehicle that has fallen off the world back on the road. Each physics step it notes the fixed ground under
/// it (a road piece, the start's grass) and where on that ground it was; once it falls below
/// <see cref="fallBelow"/> it is set down in the lane of that ground at the same place along it, or a little further
/// on where there is ground under its whole length (it may have fallen off the road's end), facing along the road, at
/// rest. Kept in the ground's own space, so a piece
/// of road that moves (the endless road's recycling) takes the place with it.
/// </summary>
public class FallRecovery : Component
{
    /// <summary>A vehicle lower than this, in metres, has fallen off the world.</summary>
    public float fallBelow = -8f;
    /// <summary>The lane it is set down in: metres right of the ground's middle line.</summary>
    public float lane = 1.9f;
    /// <summary>How high the vehicle's origin rides above the ground.</summary>
    public float rideHeight = 0.45f;
    /// <summary>How far along the ground it looks for road to set the vehicle on, past the place it left.</summary>
    const float SearchAhead = 60f, SearchStep = 2.5f;
    /// <summary>A place takes the vehicle when there is ground under it this far ahead and behind as well.</summary>
    const float HalfLength = 2.5f;

    [DoNotClone] SceneObject? lastGround;
    [DoNotClone] Vector3 lastOnGround;
    [DoNotClone] RigidBody? body;
    [DoNotClone] bool toldNoRoad;
    [DoNotClone] readonly List<DrivingCamera> cameras = new();

    protected override void Start() => body = GetComponent<RigidBody>();

    protected override void FixedUpdate()
    {
        if (body == null || body.IsKinematic) return;
        var at = Object.Position;
        if (at.Y < fallBelow)
        {
            PutBack(at);
            return;
        }
        if (Host.Physics.Raycast(at, -Vector3.UnitY, out var hit, rideHeight + 1f) && hit.RigidBody == null)
        {
            lastGround = hit.Object;
            lastOnGround = lastGround.InverseTransformPoint(at);
        }
    }

    void PutBack(Vector3 fellTo)
    {
        if (lastGround != null && !lastGround.IsDestroyed && lastGround.ActiveInHierarchy && SetDownOnRoad(fellTo)) return;
        if (toldNoRoad) return;
        toldNoRoad = true;
        Log.Warning($"The vehicle fell off the world at {fellTo.X:0}, {fellTo.Z:0} and no road was found to put it back on");
    }

    bool SetDownOnRoad(Vector3 fellTo)
    {
        var along = lastGround!.Forward with { Y = 0f };
        along = along.LengthSquared() > 0f ? Vector3.Normalize(along) : Vector3.UnitZ;
        float yaw = MathF.Atan2(along.X, along.Z);
        for (float ahead = 0f; ahead <= SearchAhead; ahead += SearchStep)
        {
            var place = lastGround.TransformPoint(new Vector3(lane, 0f, lastOnGround.Z + ahead));
            if (!GroundAt(place, out var ground) || !GroundAt(place + HalfLength * along, out _) || !GroundAt(place - HalfLength * along, out _))
                continue;
            Object.SetPositionAndRotation(ground.Point + (rideHeight + 0.3f) * Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            body!.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            SnapCameras();
            Log.Info($"The vehicle fell off the world at {fellTo.X:0}, {fellTo.Z:0} and is back on the road at {ground.Point.X:0}, {ground.Point.Z:0}");
            MessageHandler.MessageInstance(Host)?.ShowBriefly("Back on the road.");
            toldNoRoad = false;
            return true;
        }
        return false;
    }

    /// <summary>The ground the vehicle left, under a point and on top there (not a roof or a can over it).</summary>
    bool GroundAt(Vector3 place, out RaycastHit ground) =>
        Host.Physics.Raycast(place + 20f * Vector3.UnitY, -Vector3.UnitY, out ground, 40f) && ground.Object == lastGround;

    /// <summary>A camera that follows this vehicle jumps behind it again rather than sweeping up from below.</summary>
    void SnapCameras()
    {
        cameras.Clear();
        Host.FindObjectsOfType(cameras);
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].target == Object) cameras[i].SetTarget(Object);
    }
}
