using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadworthy.Engine;

/// <summary>A ball around the centre; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(radius * MathF.Max(MathF.Abs(scale.Y), MaxAbs(scale.X, scale.Z)), 1e-3f));
}
