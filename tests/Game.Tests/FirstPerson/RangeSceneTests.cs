/*
 * Plays the shooting range scene as a player would, through mouse and keys alone, and reads the
 * results from its components. One test aims at the cube on the table and uses it; the other walks
 * and fires for eight seconds and then searches the log.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Yards;

namespace Roadworthy.Game.Tests.FirstPerson;

public class RangeSceneTests
{
    [Fact]
    public void The_range_arms_the_player_and_the_cube_on_the_table_answers_the_use_key()
    {
        var game = GameTestHost.Start(RangeScene.Name);
        game.RunSeconds(0.5);
        var weapons = game.Find<PlayerWeapons>();
        Assert.Equal(1, weapons.currentWeapon);
        // Only living npcs with an EnemyMind count, so others in the registry do not disturb the
        // 3.
        Assert.Equal(3, game.Find<NpcRegistry>().Living.Count(n => n.GetComponent<EnemyMind>() != null));

        // Look down at the cube just ahead and to the right, then tap E.
        var look = game.Find<SmoothMouseLook>();
        // Turns a little each frame and stops as soon as something usable is in the aim; after 60
        // frames it gives up and the assertion below fails.
        for (int i = 0; i < 60 && game.Find<PlayerUse>().Target == null; i++)
        {
            game.Input.MoveMouse(new Vector2(6f, 3.4f));
            game.RunFrames(1);
        }
        Assert.NotNull(game.Find<PlayerUse>().Target);
        var cube = game.Object("Usable Cube").GetComponent<MeshRenderer>()!;
        var before = cube.Color;
        game.Press(Key.E, frames: 3);
        Assert.NotEqual(before, cube.Color);
        Assert.True(look.Pitch > 0f);
    }

    [Fact]
    public void The_range_plays_for_a_while_without_warnings_or_errors()
    {
        var game = GameTestHost.Start(RangeScene.Name);
        game.Input.Hold(Key.W);
        game.RunSeconds(1.0);
        game.Input.Hold(MouseButton.Left); // once the pistol is in hand
        game.RunSeconds(7.0);
        Assert.Empty(game.Log.Of(LogLevel.Warning).Concat(game.Log.Of(LogLevel.Error)));
        Assert.True(game.Find<PlayerWeapons>().ShotsFired > 0);
    }
}
