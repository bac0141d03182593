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
    readonly ScriptedInput input = new();
    readonly CapturingLogSink log = new();
    GameHost host = null!;
    FileAnalyticsSink analytics = null!;

    public void Dispose()
    {
        host.Dispose();
        analytics.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>A new process of the game on the data folder: the statics as a launch finds them, the journey loaded.</summary>
    void Launch()
    {
        analytics?.Dispose();
        GameStatics.Reset();
        host = new GameHost(new HostOptions { InputSource = input, DataFolder = folder, Seed = 1 });
        host.Log.AddSink(log);
        analytics = new FileAnalyticsSink(folder, TextWriter.Null);
        host.Services.Add(new Analytics(analytics));
        GameSetup.Configure(host);
        host.Scenes.LoadNow(GamePlayScene.Name);
        host.RunFrames(1);
    }

    T Find<T>() where T : class => host.FindObjectOfType<T>() ?? throw new InvalidOperationException("No live " + typeof(T).Name);
    int Score => host.Settings.GetInt("Score");
    FPSPlayer Player => Find<FPSPlayer>();

    void Tap(Key key)
    {
        input.Hold(key);
        host.RunFrames(3);
        input.Release(key);
        host.RunFrames(3);
    }

    /// <summary>Stands the walking player on the road short of a camp, facing along the road.</summary>
    void StandBefore(SceneObject marker, float short_)
    {
        var at = marker.Position;
        Player.Object.Position = new Vector3(1f, PlayerPrefab.CapsuleHeight / 2f + 0.02f, at.Z - short_);
        Player.cameraObject!.GetComponent<SmoothMouseLook>()!.Face(0f, 0f);
        host.RunFrames(2);
    }

    /// <summary>Keeps the view on the enemy's chest and the left button held until it falls; then lets the reward be paid.</summary>
    void ShootDown(CharacterDamage enemy)
    {
        var look = Player.cameraObject!.GetComponent<SmoothMouseLook>()!;
        for (int frame = 0; frame < 600 && !enemy.IsDead; frame++)
        {
            var d = enemy.Object.Position + new Vector3(0f, 1.2f, 0f) - Player.cameraObject.Position;
            look.Face(MathF.Atan2(d.X, d.Z) * Angles.RadToDeg, MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * Angles.RadToDeg);
            input.Hold(MouseButton.Left);
            host.RunFrames(1);
        }
        input.Release(MouseButton.Left);
        host.RunFrames(3);
        Assert.True(enemy.IsDead, "the enemy still stands");
    }

    [Fact]
    public void Level_0_is_fought_on_foot_to_its_finish_Next_leads_on_to_level_1_a_deer_pays_and_a_new_launch_keeps_the_money()
    {
        Launch();
        var levels = Find<LevelManger>();
        var watch = Find<ObjectiveWatch>();
        var hud = Find<MissionReadout>();
        Assert.Contains("0---0", log.Messages);
        Assert.Equal("Go & Destroy Enemy Opponent.", levels.missiontext.Value);
        Assert.Equal(500, Score);
        host.RunSeconds(1);
        Assert.Equal("Level 1 of 10", hud.level.Value);
        Assert.Equal("Defeat the 2 louts at the Roadside camp", hud.objective.Value);
        Assert.Equal("Enemies left: 2", hud.left.Value);

        Tap(Key.Digit6);
        host.RunSeconds(0.5);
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
        var gm = GameManager.GameInstance(host)!;
        Assert.False(gm.LevelCompletePanel.ActiveSelf);
        StandBefore(finish, 5f);
        input.Hold(Key.W);
        host.RunSeconds(2);
        input.Release(Key.W);
        Assert.True(gm.LevelCompletePanel.ActiveSelf);
        analytics.WaitUntilWritten();
        Assert.Contains("On_Win", File.ReadAllLines(Path.Combine(folder, FileAnalyticsSink.FileName)).Select(l => l.Split('\t')[1]));
        Assert.Equal(3, host.Settings.GetInt("Weapon1"));

        // Next: the scene again at level 1, out on the road at spawn 1 with the vehicle beside.
        Tap(LevelControls.Next);
        host.RunFrames(2);
        Assert.Contains("1---1", log.Messages);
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
        var info = MessageHandler.MessageInstance(host)!.text!;
        Assert.Equal("Get in (F) and drive to the Dry creek.", info.Value);
        host.Input.Rebind(Key.F, Key.H);
        host.RunFrames(1);
        Assert.Equal("Get in (H) and drive to the Dry creek.", info.Value);
        host.Input.ResetBindings();
        host.RunFrames(1);

        // In, and down the lane into a deer that stands in it.
        host.RunSeconds(1.5);
        Tap(Key.F);
        Assert.Same(vehicle, ActivePlayerVehicle.In(vehicle.Host));
        var deer = Find<AnimalCrossings>().Herd.First(a => a.Object.Name == "Deer");
        var lane = vehicle.Object.Position;
        deer.PlaceAt(new Vector3(lane.X, 0f, lane.Z + 40f), 90f);
        deer.Object.SetActive(true);
        int paid = Score;
        log.Clear();
        input.Hold(Key.W);
        host.RunSeconds(6);
        input.Release(Key.W);
        Assert.True(deer.GetComponent<CharacterDamage>()!.IsDead);
        var lines = log.Messages.ToList();
        int hit = lines.IndexOf("sdsfdsf");
        Assert.True(hit >= 0, "the deer was never hit");
        Assert.Equal(["killed", paid.ToString(System.Globalization.CultureInfo.InvariantCulture), "done"], lines.GetRange(hit + 1, 3));
        Assert.Equal(paid + 100, Score);

        // A new launch on the same data folder: the money is kept, the level is 0 again.
        host.Dispose();
        Launch();
        Assert.Equal(paid + 100, Score);
        Assert.Equal(0, LevelManges.Levelindex);
        Assert.Contains("0---0", log.Messages);
        Assert.Equal("Go & Destroy Enemy Opponent.", Find<LevelManger>().missiontext.Value);
    }
}
