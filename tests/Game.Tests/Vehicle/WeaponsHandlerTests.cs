/*
 * Checks the weapon selection panel on top of the carrying scene: which images and buttons it
 * shows, how it opens and closes, and what a choice does to the slot in hand and to a carried
 * item. WeaponYard builds a CarryYard and adds the panel from the yard's build callback, so
 * Handler is ready once the constructor returns. Tests drive the panel through BtnClick or the
 * keyboard, let frames run, then read currentWeapon, PanelOpen and the carry flags. Those flags
 * are static members of Global, shared by whatever runs in the process rather than owned by a
 * yard.
 */
using System.Numerics;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Tests.Items;
using Roadworthy.Game.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

public class WeaponsHandlerTests
{
    /// <summary>The carrying yard with the weapon panel on a canvas of its own.</summary>
    sealed class WeaponYard
    {
        public readonly CarryYard Yard;
        public WeaponsHandler Handler = null!;

        public WeaponYard(Action<StoredSettings>? settings = null)
        {
            Yard = new CarryYard((scene, _) =>
            {
                // Settings are stored before the panel is built, so code that reads them during
                // the panel's set-up already finds the test's values.
                settings?.Invoke(scene.Host.Settings);
                var canvas = UiKit.Canvas(scene, "GamePlayCanvas", 10, "GamePlayCanvas").Object;
                Handler = WeaponPanelPrefab.Build(canvas);
            });
        }

        public int Slot => Yard.Weapons.currentWeapon;
        public bool PanelOpen => Handler.weaponSelectPanel.ActiveSelf;

        public void Click(string name)
        {
            // The name goes straight to the handler, past the button objects, so a test can also
            // send the name of a hidden button or one that no button has. The half second
            // afterwards gives a dropped item time to reach the ground.
            Handler.BtnClick(name);
            Yard.Host.RunSeconds(0.5);
        }
    }

    [Fact]
    public void At_start_every_weapon_is_given_the_panel_is_hidden_and_the_image_shows_the_slot_in_hand()
    {
        var w = new WeaponYard();
        Assert.All(w.Yard.Weapons.weapons, weapon => Assert.True(weapon.owned));
        Assert.False(w.PanelOpen);
        Assert.Equal(new[] { true, false, false, false, false, false, false, false }, w.Handler.WeaponsImage.Select(i => i.ActiveSelf));

        // The slot is changed directly, without the panel: the image has to follow currentWeapon
        // itself within one frame, here from index 0 to index 5.
        w.Yard.Weapons.currentWeapon = 5;
        w.Yard.Host.RunFrames(1);
        Assert.Equal(new[] { false, false, false, false, false, true, false, false }, w.Handler.WeaponsImage.Select(i => i.ActiveSelf));
    }

    [Fact]
    public void Only_buttons_whose_weapon_key_is_exactly_3_are_shown_and_the_panel_still_opens_with_none()
    {
        var none = new WeaponYard();
        Assert.All(none.Handler.WeaponsSelectButtons, b => Assert.False(b.ActiveSelf));
        none.Handler.OpenWeaponPanel();
        Assert.True(none.PanelOpen);
        // The empty panel says where weapons come from.
        Assert.True(none.Handler.noneYet!.ActiveInHierarchy);
        Assert.Equal(WeaponPanelPrefab.NoneYet, none.Handler.noneYet.GetComponent<Text>()!.Value);
        none.Handler.CloseWeaponPanel();
        Assert.False(none.PanelOpen);

        var some = new WeaponYard(s =>
        {
            s.SetInt("Weapon2", 3);
            s.SetInt("Weapon5", 2);
            s.SetInt("Weapon_6", 3);
        });
        // Only index 2 passes. Weapon5 holds 2 instead of 3, and Weapon_6 is a different key from
        // Weapon6, so button 6 stays hidden.
        Assert.Equal(new[] { false, false, true, false, false, false, false, false }, some.Handler.WeaponsSelectButtons.Select(b => b.ActiveSelf));
        // ActiveSelf is read because the panel is still closed, where ActiveInHierarchy would be
        // false whatever the label's own state.
        Assert.False(some.Handler.noneYet!.ActiveSelf);
    }

    [Fact]
    public void The_tab_key_opens_the_panel_and_a_digit_selects_from_it()
    {
        var w = new WeaponYard(s => s.SetInt("Weapon2", 3));
        w.Yard.PickUp(w.Yard.Can);
        w.Yard.Fixture.Press(Key.Tab);
        Assert.True(w.PanelOpen);
        // Digit keys count from one and slots from zero, so Digit3 selects slot 2.
        w.Yard.Fixture.Press(Key.Digit3);
        w.Yard.Host.RunSeconds(0.5);
        Assert.False(w.PanelOpen);
        Assert.Equal(2, w.Slot);
        Assert.True(CarryYard.IsLying(w.Yard.Can));
    }

    [Theory]
    [InlineData(0, "Weapon_0", 0, true, false)]   // the weapon in hand: the panel closes, the item stays
    [InlineData(2, "Weapon_0", 0, true, false)]   // empty hands: the item stays
    [InlineData(0, "Weapon_3", 3, false, false)]  // a weapon: the item is dropped
    [InlineData(0, "Weapon_7", 7, false, false)]
    [InlineData(0, "weapon_1", 0, true, true)]    // names are exact: nothing happens
    [InlineData(0, "Weapon_8", 0, true, true)]
    public void Selecting_from_the_panel_while_carrying(int slotBefore, string name, int slotAfter, bool stillCarried, bool panelOpen)
    {
        var w = new WeaponYard();
        w.Yard.PickUp(w.Yard.Can);
        w.Yard.Host.RunSeconds(0.5);
        // Set after the pick-up has settled, so the case starts from this slot whatever picking up
        // did to it.
        w.Yard.Weapons.currentWeapon = slotBefore;
        w.Handler.OpenWeaponPanel();

        w.Click(name);

        Assert.Equal(slotAfter, w.Slot);
        Assert.Equal(stillCarried, Global.haveItemPicked);
        // The flag and the item's real place are checked separately, because the flag can be set
        // with nothing on the hold point.
        Assert.Equal(stillCarried, CarryYard.IsCarried(w.Yard.Can, w.Yard.Hold));
        if (!stillCarried) Assert.True(CarryYard.IsLying(w.Yard.Can));
        Assert.Equal(panelOpen, w.PanelOpen);
    }

    [Fact]
    public void Selecting_a_weapon_clears_the_carry_flag_even_with_nothing_on_the_hold_point()
    {
        var w = new WeaponYard();
        // The flags are raised by hand with no PickUp, so there is no item to drop. Selecting
        // clears haveItemPicked alone and leaves fuelPicked as it was.
        Global.haveItemPicked = true;
        Global.fuelPicked = true;
        w.Click("Weapon_2");
        Assert.False(Global.haveItemPicked);
        Assert.True(Global.fuelPicked);
        Assert.Equal(2, w.Slot);
    }
}
