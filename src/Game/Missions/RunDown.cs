using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>
/// Lets the vehicle run an enemy down: as for an animal, but only a vehicle coming in faster than a brisk walk fells
/// it, so that an enemy that walks up to a parked vehicle meets a wall.
/// </summary>
public class RunDown : KILLANIMAL
{
    /// <summary>Metres per second a vehicle must be going to fell an enemy.</summary>
    public const float FastEnough = 2.5f;

    protected override bool Fells(Collider vehicle)
    {
        var body = vehicle.Object.GetComponentInParent<RigidBody>();
        return body != null && !body.IsKinematic && body.Velocity.Length() >= FastEnough;
    }
}
