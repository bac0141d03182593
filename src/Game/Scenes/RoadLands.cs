using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Road;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// What each land puts beside the road pieces (<see cref="RoadPieceMeshes"/>): the colour of its ground and verges,
/// its trees and bushes (pines on the farms and in the hills, cacti and rocks in the desert, broad trees in the
/// jungle, palms on the coast), its hills, the sea beyond the fence on the coast, and a plain piece's own things: a
/// farm, rocks, a billboard. The farmland is the road as it always was, with its farm.
/// </summary>
public static class RoadLands
{
    /// <summary>A land's ground and verge colours; none keeps the road's own.</summary>
    public readonly record struct Palette(Color? Ground, Color? Verge);

    static readonly Color Sand = Color.FromBytes(214, 186, 132), DuneSand = Color.FromBytes(200, 164, 104);
    static readonly Color Cactus = Color.FromBytes(70, 130, 70), Rock = Color.FromBytes(140, 124, 108);
    static readonly Color JungleGround = Color.FromBytes(52, 112, 46), JungleLeaves = Color.FromBytes(26, 92, 36);
    static readonly Color HillsGround = Color.FromBytes(116, 150, 78), HillsGreen = Color.FromBytes(92, 128, 64);
    static readonly Color CoastGround = Color.FromBytes(124, 170, 88), Sea = Color.FromBytes(38, 108, 168), Palm = Color.FromBytes(60, 140, 64);
    static readonly Color Trunk = Color.FromBytes(120, 92, 60), Barn = Color.FromBytes(170, 50, 40), Roof = Color.FromBytes(80, 80, 86);
    static readonly Color Field = Color.FromBytes(196, 176, 80), Field2 = Color.FromBytes(120, 150, 60), Silo = Color.FromBytes(200, 200, 196);
    static readonly Color Board = Color.FromBytes(250, 250, 244), Post = Color.FromBytes(110, 110, 116);

    public static Palette Look(Land land) => land switch
    {
        Land.Hills => new(HillsGround, null),
        Land.Desert => new(Sand, Color.FromBytes(226, 204, 156)),
        Land.Jungle => new(JungleGround, Color.FromBytes(120, 96, 60)),
        Land.Coast => new(CoastGround, Sand),
        _ => new(null, null),
    };

    /// <summary>What lies past the fence: the sea on the coast's left, a beach before it.</summary>
    public static void Beyond(MeshBuilder b, Land land, float length, float fence, float halfWidth)
    {
        if (land != Land.Coast) return;
        float seaFrom = fence + 12f;
        b.AddPlane(new Vector3(-(fence + 6f), 0.02f, length / 2f), new Vector2(12f, length), Sand);
        b.AddPlane(new Vector3(-(seaFrom + halfWidth) / 2f, 0.03f, length / 2f), new Vector2(halfWidth - seaFrom, length), Sea);
    }

