/*
 * Checks which enter and exit reports colliders receive when they overlap a trigger, and that both
 * sides hear them. Each test hangs a TriggerLog on the objects of interest, runs the host, moves
 * or removes something, and runs it again. The logs are compared as whole lists, so a missing,
 * doubled or misordered report fails as well as a wrong one. Checks made before the decisive step
 * make sure that the report comes from that step.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_box_falling_through_a_trigger_is_reported_entering_and_leaving_on_both_sides_and_is_not_pushed()
    {
        BoxCollider trigger = null!, box = null!;
        TriggerLog zoneLog = null!, boxLog = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            // The 2 m zone spans heights 4 to 6. The 0.5 m crate starts with its underside at 9.75
            // and there is no ground, so it falls right through.
            trigger = PhysicsFixtures.Trigger(scene, "Zone", new Vector3(0f, 5f, 0f), size: 2f);
            zoneLog = trigger.Object.AddComponent<TriggerLog>();
            (box, _) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 10f, 0f), size: 0.5f);
            boxLog = box.Object.AddComponent<TriggerLog>();
        });

        // After half a second the crate has dropped about 1.2 m and is still well above the zone,
        // so neither side may have reported anything.
        host.RunSeconds(0.5);
        Assert.Empty(zoneLog.Reports);

        host.RunSeconds(2.0);
        // The cast on the first entry makes the array's element type match the log's tuples, which
        // hold a Collider and not a BoxCollider.
        Assert.Equal(new[] { ("enter", (Collider)box), ("exit", box) }, zoneLog.Reports);
        Assert.Equal(new[] { ("enter", (Collider)trigger), ("exit", trigger) }, boxLog.Reports);
        Assert.True(box.Object.Position.Y < 3f, "the trigger must not hold the box up");
    }

    [Fact]
    public void A_kinematic_trigger_moved_onto_a_sleeping_box_reports_the_enter()
    {
        BoxCollider trigger = null!, box = null!;
        RigidBody crate = null!;
        TriggerLog zoneLog = null!, boxLog = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            (box, crate) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 0.5f, 0f));
            boxLog = box.Object.AddComponent<TriggerLog>();
            trigger = PhysicsFixtures.Trigger(scene, "Pickup", new Vector3(10f, 1.6f, 0f));
            // The kinematic body lets the trigger be moved by its object's position, and makes it
            // hang in the air rather than fall.
            trigger.Object.AddComponent<RigidBody>().IsKinematic = true;
            zoneLog = trigger.Object.AddComponent<TriggerLog>();
        });

        host.RunSeconds(3.0);
        // This is a precondition of the test: with the box still awake, the enter below would say
        // nothing about sleeping bodies.
        Assert.True(crate.IsSleeping, "the box should have come to rest and fallen asleep");
        Assert.Empty(zoneLog.Reports);

        trigger.Object.Position = new Vector3(0f, 1.6f, 0f);
        host.RunSeconds(0.1);
        Assert.Equal(new[] { ("enter", (Collider)box) }, zoneLog.Reports);
        Assert.Equal(new[] { ("enter", (Collider)trigger) }, boxLog.Reports);
    }

    [Fact]
    public void A_trigger_carried_by_a_body_reports_static_geometry_but_a_static_trigger_does_not()
    {
        BoxCollider road = null!, moving = null!;
        TriggerLog roadLog = null!, movingLog = null!, zoneLog = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            road = PhysicsFixtures.Ground(scene);
            roadLog = road.Object.AddComponent<TriggerLog>();
            // This zone sits at ground level and has no body. The road has none either, so the
            // pair is static on both sides and its log must stay empty to the end.
            zoneLog = PhysicsFixtures.Trigger(scene, "StaticZone", new Vector3(5f, 0f, 0f)).Object.AddComponent<TriggerLog>();
            moving = PhysicsFixtures.Trigger(scene, "Sensor", new Vector3(-5f, 3f, 0f));
            moving.Object.AddComponent<RigidBody>().IsKinematic = true;
            movingLog = moving.Object.AddComponent<TriggerLog>();
        });

        host.RunSeconds(0.2);
        Assert.Empty(movingLog.Reports);

        // Lowers the sensor from 3 m, where it touched nothing, to where it reaches the road. Its
        // kinematic body is what makes the static road count.
        moving.Object.Position = new Vector3(-5f, 0.5f, 0f);
        host.RunSeconds(0.2);
        Assert.Equal(new[] { ("enter", (Collider)road) }, movingLog.Reports);
        Assert.Equal(new[] { ("enter", (Collider)moving) }, roadLog.Reports);
        Assert.Empty(zoneLog.Reports);
    }

    [Fact]
    public void A_kinematic_body_moved_into_a_static_trigger_reports_the_enter_and_the_exit_when_it_leaves()
    {
        BoxCollider zone = null!, cart = null!;
        TriggerLog zoneLog = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            zone = PhysicsFixtures.Trigger(scene, "Zone", Vector3.Zero);
            zoneLog = zone.Object.AddComponent<TriggerLog>();
            cart = PhysicsFixtures.Box(scene, "Cart", new Vector3(-6f, 0f, 0f));
            cart.Object.AddComponent<RigidBody>().IsKinematic = true;
        });
        host.RunSeconds(1.5);

        for (int i = 0; i < 120; i++)
        {
            // Sixty steps of 0.1 m take the cart from -6 to the centre of the zone, and sixty more
            // take it out to 6.
            cart.Object.Position += new Vector3(0.1f, 0f, 0f);
            host.RunFrames(1);
            // After step 59 the cart stands in the middle, so exactly one enter is due; staying
            // inside over many frames must not repeat it.
            if (i == 59) Assert.Equal(new[] { ("enter", (Collider)cart) }, zoneLog.Reports);
        }

        Assert.Equal(new[] { ("enter", (Collider)cart), ("exit", cart) }, zoneLog.Reports);
    }

    /// <summary>
    /// Three ways of ending an overlap, each applied to the box or to the zone: deactivating the
    /// object, disabling only the collider, or destroying the object.
    /// </summary>
    public enum Ending { DeactivateBox, DisableBoxCollider, DestroyBox, DeactivateZone, DisableZoneCollider, DestroyZone }

    [Theory]
    [InlineData(Ending.DeactivateBox)]
    [InlineData(Ending.DisableBoxCollider)]
    [InlineData(Ending.DestroyBox)]
    [InlineData(Ending.DeactivateZone)]
    [InlineData(Ending.DisableZoneCollider)]
    [InlineData(Ending.DestroyZone)]
    public void An_overlap_ends_with_an_exit_when_either_collider_goes_away(Ending ending)
    {
        BoxCollider zone = null!, box = null!;
        TriggerLog zoneLog = null!, boxLog = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            zone = PhysicsFixtures.Trigger(scene, "Zone", Vector3.Zero, size: 4f);
            zoneLog = zone.Object.AddComponent<TriggerLog>();
            (box, var body) = PhysicsFixtures.DynamicBox(scene, "Crate", Vector3.Zero);
            // Without gravity the crate stays inside the zone, so the only thing that can end the
            // overlap is the chosen ending.
            body.UseGravity = false;
            boxLog = box.Object.AddComponent<TriggerLog>();
        });
        // The overlap has to be reported first, as there is no exit to expect without an enter.
        host.RunSeconds(0.2);
        Assert.Equal(new[] { ("enter", (Collider)box) }, zoneLog.Reports);

        switch (ending)
        {
            case Ending.DeactivateBox: box.Object.SetActive(false); break;
            case Ending.DisableBoxCollider: box.Enabled = false; break;
            case Ending.DestroyBox: host.Destroy(box.Object); break;
            case Ending.DeactivateZone: zone.Object.SetActive(false); break;
            case Ending.DisableZoneCollider: zone.Enabled = false; break;
            case Ending.DestroyZone: host.Destroy(zone.Object); break;
        }
        host.RunSeconds(0.2);

        // The side that went away hears nothing; the other side, and a live object whose collider was disabled, hear the exit.
        bool boxGone = ending is Ending.DeactivateBox or Ending.DestroyBox;
        bool zoneGone = ending is Ending.DeactivateZone or Ending.DestroyZone;
        // For DestroyBox the zone logs enter and exit while the box logs only its enter; for
        // DisableBoxCollider both objects are still live, so both logs hold the exit. The log of a
        // destroyed object can still be read because the test holds a reference to it.
        Assert.Equal(zoneGone ? new[] { ("enter", (Collider)box) } : new[] { ("enter", (Collider)box), ("exit", box) }, zoneLog.Reports);
        Assert.Equal(boxGone ? new[] { ("enter", (Collider)zone) } : new[] { ("enter", (Collider)zone), ("exit", zone) }, boxLog.Reports);
    }
}
