using System.Numerics;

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
        Sweep(host, sweeper);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int entersBefore = counter.Enters;
        Sweep(host, sweeper);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(counter.Enters - entersBefore >= 8, "the sweep should pass through every crate");
        Assert.Equal(0, allocated);
    }

    static void Sweep(GameHost host, Collider sweeper)
    {
        for (int i = 0; i <= 100; i++)
        {
            sweeper.Object.Position = new Vector3(-10f + i * 0.2f, 1f, 0f);
            host.Physics.Step(Clock.FixedDeltaTime);
            host.Physics.ReportTriggers();
        }
        sweeper.Object.Position = new Vector3(-10f, 1f, 0f);
        for (int i = 0; i < 5; i++)
        {
            host.Physics.Step(Clock.FixedDeltaTime);
            host.Physics.ReportTriggers();
        }
    }
}
