/*
 * Tests the level manager on a small scene built in code, where the names of the objective objects
 * tell which mission and objective are showing. Each test makes a Level, which sets the static
 * level index and starts the game, so the manager has already done its start-up work when the test
 * body begins. From there the tests call its methods directly and compare the shown names. The
 * manager remembers a current mission and a current objective; neither has a check of its own, so
 * the tests hide everything and call InitMission to see which objective comes back.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;

namespace Roadworthy.Game.Tests.Missions;

public class LevelMangerTests
{
    /// <summary>
    /// The level set-up of the gameplay scene in small: a player at (100, 0, 100), nine spawn markers (marker n at
    /// x = 10 n, turned 10 n degrees), a hidden environment, the mission line, and <paramref name="missions"/> missions
    /// of two objectives each. Objective k of mission m shows "m.k stays" and "m.k goes" (flagged to hide when cleared),
    /// all hidden to begin with.
    /// </summary>
    sealed class Level
    {
        public readonly GameTestHost Game;
        /// <summary>
        /// Assigned by Build and not by the constructor, so after a reload it refers to the manager
        /// of the new scene. A test that needs the old one must keep its own reference first.
        /// </summary>
        public LevelManger Manager = null!;
        /// <summary>
        /// Filled in mission and objective order, "stays" before "goes". Shown lists the names in
        /// that order, which the expected strings rely on.
        /// </summary>
        public readonly Dictionary<string, SceneObject> Objects = new();

        public Level(int level, int missions = 10)
        {
            // The level is set as a fresh process would find it from earlier plays, before the scene wakes.
            Game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = level, build: scene => Build(scene, missions));
        }

        void Build(Scene scene, int missions)
        {
            // Build runs again when the scene reloads; without this, entries could still point at
            // objects of the scene before.
            Objects.Clear();
            var root = scene.Create("Level manager");
            Manager = root.AddComponent<LevelManger>();
            Manager.Player = scene.Create("Player");
            Manager.Player.Position = new Vector3(100f, 0f, 100f);
            Manager.player_pos = new PlayerPositions[9];
            for (int n = 0; n < 9; n++)
            {
                var marker = scene.Create("Spawn " + n);
                marker.Position = new Vector3(10f * n, 1f, -5f);
                marker.EulerAngles = new Vector3(0f, 10f * n, 0f);
                Manager.player_pos[n] = new PlayerPositions { p_transform = marker };
            }
            Manager.missiontext = scene.Create("Mission line").AddComponent<Text>();
            Manager.missiontext.Value = "unset";
            var environment = scene.Create("Environment");
            environment.SetActive(false);
            Manager.LevelsEnv = [environment];
            Manager.AllMissions = new Mission[missions];
            for (int m = 0; m < missions; m++)
                Manager.AllMissions[m] = new Mission { Objectives = [Objective(scene, m, 0), Objective(scene, m, 1)] };
        }

        Objective Objective(Scene scene, int mission, int objective) => new()
        {
            AssociatedObjects = [Associate(scene, $"{mission}.{objective} stays", false), Associate(scene, $"{mission}.{objective} goes", true)],
        };

        AssociateObject Associate(Scene scene, string name, bool goes)
        {
            var o = scene.Create(name);
            o.SetActive(false);
            Objects[name] = o;
            return new AssociateObject { AssociatedObject = o, DeActivateAfterCompletion = goes };
        }

        /// <summary>The names of the objective objects now shown, in order.</summary>
        public string Shown() => string.Join(", ", Objects.Where(p => p.Value.ActiveSelf).Select(p => p.Key));

        /// <summary>
        /// Hides the objects behind the manager's back. Its current mission and objective stay as
        /// they were, so whatever shows next comes from the next call alone.
        /// </summary>
        public void HideAll()
        {
            foreach (var o in Objects.Values) o.SetActive(false);
        }
    }

    /// <summary>
    /// Nine markers serve ten levels: the spawn is the level number capped at 8, so levels 8 and 9
    /// share the last one. Only level 0 has the "Go" line; the later levels are driven to.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Go & Destroy Enemy Opponent.")]
    [InlineData(1, 1, "Drive & Destroy Enemy Opponent.")]
    [InlineData(7, 7, "Drive & Destroy Enemy Opponent.")]
    [InlineData(8, 8, "Drive & Destroy Enemy Opponent.")]
    [InlineData(9, 8, "Drive & Destroy Enemy Opponent.")]
    public void A_level_starts_at_its_spawn_pose_with_its_mission_line(int level, int spawn, string line)
    {
        var l = new Level(level);
        var marker = l.Manager.player_pos[spawn].p_transform;
        Assert.Equal(marker.Position, l.Manager.Player.Position);
        Assert.Equal(10f * spawn, l.Manager.Player.EulerAngles.Y, 3);
        Assert.Equal(line, l.Manager.missiontext.Value);
        Assert.True(l.Manager.LevelsEnv[0].ActiveSelf);
        Assert.Contains(level + "---" + level, l.Game.Log.Messages);
        Assert.Same(l.Manager, LevelManger.instance);
    }

    [Fact]
    public void The_start_shows_the_first_objective_of_the_levels_mission()
    {
        var l = new Level(3);
        Assert.Equal("3.0 stays, 3.0 goes", l.Shown());
    }

    /// <summary>
    /// The nearest numbers outside 0 to 9. The log line is still written, which shows that the
    /// manager did start and then left the scene alone.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_level_number_out_of_range_sets_nothing_up(int level)
    {
        var l = new Level(level);
        Assert.False(l.Manager.LevelsEnv[0].ActiveSelf);
        Assert.Equal(new Vector3(100f, 0f, 100f), l.Manager.Player.Position);
        Assert.Equal("unset", l.Manager.missiontext.Value);
        Assert.Equal("", l.Shown());
        Assert.Contains(level + "---" + level, l.Game.Log.Messages);
    }

    [Fact]
    public void A_scene_with_fewer_missions_than_levels_starts_the_level_without_an_objective()
    {
        // Level 5 is valid but missions exist only for 0 and 1, so the pose and the line are set
        // while no objective can be.
        var l = new Level(5, missions: 2);
        Assert.Contains("5---5", l.Game.Log.Messages);
        Assert.Equal("Drive & Destroy Enemy Opponent.", l.Manager.missiontext.Value);
        Assert.Equal("", l.Shown());

        // With no valid mission both calls must pass quietly, and the first must not make
        // objective 1 current: InitMission(1) below shows 1.0, not 1.1.
        l.Manager.InitObjective(1);
        l.Manager.ClearObjective(0);
        Assert.Equal("", l.Shown());

        l.Manager.InitMission(1);
        Assert.Equal("1.0 stays, 1.0 goes", l.Shown());
    }

    /// <summary>
    /// A mission here has objectives 0 and 1, so 2 is the first index past the end and -1 the last
    /// before the start.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void An_objective_out_of_range_changes_nothing_not_even_the_current_one(int index)
    {
        var l = new Level(0);
        l.HideAll();
        l.Manager.InitObjective(index);
        Assert.Equal("", l.Shown());

        // An invalid mission re-initialises the current objective, which is still the first.
        l.Manager.InitMission(42);
        Assert.Equal("0.0 stays, 0.0 goes", l.Shown());
    }

    [Fact]
    public void An_objective_adds_its_objects_to_those_already_shown()
    {
        var l = new Level(0);
        l.Manager.InitObjective(1);
        Assert.Equal("0.0 stays, 0.0 goes, 0.1 stays, 0.1 goes", l.Shown());

        // With everything hidden, changing the mission shows which objective is current. It is
        // still 1 from the call above, so mission 4 opens at 4.1 and not at 4.0.
        l.HideAll();
        l.Manager.InitMission(4);
        Assert.Equal("4.1 stays, 4.1 goes", l.Shown());
    }

    [Fact]
    public void Clearing_an_objective_hides_only_its_flagged_objects_and_keeps_the_current_one()
    {
        var l = new Level(0);
        l.Manager.InitObjective(1);
        l.Manager.ClearObjective(0);
        Assert.Equal("0.0 stays, 0.1 stays, 0.1 goes", l.Shown());

        // Indexes on either side of the range clear nothing and throw nothing.
        l.Manager.ClearObjective(2);
        l.Manager.ClearObjective(-1);
        Assert.Equal("0.0 stays, 0.1 stays, 0.1 goes", l.Shown());

        l.HideAll();
        // Mission -1 is refused and the current objective is shown again. That is 0.1, so clearing
        // objective 0 did not make it the current one.
        l.Manager.InitMission(-1);
        Assert.Equal("0.1 stays, 0.1 goes", l.Shown());
    }

    [Fact]
    public void Objects_that_are_unset_or_destroyed_are_skipped()
    {
        var l = new Level(0);
        var objectives = l.Manager.AllMissions[0].Objectives;
        // Two ways for an object to be missing: a reference that was never set, and one whose
        // object is destroyed. The frame run after Destroy lets the destruction take effect before
        // the manager meets it.
        objectives[1].AssociatedObjects[0].AssociatedObject = null;
        l.Game.Host.Destroy(l.Objects["0.1 goes"]);
        l.Game.RunFrames(1);
        l.Manager.InitObjective(1);
        l.Manager.ClearObjective(1);
        // The two names are left from the start of the level; objective 1 had nothing left to add
        // or hide.
        Assert.Equal("0.0 stays, 0.0 goes", l.Shown());
        Assert.False(l.Objects["0.1 stays"].ActiveSelf);
    }

    /// <summary>
    /// The level after the last, 9, is 0 again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(8, 9)]
    [InlineData(9, 0)]
    public void Next_runs_the_clock_again_and_reloads_the_scene_at_the_next_level(int level, int next)
    {
        var l = new Level(level);
        var before = l.Manager;
        // A stopped clock, as under a panel that pauses the game. OnNext has to start it itself,
        // and the checks right after the call show that the clock and the index change before the
        // scene reloads.
        l.Game.Host.Clock.TimeScale = 0f;
        l.Manager.OnNext();
        Assert.Equal(1f, l.Game.Host.Clock.TimeScale);
        Assert.Equal(next, LevelManges.Levelindex);

        // The reload happens while frames run. Afterwards the old manager is destroyed, the static
        // instance is the new one, and the log holds the line of the next level.
        l.Game.RunFrames(2);
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, LevelManger.instance);
        Assert.Equal("Fixture", l.Game.Host.Scenes.ActiveScene!.Name);
        Assert.Contains(next + "---" + next, l.Game.Log.Messages);
        // The marker index is capped at 8, as at a first start: after level 8 comes 9, which uses
        // marker 8.
        Assert.Equal(l.Manager.player_pos[Math.Min(next, 8)].p_transform.Position, l.Manager.Player.Position);
    }

    // A desktop has no store app to take a market: link; the store's web page is the one a browser can show.
    [Theory]
    [InlineData("https://store.example", "https://store.example/store/apps/details?id=")]
    [InlineData("", null)]
    public void Rate_opens_the_games_page_on_the_publishers_store_and_nothing_without_one(string storeHost, string? page)
    {
        var l = new Level(0);
        // Takes the place of the settings the scene would otherwise use. An empty host means there
        // is no store page, so nothing is opened, and no warning is logged either.
        l.Game.Host.Services.Add(new PublisherSettings { StoreHost = storeHost });
        l.Manager.Rateul();
        var opened = ((RecordingUrlOpener)l.Game.Host.Device.UrlOpener).Opened;
        if (page == null) Assert.Empty(opened);
        else Assert.Equal(page + l.Game.Host.Device.ApplicationId, Assert.Single(opened).OriginalString);
        Assert.Empty(l.Game.Log.Of(LogLevel.Warning));
    }
}
