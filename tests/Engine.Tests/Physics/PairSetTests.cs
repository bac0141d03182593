using System.Numerics;

namespace Roadworthy.Engine.Tests.Physics;

// The broad phase walks every slot of its pair set each step; ours starts small and grows when the scene needs it.
public class PairSetTests
{
    [Fact]
    public void A_world_starts_with_a_small_pair_set_and_still_lands_a_box_on_the_ground()
    {
        RigidBody body = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            body = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 3f, 0f)).Body;
        });
        host.RunSeconds(2.0);

        Assert.Equal(SmallPairSet.Slots, SmallPairSet.SlotCount(host.Physics.Jitter!));
        Assert.InRange(body.Object.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void More_overlapping_pairs_than_it_holds_grow_the_set_and_every_pair_still_pushes()
    {
        const int Crates = 40; // 780 pairs overlap at the start, more than half of the small set's slots
        var crates = new List<RigidBody>();
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            for (int i = 0; i < Crates; i++)
                crates.Add(PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(i * 0.01f, 0.5f + i * 0.01f, 0f)).Body);
        });
        host.RunSeconds(3.0);

        Assert.True(SmallPairSet.SlotCount(host.Physics.Jitter!) > SmallPairSet.Slots);
        // Pushed apart: no two crates are left inside each other.
        for (int a = 0; a < Crates; a++)
            for (int b = a + 1; b < Crates; b++)
                Assert.True(Vector3.Distance(crates[a].Object.Position, crates[b].Object.Position) > 0.9f, $"crates {a} and {b} still overlap");
    }
}
