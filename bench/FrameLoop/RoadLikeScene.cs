/*
 * Defines a repeatable test scene in which a camera drives along a road assembled from identical
 * pieces. Definition hands Build to the scene system, and Build adds the surroundings, the camera
 * with its Driver, the pieces and finally the HUD. Positions come from loop indices alone, with no
 * random numbers, so runs can be compared. Driver reads Pieces and PieceLength to find its turning
 * point, so changing either also changes the route.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Yards;

namespace Roadworthy.Bench;

/// <summary>
/// A scene shaped like the road will be: road pieces with verges, posts, kerb stones, trees and bushes, cars, fog and a
/// 40-line HUD, with a camera driving along it. About 300 mesh renderers and 20,000 triangles.
/// </summary>
internal static class RoadLikeScene
{
    public const string Name = "RoadLike";
    public const int Pieces = 12;
    public const float PieceLength = 30f;

    public static SceneDefinition Definition { get; } = new(Name, 0, Build);

    static void Build(Scene scene)
    {
        Props.Outdoors(scene, SkyPreset.Day, 60f, 300f);
        var camera = scene.Create("Camera");
        camera.Position = new Vector3(0f, 2.5f, -10f);
        camera.EulerAngles = new Vector3(8f, 0f, 0f);
        camera.AddComponent<Camera>().Far = 400f;
        // With 12 pieces of 30 units the Driver turns back past z = 180, halfway along, so there
        // is still road ahead of the camera at that point.
        camera.AddComponent<Driver>();

        // One mesh is made here and shared by the cars of all the pieces.
        var car = CarMeshes.SmallCar(Color.FromBytes(200, 40, 40));
        // A piece makes 25 Scenery calls: 2 planes, 8 posts, 9 for trees and bushes, 5 kerb stones
        // and a car. Twelve pieces make 300.
        for (int p = 0; p < Pieces; p++)
        {
            float z = p * PieceLength;
            Props.Scenery(scene, Mesh.Plane.Name, Mesh.Plane, new Vector3(0f, 0f, z), new Vector3(80f, 1f, PieceLength), Color.FromBytes(86, 160, 62));
            // Raised by 0.01 so that the road does not flicker against the ground plane at the
            // same height.
            Props.Scenery(scene, Mesh.Plane.Name, Mesh.Plane, new Vector3(0f, 0.01f, z), new Vector3(7f, 1f, PieceLength), Color.FromBytes(70, 72, 78));
            // Posts stand 7.5 apart, the last at z + 22.5, so the spacing carries on evenly into
            // the next piece.
            for (int i = 0; i < 4; i++)
            {
                Props.Scenery(scene, Mesh.Box.Name, Mesh.Box, new Vector3(-4.6f, 0.6f, z + i * 7.5f), new Vector3(0.2f, 1.2f, 0.2f), Color.White);
                Props.Scenery(scene, Mesh.Box.Name, Mesh.Box, new Vector3(4.6f, 0.6f, z + i * 7.5f), new Vector3(0.2f, 1.2f, 0.2f), Color.White);
            }
            for (int i = 0; i < 3; i++)
            {
                // Trees alternate sides and move outwards, at x = -10, 14 and -18, with each bush
                // on the opposite side.
                float side = i % 2 == 0 ? -1f : 1f;
                var treeAt = new Vector3(side * (10f + i * 4f), 0f, z + i * 9f);
                Props.Scenery(scene, Mesh.Cylinder.Name, Mesh.Cylinder, treeAt + new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f), Color.FromBytes(110, 70, 40));
                Props.Scenery(scene, Mesh.Cone.Name, Mesh.Cone, treeAt + new Vector3(0f, 3.5f, 0f), new Vector3(3f, 4f, 3f), Color.FromBytes(40, 120, 50));
                Props.Scenery(scene, Mesh.Sphere.Name, Mesh.Sphere, new Vector3(-side * 8f, 0.5f, z + i * 9f + 4f), new Vector3(1.6f, 1.2f, 1.6f), Color.FromBytes(60, 140, 60));
            }
            for (int i = 0; i < 5; i++)
                Props.Scenery(scene, Mesh.Box.Name, Mesh.Box, new Vector3(i % 2 == 0 ? -3.8f : 3.8f, 0.1f, z + i * 6f + 3f), new Vector3(0.4f, 0.2f, 1.2f), Color.FromBytes(230, 230, 230));
            Props.Scenery(scene, car.Name, car, new Vector3(p % 2 == 0 ? 1.7f : -1.7f, 0f, z + 12f), Vector3.One, Color.White);
        }
        BenchHud.Build(scene);
    }
}
