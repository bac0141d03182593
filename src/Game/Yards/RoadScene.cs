using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The endless road on its own: the three road pieces in a pool of nine, a car that drives down it for ever and a
/// camera behind the car. Pieces recycle ahead of the car, out of sight behind the fog.
/// </summary>
public static class RoadScene
{
    public const string Name = "Road";
    /// <summary>After the game's own scenes in the build order.</summary>
    public const int BuildIndex = 110;

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        Props.Outdoors(scene, SkyPreset.Day, 60f, 230f);

        var car = scene.Create("Car");
        car.Position = new Vector3(1.9f, RoadPieceMeshes.AsphaltTop, 5f);
        car.AddComponent<MeshRenderer>().Mesh = CarMeshes.SmallCar(Color.FromBytes(200, 40, 40));
        car.AddComponent<RoadCruise>().speed = 30f;
        var camera = scene.Create("Main Camera", car);
        camera.LocalPosition = new Vector3(-0.6f, 3.2f, -8.5f);
        camera.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;

        RoadPieces.Pool(scene, car);
    }
}
