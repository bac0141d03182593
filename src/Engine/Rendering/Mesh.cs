using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// A flat-shaded triangle mesh: every three vertices make one triangle, each vertex with its face's normal
/// and its part's colour. Meshes are built once (see <see cref="MeshBuilder"/>) and never change, so a
/// renderer may upload one to the GPU the first time it is drawn and reuse it; many renderers share one mesh.
/// </summary>
public sealed class Mesh
{
    readonly Vector3[] positions;
    readonly Vector3[] normals;
    readonly Color[] colors;

    internal Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors)
    {
        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        (BoundsCenter, BoundsRadius) = Bounds(positions);
    }

    /// <summary>A unit cube centred on the origin.</summary>
    public static Mesh Box { get; } = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build("Box");
    /// <summary>Diameter 1 and height 1 along y, centred on the origin.</summary>
    public static Mesh Cylinder { get; } = new MeshBuilder().AddCylinder(Vector3.Zero, 0.5f, 1f, Color.White).Build("Cylinder");
    /// <summary>Base of diameter 1 at y = -0.5, tip at y = 0.5.</summary>
    public static Mesh Cone { get; } = new MeshBuilder().AddCone(Vector3.Zero, 0.5f, 1f, Color.White).Build("Cone");
    /// <summary>Diameter 1, centred on the origin.</summary>
    public static Mesh Sphere { get; } = new MeshBuilder().AddSphere(Vector3.Zero, 0.5f, Color.White).Build("Sphere");
    /// <summary>A 1 × 1 square in the xz plane, facing up.</summary>
    public static Mesh Plane { get; } = new MeshBuilder().AddPlane(Vector3.Zero, new Vector2(1f, 1f), Color.White).Build("Plane");

    public string Name { get; }
    public int VertexCount => positions.Length;
    public int TriangleCount => positions.Length / 3;
    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>The centre of the mesh's bounding box, in mesh space.</summary>
    public Vector3 BoundsCenter { get; }
    /// <summary>The radius of a sphere round <see cref="BoundsCenter"/> that holds every vertex.</summary>
    public float BoundsRadius { get; }

    static (Vector3 Center, float Radius) Bounds(Vector3[] positions)
    {
        if (positions.Length == 0) return (Vector3.Zero, 0f);
        Vector3 min = positions[0], max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Vector3 center = (min + max) / 2f;
        float radius = 0f;
        foreach (var p in positions) radius = MathF.Max(radius, Vector3.DistanceSquared(p, center));
        return (center, MathF.Sqrt(radius));
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
