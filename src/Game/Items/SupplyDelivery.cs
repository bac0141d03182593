using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// Brings a bought thing (a supply, a tent) to the vehicle wherever it has got to: when the shop shows it, it appears
/// beside the vehicle; once the vehicle has driven on and left it far behind, it goes back into stock (hidden), so the
/// next purchase brings it again.
/// </summary>
public class SupplyDelivery : Component
{
    public VehicleController vehicle = null!;
    /// <summary>Where it appears, in the vehicle's frame (x right, z forward), on the ground.</summary>
    public Vector3 offset = new(-2.5f, 0f, 0f);
    public float returnBeyond = 80f;

    protected override void OnEnable()
    {
        if (Object.Parent != null && Object.Parent.GetComponentInParent<VehicleController>(includeInactive: true) == null) return;
        var v = vehicle.Object;
        var flatForward = Vector3.Normalize(new Vector3(v.Forward.X, 0f, v.Forward.Z));
        var flatRight = new Vector3(flatForward.Z, 0f, -flatForward.X);
        var place = v.Position + flatRight * offset.X + flatForward * offset.Z;
        Object.SetParent(null);
        Object.Position = new Vector3(place.X, offset.Y, place.Z);
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flatForward.X, flatForward.Z));
        if (Object.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    protected override void Update()
    {
        // Something in hand has a parent; only what lies on the ground goes back into stock.
        if (Object.Parent != null) return;
        if (Vector3.DistanceSquared(Object.Position, vehicle.Object.Position) > returnBeyond * returnBeyond) Object.SetActive(false);
    }
}
