using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// What a camera can see: the four sides and the near plane of its view, and a reach from its eye beyond which
/// nothing shows (the fog has swallowed it). Tests spheres, so a mesh is kept when any part of its bounds may show.
/// </summary>
public readonly struct ViewVolume
{
    readonly Vector4 left, right, bottom, top, near;
    readonly Vector3 eye;
    readonly float reach;

    public ViewVolume(Camera camera, float aspect, float reach)
    {
        var m = camera.ViewMatrix * camera.ProjectionMatrix(aspect);
        // Points are row vectors here, so each clip coordinate is a column of the matrix.
        Vector4 x = new(m.M11, m.M21, m.M31, m.M41), y = new(m.M12, m.M22, m.M32, m.M42);
        Vector4 z = new(m.M13, m.M23, m.M33, m.M43), w = new(m.M14, m.M24, m.M34, m.M44);
        left = Normalized(w + x);
        right = Normalized(w - x);
        bottom = Normalized(w + y);
        top = Normalized(w - y);
        near = Normalized(w + z);
        eye = camera.Object.Position;
        this.reach = reach;
    }

    /// <summary>Whether any of the sphere may be seen.</summary>
    public bool Sees(Vector3 center, float radius) =>
        Vector3.Distance(center, eye) - radius <= reach
        && Inside(left, center, radius) && Inside(right, center, radius)
        && Inside(bottom, center, radius) && Inside(top, center, radius)
        && Inside(near, center, radius);

    static bool Inside(Vector4 plane, Vector3 p, float radius) =>
        plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= -radius;

    static Vector4 Normalized(Vector4 plane) => plane / new Vector3(plane.X, plane.Y, plane.Z).Length();
}
