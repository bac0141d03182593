using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FirstPerson;

/// <summary>
/// A flat yard with the walking player standing at the origin facing +z (eye at 1.6 m), built by the game's
/// own player prefab, plus whatever the test adds.
/// </summary>
internal sealed class FirstPersonFixture : GameTestHost
{
    public FirstPersonFixture(Action<Scene>? extra = null, bool dynamicBody = false)
    {
        SetUp(build: scene =>
        {
            var ground = scene.Create("Ground");
            ground.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
            PlayerPrefab.Create(scene, Vector3.Zero);
            extra?.Invoke(scene);
        });
        Player = Find<FPSPlayer>();
        if (dynamicBody) Player.aaaaa();
    }

    public FPSPlayer Player { get; }
    public PlayerWeapons Weapons => Player.Object.GetComponent<PlayerWeapons>()!;
    public PlayerUse Use => Player.Object.GetComponent<PlayerUse>()!;

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, string tag = "Untagged", SceneObject? parent = null)
    {
        var o = scene.Create(name, parent);
        o.Position = position;
        o.Tag = tag;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }
}
