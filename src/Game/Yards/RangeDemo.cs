using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The range playing itself for a photograph: the player looks at the usable cube, an enemy steps up on the
/// left and is shot down, falling apart. Scene "RangeDemo".
/// </summary>
public sealed class RangeDemo : Component
{
    public const string SceneName = "RangeDemo";
    public static SceneDefinition Definition { get; } = new(SceneName, RangeScene.BuildIndex + 1, scene =>
    {
        RangeScene.Build(scene);
        scene.Create("Demo").AddComponent<RangeDemo>();
    });

    CharacterDamage? enemy;

    protected override void Start()
    {
        var look = Host.FindObjectOfType<SmoothMouseLook>();
        look?.Face(18f, 14f);
        var template = Host.FindObject("Enemy");
        if (template == null) return;
        var npc = Host.Instantiate(template, RangeScene.PlayerStart + new Vector3(-1.2f, 0f, 4.5f), Angles.FromEuler(0f, 180f, 0f));
        npc.SetActive(true);
        enemy = npc.GetComponent<CharacterDamage>();
        Invoke(nameof(Shoot), 0.5f);
    }

    void Shoot()
    {
        var player = Host.FindObjectOfType<FPSPlayer>();
        if (enemy == null || player?.cameraObject == null) return;
        var eye = player.cameraObject.Position;
        var torso = enemy.Object.Find("Torso");
        var direction = Vector3.Normalize((torso?.Position ?? enemy.Object.Position) - eye);
        enemy.ApplyDamage(200f, direction, eye, player.Object, true, false, torso, 400f);
    }
}
