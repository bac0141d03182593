using System.Globalization;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The level-failed panel's way on besides Restart: the player (a fallen one up again with full hit points) goes on from
/// the level's last checkpoint (its spawn pose before any), what the level has won so far kept; the enemies still
/// standing go back to their posts and take no notice for <see cref="GraceSeconds"/>, and a clock that ran out starts
/// again.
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

    public ObjectiveWatch? watch;

    /// <summary>Bound to the level-failed panel's Retry button; does nothing while the level has not failed.</summary>
    public void retry()
    {
        var clock = watch?.Clock;
        bool late = clock is { TooLate: true };
        if (!player.IsDead && !late) return;
        if (player.IsDead)
        {
            player.Object.Position = RetryPoint;
            player.Revive();
        }
        if (late) clock!.Restart();
        enemies.Clear();
        Host.FindObjectsOfType(enemies);
        foreach (var enemy in enemies) enemy.StandDown(GraceSeconds);
        enemies.Clear();
        failedPanel.SetActive(false);
        GameState.Of(Host).Tally.RecordRetry();
        Log.Info("Level " + (LevelManges.Levelindex + 1).ToString(CultureInfo.InvariantCulture) + ": on again from the last checkpoint");
    }
}
