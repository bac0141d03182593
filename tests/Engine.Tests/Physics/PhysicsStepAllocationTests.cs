/*
 * Guards two hot paths of the physics against allocating: stepping with trigger reports, and
 * hiding and showing colliders. Both tests run the measured work once beforehand so that
 * first-time costs fall outside the measurement, and afterwards check that the physics still did
 * its job. A further test covers a collider whose size changes while it is inactive.
 */
using System.Numerics;
using Roadworthy.Tests;

namespace Roadworthy.Engine.Tests.Physics;

public class PhysicsStepAllocationTests
{
    /// <summary>
    /// Counts instead of keeping a list, since a growing list would allocate inside the measured
    /// steps.
    /// </summary>
    sealed class TriggerCounter : Component
    {
        public int Enters, Exits;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    [Fact]
    public void Stepping_bodies_and_reporting_triggers_allocates_nothing_once_running()
    {
        BoxCollider sweeper = null!;
        TriggerCounter counter = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            // Eight crates from x -8 to 6, two apart; the sweep from -10 to 10 passes them all.
            for (int i = 0; i < 8; i++) PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(i * 2f - 8f, 0.5f, 0f));
            sweeper = PhysicsFixtures.Trigger(scene, "Sweeper", new Vector3(-10f, 1f, 0f));
            // Kinematic, so that it stays where the test puts it and does not fall.
            sweeper.Object.AddComponent<RigidBody>().IsKinematic = true;
            counter = sweeper.Object.AddComponent<TriggerCounter>();
        });
        host.RunSeconds(1.0);

        // Sweep across the crates twice: the first pass lets the buffers grow, the second must not allocate.
        var sweep = SweepPositions();
        foreach (var at in sweep) Step(host, sweeper, at);
        int entersBefore = counter.Enters, next = 0;
        // The step count equals the array's length, so next reaches each position once and stays
        // in range.
        Allocations.AssertNoneIn(sweep.Length, () => Step(host, sweeper, sweep[next++]), "physics steps");

        Assert.True(counter.Enters - entersBefore >= 8, "the sweep should pass through every crate");
    }

    /// <summary>Across the row of crates in 101 steps, then back at the start for 5.</summary>
    static Vector3[] SweepPositions() =>
        [.. Enumerable.Range(0, 101).Select(i => new Vector3(-10f + i * 0.2f, 1f, 0f)), .. Enumerable.Repeat(new Vector3(-10f, 1f, 0f), 5)];

    /// <summary>
    /// Drives the physics directly, without a host frame, so only the step and its reports are
    /// measured. The reports come second because they tell what that step found.
    /// </summary>
    static void Step(GameHost host, Collider sweeper, Vector3 at)
    {
        sweeper.Object.Position = at;
        host.Physics.Step(Clock.FixedDeltaTime);
        host.Physics.ReportTriggers();
    }
}

public class ColliderWakingTests
{
    // A place out of reach, the player on foot again: colliders that go to sleep and wake keep their shapes and bodies.
    [Fact]
    public void Hiding_and_showing_a_static_wall_and_a_dynamic_crate_again_allocates_nothing_and_both_still_collide()
    {
        BoxCollider wall = null!;
        RigidBody crate = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            wall = PhysicsFixtures.Box(scene, "Wall", new Vector3(0f, 0.5f, 5f));
            crate = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(3f, 0.5f, 0f)).Body;
        });
        host.RunSeconds(0.5);
        // One round outside the measurement, for whatever is set up only the first time.
        Toggle(host, wall.Object, crate.Object);

        Allocations.AssertNoneIn(40, () => Toggle(host, wall.Object, crate.Object), "hide-and-show steps");

        // No allocation would prove little if the colliders had stayed gone, so the ray must hit
        // the wall and the crate must still rest on the ground.
        Assert.True(host.Physics.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(wall, hit.Collider);
        host.RunSeconds(1.0);
        Assert.InRange(crate.Object.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_collider_resized_while_asleep_wakes_with_its_new_size()
    {
        BoxCollider wall = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            wall = PhysicsFixtures.Box(scene, "Wall", new Vector3(0f, 0.5f, 5f));
        });
        host.RunFrames(2);
        wall.Object.SetActive(false);
        host.RunFrames(1);
        // Resized while inactive. The centre stays at z 5 and the depth becomes 4, so the near
        // face is at 5 - 2 = 3, the distance expected below.
        wall.Size = new Vector3(1f, 1f, 4f);
        wall.Object.SetActive(true);
        host.RunFrames(2);

        Assert.True(host.Physics.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(3f, hit.Distance, 3);
    }

    /// <summary>
    /// Runs a frame after each change, so that the physics sees the colliders both gone and back;
    /// without the first frame the two changes could cancel out.
    /// </summary>
    static void Toggle(GameHost host, SceneObject wall, SceneObject crate)
    {
        wall.SetActive(false);
        crate.SetActive(false);
        host.RunFrames(1);
        wall.SetActive(true);
        crate.SetActive(true);
        host.RunFrames(1);
    }
}
