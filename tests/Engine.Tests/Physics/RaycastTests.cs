/*
 * Casts rays into small physics scenes and checks which collider comes back, at what distance,
 * point and normal. Most tests start from Lane, which builds the scene, runs one frame and hands
 * back the host with its colliders by name, so that a test can compare instances. Its boxes are 1
 * m cubes centred on the z axis, so each near face lies 0.5 m before its centre, and the expected
 * distances follow from that. The last test repeats the rays under an allocation check.
 */
using System.Numerics;
using Roadworthy.Tests;

namespace Roadworthy.Engine.Tests.Physics;

public class RaycastTests
{
    // Boxes of 1 m straight ahead on +z: near on layer 1, middle and far on layer 2, a trigger on layer 2 before them all.
    static (GameHost Host, Dictionary<string, Collider> Colliders) Lane()
    {
        // Keyed by name because attribute rows can hold only constants: a row says "middle" and
        // the test looks the collider up here.
        var colliders = new Dictionary<string, Collider>();
        var (host, _, _) = TestHost.Start(scene =>
        {
            colliders["near"] = PhysicsFixtures.Box(scene, "near", new Vector3(0f, 0f, 5f), layer: 1);
            colliders["middle"] = PhysicsFixtures.Box(scene, "middle", new Vector3(0f, 0f, 10f), layer: 2);
            colliders["far"] = PhysicsFixtures.Box(scene, "far", new Vector3(0f, 0f, 15f), layer: 2);
            var zone = PhysicsFixtures.Box(scene, "zone", new Vector3(0f, 0f, 2f), layer: 2);
            zone.IsTrigger = true;
            colliders["zone"] = zone;
        });
        host.RunFrames(1);
        return (host, colliders);
    }

    /// <summary>
    /// The middle box's near face is at 10 - 0.5 = 9.5 m, so on layer 2 a limit of 9.4 finds
    /// nothing and 9.6 finds it. The zone's face is at 1.5 m and wins only when triggers are asked
    /// for and layer 2 is in the mask.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, float.PositiveInfinity, false, "near", 4.5f)]
    [InlineData(1 << 2, float.PositiveInfinity, false, "middle", 9.5f)]
    [InlineData(1 << 2, 9.4f, false, null, 0f)]
    [InlineData(1 << 2, 9.6f, false, "middle", 9.5f)]
    [InlineData(1 << 3, float.PositiveInfinity, false, null, 0f)]
    [InlineData(1 << 2, float.PositiveInfinity, true, "zone", 1.5f)]
    [InlineData(1 << 1, float.PositiveInfinity, true, "near", 4.5f)]
    public void A_ray_hits_the_nearest_collider_on_its_mask_within_its_distance(int mask, float maxDistance, bool hitTriggers, string? expected, float distance)
    {
        var (host, colliders) = Lane();

        // The direction is 2 long on purpose: the expected distances are still in metres, so a
        // result counted in direction lengths would come out halved and fail.
        bool hit = host.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var result, maxDistance, mask, hitTriggers);

        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Same(colliders[expected], result.Collider);
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), result.Point);
        Assert.Equal(-Vector3.UnitZ, result.Normal);
    }

    /// <summary>
    /// A limit of 12 m keeps the faces at 4.5 and 9.5 m and drops the far one at 14.5 m.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, true, 100f, new[] { "zone", "near", "middle", "far" }, new[] { 1.5f, 4.5f, 9.5f, 14.5f })]
    [InlineData(PhysicsWorld.AllLayers, false, 12f, new[] { "near", "middle" }, new[] { 4.5f, 9.5f })]
    [InlineData(1 << 2, false, 100f, new[] { "middle", "far" }, new[] { 9.5f, 14.5f })]
    public void A_ray_through_everything_lists_its_hits_nearest_first(int mask, bool hitTriggers, float maxDistance, string[] expected, float[] distances)
    {
        var (host, colliders) = Lane();
        // The list starts with one entry to show that RaycastAll appends: the count must cover
        // only the new hits, and Skip(1) below steps over the old entry.
        var hits = new List<RaycastHit> { default };

        int count = host.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, maxDistance, mask, hitTriggers);

        Assert.Equal(expected.Length, count);
        Assert.Equal(expected.Select(name => colliders[name]), hits.Skip(1).Select(h => h.Collider));
        Assert.Equal(distances, hits.Skip(1).Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void A_ray_from_inside_a_collider_passes_out_of_it()
    {
        var (host, colliders) = Lane();

        // The ray starts at the centre of the near box, which must not be reported; the next face
        // is at 9.5, so 9.5 - 5 = 4.5 m away.
        Assert.True(host.Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitZ, out var result));

        Assert.Same(colliders["middle"], result.Collider);
        Assert.Equal(4.5f, result.Distance, 3);
    }

    [Fact]
    public void Rays_see_the_scale_and_rotation_of_their_objects()
    {
        BoxCollider plank = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            plank = PhysicsFixtures.Box(scene, "plank", Vector3.Zero);
            plank.Object.LocalScale = new Vector3(4f, 0.2f, 1f);
            plank.Object.EulerAngles = new Vector3(0f, 45f, 0f);
        });
        host.RunFrames(1);

        // Yawed 45 degrees, the 4 m plank lies along one diagonal; a ray down onto it hits its top, the mirror image misses.
        var onPlank = plank.Object.TransformPoint(new Vector3(0.4f, 0f, 0f));
        // Local x 0.4 times the scale of 4 is 1.6 m along the plank, within its 2 m half length,
        // at about (1.13, 0, -1.13). The top lies at half of 0.2 m, so a ray from 5 m up travels
        // 4.9 m. The mirrored point is 1.6 m out across the plank, past its 0.5 m half width.
        Assert.True(host.Physics.Raycast(onPlank + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(4.9f, hit.Distance, 3);
        Assert.False(host.Physics.Raycast(new Vector3(-onPlank.X, 5f, onPlank.Z), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_ray_follows_a_collider_that_moved_and_misses_a_disabled_one()
    {
        var (host, colliders) = Lane();
        colliders["near"].Object.Position = new Vector3(0f, 0f, 3f);
        // The move is followed by frames before the next ray, while disabling the collider further
        // down must take effect with no frame in between.
        host.RunFrames(2);
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);

        colliders["near"].Enabled = false;
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(colliders["middle"], hit.Collider);
    }

    [Fact]
    public void Casting_rays_allocates_nothing()
    {
        var (host, _) = Lane();
        var hits = new List<RaycastHit>(8);
        // One round is run unmeasured, so that work done only on first use does not count against
        // the rays.
        host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, 1 << 2);
        host.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, hitTriggers: true);

        Allocations.AssertNoneIn(100, () =>
        {
            host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, 1 << 2);
            host.Physics.Raycast(new Vector3(0f, 0.2f, 0f), Vector3.UnitZ, out _);
            // RaycastAll appends four hits a round, so without this the capacity of 8 would be
            // used up after two rounds and the list would grow, failing the check on its own
            // account.
            hits.Clear();
            host.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, hitTriggers: true);
        }, "rounds of rays");
    }
}
