using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// The shape of an object for collisions, rays and trigger volumes. A trigger reports overlaps and pushes nothing.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }

    public SceneObject Owner => Object;
}
