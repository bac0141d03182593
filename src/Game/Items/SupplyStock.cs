using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// The vehicle's stock of bought things (supplies, tents): when the shop shows one, it appears beside the vehicle
/// wherever the vehicle has got to. Paid-for things are never lost: one the vehicle drives away from, left lying far
/// behind, is packed into the vehicle (hidden) and comes back beside it at the next stop, as soon as the player is
/// out of the vehicle, without a second payment. Things used up (a poured supply, a tent slept in) are hidden by
/// what uses them and stay hidden. Kept on the vehicle, since a supply's own components are switched off with the
/// walking player's while it is poured.
/// </summary>
public class SupplyStock : Component
{
    public float returnBeyond = 80f;
    readonly List<SceneObject> items = new();
    readonly List<Vector3> offsets = new();
    readonly List<bool> wasShown = new();
    readonly List<bool> packed = new();
    VehicleController? vehicle;

    /// <summary>Keeps an item, shown at <paramref name="besideVehicle"/> (x right, z forward of the vehicle, y above the ground).</summary>
    public void Add(SceneObject item, Vector3 besideVehicle)
    {
        items.Add(item);
        offsets.Add(besideVehicle);
        wasShown.Add(item.ActiveSelf);
        packed.Add(false);
    }

    /// <summary>Whether the item is bought and not used: lying about, in hand, or packed in the vehicle.</summary>
    public bool Holds(SceneObject item)
    {
        int i = items.IndexOf(item);
        return i >= 0 && (item.ActiveSelf || packed[i]);
    }

    /// <summary>Packs an item bought earlier into the vehicle: it comes out beside it at the next stop, as one left behind does.</summary>
    public void Pack(SceneObject item)
    {
        int i = items.IndexOf(item);
        if (i < 0) return;
        item.SetActive(false);
        packed[i] = true;
        wasShown[i] = false;
    }

    protected override void Start() => vehicle = GetComponent<VehicleController>();

    protected override void Update()
    {
        bool stopped = vehicle == null || ActivePlayerVehicle.In(Host) != vehicle;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            bool shown = item.ActiveSelf;
            if (shown && !wasShown[i])
            {
                Place(item, offsets[i]);
                packed[i] = false;
            }
            // Something in hand has a parent; only what lies on the ground is packed.
            else if (shown && item.Parent == null
                && Vector3.DistanceSquared(item.Position, Object.Position) > returnBeyond * returnBeyond)
            {
                item.SetActive(false);
                packed[i] = true;
            }
            else if (!shown && packed[i] && stopped)
            {
                packed[i] = false;
                item.SetActive(true);
                Place(item, offsets[i]);
            }
            wasShown[i] = item.ActiveSelf;
        }
    }

    void Place(SceneObject item, Vector3 offset)
    {
        var flatForward = Object.Forward with { Y = 0f };
        flatForward = flatForward.LengthSquared() > 0f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        var flatRight = new Vector3(flatForward.Z, 0f, -flatForward.X);
        var place = Object.Position + flatRight * offset.X + flatForward * offset.Z;
        item.SetParent(null);
        item.Position = new Vector3(place.X, offset.Y, place.Z);
        item.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flatForward.X, flatForward.Z));
        if (item.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
