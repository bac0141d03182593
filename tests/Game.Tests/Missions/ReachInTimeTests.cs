using System.Numerics;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>
/// An objective against the clock (level 2's Gravel pit): reached in time, its enemies down clear it; too late, the
/// level fails, and the retry from the checkpoint starts the clock again.
/// </summary>
public class ReachInTimeTests
{
    /// <summary>Level 2 with its first objective won, so that the race to the Gravel pit is on.</summary>
    static (GameTestHost Game, ObjectiveWatch Watch, ReachInTime Clock) RaceOn()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 1);
        var watch = game.Find<ObjectiveWatch>();
        game.RunFrames(2);
        Assert.Null(watch.Clock);
        foreach (var enemy in watch.Enemies.ToList())
            enemy.ApplyDamage(0f, Vector3.UnitZ, Vector3.Zero, null, true, false, fatalHit: true);
        game.RunFrames(3);
        Assert.NotNull(watch.Clock);
        Assert.Equal("Reach the Gravel pit within 2 min, then defeat the 3 enemies", watch.Marker!.goal);
        return (game, watch, watch.Clock!);
    }

    [Fact]
    public void Reached_in_time_the_objective_clears_once_its_enemies_are_down_and_not_before()
    {
        var (game, watch, clock) = RaceOn();
        Assert.InRange(clock.SecondsLeft, 119.0, 120.0);
        var player = game.Find<FPSPlayer>();
        // The camp's enemies fight the player there; this one outlasts them.
        player.maximumHitPoints = player.hitPoints = 1e9f;
        player.Object.Position = clock.Object.Position;
        game.RunFrames(3);
        Assert.True(clock.Reached);
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Reached the Gravel pit with ", StringComparison.Ordinal));
        Assert.Equal(3, watch.EnemiesLeft);
        game.RunSeconds(130);
        Assert.False(clock.TooLate);
        Assert.False(GameManager.GameInstance(game.Host)!.LevelFailedPanel.ActiveSelf);

        foreach (var enemy in watch.Enemies.ToList())
            enemy.ApplyDamage(0f, Vector3.UnitZ, Vector3.Zero, null, true, false, fatalHit: true);
        game.RunFrames(3);
        Assert.True(watch.AllCleared);
    }

    [Fact]
    public void Too_late_the_level_fails_and_the_retry_starts_the_clock_again()
    {
        var (game, watch, clock) = RaceOn();
        var manager = GameManager.GameInstance(game.Host)!;
        game.RunSeconds(119);
        Assert.False(manager.LevelFailedPanel.ActiveSelf);
        game.RunSeconds(2);
        Assert.True(clock.TooLate);
        Assert.True(manager.LevelFailedPanel.ActiveSelf);
        Assert.Contains("Too late for the Gravel pit", game.Log.Messages);

        game.Find<CheckpointRetry>().retry();
        Assert.False(manager.LevelFailedPanel.ActiveSelf);
        Assert.False(clock.TooLate);
        Assert.InRange(clock.SecondsLeft, 119.0, 120.0);
        Assert.False(watch.AllCleared);
    }

    [Fact]
    public void Every_objective_against_the_clock_leaves_time_to_drive_there_from_the_one_before()
    {
        int races = 0;
        for (int level = 0; level < LevelPlans.Levels.Length; level++)
        {
            float from = LevelPlans.Levels[level][0].Site.Distance;
            foreach (var objective in LevelPlans.Levels[level])
            {
                if (objective.TimeLimit > 0f)
                {
                    races++;
                    float metres = objective.Site.Distance - from;
                    // Back to the vehicle and there at 50 km/h, with a minute for the walk.
                    Assert.True(objective.TimeLimit >= metres / (50f / 3.6f) + 60f, $"{objective.Site.Name}: {objective.TimeLimit} s for {metres} m");
                }
                from = objective.Site.Distance;
            }
        }
        Assert.True(races >= 4, $"{races} races against the clock");
    }
}
