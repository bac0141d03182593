/*
 * Stages enemies in small physics scenes around a player near the origin and reads the outcome
 * from EnemyMind: alerted, sheltered, retreating, shots fired and landed. A yaw of 180 turns an
 * enemy ahead of the player towards it and 0 turns its back, which decides whether sight can play
 * a part. Some tests let the minds act by themselves over simulated seconds, while others call
 * Fire directly to isolate aim or effects. Tests in which the player must outlast gunfire raise
 * its hit points to 1e9.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FirstPerson;

/// <summary>
/// The enemies' senses and ways of fighting: what they see (not through a wall, not behind them), what they hear (a
/// shot alerts every one in earshot, and each tells its camp), how their aim errs (more misses far off and on the
/// early levels), the rifleman's cover under fire, the fall back when hurt, and the shots seen and heard.
/// </summary>
public class EnemyFightTests
{
    /// <summary>An enemy of a kind standing at <paramref name="at"/> and facing <paramref name="yaw"/> degrees.</summary>
    static SceneObject Place(Scene scene, EnemyKind kind, Vector3 at, float yaw, string? name = null)
    {
        var enemy = NpcPrefabs.Enemy(scene, name ?? kind.Name, NpcPrefabs.DieSound("Dies", 200f), kind);
        enemy.Position = at;
        enemy.EulerAngles = new Vector3(0f, yaw, 0f);
        // Switched on only after being placed and turned, so it does not wake at the prefab's
        // position.
        enemy.SetActive(true);
        return enemy;
    }

    static EnemyMind Mind(SceneObject enemy) => enemy.GetComponent<EnemyMind>()!;

    static void FireOnce(FirstPersonFixture f)
    {
        f.Weapons.GiveAllWeapons();
        f.Weapons.StartRoutine(f.Weapons.SelectWeapon(1));
        // Gives the selection routine time to finish, so that the click below fires.
        f.Host.RunSeconds(0.6);
        // Aimed at the sky: a shot that hits no one, only heard.
        f.Player.cameraObject!.LocalEulerAngles = new Vector3(-60f, 0f, 0f);
        f.Press(MouseButton.Left);
        // Guards the callers: without exactly one shot, their findings about hearing would mean
        // nothing.
        Assert.Equal(1, f.Weapons.ShotsFired);
    }

    [Theory]
    [InlineData(false, 180f, true)] // in the open, facing the player: seen
    [InlineData(true, 180f, false)] // a wall between: not seen through it
    [InlineData(false, 0f, false)] // its back to the player: outside its view
    public void An_enemy_sees_the_player_in_its_view_cone_and_never_through_a_wall(bool wall, float yaw, bool alerted)
    {
        SceneObject enemy = null!;
        var f = new FirstPersonFixture(scene =>
        {
            // The wall spans x -3 to 3 and reaches 3 m up at z 5, squarely across the line to the
            // enemy at z 12.
            if (wall) FirstPersonFixture.Box(scene, "Wall", new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 0.4f));
            enemy = Place(scene, EnemyKind.Gunman, new Vector3(0f, 0f, 12f), yaw);
        });
        f.Host.RunSeconds(2.0);
        Assert.Equal(alerted, Mind(enemy).IsAlerted);
        // Two seconds must be enough not only to notice the player but also to open fire.
        Assert.Equal(alerted, Mind(enemy).ShotsFired > 0);
    }

    [Fact]
    public void A_shot_heard_alerts_the_camp_and_each_one_alerted_tells_its_mates_in_shouting_range()
    {
        SceneObject near = null!, mate = null!, far = null!;
        var f = new FirstPersonFixture(scene =>
        {
            // All with their backs to the player, so none sees it.
            near = Place(scene, EnemyKind.Thug, new Vector3(0f, 0f, 25f), 0f, "Near");
            // Out of earshot (45 m), but within a shout (28 m) of the near one.
            mate = Place(scene, EnemyKind.Thug, new Vector3(0f, 0f, 50f), 0f, "Mate");
            // Out of earshot and of every shout.
            far = Place(scene, EnemyKind.Thug, new Vector3(0f, 0f, -28f) + new Vector3(0f, 0f, -60f), 180f, "Far");
        });
        // A quiet second first, proving that nobody is alerted before the shot.
        f.Host.RunSeconds(1.0);
        Assert.False(Mind(near).IsAlerted);
        Assert.False(Mind(mate).IsAlerted);

        FireOnce(f);
        f.Host.RunFrames(2);
        Assert.True(Mind(near).IsAlerted, "a shot 25 m off goes unheard");
        Assert.True(Mind(mate).IsAlerted, "the camp was not told");
        Assert.False(Mind(far).IsAlerted, "heard from 88 m off");
        f.Host.RunSeconds(3.0);
        Assert.True(near.Position.Z < 20f, "the alerted one did not come");
    }

    [Fact]
    public void Aim_errs_more_far_off_and_less_on_later_levels()
    {
        // Builds a fresh scene for each level and distance, fires 300 shots and returns how many
        // hit.
        int Landed(int level, float distance)
        {
            SceneObject enemy = null!;
            var f = new FirstPersonFixture(scene => enemy = Place(scene, EnemyKind.Gunman, new Vector3(0f, 0f, distance), 180f));
            f.Player.maximumHitPoints = f.Player.hitPoints = 1e9f;
            var mind = Mind(enemy);
            // The index is zero-based, so level 1 here is called level 2 in the messages and 9 is
            // level 10.
            mind.aimSpread = LevelPlans.Difficulty[level].AimSpread;
            // Switched off so that it does not shoot by itself; the 300 shots asserted below are
            // exactly those of the loop.
            mind.Enabled = false;
            f.Host.RunFrames(1);
            for (int shot = 0; shot < 300; shot++) mind.Fire(f.Player);
            Assert.Equal(300, mind.ShotsFired);
            return mind.ShotsLanded;
        }

        int firstNear = Landed(1, 8f), firstFar = Landed(1, 30f), lastNear = Landed(9, 8f), lastFar = Landed(9, 30f);
        // The factor of two asks for a clear difference rather than a lucky handful of hits.
        Assert.True(firstNear > firstFar * 2, $"level 2: {firstNear} of 300 land at 8 m, {firstFar} at 30 m");
        Assert.True(lastFar > firstFar * 2, $"at 30 m: {lastFar} of 300 land on level 10, {firstFar} on level 2");
        Assert.True(lastNear >= firstNear, $"at 8 m: {lastNear} of 300 land on level 10, {firstNear} on level 2");
        // On the early level a far shot must still be a threat, but at most half of the 300 may
        // land.
        Assert.InRange(firstFar, 1, 150);
    }

    [Fact]
    public void A_rifleman_under_fire_runs_behind_cover_and_leans_out_to_shoot_back()
    {
        SceneObject rifleman = null!, wall = null!;
        var f = new FirstPersonFixture(scene =>
        {
            wall = FirstPersonFixture.Box(scene, "Sandbags", new Vector3(3f, 0.7f, 16f), new Vector3(2.6f, 1.4f, 0.7f));
            wall.AddComponent<CoverPoint>();
            // It starts beyond the sandbags but to their left: the line from the player passes z
            // 16 near x -0.8, while the wall begins at x 1.7. It therefore has to run to be
            // covered.
            rifleman = Place(scene, EnemyKind.Gunman, new Vector3(-1f, 0f, 19f), 0f);
        });
        f.Player.maximumHitPoints = f.Player.hitPoints = 1e9f;
        f.Host.RunSeconds(0.5);
        Assert.Null(Mind(rifleman).Cover);

        FireOnce(f);
        bool sheltered = false, hidden = false, leaned = false;
        // Eight seconds at 60 frames a second, checked frame by frame because sheltering and
        // leaning out alternate and a single look at the end could miss either.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            f.Host.RunFrames(1);
            var mind = Mind(rifleman);
            if (mind.IsSheltered)
            {
                sheltered = true;
                // The chest, 1.15 m up, lies below the wall's top at 1.4 m.
                var chest = rifleman.Position + new Vector3(0f, 1.15f, 0f);
                var eye = f.Player.cameraObject!.Position;
                // The ray stops at the chest, so a hit on the wall means the wall lies between.
                // One such frame is enough, as |= keeps the result.
                hidden |= f.Host.Physics.Raycast(eye, chest - eye, out var hit, Vector3.Distance(eye, chest), FirstPersonLayers.WorldOnly)
                    && hit.Object == wall;
            }
            else if (sheltered && mind.ShotsFired > 0) leaned = true;
        }
        Assert.Same(wall.GetComponent<CoverPoint>(), Mind(rifleman).Cover);
        Assert.True(sheltered, $"it never got behind the wall; it is at {rifleman.Position}");
        Assert.True(hidden, "the wall was not between it and the player");
        Assert.True(leaned, "it never leaned out to shoot");
    }

    [Fact]
    public void A_rifleman_badly_hurt_falls_back_and_then_fights_again()
    {
        SceneObject rifleman = null!;
        var f = new FirstPersonFixture(scene => rifleman = Place(scene, EnemyKind.Gunman, new Vector3(0f, 0f, 14f), 180f));
        f.Player.maximumHitPoints = f.Player.hitPoints = 1e9f;
        var damage = rifleman.GetComponent<CharacterDamage>()!;
        // Takes 70% of its hit points: enough to make it retreat, not enough to kill it.
        damage.ApplyDamage(damage.hitPoints * 0.7f, -Vector3.UnitZ, Vector3.Zero, f.Player.Object, true, false);
        Assert.True(Mind(rifleman).IsRetreating);
        f.Host.RunSeconds(3.0);
        // From z 14 to beyond 20 is over 6 m directly away from the player.
        Assert.True(rifleman.Position.Z > 20f, $"it stayed at {rifleman.Position}");
        f.Host.RunSeconds(6.0);
        Assert.False(Mind(rifleman).IsRetreating);
        Assert.True(Mind(rifleman).ShotsFired > 0);
    }

    [Fact]
    public void An_enemy_shot_is_seen_as_a_streak_and_a_flash_and_heard_fainter_far_off()
    {
        SceneObject near = null!, far = null!;
        var f = new FirstPersonFixture(scene =>
        {
            // Their backs to the player, so that they shoot only when told to.
            near = Place(scene, EnemyKind.Gunman, new Vector3(0f, 0f, 8f), 0f, "Near");
            far = Place(scene, EnemyKind.Sniper, new Vector3(6f, 0f, 70f), 0f, "Far");
        });
        f.Player.maximumHitPoints = f.Player.hitPoints = 1e9f;
        f.Host.RunFrames(1);
        // The headless output records what is played, which lets the test compare volumes.
        var audio = Assert.IsType<SilentAudioOutput>(f.Host.Audio);

        Mind(near).Fire(f.Player);
        var tracers = f.Host.FindObjectOfType<Tracers>()!;
        Assert.Equal(1, tracers.Shown);
        Assert.True(near.Find("Right shoulder/Rifle/Muzzle Flash")!.ActiveSelf);
        Mind(far).Fire(f.Player);
        Assert.Equal(2, tracers.Shown);
        var shots = audio.Events.Where(e => e.Clip == "Enemy rifle" && e.OneShot).ToList();
        Assert.Equal(2, shots.Count);
        // Events are in firing order, so the first is the rifle 8 m away and the second the one
        // about 70 m away.
        Assert.True(shots[0].Volume > shots[1].Volume * 2f, $"near {shots[0].Volume}, far {shots[1].Volume}");

        f.Host.RunSeconds(0.3);
        Assert.False(near.Find("Right shoulder/Rifle/Muzzle Flash")!.ActiveSelf);
        var rods = new List<MeshRenderer>();
        // Inactive rods are included because the streaks may be hidden by now; the total must
        // still equal the pool size, so shots neither add nor destroy any.
        tracers.Object.GetComponentsInChildren(rods, includeInactive: true);
        Assert.Equal(Tracers.PoolSize, rods.Count);
    }
}
