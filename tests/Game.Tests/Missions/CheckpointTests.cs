/*
 * Tests chackpoint, which remembers where the player last met a checkpoint and puts the player
 * back there after a fall. Start builds a small scene with the player and any extra volumes,
 * Volume makes a trigger box that counts its visitors, and Walk places the player and lets the
 * contact be noticed. Most checks read the remembered point through its effect, by dropping the
 * player below the fall depth and seeing where it lands. A volume acts as a checkpoint only if it
 * carries CheckpointVolume.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;

namespace Roadworthy.Game.Tests.Missions;

public class CheckpointTests
{
    /// <summary>
    /// Given as a positive depth and compared with negative heights: at y = -10.001 the player is
    /// sent back, at exactly -10 it is not.
    /// </summary>
    const float Dead = 10f;

    /// <summary>Counts the visitors of a volume, to show that the player did meet it.</summary>
    sealed class Visits : Component
    {
        public int Count;
        protected override void OnTriggerEnter(Collider other) => Count++;
    }

    /// <summary>A walking player on a kinematic body that carries <see cref="chackpoint"/>, with a fall depth of 10.</summary>
    static (GameTestHost Game, chackpoint Checkpoint) Start(Action<Scene>? volumes = null)
    {
        // Assigned inside the build callback, which has run by the time Start returns the pair.
        chackpoint checkpoint = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            var player = scene.Create("FPS Player");
            player.Tag = "Player";
            player.Position = new Vector3(0f, 1f, -20f);
            // Kinematic, so gravity does not pull the player down and it stays where a test puts
            // it.
            player.AddComponent<RigidBody>().IsKinematic = true;
            player.AddComponent<CapsuleCollider>();
            checkpoint = player.AddComponent<chackpoint>();
            checkpoint.player = player;
            checkpoint.dead = Dead;
            volumes?.Invoke(scene);
        });
        return (game, checkpoint);
    }

    static SceneObject Volume(Scene scene, string name, Vector3 at, string tag = "Untagged")
    {
        var o = scene.Create(name);
        o.Tag = tag;
        o.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, 3f, 2f);
        o.AddComponent<Visits>();
        return o;
    }

    static void Walk(GameTestHost game, chackpoint checkpoint, Vector3 to)
    {
        // One jump, not a path, so volumes in between are not met. The 0.1 s lets the overlap at
        // the new place be reported.
        checkpoint.player.Position = to;
        game.RunSeconds(0.1);
    }

    [Theory]
    [InlineData(-10.001f, true)]
    [InlineData(-500f, true)]
    [InlineData(-10f, false)]
    [InlineData(-9.5f, false)]
    public void A_player_below_the_fall_depth_goes_back_to_the_origin_before_any_checkpoint(float y, bool returned)
    {
        var (game, checkpoint) = Start();
        var fallen = new Vector3(3f, y, 4f);
        checkpoint.player.Position = fallen;
        game.RunFrames(1);
        // Before any checkpoint vectorPoints is still zero, which makes the origin the place of
        // return.
        Assert.Equal(returned ? Vector3.Zero : fallen, checkpoint.player.Position);
    }

    [Fact]
    public void A_checkpoint_records_where_the_player_stood_and_is_used_up()
    {
        SceneObject gate = null!;
        var (game, checkpoint) = Start(scene => gate = Volume(scene, "Checkpoint", new Vector3(0f, 1f, 30f)));
        gate.AddComponent<CheckpointVolume>();
        // The component was added after the scene started, so it gets a frame before the player
        // arrives.
        game.RunFrames(1);

        // Half a metre off the gate's centre, to tell the player's own position from the gate's.
        var there = new Vector3(0.5f, 1f, 30f);
        Walk(game, checkpoint, there);
        Assert.Equal(there, checkpoint.vectorPoints);
        Assert.True(gate.IsDestroyed);

        // A height of -40 is well below the fall depth, so the player must be back at the recorded
        // point.
        Walk(game, checkpoint, new Vector3(0f, -40f, 80f));
        Assert.Equal(there, checkpoint.player.Position);
    }

    [Fact]
    public void The_last_checkpoint_moves_with_the_world_while_the_player_sits_in_a_vehicle()
    {
        SceneObject gate = null!;
        var (game, checkpoint) = Start(scene => gate = Volume(scene, "Checkpoint", new Vector3(0f, 1f, 30f)));
        gate.AddComponent<CheckpointVolume>();
        game.RunFrames(1);
        Walk(game, checkpoint, new Vector3(0f, 1f, 30f));

        // In the vehicle the player's object is inactive and hears nothing of a long drive's shift back.
        checkpoint.player.SetActive(false);
        var shift = new Vector3(0f, 0f, -1500f);
        // The point recorded at z = 30 must move with the world to z = -1470, although the
        // player's object is inactive at the time.
        game.Host.ShiftOrigin(shift);
        game.RunFrames(1);
        checkpoint.player.SetActive(true);
        Walk(game, checkpoint, new Vector3(0f, -40f, 90f));

        Assert.Equal(new Vector3(0f, 1f, 30f) + shift, checkpoint.player.Position);
    }

    [Fact]
    public void Every_other_volume_the_player_meets_is_left_alone()
    {
        var others = new List<SceneObject>();
        var (game, checkpoint) = Start(scene =>
        {
            others.Add(Volume(scene, "Pouring spot", new Vector3(0f, 1f, 0f), "fueltrigger"));
            others.Add(Volume(scene, "Story trigger", new Vector3(0f, 1f, 10f), "room"));
            var manager = Volume(scene, "Gameplay manager", new Vector3(0f, 1f, 20f));
            manager.AddComponent<RigidBody>().IsKinematic = true;
            others.Add(manager);
        });

        foreach (var volume in others) Walk(game, checkpoint, volume.Position);

        // One visit each proves that contact took place, so the volumes were not spared merely for
        // being missed.
        Assert.All(others, o => Assert.Equal(1, o.GetComponent<Visits>()!.Count));
        Assert.All(others, o => Assert.False(o.IsDestroyed, o.Name));
        Assert.Equal(Vector3.Zero, checkpoint.vectorPoints);
    }
}
