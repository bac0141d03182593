using System.Numerics;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FirstPerson;

/// <summary>
/// Empty hands in a fight: the punch that lands (a little off the aim too), throws the enemy back and stops it a
/// moment, and the marks both sides of a blow leave on the screen: the hit mark and the bar over the enemy, the red
/// frame when the player is struck.
/// </summary>
public class PunchTests
{
    /// <summary>The player with empty hands, and a calm enemy (it notices no one) standing ahead at that place.</summary>
    static (FirstPersonFixture F, CharacterDamage Enemy) Facing(Vector3 at)
    {
        CharacterDamage enemy = null!;
        var f = new FirstPersonFixture(scene =>
        {
            var root = NpcPrefabs.Enemy(scene, "Enemy", NpcPrefabs.DieSound("Dies", 200f));
            root.Position = at;
            root.EulerAngles = new Vector3(0f, 180f, 0f);
            root.GetComponent<EnemyMind>()!.noticeRange = 0f;
            root.SetActive(true);
            enemy = root.GetComponent<CharacterDamage>()!;
        });
        f.Host.RunFrames(2);
        Global.Reset();
        return (f, enemy);
    }

    static void Punch(FirstPersonFixture f)
    {
        f.Press(MouseButton.Left);
    }

    [Theory]
    [InlineData(0f, 1.6f, true)] // straight ahead, close
    [InlineData(0.45f, 1.6f, true)] // a little to the side: the fan finds it
    [InlineData(-0.5f, 1.8f, true)]
    [InlineData(0f, 3.2f, false)] // beyond arm's reach
    [InlineData(1.8f, 1.2f, false)] // well beside the aim
    public void A_punch_lands_on_an_enemy_within_reach_round_the_aim(float across, float ahead, bool lands)
    {
        var (f, enemy) = Facing(new Vector3(across, 0f, ahead));
        var before = enemy.Object.Position;
        Punch(f);

        var fist = f.Weapons.Current;
        Assert.True(fist.IsHands);
        Assert.Equal(lands ? 100f - fist.damage : 100f, enemy.hitPoints);
        Assert.Equal(lands, f.Weapons.LastHit == enemy);
        var audio = Assert.IsType<SilentAudioOutput>(f.Host.Audio);
        Assert.Contains(audio.Events, e => e.Clip == "Punch swing" && e.OneShot);
        Assert.Equal(lands, audio.Events.Any(e => e.Clip == "Hit lands"));
        f.Host.RunSeconds(0.6);
        float thrown = Vector3.Distance(before, enemy.Object.Position);
        if (lands) Assert.InRange(thrown, 0.8f, 2.5f);
        else Assert.True(thrown < 0.01f, $"an enemy not hit moved {thrown} m");
    }

    [Fact]
    public void Held_the_button_punches_again_at_the_fists_interval_and_four_fell_an_enemy_of_100()
    {
        var (f, enemy) = Facing(new Vector3(0f, 0f, 1.4f));
        f.Input.Hold(MouseButton.Left);
        for (int frame = 0; frame < 600 && !enemy.IsDead; frame++)
        {
            // Walk after it as it reels away, as a player would.
            f.Input.Hold(Key.W);
            f.Host.RunFrames(1);
        }
        f.Input.Release(MouseButton.Left);
        Assert.True(enemy.IsDead);
        Assert.True(f.Host.Clock.GameTime < 5.0, $"it took until {f.Host.Clock.GameTime:0.0} s");
    }

    [Fact]
    public void A_struck_enemy_reels_and_does_not_strike_back_until_it_gathers_itself()
    {
        var (f, enemy) = Facing(new Vector3(0f, 0f, 1.4f));
        var mind = enemy.GetComponent<EnemyMind>()!;
        mind.noticeRange = 20f;
        Punch(f);
        Assert.True(mind.IsStaggered);
        float health = f.Player.hitPoints;
        f.Host.RunSeconds(f.Weapons.punchStagger);
        Assert.Equal(health, f.Player.hitPoints);
        Assert.False(mind.IsStaggered);
        // Then it comes on and strikes as before.
        f.Host.RunSeconds(3);
        Assert.True(f.Player.hitPoints < health);
    }

    [Fact]
    public void Hands_that_carry_a_supply_neither_punch_nor_show_the_fist()
    {
        var (f, enemy) = Facing(new Vector3(0f, 0f, 1.5f));
        var fist = f.Weapons.weapons[0].model!;
        Assert.True(fist.ActiveSelf);
        Global.haveItemPicked = true;
        f.Host.RunFrames(1);
        Assert.False(fist.ActiveSelf);
        Punch(f);
        Assert.Equal(100f, enemy.hitPoints);
        Global.haveItemPicked = false;
        f.Host.RunFrames(1);
        Assert.True(fist.ActiveSelf);
    }

    [Fact]
    public void A_blow_that_lands_marks_the_aim_and_puts_a_bar_of_what_is_left_over_the_enemy()
    {
        var (f, enemy) = Facing(new Vector3(0f, 0f, 1.6f));
        var feedback = f.Host.FindObjectOfType<FightFeedback>()!;
        Assert.False(feedback.hitMark!.ActiveSelf);
        Assert.False(feedback.bar!.Object.ActiveSelf);
        Punch(f);
        Assert.True(feedback.hitMark.ActiveSelf);
        Assert.True(feedback.bar.Object.ActiveSelf);
        Assert.Equal(0.75f, feedback.barFill!.FillAmount, 3);
        // Over the enemy: on its line across the screen, above the aim.
        var bar = feedback.bar.ScreenRect;
        Assert.InRange(bar.Center.X, 600f, 680f);
        Assert.True(bar.Bottom < 360f, $"the bar at {bar} is not above the enemy's middle");

        f.Host.RunSeconds(FightFeedback.MarkTime);
        Assert.False(feedback.hitMark.ActiveSelf);
        Assert.True(feedback.bar.Object.ActiveSelf);
        f.Host.RunSeconds(FightFeedback.BarTime);
        Assert.False(feedback.bar.Object.ActiveSelf);
    }

    [Fact]
    public void A_blow_on_the_player_flares_the_red_frame_with_a_grunt_and_it_fades_unless_health_is_low()
    {
        var (f, _) = Facing(new Vector3(0f, 0f, 10f));
        var feedback = f.Host.FindObjectOfType<FightFeedback>()!;
        Assert.Equal(0f, feedback.FrameStrength);
        Assert.All(feedback.frame, band => Assert.False(band.Object.ActiveSelf));

        f.Player.ApplyDamage(10f);
        f.Host.RunFrames(1);
        Assert.True(feedback.FrameStrength > 0.9f);
        Assert.All(feedback.frame, band => Assert.True(band.Object.ActiveSelf));
        var audio = Assert.IsType<SilentAudioOutput>(f.Host.Audio);
        Assert.Contains(audio.Events, e => e.Clip == "Player hurt" && e.OneShot);
        f.Host.RunSeconds(FightFeedback.FlashTime);
        Assert.Equal(0f, feedback.FrameStrength);
        Assert.All(feedback.frame, band => Assert.False(band.Object.ActiveSelf));

        // Low on health, the frame keeps a faint glow.
        f.Player.ApplyDamage(f.Player.hitPoints - 20f);
        f.Host.RunSeconds(FightFeedback.FlashTime + 0.1);
        Assert.InRange(feedback.FrameStrength, 0.1f, 0.5f);
    }
}