    /// <summary>The land's own tree at a spot, or false for the road's pine.</summary>
    public static bool Tree(MeshBuilder b, Land land, Vector3 foot, float size)
    {
        switch (land)
        {
            case Land.Desert:
                CactusAt(b, foot, size);
                return true;
            case Land.Jungle:
                b.AddBox(foot + new Vector3(0f, 2f * size, 0f), new Vector3(0.5f, 4f, 0.5f) * size, Trunk);
                b.AddSphere(foot + new Vector3(0f, 5f * size, 0f), 2.6f * size, JungleLeaves, 7, 4);
                b.AddSphere(foot + new Vector3(1.2f * size, 4.2f * size, 0.6f * size), 1.8f * size, Palm, 7, 4);
                return true;
            case Land.Coast:
                PalmAt(b, foot, size);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The land's own bush, or false for the road's: a rock in the desert.</summary>
    public static bool Bush(MeshBuilder b, Land land, Vector3 foot, float size)
    {
        if (land != Land.Desert && land != Land.Hills) return false;
        b.AddSphere(foot + new Vector3(0f, 0.3f * size, 0f), 0.8f * size, Rock, 6, 3);
        return true;
    }

    /// <summary>The land's own hill, or false for the road's: dunes in the desert, big green hills in the hills and jungle.</summary>
    public static bool Hill(MeshBuilder b, Land land, Vector3 foot, float radius, float height)
    {
        (Color color, float tall)? shape = land switch
        {
            Land.Desert => (DuneSand, 0.5f),
            Land.Hills => (HillsGreen, 1.7f),
            Land.Jungle => (JungleLeaves, 1.4f),
            // The sea lies on the coast's left: no hill there.
            Land.Coast when foot.X < 0f => (Sea, 0f),
            _ => null,
        };
        if (shape is not { } s) return false;
        if (s.tall > 0f) b.AddCone(foot + new Vector3(0f, height * s.tall / 2f, 0f), radius, height * s.tall, s.color, 7);
        return true;
    }

    /// <summary>A plain piece's own things: a farm on the farmland, rocks in the hills, a billboard in the desert and on the coast.</summary>
    public static void Extras(MeshBuilder b, Land land)
    {
        switch (land)
        {
            case Land.Farmland:
                Farm(b, new Vector3(36f, 0f, 30f));
                break;
            case Land.Hills:
                for (int i = 0; i < 3; i++) b.AddSphere(new Vector3(16f + i * 5f, 0.6f, 18f + i * 11f), 1.4f, Rock, 6, 3);
                break;
            case Land.Desert:
                Billboard(b, new Vector3(14f, 0f, 40f), Color.FromBytes(230, 90, 40));
                b.AddSphere(new Vector3(-18f, 0.8f, 30f), 2f, Rock, 6, 3);
                break;
            case Land.Coast:
                Billboard(b, new Vector3(14f, 0f, 40f), Color.FromBytes(40, 150, 200));
                break;
        }
    }

    static void CactusAt(MeshBuilder b, Vector3 foot, float size)
    {
        b.AddCylinder(foot + new Vector3(0f, 1.6f * size, 0f), 0.35f * size, 3.2f * size, Cactus, 6);
        b.AddCylinder(foot + new Vector3(0.6f * size, 1.9f * size, 0f), 0.22f * size, 1.2f * size, Cactus, 6);
        b.AddBox(foot + new Vector3(0.35f * size, 1.4f * size, 0f), new Vector3(0.6f, 0.3f, 0.3f) * size, Cactus);
    }

    static void PalmAt(MeshBuilder b, Vector3 foot, float size)
    {
        var lean = Angles.FromEuler(0f, 0f, 8f);
        b.AddMesh(Mesh.Cylinder, foot + new Vector3(-0.4f * size, 2.8f * size, 0f), lean, new Vector3(0.35f, 5.6f, 0.35f) * size, Trunk);
        var top = foot + new Vector3(-0.8f * size, 5.7f * size, 0f);
        for (int i = 0; i < 5; i++)
        {
            var turn = Angles.FromEuler(70f, i * 72f, 0f);
            b.AddMesh(Mesh.Box, top + Vector3.Transform(new Vector3(0f, 0f, 1.2f * size), turn), turn, new Vector3(0.6f, 0.08f, 2.6f) * size, Palm);
        }
    }

    static void Farm(MeshBuilder b, Vector3 at)
    {
        b.AddBox(at + new Vector3(0f, 2.5f, 0f), new Vector3(8f, 5f, 12f), Barn);
        b.AddMesh(Mesh.Box, at + new Vector3(-2f, 5.6f, 0f), Angles.FromEuler(0f, 0f, 30f), new Vector3(5f, 0.3f, 12.4f), Roof);
        b.AddMesh(Mesh.Box, at + new Vector3(2f, 5.6f, 0f), Angles.FromEuler(0f, 0f, -30f), new Vector3(5f, 0.3f, 12.4f), Roof);
        b.AddCylinder(at + new Vector3(7f, 4.5f, -3f), 1.8f, 9f, Silo, 10);
        b.AddPlane(new Vector3(-30f, 0.015f, 30f), new Vector2(20f, 50f), Field);
        b.AddPlane(new Vector3(-48f, 0.015f, 30f), new Vector2(12f, 50f), Field2);
    }

    static void Billboard(MeshBuilder b, Vector3 foot, Color colour)
    {
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(foot + new Vector3(side * 2.4f, 2.5f, 0f), new Vector3(0.25f, 5f, 0.25f), Post);
        // It faces the traffic coming along +z.
        b.AddBox(foot + new Vector3(0f, 5.5f, 0f), new Vector3(7f, 3.4f, 0.2f), Board);
        b.AddBox(foot + new Vector3(0f, 5.5f, -0.12f), new Vector3(6.4f, 2.8f, 0.04f), colour);
        b.AddBox(foot + new Vector3(-1.2f, 5.9f, -0.15f), new Vector3(3.2f, 0.5f, 0.04f), Board);
        b.AddBox(foot + new Vector3(-1.6f, 5.1f, -0.15f), new Vector3(2.4f, 0.35f, 0.04f), Board);
        b.AddSphere(foot + new Vector3(2f, 5.5f, -0.2f), 0.9f, Color.FromBytes(250, 210, 40), 8, 4);
    }
}
