using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Builds a <see cref="Mesh"/> from primitives and other meshes, each with its own colour and placement, so a
/// car (body, cabin, four wheels, lights) becomes one mesh drawn in one call. Positions are in the mesh's space
/// (x right, y up, z forward); every face gets its own flat normal.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Segments around round primitives: few, for the low-poly look.</summary>
    public const int RoundSegments = 16;
    const int SphereRings = 8;

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();

    public int VertexCount => positions.Count;

    /// <summary>A box of this size around a centre.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color)
    {
        Vector3 h = size / 2f;
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                Vector3 n = Axis(axis) * sign;
                Vector3 u = Axis((axis + 1) % 3), v = Axis((axis + 2) % 3);
                Vector3 c = center + n * Component(h, axis);
                Vector3 du = u * Component(h, (axis + 1) % 3), dv = v * Component(h, (axis + 2) % 3);
                AddQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n, color);
            }
        }
        return this;
    }

    /// <summary>An upright cylinder (along y) of this radius and height around a centre.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, Color color, int segments = RoundSegments)
    {
        Vector3 up = new(0f, height / 2f, 0f);
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = Rim(center, radius, i, segments), b = Rim(center, radius, i + 1, segments);
            Vector3 side = Vector3.Normalize((a + b) / 2f - center);
            AddQuad(a - up, b - up, b + up, a + up, side, color);
            AddTriangle(center + up, a + up, b + up, Vector3.UnitY, color);
            AddTriangle(center - up, a - up, b - up, -Vector3.UnitY, color);
        }
        return this;
    }

    /// <summary>An upright cone: its base of this radius at the bottom, its tip <paramref name="height"/> above.</summary>
    public MeshBuilder AddCone(Vector3 center, float radius, float height, Color color, int segments = RoundSegments)
    {
        Vector3 tip = center + new Vector3(0f, height / 2f, 0f), baseCenter = center - new Vector3(0f, height / 2f, 0f);
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = Rim(baseCenter, radius, i, segments), b = Rim(baseCenter, radius, i + 1, segments);
            AddTriangle(tip, a, b, (a + b) / 2f - baseCenter, color);
            AddTriangle(baseCenter, a, b, -Vector3.UnitY, color);
        }
        return this;
    }

    public MeshBuilder AddSphere(Vector3 center, float radius, Color color, int segments = RoundSegments, int rings = SphereRings)
    {
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                Vector3 a = OnSphere(center, radius, r, s, rings, segments), b = OnSphere(center, radius, r, s + 1, rings, segments);
                Vector3 c = OnSphere(center, radius, r + 1, s + 1, rings, segments), d = OnSphere(center, radius, r + 1, s, rings, segments);
                Vector3 outward = (a + b + c + d) / 4f - center;
                if (r > 0) AddTriangle(a, b, c, outward, color);
                if (r < rings - 1) AddTriangle(a, c, d, outward, color);
            }
        }
        return this;
    }

    /// <summary>A flat rectangle in the xz plane, facing up; <paramref name="size"/> is its x and z extent.</summary>
    public MeshBuilder AddPlane(Vector3 center, Vector2 size, Color color)
    {
        Vector3 dx = new(size.X / 2f, 0f, 0f), dz = new(0f, 0f, size.Y / 2f);
        AddQuad(center - dx - dz, center + dx - dz, center + dx + dz, center - dx + dz, Vector3.UnitY, color);
        return this;
    }

    /// <summary>Another mesh placed by a transform (scale, rotation, position), its colours multiplied by a tint.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var p = mesh.Positions;
        var c = mesh.Colors;
        bool mirrored = transform.GetDeterminant() < 0f;
        for (int i = 0; i < p.Length; i += 3)
        {
            Vector3 a = Vector3.Transform(p[i], transform);
            Vector3 b = Vector3.Transform(p[i + 1], transform);
            Vector3 d = Vector3.Transform(p[i + 2], transform);
            if (mirrored) (b, d) = (d, b);
            Add(a, b, d, Multiply(c[i], tint));
        }
        return this;
    }

    /// <summary>Another mesh placed at a position and rotation with a size (its scale), in one colour.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 size, Color tint) =>
        AddMesh(mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);

    /// <summary>One triangle, turned so that it faces <paramref name="outward"/>.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f) (b, c) = (c, b);
        Add(a, b, c, color);
        return this;
    }

    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), colors.ToArray());

    void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        AddTriangle(a, b, c, outward, color);
        AddTriangle(a, c, d, outward, color);
    }

    // The winding is the one the renderers treat as the front: the normal cross(b - a, c - a) points out.
    void Add(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Vector3 cross = Vector3.Cross(b - a, c - a);
        Vector3 n = cross.LengthSquared() > 0f ? Vector3.Normalize(cross) : Vector3.UnitY;
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(color); colors.Add(color); colors.Add(color);
    }

    static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
    static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static Vector3 Rim(Vector3 center, float radius, int i, int segments)
    {
        float angle = MathF.Tau * i / segments;
        return center + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
    }

    static Vector3 OnSphere(Vector3 center, float radius, int ring, int segment, int rings, int segments)
    {
        float polar = MathF.PI * ring / rings, azimuth = MathF.Tau * segment / segments;
        return center + radius * new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));
    }
}
