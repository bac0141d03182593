/*
 * Runs a yard with a usable box, a deer, an enemy and an armed walking player, and fails if 600
 * frames of it allocate. Weapon selection and the first seconds of walking come before the
 * measurement, so their one-off costs are not counted.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.FirstPerson;

public class AllocationTests
{
    [Fact]
    public void Walking_looking_the_use_ray_the_hud_and_wandering_npcs_allocate_nothing_per_frame()
    {
        var f = new FirstPersonFixture(scene =>
        {
            FirstPersonFixture.Box(scene, "Can", new Vector3(0f, 1.6f, 2f), new Vector3(0.4f), "Usable");
            var deer = NpcPrefabs.Deer(scene, "Deer", NpcPrefabs.DieSound("Dies", 300f));
            deer.Position = new Vector3(5f, 0f, 5f);
            deer.SetActive(true);
            var enemy = NpcPrefabs.Enemy(scene, "Enemy", NpcPrefabs.DieSound("Dies", 200f));
            enemy.Position = new Vector3(-5f, 0f, 25f);
            enemy.SetActive(true);
        });
        f.Weapons.GiveAllWeapons();
        f.Weapons.StartRoutine(f.Weapons.SelectWeapon(3));
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(6.0); // past the body release, so both ways of moving have run
        int frame = 0;
        Allocations.AssertNoneIn(600, () =>
        {
            // Alternating 3 and -3 turns the view each frame yet cancels out over every pair.
            f.Input.MoveMouse(new Vector2(frame++ % 2 == 0 ? 3f : -3f, 0f));
            f.Host.RunFrames(1);
        }, "frames");
        // Without a target at the end, the use ray could have passed by finding nothing.
        Assert.NotNull(f.Use.Target);
    }
}
