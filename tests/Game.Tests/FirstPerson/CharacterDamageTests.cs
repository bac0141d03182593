/*
 * Checks how a character takes damage and dies, by shooting NPCs in a small yard through
 * CharacterDamage.ApplyDamage. Enemies fall apart into loose ragdoll parts, log the kill and raise
 * the static flag aa; the single-part dummy is replaced by its dead model instead. Each test
 * builds its own Yard, and the expected flag values hold only if aa is 0 once that yard stands.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FirstPerson;

public class CharacterDamageTests
{
    /// <summary>The yard with two enemies 10 m ahead (ragdolls) and a straw dummy (one part, a dead model).</summary>
    sealed class Yard
    {
        public readonly FirstPersonFixture Fixture;
        /// <summary>
        /// Filled in by the scene callback in the constructor, hence null! here.
        /// </summary>
        public CharacterDamage First = null!, Second = null!, Dummy = null!;

        public Yard(int score = 500)
        {
            Fixture = new FirstPersonFixture(scene =>
            {
                var sound = NpcPrefabs.DieSound("Dies", 200f);
                First = Place(NpcPrefabs.Enemy(scene, "First", sound), new Vector3(-2f, 0f, 10f));
                Second = Place(NpcPrefabs.Enemy(scene, "Second", sound), new Vector3(2f, 0f, 10f));
                Dummy = NpcPrefabs.Dummy(scene, "Dummy", new Vector3(6f, 0f, 10f), NpcPrefabs.DeadDummy(scene)).GetComponent<CharacterDamage>()!;
                scene.Host.Settings.SetInt("Score", score);
            });
            // One frame runs before any test shoots, so the NPCs have been through an update.
            Fixture.Host.RunFrames(1);
        }

        static CharacterDamage Place(SceneObject npc, Vector3 at)
        {
            npc.Position = at;
            npc.SetActive(true);
            return npc.GetComponent<CharacterDamage>()!;
        }

        public List<string> Log => Fixture.Log.Messages.ToList();

        /// <summary>
        /// The shot travels along +Z from the origin, where the NPCs stand 10 m ahead, and counts
        /// as the player's. The push of 300 is passed even with a fatal hit.
        /// </summary>
        public void Shoot(CharacterDamage npc, float damage, bool fatal = false, SceneObject? part = null) =>
            npc.ApplyDamage(damage, Vector3.UnitZ, Vector3.Zero, Fixture.Player.Object, true, false, part, 300f, fatal);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_fatal_hit_kills_at_once_whatever_the_amount(float amount)
    {
        var yard = new Yard();
        int deaths = 0;
        yard.First.Died += _ => deaths++;
        // Neither 0 nor 1 would kill by subtraction, so only the fatal flag can bring the hit
        // points to 0.
        yard.Shoot(yard.First, amount, fatal: true);
        Assert.True(yard.First.IsDead);
        Assert.Equal(0f, yard.First.hitPoints);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void Hits_below_the_hit_points_only_wound()
    {
        var yard = new Yard();
        yard.Shoot(yard.First, 30f);
        yard.Shoot(yard.First, 30f);
        // An enemy starts with 100 hit points: 100 - 30 - 30 = 40.
        Assert.Equal(40f, yard.First.hitPoints);
        Assert.False(yard.First.IsDead);
        Assert.Equal(0, CharacterDamage.aa);
    }

    [Fact]
    public void A_ragdoll_death_logs_killed_then_the_score_and_raises_the_kill_flag()
    {
        var yard = new Yard(score: 740);
        yard.Shoot(yard.First, 150f);
        var log = yard.Log;
        int killed = log.IndexOf("killed");
        Assert.True(killed >= 0);
        // The score must be the very next message. 740 differs from the yard's default of 500, so
        // the logged number has to come from the setting.
        Assert.Equal("740", log[killed + 1]);
        Assert.Equal(1, CharacterDamage.aa);
        Assert.True(yard.First.IsRagdoll);
    }

    [Fact]
    public void Two_deaths_before_anyone_reads_the_flag_leave_it_one()
    {
        var yard = new Yard();
        yard.Shoot(yard.First, 0f, fatal: true);
        yard.Shoot(yard.Second, 0f, fatal: true);
        Assert.Equal(2, yard.Log.Count(m => m == "killed"));
        // The flag is set, not counted: two kills are logged, yet it stays 1.
        Assert.Equal(1, CharacterDamage.aa);
    }

    [Fact]
    public void A_single_part_npc_dies_into_its_dead_model_and_leaves_the_flag_alone()
    {
        var yard = new Yard();
        var f = yard.Fixture;
        Assert.Equal(1, yard.Dummy.BodyPartCount);
        yard.Shoot(yard.Dummy, 80f);
        // The swap is checked a frame later, once the destruction has taken effect.
        f.Host.RunFrames(1);
        Assert.True(yard.Dummy.Object.IsDestroyed);
        var corpse = f.Host.FindObject("Dead dummy");
        Assert.NotNull(corpse);
        Assert.Equal(new Vector3(6f, 0f, 10f), corpse.Position);
        Assert.Equal(0, CharacterDamage.aa);
        Assert.DoesNotContain("killed", yard.Log);
    }

    [Fact]
    public void Damage_to_a_dead_npc_changes_nothing()
    {
        var yard = new Yard();
        int deaths = 0;
        yard.First.Died += _ => deaths++;
        yard.Shoot(yard.First, 120f);
        // Lowered by hand so that a second death would show by raising it again.
        CharacterDamage.aa = 0;
        // Read back rather than assumed, because the 120 damage exceeds the 100 hit points.
        float left = yard.First.hitPoints;
        yard.Shoot(yard.First, 50f);
        yard.Shoot(yard.First, 0f, fatal: true);
        Assert.Equal(left, yard.First.hitPoints);
        Assert.Equal(1, deaths);
        Assert.Equal(0, CharacterDamage.aa);
        Assert.Single(yard.Log, m => m == "killed");
    }

    [Fact]
    public void The_parts_fall_as_loose_bodies_pushed_by_the_hit_and_are_removed_after_the_timer()
    {
        var yard = new Yard();
        var f = yard.Fixture;
        var npc = yard.First;
        var parts = new List<Collider>();
        // Gathered before the shot, since death detaches the parts and a search under the NPC
        // would no longer find them.
        npc.Object.GetComponentsInChildren(parts);
        var torso = parts.Single(p => p.Object.Name == "Torso").Object;
        var head = parts.Single(p => p.Object.Name == "Head").Object;
        var headStart = head.Position;
        var torsoStart = torso.Position;
        yard.Shoot(npc, 200f, part: torso);
        f.Host.RunFrames(15);

        foreach (var part in parts)
        {
            // A part that still hung under the NPC would find its CharacterDamage on the parent.
            Assert.Null(part.Object.Parent?.GetComponent<CharacterDamage>());
            var body = part.Object.GetComponent<RigidBody>();
            Assert.NotNull(body);
            Assert.False(body.IsKinematic);
        }
        Assert.True(torso.Position.Z - torsoStart.Z > 0.5f, "the hit part flies along the shot");
        Assert.True(head.Position.Y < headStart.Y - 0.1f, "the head falls");
        Assert.False(npc.GetComponent<EnemyMind>()!.Enabled);

        // The 15 frames already run since the death put this past the removal time.
        f.Host.RunSeconds(npc.bodyRemovalTime);
        Assert.All(parts, p => Assert.True(p.Object.IsDestroyed));
        Assert.True(npc.Object.IsDestroyed);
    }

    [Fact]
    public void A_fatal_hit_drops_the_ragdoll_without_a_push()
    {
        var yard = new Yard();
        var torso = yard.First.Object.Find("Torso")!;
        var start = torso.Position;
        yard.Shoot(yard.First, 0f, fatal: true, part: torso);
        yard.Fixture.Host.RunFrames(15);
        // The same 15 frames that carry a pushed torso more than 0.5 m along Z may move this one
        // at most 0.4 m either way, although Shoot passed a part and a push.
        Assert.InRange(torso.Position.Z - start.Z, -0.4f, 0.4f);
    }
}
