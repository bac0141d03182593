using System.Globalization;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The level-failed panel's way on besides Restart: the fallen player gets up with full hit points at the level's last
/// checkpoint (its spawn pose before any), what the level has won so far kept, and the enemies still standing go back
/// to their posts and take no notice for <see cref="GraceSeconds"/>.
/// </summary>
public class CheckpointRetry : Component
{
    public const float GraceSeconds = 3f;

    public FPSPlayer player = null!;
    public chackpoint checkpoints = null!;
    public LevelManger levels = null!;
    public SceneObject failedPanel = null!;

    readonly List<EnemyMind> enemies = new();

    /// <summary>Where the player goes on from: the last checkpoint touched, else the level's spawn pose.</summary>
    public Vector3 RetryPoint
    {
        get
        {
            if (checkpoints.vectorPoints != Vector3.Zero) return checkpoints.vectorPoints;
            int spawn = LevelManger.SpawnOf(Math.Clamp(LevelManges.Levelindex, 0, LevelManger.LevelCount - 1));
            return (uint)spawn < (uint)levels.player_pos.Length ? levels.player_pos[spawn].p_transform.Position : player.Object.Position;
        }
    }

    /// <summary>Bound to the level-failed panel's Retry button; does nothing while the player stands.</summary>
    public void retry()
    {
        if (!player.IsDead) return;
        player.Object.Position = RetryPoint;
        player.Revive();
        enemies.Clear();
        Host.FindObjectsOfType(enemies);
        foreach (var enemy in enemies) enemy.StandDown(GraceSeconds);
        enemies.Clear();
        failedPanel.SetActive(false);
        GameState.Of(Host).Tally.RecordRetry();
        Log.Info("Level " + (LevelManges.Levelindex + 1).ToString(CultureInfo.InvariantCulture) + ": on again from the last checkpoint");
    }
}
