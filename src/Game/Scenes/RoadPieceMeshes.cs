using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Road;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The merged meshes of the road pieces, one per kind, each a 60 m stretch from z = 0 to z = 60 whose two ends
/// match every other kind's (grass, verges, asphalt and lines at the same places), so pieces join without a seam.
/// All the scenery of a piece that never moves is in its one mesh; only a turbine's rotor is apart, since it turns.
/// </summary>
public static class RoadPieceMeshes
{
    public const float Length = 60f;
    public const float AsphaltWidth = 8f;
    /// <summary>Half the width of the grass under a piece: past the fog on both sides, seen from the fences.</summary>
    public const float GroundHalfWidth = 300f;
    /// <summary>
    /// How far out from the road's middle the fence runs on each side: the edge of the land a vehicle or a walker can
    /// reach, clear of the roadside scenery and of the places beside the road.
    /// </summary>
    public const float FenceOffset = 60f;
    /// <summary>The fence's solid part: as high as a car's roof and thick enough that nothing passes in one physics step.</summary>
    public const float FenceHeight = 2.4f, FenceDepth = 4f;
    /// <summary>The asphalt's top: just above the grass so the two never fight for the same pixels.</summary>
    public const float AsphaltTop = 0.02f;
    public const float LayByInner = AsphaltWidth / 2f, LayByOuter = 8.5f, LayByStart = 8f, LayByEnd = 52f;

    static readonly Color Grass = Color.FromBytes(98, 160, 72);
    static readonly Color Verge = Color.FromBytes(168, 150, 112);
    static readonly Color Asphalt = Color.FromBytes(66, 68, 74);
    static readonly Color Paint = Color.FromBytes(236, 236, 228);
    static readonly Color Wood = Color.FromBytes(132, 92, 56);
    static readonly Color Bark = Color.FromBytes(96, 66, 42);
    static readonly Color Leaves = Color.FromBytes(46, 118, 58);
    static readonly Color DarkLeaves = Color.FromBytes(34, 92, 52);
    static readonly Color HillGreen = Color.FromBytes(80, 138, 70);
    static readonly Color HillDry = Color.FromBytes(140, 150, 84);
    static readonly Color Turbine = Color.FromBytes(236, 238, 240);
    static readonly Color SignBlue = Color.FromBytes(30, 80, 170);
    static readonly Color Metal = Color.FromBytes(150, 154, 160);

    static readonly Lazy<Mesh>[] plain = Lands(BuildPlain), layBy = Lands(BuildLayBy), roadside = Lands(BuildRoadside);
    static readonly Lazy<Mesh> rotor = new(BuildRotor);

    /// <summary>Open country: the road, marker posts, bushes and a hill (and what the land has: a farm, rocks, a billboard).</summary>
    public static Mesh Plain => PlainIn(Land.Farmland);
    /// <summary>A parking strip on the right with its sign, a picnic table and a bin.</summary>
    public static Mesh LayBy => LayByIn(Land.Farmland);
    /// <summary>Fences on the left, telegraph poles on the right, trees, hills and two wind turbines' towers.</summary>
    public static Mesh Roadside => RoadsideIn(Land.Farmland);

    public static Mesh PlainIn(Land land) => plain[(int)land].Value;
    public static Mesh LayByIn(Land land) => layBy[(int)land].Value;
    public static Mesh RoadsideIn(Land land) => roadside[(int)land].Value;

    static Lazy<Mesh>[] Lands(Func<Land, Mesh> build) =>
        [.. Enum.GetValues<Land>().Select(land => new Lazy<Mesh>(() => build(land)))];
    /// <summary>A turbine's hub and three blades in the xy plane, turning about its own z axis.</summary>
    public static Mesh Rotor => rotor.Value;

    /// <summary>Where the two turbines' hubs are on the roadside piece, in its space.</summary>
    internal static readonly Vector3[] RotorHubs = [new(58f, 30f, 18f), new(-74f, 30f, 44f)];
    const float TowerHeight = 30f;

