/*
 * Covers choosing, firing and reloading the player's weapons, and the catalogue they come from.
 * Most tests build a fixture, give all weapons, press keys or buttons and let time pass, because
 * switches and reloads finish only after their own times. Armed does the preparation for the
 * firing and reload tests and returns with the weapon ready and an enemy in front.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Yards;

namespace Roadworthy.Game.Tests.FirstPerson;

public class WeaponTests
{
    /// <summary>
    /// Slot 0 is the hands, on key 1, so a digit key chooses the slot one below it: Digit4 gives
    /// slot 3.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit2, 1)]
    [InlineData(Key.Digit4, 3)]
    [InlineData(Key.Digit8, 7)]
    public void A_number_key_switches_over_the_switch_time(Key key, int slot)
    {
        var f = new FirstPersonFixture();
        f.Weapons.GiveAllWeapons();
        f.Press(key);
        Assert.True(f.Weapons.IsSwitching);
        // The old slot stays current while the switch runs; only its end changes the number.
        Assert.Equal(0, f.Weapons.currentWeapon);
        f.Host.RunSeconds(f.Weapons.switchTime);
        Assert.False(f.Weapons.IsSwitching);
        Assert.Equal(slot, f.Weapons.currentWeapon);
        Assert.True(f.Weapons.Current.model!.ActiveInHierarchy);
    }

    [Fact]
    public void Weapons_not_given_cannot_be_chosen()
    {
        var f = new FirstPersonFixture();
        // Digit3 would be slot 2, which this player was never given.
        f.Press(Key.Digit3);
        f.Host.RunSeconds(1.0);
        Assert.Equal(0, f.Weapons.currentWeapon);
        Assert.False(f.Weapons.IsSwitching);
    }

    [Fact]
    public void A_switch_whose_routine_was_stopped_does_not_stay_switching()
    {
        var f = new FirstPersonFixture();
        f.Weapons.GiveAllWeapons();
        // The routine is run by another component, so it can be stopped without the weapons
        // component having a hand in it.
        var owner = f.Host.CreateObject("Weapon panel").AddComponent<RangeReferee>();
        f.Host.RunFrames(1);
        var routine = owner.StartRoutine(f.Weapons.SelectWeapon(5));
        owner.StopRoutine(routine);
        // Starting the routine already set the switching state, and stopping it does not clear it;
        // only the passing of switchTime does.
        Assert.True(f.Weapons.IsSwitching);
        f.Host.RunSeconds(f.Weapons.switchTime + 0.05);
        Assert.False(f.Weapons.IsSwitching);
    }

    [Fact]
    public void The_seven_weapons_differ_in_numbers_look_and_sound()
    {
        var slots = WeaponCatalogue.CreateSlots();
        Assert.Equal(PlayerWeapons.SlotCount, slots.Length);
        Assert.True(slots[0].IsHands);
        var weapons = slots.Skip(1).ToList();
        // The three numbers are compared together: two weapons may share a damage or a magazine
        // size, but not all three.
        Assert.Equal(7, weapons.Select(w => (w.damage, w.fireInterval, w.magazineSize)).Distinct().Count());
        Assert.Equal(7, weapons.Select(w => w.shotSound!.Frames).Distinct().Count());
        var looks = Enumerable.Range(1, 7).Select(WeaponCatalogue.Look).ToList();
        // Each pair is compared once, 21 for seven looks, and b starts past a so that no look
        // meets itself.
        for (int a = 0; a < looks.Count; a++)
            for (int b = a + 1; b < looks.Count; b++)
                Assert.False(looks[a].Positions.SequenceEqual(looks[b].Positions), $"{looks[a].Name} looks like {looks[b].Name}");
    }

    /// <summary>An enemy 8 m straight ahead at eye height, the player armed with <paramref name="slot"/> in hand.</summary>
    static (FirstPersonFixture, CharacterDamage) Armed(int slot)
    {
        CharacterDamage npc = null!;
        var f = new FirstPersonFixture(scene =>
        {
            var enemy = NpcPrefabs.Enemy(scene, "Enemy", NpcPrefabs.DieSound("Dies", 200f));
            enemy.Position = new Vector3(0f, 0.2f, 8f);
            enemy.SetActive(true);
            // With its mind off the enemy neither comes closer nor strikes, so the ray meets it
            // where it was placed.
            enemy.GetComponent<EnemyMind>()!.Enabled = false;
            npc = enemy.GetComponent<CharacterDamage>()!;
        });
        // The weapons must be given before one is selected, as a slot not given cannot be chosen.
        f.Weapons.GiveAllWeapons();
        f.Weapons.StartRoutine(f.Weapons.SelectWeapon(slot));
        // Lets the switch finish, since the tests fire straight after this returns.
        f.Host.RunSeconds(0.5);
        return (f, npc);
    }

    [Fact]
    public void The_left_button_fires_a_ray_that_hurts_the_npc_it_hits_and_uses_a_round()
    {
        var (f, npc) = Armed(1);
        f.Press(MouseButton.Left);
        Assert.Equal(1, f.Weapons.ShotsFired);
        Assert.Equal(100f - f.Weapons.Current.damage, npc.hitPoints);
        Assert.Equal(f.Weapons.Current.magazineSize - 1, f.Weapons.Current.magazine);
        var audio = Assert.IsType<SilentAudioOutput>(f.Host.Audio);
        Assert.Contains(audio.Events, e => e.Clip == "Pistol shot" && e.OneShot);
    }

    [Fact]
    public void Holding_the_button_repeats_only_for_automatic_weapons()
    {
        var (pistol, _) = Armed(1);
        pistol.Input.Hold(MouseButton.Left);
        pistol.Host.RunSeconds(1.0);
        // The button stays down for the whole second, yet the pistol needs a new press for a
        // second shot.
        Assert.Equal(1, pistol.Weapons.ShotsFired);

        var (smg, _) = Armed(4);
        smg.Input.Hold(MouseButton.Left);
        smg.Host.RunSeconds(1.0);
        // 12 to 16 shots in a second is one about every 0.06 to 0.08 s; a range, as shots fall on
        // whole frames.
        Assert.InRange(smg.Weapons.ShotsFired, 12, 16);
    }

    [Fact]
    public void R_reloads_from_the_ammunition_after_the_reload_time()
    {
        var (f, _) = Armed(2);
        var revolver = f.Weapons.Current;
        for (int i = 0; i < 2; i++)
        {
            f.Press(MouseButton.Left);
            // Waits a little past the fire interval, so the next press is not refused as too
            // early.
            f.RunSeconds(revolver.fireInterval + 0.05);
        }
        Assert.Equal(revolver.magazineSize - 2, revolver.magazine);
        f.Press(Key.R);
        Assert.True(f.Weapons.IsReloading);
        f.Host.RunSeconds(revolver.reloadTime);
        Assert.False(f.Weapons.IsReloading);
        Assert.Equal(revolver.magazineSize, revolver.magazine);
        // The reload takes only the rounds that were missing, 2, from the ammunition and not a
        // whole magazine.
        Assert.Equal(revolver.maximumAmmo - 2, revolver.ammo);
    }
}
