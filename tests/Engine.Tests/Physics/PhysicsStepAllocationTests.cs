using System.Numerics;
using Roadworthy.Tests;

namespace Roadworthy.Engine.Tests.Physics;

public class PhysicsStepAllocationTests
{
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
            for (int i = 0; i < 8; i++) PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(i * 2f - 8f, 0.5f, 0f));
            sweeper = PhysicsFixtures.Trigger(scene, "Sweeper", new Vector3(-10f, 1f, 0f));
            sweeper.Object.AddComponent<RigidBody>().IsKinematic = true;
            counter = sweeper.Object.AddComponent<TriggerCounter>();
        });
        host.RunSeconds(1.0);

        // Sweep across the crates twice: the first pass lets the buffers grow, the second must not allocate.
        var sweep = SweepPositions();
        foreach (var at in sweep) Step(host, sweeper, at);
        int entersBefore = counter.Enters, next = 0;
        Allocations.AssertNoneIn(sweep.Length, () => Step(host, sweeper, sweep[next++]), "physics steps");

        Assert.True(counter.Enters - entersBefore >= 8, "the sweep should pass through every crate");
    }

    /// <summary>Across the row of crates in 101 steps, then back at the start for 5.</summary>
    static Vector3[] SweepPositions() =>
        [.. Enumerable.Range(0, 101).Select(i => new Vector3(-10f + i * 0.2f, 1f, 0f)), .. Enumerable.Repeat(new Vector3(-10f, 1f, 0f), 5)];

    static void Step(GameHost host, Collider sweeper, Vector3 at)
    {
        sweeper.Object.Position = at;
        host.Physics.Step(Clock.FixedDeltaTime);
        host.Physics.ReportTriggers();
    }
}
