using System.Numerics;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests;

/// <summary>
/// The journey's frames in which something happens allocate nothing either. Each event is played on the level twice
/// (the runtime makes the invoker of an operation called by name at its second call, once a run), and the third time
/// is measured, from the moment it happens until its consequences are over (a carcass taken away, an engine
/// running): what recurs with every event must cost nothing. The journey's save every 20 s writes into its
/// store, which allocates once a save, so a save's frame is left out; the headless sound output keeps no record and
/// the test log is emptied first, so that their lists do not grow.
/// </summary>
public class EventfulFrameAllocationTests
{
    // A character that falls as a ragdoll still allocates: its parts' rigid bodies, their bodies and shapes in the
    // physics library, the contacts the library makes for them, the kill's line in the log and the score's store write.
    const string RagdollsAllocate = "a ragdoll's parts are made as it falls (about 9-12 KB); they wait for a pool made with the level";

    [Theory]
    [InlineData("getting in and out")]
    [InlineData("an animal run over", Skip = RagdollsAllocate)]
    [InlineData("an enemy killed", Skip = RagdollsAllocate)]
    public void The_third_time_an_event_happens_on_a_level_its_frames_allocate_nothing(string what)
    {
        // A collection that paused the thread spoils the count (see Allocations): such a frame is left out, and a run
        // in which it paused the moment itself is played again.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 1);
            game.Audio.Records = false;
            var meter = new Meter(game, GameState.Of(game.Host).Journey);
            Action<Meter> happen = what switch
            {
                "an animal run over" => RunOverAnimal(game),
                "an enemy killed" => KillEnemies(game),
                _ => GetInAndOut(game),
            };
            happen(meter.Unmeasured);
            happen(meter.Unmeasured);
            happen(meter.Start());
            if (!meter.Exact) continue;
            Assert.True(meter.Frames > meter.LeftOut, $"{what}: {meter.Frames} frames measured, {meter.LeftOut} left out");
            Assert.True(meter.Bytes == 0, $"{what}: {meter.Bytes} bytes in {meter.Frames} frames ({string.Join(", ", meter.Spenders)})");
            return;
        }
        Assert.Fail($"{what}: the collector paused the thread in every attempt");
    }

    /// <summary>An animal of the herd placed ahead of the vehicle, which arrives on it; its carcass is taken away.</summary>
    static Action<Meter> RunOverAnimal(GameTestHost game)
    {
        var car = game.Find<VehicleController>();
        var herd = game.Find<AnimalCrossings>();
        return meter =>
        {
            var animal = herd.Herd.First(a => a.Enabled);
            animal.PlaceAt(car.Object.Position + new Vector3(0f, 0f, 40f), 90f);
            animal.Object.SetActive(true);
            game.RunSeconds(2);
            var damage = animal.GetComponent<CharacterDamage>()!;
            meter.During(() => car.Object.Position = animal.Object.Position + new Vector3(0f, 0.5f, 0f));
            meter.Run(60);
            Assert.True(damage.IsDead, "the animal was not run over");
            meter.Run((int)(damage.bodyRemovalTime * 60f) + 60);
            Assert.True(damage.IsDestroyed || !damage.Object.ActiveSelf, "the carcass stayed");
        };
    }

    /// <summary>An enemy of the camp shot dead by the player, who stands among them; it falls and its corpse goes.</summary>
    static Action<Meter> KillEnemies(GameTestHost game)
    {
        var camp = game.Find<ObjectiveWatch>().Marker!.Object.Position;
        var player = game.Find<FPSPlayer>();
        player.maximumHitPoints = player.hitPoints = 100000f;
        player.Object.Position = new Vector3(8f, 0.92f, camp.Z - 2f);
        game.RunSeconds(6);
        var minds = new List<EnemyMind>();
        return meter =>
        {
            minds.Clear();
            game.Host.FindObjectsOfType(minds);
            var enemy = minds.First(m => m.Enabled).GetComponent<CharacterDamage>()!;
            var from = player.Object.Position;
            meter.During(() => enemy.ApplyDamage(500f, enemy.Object.Position - from, from, player.Object,
                causedByPlayer: true, explosion: false, bodyPart: null, pushForce: 50f));
            meter.Run((int)(enemy.bodyRemovalTime * 60f) + 60);
            Assert.True(enemy.IsDead, "the enemy did not die");
            Assert.True(enemy.IsDestroyed, "the corpse stayed");
        };
    }

    /// <summary>The player gets into the vehicle, its engine starts, and the player gets out again.</summary>
    static Action<Meter> GetInAndOut(GameTestHost game)
    {
        var exits = game.Find<EnterExitManager>();
        var player = game.Find<FPSPlayer>();
        var car = game.Find<VehicleController>();
        game.RunSeconds(6);
        return meter =>
        {
            meter.During(() => exits.OnPlayerEnteredVehicle(player, car));
            meter.Run(180);
            Assert.Same(car, exits.currentVehicle);
            Assert.True(car.engineRunning, "the engine did not start");
            meter.During(() => exits.OnPlayerExitedVehicle(player, car));
            meter.Run(180);
            Assert.Null(exits.currentVehicle);
        };
    }

    /// <summary>Adds up what the frames allocate once started, leaving out a frame of the journey's save.</summary>
    sealed class Meter(GameTestHost game, SavedJourney journey)
    {
        bool measuring;
        public long Bytes;
        public int Frames;
        public int LeftOut;
        /// <summary>Whether every moment of the event itself was measured.</summary>
        public bool Exact = true;
        /// <summary>The first steps that allocated, with their bytes: where to look.</summary>
        public readonly List<string> Spenders = new();

        public Meter Unmeasured => this;

        public Meter Start()
        {
            game.Log.Clear();
            measuring = true;
            return this;
        }

        public void During(Action happening)
        {
            if (!measuring) { happening(); return; }
            var window = AllocationWindow.Open();
            happening();
            if (window.Close() is long bytes) Count(bytes);
            else Exact = false;
        }

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                double savedBefore = journey.LastSavedAt;
                if (!measuring) { game.RunFrame(); continue; }
                var window = AllocationWindow.Open();
                game.RunFrame();
                long? spent = window.Close();
                if (journey.LastSavedAt != savedBefore) continue;
                if (spent is long bytes) Count(bytes);
                else LeftOut++;
            }
        }

        void Count(long bytes)
        {
            if (bytes > 0 && Spenders.Count < 8) Spenders.Add($"step {Frames}: {bytes} B");
            Bytes += bytes;
            Frames++;
        }
    }
}
