using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Road;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The road piece templates for the endless road: each a 60 m stretch along +z from its origin, one merged mesh
/// for its scenery and static boxes for the grass, the asphalt and the fences at the edge of the land, so a car drives
/// on it, the walking player walks on it, and neither leaves it sideways. The templates are marked static; the road pool's copies are not, so their boxes move with them.
/// </summary>
public static class RoadPieces
{
    const float GroundDepth = 1f, AsphaltDepth = 0.2f;

    /// <summary>The endless road: the three kinds of piece, three copies of each, recycled ahead of <paramref name="follows"/>.</summary>
    public static EnviornmentHandler Pool(Scene scene, SceneObject follows)
    {
        var handler = scene.Create("EnviornmentHandler").AddComponent<EnviornmentHandler>();
        handler.reference = follows;
        handler.roadAmountInPool = 3;
        handler.manualRoadLength = RoadPieceMeshes.Length;
        handler.roadObjects =
        [
            new() { roadObject = Plain(scene, Vector3.Zero) },
            new() { roadObject = LayBy(scene, Vector3.Zero) },
            new() { roadObject = Roadside(scene, Vector3.Zero) },
        ];
        return handler;
    }

    /// <summary>The road laid round <paramref name="follows"/> wherever the pool has left none, behind it above all.</summary>
    public static RoadInfill Infill(Scene scene, EnviornmentHandler pool, SceneObject follows)
    {
        var infill = scene.Create("Road Infill Keeper").AddComponent<RoadInfill>();
        infill.road = pool;
        infill.follows = follows;
        return infill;
    }

    public static SceneObject Plain(Scene scene, Vector3 position, SceneObject? parent = null) =>
        Piece(scene, "Road Plain", RoadPieceMeshes.PlainIn, position, parent);

    public static SceneObject LayBy(Scene scene, Vector3 position, SceneObject? parent = null)
    {
        var piece = Piece(scene, "Road Lay-by", RoadPieceMeshes.LayByIn, position, parent);
        float width = RoadPieceMeshes.LayByOuter - RoadPieceMeshes.LayByInner;
        Box(piece, new Vector3(RoadPieceMeshes.LayByInner + width / 2f, RoadPieceMeshes.AsphaltTop - AsphaltDepth / 2f,
                (RoadPieceMeshes.LayByStart + RoadPieceMeshes.LayByEnd) / 2f),
            new Vector3(width, AsphaltDepth, RoadPieceMeshes.LayByEnd - RoadPieceMeshes.LayByStart));
        return piece;
    }

    /// <summary>Fences, poles, trees, hills and two wind turbines, whose rotors are the children "Rotor", turning.</summary>
    public static SceneObject Roadside(Scene scene, Vector3 position, SceneObject? parent = null)
    {
        var piece = Piece(scene, "Road Roadside", RoadPieceMeshes.RoadsideIn, position, parent);
        foreach (var hub in RoadPieceMeshes.RotorHubs)
        {
            var rotor = scene.Create("Rotor", piece);
            rotor.LocalPosition = hub;
            rotor.AddComponent<MeshRenderer>().Mesh = RoadPieceMeshes.Rotor;
            rotor.AddComponent<RotateWindTurbine>();
        }
        return piece;
    }

    /// <summary>A piece with its look in every land, dressed in the land of the stretch it lies in.</summary>
    static SceneObject Piece(Scene scene, string name, Func<Land, Mesh> look, Vector3 position, SceneObject? parent)
    {
        var piece = scene.Create(name, parent);
        if (parent == null) piece.Position = position; else piece.LocalPosition = position;
        piece.IsStatic = true;
        var scenery = piece.AddComponent<MeshRenderer>();
        scenery.Mesh = look(Land.Farmland);
        var dress = piece.AddComponent<CountryDress>();
        dress.looks = [.. Enum.GetValues<Land>().Select(look)];
        dress.scenery = scenery;
        dress.length = RoadPieceMeshes.Length;
        float length = RoadPieceMeshes.Length;
        Box(piece, new Vector3(0f, -GroundDepth / 2f, length / 2f), new Vector3(2f * RoadPieceMeshes.GroundHalfWidth, GroundDepth, length));
        Box(piece, new Vector3(0f, RoadPieceMeshes.AsphaltTop - AsphaltDepth / 2f, length / 2f),
            new Vector3(RoadPieceMeshes.AsphaltWidth, AsphaltDepth, length));
        // The fences at the edge of the land: their solid part lies outside the rails, so it stops whatever reaches them.
        for (int side = -1; side <= 1; side += 2)
            Box(piece, new Vector3(side * (RoadPieceMeshes.FenceOffset + RoadPieceMeshes.FenceDepth / 2f), RoadPieceMeshes.FenceHeight / 2f, length / 2f),
                new Vector3(RoadPieceMeshes.FenceDepth, RoadPieceMeshes.FenceHeight, length));
        return piece;
    }

    static void Box(SceneObject piece, Vector3 center, Vector3 size)
    {
        var box = piece.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }
}
