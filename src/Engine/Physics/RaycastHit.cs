using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>What a ray hit: the collider, the world point and surface normal there, and the distance from the origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
    public SceneObject Object => Collider.Object;
}
