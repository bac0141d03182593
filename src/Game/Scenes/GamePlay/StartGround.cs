using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The land the journey starts on, before the road pieces begin at z = 0: grass out to the fog, fenced at the sides
/// where the road's land is fenced, and behind the garage, so that nothing drives or walks off the world there.
/// </summary>
public static class StartGround
{
    /// <summary>How far the grass reaches back from the road's start.</summary>
    const float Length = 300f;
    /// <summary>How far behind the road's start the fence crosses the land, some way behind the garage.</summary>
    const float BackFenceAt = 40f;

    public static void Build(Scene scene)
    {
        Props.SolidBox(scene, "Ground", new Vector3(0f, -0.5f, -Length / 2f),
            new Vector3(2f * RoadPieceMeshes.GroundHalfWidth, 1f, Length), GamePlayScene.Grass);
        var run = RoadPieceMeshes.FenceRun(BackFenceAt);
        for (int side = -1; side <= 1; side += 2)
            Fence(scene, "Side Fence", run, new Vector3(side * RoadPieceMeshes.FenceOffset, 0f, -BackFenceAt), 0f,
                new Vector3(side * RoadPieceMeshes.FenceDepth / 2f, 0f, BackFenceAt / 2f), BackFenceAt);
        float width = 2f * RoadPieceMeshes.FenceOffset;
        Fence(scene, "Back Fence", RoadPieceMeshes.FenceRun(width), new Vector3(-RoadPieceMeshes.FenceOffset, 0f, -BackFenceAt), 90f,
            new Vector3(RoadPieceMeshes.FenceDepth / 2f, 0f, width / 2f), width);
    }

    /// <summary>A fence drawn along its object's z from its foot, with its solid part beside it (centre given in its space).</summary>
    static void Fence(Scene scene, string name, Mesh mesh, Vector3 foot, float yaw, Vector3 solidCentre, float length)
    {
        var fence = scene.Create(name);
        fence.Position = foot;
        fence.Rotation = Angles.FromEuler(0f, yaw, 0f);
        fence.IsStatic = true;
        fence.AddComponent<MeshRenderer>().Mesh = mesh;
        var solid = fence.AddComponent<BoxCollider>();
        solid.Center = solidCentre + new Vector3(0f, RoadPieceMeshes.FenceHeight / 2f, 0f);
        solid.Size = new Vector3(RoadPieceMeshes.FenceDepth, RoadPieceMeshes.FenceHeight, length);
    }
}
