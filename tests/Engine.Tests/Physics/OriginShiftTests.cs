/*
 * Moves the world with ShiftOrigin and checks that sliding bodies, trigger overlaps, ray casts and
 * component callbacks carry on at the new place. The physics scenes lie 1.5 to 3 km out along z,
 * and every expected position is the old one plus the offset. The sliding test steps a second,
 * unshifted host alongside and takes its expected result from there.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.Physics;

public class OriginShiftTests
{
    /// <summary>
    /// The shift brings the sliding scene from z 2000 to 0, the wall from 1500 to -500 and the
    /// trigger zone from 3000 to 1000.
    /// </summary>
    static readonly Vector3 Back = new(0f, 0f, -2000f);

    /// <summary>A box sliding along +z on static ground, 2 km out; the same scene in every host.</summary>
    static (GameHost Host, RigidBody Box, SceneObject Marker) SlidingBox()
    {
        RigidBody body = null!;
        SceneObject marker = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            var ground = scene.Create("Ground");
            ground.IsStatic = true;
            // The top face lies at y 0 and the slab runs from z 1800 to 2200, room enough for the
            // whole slide.
            ground.Position = new Vector3(0f, -0.5f, 2000f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 400f);
            (_, body) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 0.5f, 2000f));
            marker = scene.Create("Marker", body.Object);
            marker.LocalPosition = new Vector3(0f, 1f, 0f);
        });
        // Lets the crate come to rest before the push, so that the slide starts from steady
        // contact.
        host.RunSeconds(0.5);
        body.Velocity = new Vector3(0f, 0f, 8f);
        host.RunFrames(1);
        return (host, body, marker);
    }

    [Fact]
    public void A_shifted_world_plays_on_exactly_as_the_unshifted_one_offset_by_the_shift()
    {
        var (plain, plainBox, _) = SlidingBox();
        var (shifted, box, marker) = SlidingBox();
        var before = box.Object.Position;
        var markerBefore = marker.Position;

        shifted.ShiftOrigin(Back);

        Assert.Equal(before + Back, box.Object.Position);
        // A tolerance here, where the crate's own position must match exactly: the marker's is
        // worked out through its parent.
        Assert.True(Vector3.Distance(markerBefore + Back, marker.Position) < 1e-3f, "a child moves with its parent");
        Assert.Equal(plainBox.Velocity, box.Velocity);
        plain.RunSeconds(1.0);
        shifted.RunSeconds(1.0);
        var expected = plainBox.Object.Position + Back;
        Assert.True(Vector3.Distance(expected, box.Object.Position) < 0.01f,
            $"expected {expected}, got {box.Object.Position}: the box must slide on the ground that moved with it");
        // At rest the crate's centre is near 0.5. Had the ground stayed at z 2000, the crate would
        // now be falling.
        Assert.True(box.Object.Position.Y > 0.4f, "the box fell through the ground");
    }

    [Fact]
    public void Overlaps_survive_the_shift_without_a_report_and_are_tracked_at_the_new_place()
    {
        BoxCollider zone = null!, crate = null!;
        TriggerLog zoneLog = null!;
        RigidBody body = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            zone = PhysicsFixtures.Trigger(scene, "Zone", new Vector3(0f, 1f, 3000f), size: 4f);
            zone.Object.IsStatic = true;
            zoneLog = zone.Object.AddComponent<TriggerLog>();
            (crate, body) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 1f, 3000f), size: 0.5f);
            // Kinematic, and the zone is static, so neither drifts: a further report could come
            // only from the shift.
            body.IsKinematic = true;
        });
        host.RunSeconds(0.2);
        Assert.Equal(new[] { ("enter", (Collider)crate) }, zoneLog.Reports);

        host.ShiftOrigin(Back);
        host.RunSeconds(0.5);
        // Still just the first enter: the shift may not look like leaving and entering again.
        Assert.Single(zoneLog.Reports);
        // The jump of 2000 m must not be turned into a speed.
        Assert.Equal(Vector3.Zero, body.Velocity);

        // 10 m is well beyond the zone's half size of 2 plus the crate's 0.25, so an exit must
        // follow.
        crate.Object.Position += new Vector3(0f, 0f, 10f);
        host.RunSeconds(0.2);
        Assert.Equal(("exit", (Collider)crate), zoneLog.Reports[^1]);
    }

    [Fact]
    public void A_ray_finds_a_static_collider_at_its_new_place_and_not_at_the_old()
    {
        var (host, scene, _) = TestHost.Start(s =>
        {
            var wall = PhysicsFixtures.Box(s, "Wall", new Vector3(0f, 1f, 1500f), size: 2f);
            wall.Object.IsStatic = true;
        });
        host.RunFrames(1);
        Assert.True(host.Physics.Raycast(new Vector3(0f, 1f, 1490f), Vector3.UnitZ, out _, 20f));

        host.ShiftOrigin(Back);

        // No frame runs after the shift, so the static collider has to be moved by the time
        // ShiftOrigin returns.
        Assert.False(host.Physics.Raycast(new Vector3(0f, 1f, 1490f), Vector3.UnitZ, out _, 20f));
        Assert.True(host.Physics.Raycast(new Vector3(0f, 1f, -510f), Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("Wall", hit.Collider.Object.Name);
        // The wall's centre is now at -500 and it is 2 deep, so its near face is at -501, 9 m from
        // the ray's start.
        Assert.Equal(-501f, hit.Point.Z, 3);
        Assert.Same(scene, hit.Collider.Object.Scene);
    }

    [Fact]
    public void Live_components_hear_of_the_shift_and_inactive_ones_do_not()
    {
        ShiftLog live = null!, child = null!, asleep = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            var a = scene.Create("A");
            live = a.AddComponent<ShiftLog>();
            child = scene.Create("Child", a).AddComponent<ShiftLog>();
            var b = scene.Create("B");
            asleep = b.AddComponent<ShiftLog>();
            b.SetActive(false);
        });
        host.RunFrames(1);

        host.ShiftOrigin(Back);
        // A zero shift is not reported: the lists below hold one offset, not two.
        host.ShiftOrigin(Vector3.Zero);

        Assert.Equal(new[] { Back }, live.Offsets);
        Assert.Equal(new[] { Back }, child.Offsets);
        Assert.Empty(asleep.Offsets);
        // An inactive object is moved all the same; only its component is not told.
        Assert.Equal(Back, asleep.Object.Position);
    }

    sealed class ShiftLog : Component
    {
        public readonly List<Vector3> Offsets = new();
        protected internal override void OnOriginShifted(Vector3 offset) => Offsets.Add(offset);
    }
}
