/*
 * Checks how a level moves from one objective to the next as enemies fall, and when its finish
 * appears. Each test builds its own small level through the nested Level class, whose Build method
 * fills the scene and wires the watch to the level manager. The tests then kill, destroy or hide
 * enemies and run frames, because the watch reacts as the game runs. Results are read from the
 * watch, from the manager's objective index and from which objects are active.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Missions;

public class ObjectiveWatchTests
{
    /// <summary>
    /// A level of two objectives: the first with two enemies, its marker (hidden when cleared) and a sign that stays;
    /// the second with one enemy and its marker; and the level's finish. All hidden until the level shows them.
    /// </summary>
    sealed class Level
    {
        public readonly GameTestHost Game;
        /// <summary>
        /// Build assigns this and the fields below while the host starts, so they are set once the
        /// constructor returns.
        /// </summary>
        public ObjectiveWatch Watch = null!;
        public LevelManger Manager = null!;
        public CharacterDamage[] First = [], Second = [];
        public SceneObject FirstMarker = null!, Sign = null!, SecondMarker = null!, Finish = null!;

        /// <summary>
        /// Game itself is assigned only when Start returns, so Build must work from the scene it is
        /// handed and not from Game.
        /// </summary>
        public Level() => Game = GameTestHost.Start(build: Build);

        void Build(Scene scene)
        {
            Manager = scene.Create("Level manager").AddComponent<LevelManger>();
            Manager.Player = scene.Create("Player");
            Manager.player_pos = [new PlayerPositions { p_transform = scene.Create("Spawn") }];
            Manager.missiontext = scene.Create("Mission line").AddComponent<Text>();
            var environment = scene.Create("Environment");
            environment.SetActive(false);
            Manager.LevelsEnv = [environment];
            var sound = NpcPrefabs.DieSound("Falls", 200f);
            First = [Enemy(scene, sound, 20f), Enemy(scene, sound, 24f)];
            Second = [Enemy(scene, sound, 60f)];
            FirstMarker = Hidden(scene, "First marker");
            FirstMarker.AddComponent<ObjectiveMarker>().label = "Camp";
            Sign = Hidden(scene, "Sign");
            SecondMarker = Hidden(scene, "Second marker");
            SecondMarker.AddComponent<ObjectiveMarker>().label = "Barn";
            Finish = Hidden(scene, "Finish");
            Manager.AllMissions =
            [
                new Mission
                {
                    // The flag beside each object says whether it is hidden once its objective is
                    // cleared. Only the markers carry true; the sign carries false so that a test
                    // can show it stays.
                    Objectives =
                    [
                        Objective((First[0].Object, false), (First[1].Object, false), (FirstMarker, true), (Sign, false)),
                        Objective((Second[0].Object, false), (SecondMarker, true)),
                    ],
                },
            ];
            // The environment is still inactive here, so the watch gets its manager and finishes
            // before the level is shown.
            Watch = environment.AddComponent<ObjectiveWatch>();
            Watch.levels = Manager;
            Watch.finishes = [Finish];
        }

        static CharacterDamage Enemy(Scene scene, AudioClip sound, float z)
        {
            var enemy = NpcPrefabs.Enemy(scene, "Enemy", sound);
            enemy.Position = new Vector3(0f, 0f, z);
            return enemy.GetComponent<CharacterDamage>()!;
        }

        static SceneObject Hidden(Scene scene, string name)
        {
            var o = scene.Create(name);
            o.SetActive(false);
            return o;
        }

        static Objective Objective(params (SceneObject Shown, bool Goes)[] objects) => new()
        {
            AssociatedObjects = objects.Select(o => new AssociateObject { AssociatedObject = o.Shown, DeActivateAfterCompletion = o.Goes }).ToArray(),
        };

        public void Kill(CharacterDamage enemy)
        {
            // The damage is zero and fatalHit does the killing, so the result does not hang on the
            // enemy's hit points. The frame that follows lets the watch see the death before the
            // test asserts.
            enemy.ApplyDamage(0f, Vector3.UnitZ, Vector3.Zero, null, causedByPlayer: true, explosion: false, fatalHit: true);
            Game.RunFrames(1);
        }
    }

    [Fact]
    public void The_first_objective_is_played_with_its_enemies_and_marker()
    {
        var l = new Level();
        Assert.Same(l.FirstMarker.GetComponent<ObjectiveMarker>(), l.Watch.Marker);
        Assert.Equal(2, l.Watch.EnemiesLeft);
        // Compares the sequence, so the enemies must also come in the order the objective lists
        // them.
        Assert.Equal(l.First, l.Watch.Enemies);
        Assert.False(l.Second[0].Object.ActiveSelf);
    }

    [Fact]
    public void The_objective_holds_while_one_enemy_stands_and_ends_with_the_last()
    {
        var l = new Level();
        l.Kill(l.First[0]);
        Assert.Equal(1, l.Watch.EnemiesLeft);
        Assert.True(l.FirstMarker.ActiveSelf);
        // PlayedObjective is a zero-based index: it stays 0 while one of the two enemies stands
        // and becomes 1 with the second death.
        Assert.Equal(0, l.Manager.PlayedObjective);

        l.Kill(l.First[1]);
        Assert.Equal(1, l.Manager.PlayedObjective);
        Assert.False(l.FirstMarker.ActiveSelf, "the cleared objective's marker goes");
        Assert.True(l.Sign.ActiveSelf, "what is not flagged stays");
        Assert.True(l.Second[0].Object.ActiveSelf);
        Assert.True(l.SecondMarker.ActiveSelf);
        Assert.Same(l.SecondMarker.GetComponent<ObjectiveMarker>(), l.Watch.Marker);
        Assert.Equal(1, l.Watch.EnemiesLeft);
        // One objective is still open, so the finish must stay hidden.
        Assert.False(l.Finish.ActiveSelf);
    }

    [Fact]
    public void After_the_last_objective_the_finish_appears()
    {
        var l = new Level();
        l.Kill(l.First[0]);
        l.Kill(l.First[1]);
        l.Kill(l.Second[0]);
        // Three deaths, two in the first objective and one in the second, clear the whole level.
        Assert.True(l.Watch.AllCleared);
        Assert.True(l.Finish.ActiveSelf);
        Assert.Same(l.Finish, l.Watch.Finish);
        Assert.False(l.SecondMarker.ActiveSelf);
    }

    [Fact]
    public void An_enemy_whose_body_was_taken_away_counts_as_down_and_one_out_of_sight_as_standing()
    {
        var l = new Level();
        // Destroying the object skips ApplyDamage, so the enemy leaves the count without ever
        // having died from a hit.
        l.Game.Host.Destroy(l.First[0].Object);
        // The second is in a camp the route has put away for now.
        l.First[1].Object.SetActive(false);
        l.Game.RunFrames(2);
        // Two enemies less the destroyed one leaves 1. The inactive one still counts, which keeps
        // the objective from clearing while its enemy is merely hidden.
        Assert.Equal(1, l.Watch.EnemiesLeft);
        Assert.Equal(0, l.Manager.PlayedObjective);
    }

    [Fact]
    public void With_no_mission_for_the_level_nothing_is_watched()
    {
        var l = new Level();
        // The missions are emptied after the level has started, and frames run before the kills so
        // that the watch meets the empty list first. Having no objectives must not count as having
        // cleared them all, so the finish stays hidden even with both enemies dead.
        l.Manager.AllMissions = [];
        l.Game.RunFrames(2);
        l.Kill(l.First[0]);
        l.Kill(l.First[1]);
        Assert.False(l.Watch.AllCleared);
        Assert.False(l.Finish.ActiveSelf);
    }
}
