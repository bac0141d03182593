using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.Analytics;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>
/// The levels on the real gameplay scene, from a fresh data folder, played with the keys and the mouse: level 0's
/// enemies shot down objective by objective, its finish, the level-complete panel and Next; level 1 out on the road,
/// a deer run over; and the game started again, with the money kept and level 0 back.
/// </summary>
public sealed class LevelsEndToEndTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-levels-" + Guid.NewGuid().ToString("N"));
    GameTestHost game = null!;
    FileAnalyticsSink analytics = null!;

    public void Dispose()
    {
        game.Dispose();
        analytics.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>A new process of the game on the data folder: the statics as a launch finds them, the journey loaded.</summary>
    void Launch()
    {
        analytics?.Dispose();
        analytics = new FileAnalyticsSink(folder, TextWriter.Null);
        game = GameTestHost.Start(dataFolder: folder, analytics: analytics);
    }

    T Find<T>() where T : class => game.Find<T>();
    int Score => game.Host.Settings.GetInt("Score");
    FPSPlayer Player => Find<FPSPlayer>();

    /// <summary>Stands the walking player on the road short of a camp, facing along the road.</summary>
    void StandBefore(SceneObject marker, float short_)
    {
        var at = marker.Position;
        Player.Object.Position = new Vector3(1f, PlayerPrefab.CapsuleHeight / 2f + 0.02f, at.Z - short_);
        Player.cameraObject!.GetComponent<SmoothMouseLook>()!.Face(0f, 0f);
        game.RunFrames(2);
    }

    /// <summary>Keeps the view on the enemy's chest and the left button held until it falls; then lets the reward be paid.</summary>
    void ShootDown(CharacterDamage enemy)
    {
        var look = Player.cameraObject!.GetComponent<SmoothMouseLook>()!;
        for (int frame = 0; frame < 600 && !enemy.IsDead; frame++)
        {
            var d = enemy.Object.Position + new Vector3(0f, 1.2f, 0f) - Player.cameraObject.Position;
            look.Face(MathF.Atan2(d.X, d.Z) * Angles.RadToDeg, MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * Angles.RadToDeg);
            game.Input.Hold(MouseButton.Left);
            game.RunFrames(1);
        }
        game.Input.Release(MouseButton.Left);
        game.RunFrames(3);
        Assert.True(enemy.IsDead, "the enemy still stands");
    }

    [Fact]
    public void Level_0_is_fought_on_foot_to_its_finish_Next_leads_on_to_level_1_a_deer_pays_and_a_new_launch_keeps_the_money()
    {
        Launch();
        var levels = Find<LevelManger>();
        var watch = Find<ObjectiveWatch>();
        var hud = Find<MissionReadout>();
        Assert.Contains("0---0", game.Log.Messages);
        Assert.Equal("Go & Destroy Enemy Opponent.", levels.missiontext.Value);
        Assert.Equal(500, Score);
        game.RunSeconds(1);
        Assert.Equal("Level 1 of 10", hud.level.Value);
        Assert.Equal("Defeat the 2 louts at the Roadside camp", hud.objective.Value);
        Assert.Equal("Enemies left: 2", hud.left.Value);

        game.Press(Key.Digit6, frames: 3);
        game.RunSeconds(0.5);
        Assert.Equal("Assault rifle", Player.GetComponent<PlayerWeapons>()!.Current.name);

        // Objective by objective: every enemy down pays 100, the last one of an objective brings the next.
        string[] camps = ["Roadside camp", "Old barn"];
        for (int objective = 0; objective < camps.Length; objective++)
        {
            var marker = watch.Marker!;
            Assert.Equal(camps[objective], marker.label);
            Assert.True(marker.Object.ActiveInHierarchy, "the camp's marker shows");
            StandBefore(marker.Object, 16f);
            foreach (var enemy in watch.Enemies.ToList())
            {
                int before = Score;
                ShootDown(enemy);
                Assert.Equal(before + 100, Score);
            }
            Assert.False(marker.Object.ActiveSelf, "the cleared objective's marker goes");
            if (objective == 0)
            {
                Assert.Equal(1, levels.PlayedObjective);
                Assert.Equal("Defeat the 2 louts at the Old barn", hud.objective.Value);
                Assert.Equal("Enemies left: 2", hud.left.Value);
            }
        }
        Assert.Equal(900, Score);
        Assert.True(watch.AllCleared);
        var finish = watch.Finish!;
        Assert.True(finish.ActiveInHierarchy);
        Assert.Equal("Reach the finish flags", hud.objective.Value);

        // Through the flags on foot: the level-complete panel, the win counted, the first weapon unlocked.
        var gm = GameManager.GameInstance(game.Host)!;
        Assert.False(gm.LevelCompletePanel.ActiveSelf);
        StandBefore(finish, 5f);
        game.Hold(Key.W, 2);
        Assert.True(gm.LevelCompletePanel.ActiveSelf);
        analytics.WaitUntilWritten();
        Assert.Contains("On_Win", File.ReadAllLines(Path.Combine(folder, FileAnalyticsSink.FileName)).Select(l => l.Split('\t')[1]));
        Assert.Equal(3, game.Host.Settings.GetInt("Weapon1"));

        // Next: the scene again at level 1, out on the road at spawn 1 with the vehicle beside.
        game.Press(LevelControls.Next, frames: 3);
        game.RunFrames(2);
        Assert.Contains("1---1", game.Log.Messages);
        Assert.Equal(1, LevelManges.Levelindex);
        levels = Find<LevelManger>();
        Assert.Equal("Drive & Destroy Enemy Opponent.", levels.missiontext.Value);
        var spawn = levels.player_pos[1].p_transform.Position;
        Assert.True(Vector3.Distance(spawn with { Y = 0f }, Player.Object.Position with { Y = 0f }) < 0.5f,
            $"the player is at {Player.Object.Position}, spawn 1 at {spawn}");
        var vehicle = Find<VehicleController>();
        Assert.True(Vector3.Distance(vehicle.Object.Position, Player.Object.Position) < 4f, "the vehicle waits beside the player");
        var call = Find<Roadworthy.Game.Story.calling>();
        Assert.False(call.GARAGE.ActiveSelf, "the garage's phone is put away out on the road");
        Assert.False(call.cube.ActiveSelf);
        var info = MessageHandler.MessageInstance(game.Host)!.text!;
        Assert.Equal("Get in (F) and drive to the Dry creek.", info.Value);
        game.Host.Input.Rebind(Key.F, Key.H);
        game.RunFrames(1);
        Assert.Equal("Get in (H) and drive to the Dry creek.", info.Value);
        game.Host.Input.ResetBindings();
        game.RunFrames(1);

        // In, and down the lane into a deer that stands in it.
        game.RunSeconds(1.5);
        game.Press(Key.F, frames: 3);
        Assert.Same(vehicle, ActivePlayerVehicle.In(vehicle.Host));
        var deer = Find<AnimalCrossings>().Herd.First(a => a.Object.Name == "Deer");
        var lane = vehicle.Object.Position;
        deer.PlaceAt(new Vector3(lane.X, 0f, lane.Z + 40f), 90f);
        deer.Object.SetActive(true);
        int paid = Score;
        game.Log.Clear();
        game.Hold(Key.W, 6);
        Assert.True(deer.GetComponent<CharacterDamage>()!.IsDead);
        var lines = game.Log.Messages.ToList();
        int hit = lines.IndexOf("sdsfdsf");
        Assert.True(hit >= 0, "the deer was never hit");
        Assert.Equal(["killed", paid.ToString(System.Globalization.CultureInfo.InvariantCulture), "done"], lines.GetRange(hit + 1, 3));
        Assert.Equal(paid + 100, Score);

        // A new launch on the same data folder: the money is kept, and the saved journey goes on at level 1.
        game.Dispose();
        Launch();
        Assert.Equal(paid + 100, Score);
        Assert.Equal(1, LevelManges.Levelindex);
        Assert.Contains("1---1", game.Log.Messages);
        Assert.Equal("Drive & Destroy Enemy Opponent.", Find<LevelManger>().missiontext.Value);
    }
}
