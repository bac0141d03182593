using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// A firefight to look at (docs/firefight.png): level 4 of the journey with the player, who cannot fall, on foot before
/// the Scrapyard's camp, rifle in hand, the camp's riflemen shot at (its rusher down), so that they run behind their sandbags and shoot back.
/// </summary>
public sealed class FightDemo : Component
{
    public const string SceneName = "FightDemo";
    public const int BuildIndex = 140;
    /// <summary>Where the player stands, in the camp's space: on the grass before its front, off the road.</summary>
    static readonly Vector3 Stand = new(4f, 0f, -17f);

    public static SceneDefinition Definition { get; } = new(SceneName, BuildIndex, scene =>
    {
        LevelManges.Levelindex = 3;
        GamePlayScene.Definition.Build(scene);
        scene.Create("Fight Demo").AddComponent<FightDemo>();
    });

    protected override void Start() => Invoke(nameof(Stage), 0.3f);

    void Stage()
    {
        var watch = Host.FindObjectOfType<ObjectiveWatch>();
        var player = Host.FindObjectOfType<FPSPlayer>();
        if (watch?.Marker is not { } marker || player == null) return;
        var camp = marker.Object.Parent!;
        player.maximumHitPoints = player.hitPoints = 1e9f;
        var at = camp.TransformPoint(Stand);
        player.Object.Position = new Vector3(at.X, PlayerPrefab.CapsuleHeight / 2f, at.Z);
        var middle = camp.TransformPoint(FightCamp.Middle);
        float yaw = MathF.Atan2(middle.X - at.X, middle.Z - at.Z) * Angles.RadToDeg;
        player.Object.EulerAngles = new Vector3(0f, yaw, 0f);
        if (player.cameraObject?.GetComponent<SmoothMouseLook>() is { } look) look.Enabled = false;
        Host.FindObjectOfType<VehicleController>()!.Object.Position = camp.TransformPoint(new Vector3(1.9f, 0.5f, -22f));
        var weapons = player.GetComponent<PlayerWeapons>()!;
        weapons.GiveAllWeapons();
        weapons.StartRoutine(weapons.SelectWeapon(5));
        Invoke(nameof(OpenFire), 1f);
    }

    void OpenFire()
    {
        var player = Host.FindObjectOfType<FPSPlayer>()!;
        var minds = new List<EnemyMind>();
        Host.FindObjectsOfType(minds);
        foreach (var mind in minds)
        {
            // Riflemen only: the rest would come running and stand in the picture.
            if (mind.role != EnemyRole.Rifleman)
                mind.GetComponent<CharacterDamage>()!.ApplyDamage(0f, Vector3.UnitZ, player.Object.Position, player.Object, true, false, fatalHit: true);
            else
            {
                // On automatic for the picture, so that a streak is in the air in most frames.
                mind.attackInterval = 0.15f;
                mind.Hurt(player.Object.Position);
            }
        }
    }
}
