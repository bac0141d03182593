using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadworthy.Engine;

/// <summary>
/// An upright capsule (along the object's y axis): Height is the whole length, caps included,
/// and never less than the diameter. The radius scales with the larger of the x and z scales.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    public float Height
    {
        get => height;
        set { if (height != value) { height = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float r = MathF.Max(radius * MaxAbs(scale.X, scale.Z), 1e-3f);
        float h = height * MathF.Abs(scale.Y);
        return new CapsuleShape(r, MathF.Max(h - 2f * r, 0f));
    }
}