    static MeshBuilder Road(Land land)
    {
        var look = RoadLands.Look(land);
        var b = new MeshBuilder()
            .AddPlane(new Vector3(0f, 0f, Length / 2f), new Vector2(2f * GroundHalfWidth, Length), look.Ground ?? Grass)
            .AddPlane(new Vector3(0f, AsphaltTop, Length / 2f), new Vector2(AsphaltWidth, Length), Asphalt);
        RoadLands.Beyond(b, land, Length, FenceOffset, GroundHalfWidth);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddPlane(new Vector3(side * 4.7f, 0.01f, Length / 2f), new Vector2(1.4f, Length), look.Verge ?? Verge);
            b.AddPlane(new Vector3(side * 3.7f, AsphaltTop + 0.01f, Length / 2f), new Vector2(0.15f, Length), Paint);
        }
        // Dashes 3 m long every 6 m: ten to a piece, so they run on across the joins.
        for (int i = 0; i < 10; i++)
            b.AddPlane(new Vector3(0f, AsphaltTop + 0.01f, 1.5f + i * 6f), new Vector2(0.15f, 3f), Paint);
        for (int side = -1; side <= 1; side += 2) Fence(b, side * FenceOffset, Length);
        return b;
    }

    /// <summary>A run of the fence at the edge of the land, from z = 0 to <paramref name="length"/> along x = 0.</summary>
    public static Mesh FenceRun(float length) => Fence(new MeshBuilder(), 0f, length).Build("Fence");

    /// <summary>The post-and-rail fence along x from z = 0 on: a post every 6 m, three rails the whole length.</summary>
    static MeshBuilder Fence(MeshBuilder b, float x, float length)
    {
        for (int i = 0; i < (int)(length / 6f); i++)
            b.AddBox(new Vector3(x, 0.8f, 3f + i * 6f), new Vector3(0.2f, 1.6f, 0.2f), Wood);
        for (int rail = 0; rail < 3; rail++)
            b.AddBox(new Vector3(x, 0.45f + rail * 0.5f, length / 2f), new Vector3(0.1f, 0.14f, length), Wood);
        return b;
    }

    static Mesh BuildPlain(Land land)
    {
        var b = Road(land);
        for (int i = 0; i < 3; i++)
            for (int side = -1; side <= 1; side += 2)
                MarkerPost(b, new Vector3(side * 5.8f, 0f, 10f + i * 20f));
        Bush(b, land, new Vector3(-9f, 0f, 14f), 1.4f);
        Bush(b, land, new Vector3(-11f, 0f, 17f), 1f);
        Bush(b, land, new Vector3(10f, 0f, 40f), 1.6f);
        Tree(b, land, new Vector3(-22f, 0f, 36f), 1.1f);
        Tree(b, land, new Vector3(26f, 0f, 12f), 0.9f);
        Hill(b, land, new Vector3(-90f, 0f, 30f), 28f, 16f, HillGreen);
        Hill(b, land, new Vector3(110f, 0f, 30f), 28f, 20f, HillDry);
        RoadLands.Extras(b, land);
        return b.Build("Road piece: plain, " + land);
    }

    static Mesh BuildLayBy(Land land)
    {
        var b = Road(land);
        float width = LayByOuter - LayByInner, middle = (LayByInner + LayByOuter) / 2f;
        b.AddPlane(new Vector3(middle, AsphaltTop, (LayByStart + LayByEnd) / 2f), new Vector2(width, LayByEnd - LayByStart), Asphalt);
        // Tapers in and out, so the strip leaves and rejoins the road at a slant.
        Vector3 y = new(0f, AsphaltTop, 0f);
        b.AddTriangle(new Vector3(LayByInner, 0f, LayByStart - 6f) + y, new Vector3(LayByInner, 0f, LayByStart) + y,
            new Vector3(LayByOuter, 0f, LayByStart) + y, Vector3.UnitY, Asphalt);
        b.AddTriangle(new Vector3(LayByInner, 0f, LayByEnd + 6f) + y, new Vector3(LayByInner, 0f, LayByEnd) + y,
            new Vector3(LayByOuter, 0f, LayByEnd) + y, Vector3.UnitY, Asphalt);
        // Broken line between the lane and the strip, and bays marked across it.
        for (int i = 0; i < 11; i++)
            b.AddPlane(new Vector3(LayByInner, AsphaltTop + 0.02f, LayByStart + 1f + i * 4f), new Vector2(0.2f, 2f), Paint);
        for (int i = 0; i < 5; i++)
            b.AddPlane(new Vector3(middle + 0.3f, AsphaltTop + 0.02f, LayByStart + 10f + i * 6f), new Vector2(width - 0.6f, 0.12f), Paint);

        // The "P" sign before the strip, a picnic table and a bin beside it.
        b.AddBox(new Vector3(9.4f, 1.2f, 2f), new Vector3(0.12f, 2.4f, 0.12f), Metal);
        // The sign faces the oncoming traffic; its letter is drawn on the side towards -z.
        b.AddBox(new Vector3(9.4f, 2.5f, 2f), new Vector3(1.1f, 1.1f, 0.1f), SignBlue);
        b.AddBox(new Vector3(9.26f, 2.5f, 1.94f), new Vector3(0.16f, 0.74f, 0.02f), Paint);
        b.AddBox(new Vector3(9.44f, 2.79f, 1.94f), new Vector3(0.4f, 0.16f, 0.02f), Paint);
        b.AddBox(new Vector3(9.44f, 2.47f, 1.94f), new Vector3(0.4f, 0.14f, 0.02f), Paint);
        b.AddBox(new Vector3(9.6f, 2.63f, 1.94f), new Vector3(0.14f, 0.46f, 0.02f), Paint);
        Vector3 table = new(12.5f, 0f, 30f);
        b.AddBox(table + new Vector3(0f, 0.75f, 0f), new Vector3(1.6f, 0.08f, 2.2f), Wood);
        b.AddBox(table + new Vector3(0f, 0.37f, 0f), new Vector3(0.2f, 0.74f, 1.6f), Wood);
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(table + new Vector3(side * 1.2f, 0.42f, 0f), new Vector3(0.4f, 0.06f, 2.2f), Wood);
        b.AddCylinder(new Vector3(10.2f, 0.45f, 36f), 0.3f, 0.9f, Color.FromBytes(40, 100, 60), 6);
        Tree(b, land, new Vector3(14f, 0f, 22f), 1.2f);
        Tree(b, land, new Vector3(15f, 0f, 38f), 1f);
        Tree(b, land, new Vector3(-16f, 0f, 8f), 1.3f);
        Bush(b, land, new Vector3(-8f, 0f, 48f), 1.2f);
        Hill(b, land, new Vector3(-100f, 0f, 30f), 28f, 22f, HillDry);
        return b.Build("Road piece: lay-by, " + land);
    }

    static Mesh BuildRoadside(Land land)
    {
        var b = Road(land);
        // A post-and-rail fence along the left, one post every 4 m, rails the length of the piece.
        for (int i = 0; i < 15; i++)
            b.AddBox(new Vector3(-7f, 0.6f, 2f + i * 4f), new Vector3(0.16f, 1.2f, 0.16f), Wood);
        b.AddBox(new Vector3(-7f, 0.5f, Length / 2f), new Vector3(0.08f, 0.12f, Length), Wood);
        b.AddBox(new Vector3(-7f, 1f, Length / 2f), new Vector3(0.08f, 0.12f, Length), Wood);
        // Telegraph poles on the right with their wires between them.
        for (int i = 0; i < 2; i++)
        {
            Vector3 pole = new(8f, 0f, 6f + i * 48f);
            b.AddCylinder(pole + new Vector3(0f, 4f, 0f), 0.14f, 8f, Wood, 6);
            b.AddBox(pole + new Vector3(0f, 7.4f, 0f), new Vector3(1.6f, 0.12f, 0.12f), Wood);
        }
        for (int w = -1; w <= 1; w += 2)
            b.AddBox(new Vector3(8f + w * 0.7f, 7.5f, 30f), new Vector3(0.03f, 0.03f, 48f), Color.FromBytes(40, 40, 40));
        Tree(b, land, new Vector3(-12f, 0f, 10f), 1.2f);
        Tree(b, land, new Vector3(-15f, 0f, 26f), 1f);
        Tree(b, land, new Vector3(-11f, 0f, 44f), 1.3f);
        Tree(b, land, new Vector3(15f, 0f, 20f), 1.1f);
        Tree(b, land, new Vector3(18f, 0f, 50f), 0.9f);
        Hill(b, land, new Vector3(-110f, 0f, 30f), 30f, 24f, HillGreen);
        Hill(b, land, new Vector3(95f, 0f, 34f), 24f, 14f, HillGreen);
        foreach (var hub in RotorHubs)
        {
            Vector3 foot = new(hub.X, 0f, hub.Z);
            b.AddMesh(Mesh.Cylinder, foot + new Vector3(0f, TowerHeight / 2f, 0f), Quaternion.Identity, new Vector3(1.4f, TowerHeight, 1.4f), Turbine);
            b.AddBox(hub + new Vector3(0f, 0f, 1.4f), new Vector3(1.6f, 1.6f, 3.4f), Turbine);
        }
        return b.Build("Road piece: roadside, " + land);
    }

    static Mesh BuildRotor()
    {
        var b = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), Turbine);
        for (int i = 0; i < 3; i++)
        {
            var turn = Angles.FromEuler(0f, 0f, i * 120f);
            b.AddMesh(Mesh.Box, Vector3.Transform(new Vector3(0f, 7f, 0f), turn), turn, new Vector3(1.1f, 13f, 0.25f), Turbine);
        }
        return b.Build("Turbine rotor");
    }

    static void MarkerPost(MeshBuilder b, Vector3 foot)
    {
        b.AddBox(foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.14f, 1f, 0.14f), Paint);
        b.AddBox(foot + new Vector3(0f, 0.85f, 0f), new Vector3(0.16f, 0.12f, 0.16f), Color.FromBytes(220, 60, 40));
    }

    static void Bush(MeshBuilder b, Land land, Vector3 foot, float size)
    {
        if (RoadLands.Bush(b, land, foot, size)) return;
        b.AddCone(foot + new Vector3(0f, 0.5f * size, 0f), 1.1f * size, size, DarkLeaves, 5);
    }

    static void Tree(MeshBuilder b, Land land, Vector3 foot, float size)
    {
        if (RoadLands.Tree(b, land, foot, size)) return;
        b.AddBox(foot + new Vector3(0f, 1f * size, 0f), new Vector3(0.35f, 2f, 0.35f) * size, Bark);
        b.AddCone(foot + new Vector3(0f, 3.2f * size, 0f), 1.9f * size, 3f * size, Leaves, 6);
        b.AddCone(foot + new Vector3(0f, 5f * size, 0f), 1.3f * size, 2.4f * size, DarkLeaves, 6);
    }

    // Hills stay inside their piece's 60 m, so no hill is cut at a join.
    static void Hill(MeshBuilder b, Land land, Vector3 foot, float radius, float height, Color color)
    {
        if (RoadLands.Hill(b, land, foot, radius, height)) return;
        b.AddCone(foot + new Vector3(0f, height / 2f, 0f), radius, height, color, 7);
    }
}
