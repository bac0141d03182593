using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// What a camera can see: the four sides and the near plane of its view, its far plane, and the fog's end, past which
/// a mesh is drawn in the fog's colour alone. Below the eye that is the colour of what lies behind it (fogged ground,
/// the horizon), so such a mesh cannot be seen; one that rises above the eye stands out against the sky, so it is
/// kept to the far plane. Tests spheres, so a mesh is kept when any part of its bounds may show.
/// </summary>
public readonly struct ViewVolume
{
    readonly Vector4 left, right, bottom, top, near;
    readonly Vector3 eye;
    readonly float far, fogEnd;

    public ViewVolume(Camera camera, float aspect, float fogEnd)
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
        far = camera.Far;
        this.fogEnd = MathF.Min(fogEnd, far);
    }

    /// <summary>Whether any of the sphere may be seen.</summary>
    public bool Sees(Vector3 center, float radius) =>
        InReach(Vector3.Distance(center, eye) - radius, center.Y + radius)
        && Inside(left, center, radius) && Inside(right, center, radius)
        && Inside(bottom, center, radius) && Inside(top, center, radius)
        && Inside(near, center, radius);

    bool InReach(float nearest, float top) => nearest <= fogEnd || (nearest <= far && top > eye.Y);

    static bool Inside(Vector4 plane, Vector3 p, float radius) =>
        plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= -radius;

    static Vector4 Normalized(Vector4 plane) => plane / new Vector3(plane.X, plane.Y, plane.Z).Length();
}
