/*
 * Checks how enemies and a deer act towards the player standing at the origin of a flat yard. With
 * builds the fixture around one npc, made by Enemy or Deer, then places and wakes it; a test lets
 * the game clock run for some seconds and reads positions, hit points and the mind's flags. Hurts
 * are dealt through CharacterDamage with the player's object named as the one who struck. The test
 * of the player's absence builds its own fixture, because its enemy must stay inactive until the
 * player's object is switched off.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FirstPerson;

public class NpcMindTests
{
    /// <summary>
    /// The builder runs inside the fixture's constructor, so npc is set by the time the pair is
    /// returned; the null! only satisfies the compiler until then.
    /// </summary>
    static (FirstPersonFixture, SceneObject) With(Func<Scene, SceneObject> make, Vector3 at)
    {
        SceneObject npc = null!;
        var f = new FirstPersonFixture(scene =>
        {
            npc = make(scene);
            // Placed before it is activated, so whatever runs on waking already sees the test's
            // distance to the player.
            npc.Position = at;
            npc.SetActive(true);
        });
        return (f, npc);
    }

    /// <summary>An enemy facing the player at the origin from wherever the test puts it on +z.</summary>
    static SceneObject Enemy(Scene scene)
    {
        var enemy = NpcPrefabs.Enemy(scene, "Enemy", NpcPrefabs.DieSound("Dies", 200f));
        // Half a turn about the vertical: from facing +z to facing -z, back towards the origin.
        enemy.EulerAngles = new Vector3(0f, 180f, 0f);
        return enemy;
    }
    static SceneObject Deer(Scene scene) => NpcPrefabs.Deer(scene, "Deer", NpcPrefabs.DieSound("Dies", 400f));

    [Theory]
    [InlineData(8f, true)]
    [InlineData(25f, false)]
    public void An_enemy_within_its_notice_range_chases_and_hurts_the_player(float distance, bool attacks)
    {
        var (f, enemy) = With(Enemy, new Vector3(0f, 0f, distance));
        f.Host.RunSeconds(6.0);
        // Both heights are set to 0, so the gap is measured along the ground only.
        float gap = Vector3.Distance(enemy.Position with { Y = 0f }, f.Player.Object.Position with { Y = 0f });
        if (attacks)
        {
            Assert.True(gap < 2f, $"still {gap} m away");
            Assert.True(f.Player.hitPoints < 100f);
        }
        else
        {
            // The enemy at 25 m has to stand still, not merely stay out of reach: 1 cm of drift is
            // allowed.
            Assert.Equal(distance, gap, 0.01f);
            Assert.Equal(100f, f.Player.hitPoints);
        }
    }

    [Fact]
    public void An_enemy_that_wakes_while_the_player_is_away_chases_once_the_player_is_back()
    {
        SceneObject enemy = null!;
        var f = new FirstPersonFixture(scene => enemy = Enemy(scene));
        // The player sits in a vehicle, its object inactive, when the enemy's camp comes near.
        f.Player.Object.SetActive(false);
        enemy.Position = new Vector3(0f, 0f, 8f);
        enemy.SetActive(true);
        f.Host.RunSeconds(1.0);
        f.Player.Object.SetActive(true);
        f.Host.RunSeconds(4.0);
        Assert.True(enemy.GetComponent<EnemyMind>()!.IsChasing);
        Assert.True(enemy.Position.Z < 5f, $"the enemy stayed at {enemy.Position}");
    }

    [Fact]
    public void A_hurt_enemy_comes_from_beyond_its_notice_range()
    {
        var (f, enemy) = With(Enemy, new Vector3(0f, 0f, 25f));
        // At 25 m an unhurt enemy stays put, so any approach here comes from the blow.
        enemy.GetComponent<CharacterDamage>()!.ApplyDamage(10f, Vector3.UnitZ, Vector3.Zero, f.Player.Object, true, false);
        f.Host.RunSeconds(2.0);
        Assert.True(enemy.Position.Z < 22f);
    }

    [Fact]
    public void Enemies_kill_the_player_and_the_death_is_told()
    {
        var (f, _) = With(Enemy, new Vector3(0f, 0f, 1.5f));
        bool died = false;
        f.Player.Died += () => died = true;
        f.Host.RunSeconds(12.0);
        Assert.True(died);
        Assert.Equal(0f, f.Player.hitPoints);
    }

    [Fact]
    public void An_animal_wanders_and_runs_from_whoever_hurt_it()
    {
        var (f, deer) = With(Deer, new Vector3(0f, 0f, 6f));
        var mind = deer.GetComponent<AnimalMind>()!;
        var start = deer.Position;
        f.Host.RunSeconds(2.0);
        Assert.True(Vector3.Distance(deer.Position, start) > 1f, "it wanders");
        Assert.False(mind.IsFleeing);

        var hunter = f.Player.Object.Position;
        float before = Vector3.Distance(deer.Position, hunter);
        deer.GetComponent<CharacterDamage>()!.ApplyDamage(10f, Vector3.UnitZ, hunter, f.Player.Object, true, false);
        // Asserted before another frame runs: the flight has to begin within ApplyDamage itself.
        Assert.True(mind.IsFleeing);
        f.Host.RunSeconds(2.0);
        Assert.True(Vector3.Distance(deer.Position, hunter) > before + 6f);
    }
}
