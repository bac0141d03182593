/*
 * Plays the fall and the retry on the started game and reads the outcome from the player, the camp
 * and the journey's tally. The first test stores a checkpoint by standing in its volume, brings
 * one enemy down, kills the player and presses Retry, so each later check depends on the state
 * left by the step before. The second calls the retry component directly, to check the point it
 * would use and that it leaves a living player alone. Both set the static level index before the
 * scene starts, because it decides the camp and the spawn.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>
/// A player who falls in a fight: the level-failed panel offers Retry from the last checkpoint beside Restart; the
/// retry keeps what the level has won, puts the player up again at the checkpoint and calms the camp for a moment.
/// </summary>
public class CheckpointRetryTests
{
    [Fact]
    public void Retry_puts_the_fallen_player_up_at_the_last_checkpoint_with_the_level_won_so_far_kept()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 1);
        var watch = game.Find<ObjectiveWatch>();
        var player = game.Find<FPSPlayer>();
        var manager = GameManager.GameInstance(game.Host)!;
        var camp = watch.Marker!.Object.Parent!;
        var checkpoint = camp.GetComponentInChildren<CheckpointVolume>(includeInactive: true)!.Object.Position;
        // The position is stored only while the game runs, so the player is put inside the volume
        // and given half a second. What was stored is read back and used as the expected retry
        // point.
        player.Object.Position = checkpoint;
        game.RunSeconds(0.5);
        var saved = player.Object.GetComponent<chackpoint>()!.vectorPoints;
        Assert.True(Vector3.Distance(saved, checkpoint) < 1f, $"the checkpoint at {checkpoint} kept {saved}");

        var fallen = watch.Enemies[0];
        fallen.ApplyDamage(0f, Vector3.UnitZ, player.Object.Position, player.Object, true, false, fatalHit: true);
        game.RunFrames(2);
        // Taken after the kill and before the fall. If the retry brought the dead enemy back, the
        // count at the end would be higher than this.
        int left = watch.EnemiesLeft;
        player.ApplyDamage(1000f);
        game.RunFrames(1);
        Assert.True(manager.LevelFailedPanel.ActiveSelf);
        Assert.NotNull(manager.LevelFailedPanel.Find("Restart"));

        game.Press(LevelControls.Retry);
        Assert.False(player.IsDead);
        Assert.Equal(player.maximumHitPoints, player.hitPoints);
        Assert.False(manager.LevelFailedPanel.ActiveSelf);
        Assert.True(Vector3.Distance(player.Object.Position, saved) < 0.5f, $"up again at {player.Object.Position}");
        Assert.True(fallen.IsDead);
        var minds = new List<EnemyMind>();
        game.Host.FindObjectsOfType(minds);
        Assert.All(minds, m => Assert.False(m.IsAlerted));
        // Stops half a second short of the grace period, so the full hit points checked below are
        // those of a player still under its protection.
        game.RunSeconds(CheckpointRetry.GraceSeconds - 0.5);
        Assert.Equal(left, watch.EnemiesLeft);
        Assert.Equal(player.maximumHitPoints, player.hitPoints);
        var tally = GameState.Of(game.Host).Tally;
        Assert.Equal((1, 1, 1), (tally.Deaths, tally.Retries, tally.EnemiesDown));
        Assert.Contains("Level 2: on again from the last checkpoint", game.Log.Messages);
    }

    [Fact]
    public void Before_any_checkpoint_the_retry_starts_from_the_level_spawn_and_a_standing_player_is_not_moved()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 3);
        var player = game.Find<FPSPlayer>();
        var retry = game.Find<CheckpointRetry>();
        // A zero vector counts as no checkpoint, so RetryPoint falls back to the marker of level
        // 3.
        player.Object.GetComponent<chackpoint>()!.vectorPoints = Vector3.Zero;
        var spawn = game.Find<LevelManger>().player_pos[3].p_transform.Position;
        Assert.Equal(spawn, retry.RetryPoint);

        // Moves the player 30 off the spawn first; a retry that wrongly moved a living player
        // would otherwise go unnoticed.
        player.Object.Position += new Vector3(30f, 0f, 0f);
        var standing = player.Object.Position;
        retry.retry();
        Assert.Equal(standing, player.Object.Position);
        Assert.Equal(0, GameState.Of(game.Host).Tally.Retries);
    }
}
