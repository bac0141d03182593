using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game;

/// <summary>The journey: the walking player, the gameplay manager with its HUD, and the world around them.</summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";
    public const int BuildIndex = 3;

    public static readonly Color Grass = Color.FromBytes(96, 164, 70);

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        Props.Outdoors(scene, SkyPreset.Day, 40f, 220f);
        var ground = Props.SolidBox(scene, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(600f, 1f, 600f), Grass);
        ground.Layer = 0;

        var player = WalkingPlayer(scene, new Vector3(0f, 1f, 0f));

        var managerObject = scene.Create("GameManager");
        var gm = managerObject.AddComponent<GameManager>();
        gm.fpsPlayer = player;
        gm.soundSource = managerObject.AddComponent<AudioSource>();
        var volume = managerObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(4f, 3f, 4f);
        managerObject.Position = new Vector3(0f, 1.5f, 12f);

        GamePlayHud.Build(scene, gm);
        GamePlayWorld.Build(scene, gm);

        var failed = managerObject.AddComponent<LevelFailedOnDeath>();
        failed.player = player;
        failed.manager = gm;
    }

    /// <summary>The walking player on foot: "FPS Player" with its eye at 1.6 units.</summary>
    static FPSPlayer WalkingPlayer(Scene scene, Vector3 position)
    {
        var o = scene.Create("FPS Player");
        o.Tag = "Player";
        o.Position = position;
        var player = o.AddComponent<FPSPlayer>();
        var eye = scene.Create("Main Camera", o);
        eye.LocalPosition = new Vector3(0f, 0.6f, 0f);
        eye.AddComponent<Camera>().FieldOfView = 65f;
        player.cameraObject = eye;
        return player;
    }
}
