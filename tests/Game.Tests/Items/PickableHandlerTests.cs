/*
 * Checks how a PickableHandler moves an item between the ground and the hold point of the walking
 * player, and what this does to the four pick-up flags in Global and to the current weapon. Each
 * test builds a CarryYard, picks up with the use key or by sending the pick-up message, and drops
 * with RemovePickup or by picking up something else. The results are read through IsCarried,
 * IsLying and Flags.
 */
using System.Numerics;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Items;

public class PickableHandlerTests
{
    /// <summary>
    /// The tuple order is have, fuel, coolant, oil, and every expected tuple below relies on it. It
    /// differs from the order in which Global declares the flags only by its grouping into one
    /// value, so a single assert compares all four.
    /// </summary>
    static (bool have, bool fuel, bool coolant, bool oil) Flags() =>
        (Global.haveItemPicked, Global.fuelPicked, Global.coolantPicked, Global.engineOilPicked);

    [Fact]
    public void The_use_key_on_the_can_carries_it_in_hand_and_puts_the_weapon_away()
    {
        var yard = new CarryYard();
        yard.Weapons.GiveAllWeapons();
        // Starting with weapon 4 in hand makes the later check for weapon 0 meaningful.
        yard.Weapons.currentWeapon = 4;
        yard.Fixture.Press(Key.E, frames: 3);

        Assert.True(CarryYard.IsCarried(yard.Can, yard.Hold));
        Assert.Equal((true, true, false, false), Flags());
        Assert.Equal(yard.Hold.Position, yard.Can.Object.Position);
        // Putting the weapon away is given half a second; the carry itself is checked before this
        // wait.
        yard.Host.RunSeconds(0.5);
        Assert.Equal(0, yard.Weapons.currentWeapon);

        // The can goes where the eye goes.
        yard.Fixture.Player.Object.Position += new Vector3(3f, 0f, 0f);
        yard.Host.RunFrames(1);
        Assert.Equal(yard.Hold.Position, yard.Can.Object.Position);
    }

    /// <summary>
    /// The three kinds are independent: an item may have none or two of them, and haveItemPicked
    /// becomes true even for an item without a kind.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    public void The_kind_flags_of_a_pick_up_are_those_of_the_item(bool fuel, bool coolant, bool oil)
    {
        var yard = new CarryYard();
        yard.Can.fueltank = fuel;
        yard.Can.coolant = coolant;
        yard.Can.engineOil = oil;
        yard.PickUp(yard.Can);
        Assert.Equal((true, fuel, coolant, oil), Flags());
    }

    [Fact]
    public void A_second_pick_up_drops_the_first_at_the_hold_point_and_keeps_only_its_own_kind()
    {
        PickableHandler oil = null!;
        var yard = new CarryYard((scene, hold) => oil = SupplyPrefabs.EngineOilBottle(scene, new Vector3(1f, 0.2f, 1f), hold));
        yard.PickUp(yard.Can);
        var holdAt = yard.Hold.Position;

        // Sent without running a frame, unlike PickUp, so the swap must be finished within the
        // call and the can has had no time to fall away from holdAt.
        oil.Object.SendMessageUpwards("PickUpItem", yard.Fixture.Player.Object);
        Assert.True(CarryYard.IsLying(yard.Can));
        Assert.Equal(holdAt, yard.Can.Object.Position);
        Assert.True(CarryYard.IsCarried(oil, yard.Hold));
        Assert.Equal((true, false, false, true), Flags());
        Assert.Single(yard.Hold.Children);
    }

    /// <summary>
    /// With no child at the hold point, RemovePickup still switches to weapon 0 but must not touch
    /// the flags. They are all set to true first, so that clearing any of them would show.
    /// </summary>
    [Fact]
    public void A_drop_with_an_empty_hand_still_puts_the_weapon_away_and_leaves_the_flags()
    {
        var yard = new CarryYard();
        yard.Weapons.GiveAllWeapons();
        yard.Weapons.currentWeapon = 3;
        (Global.haveItemPicked, Global.fuelPicked, Global.coolantPicked, Global.engineOilPicked) = (true, true, true, true);

        yard.Can.RemovePickup();
        yard.Host.RunSeconds(0.5);

        Assert.Equal(0, yard.Weapons.currentWeapon);
        Assert.Equal((true, true, true, true), Flags());
    }

    /// <summary>
    /// RemovePickup works on the children of the hold point, not on the item of the handler it is
    /// called on. The can is not in hand here, yet its body is the one that gets the angular drag
    /// of 0.4.
    /// </summary>
    [Fact]
    public void Every_child_of_the_hold_point_is_let_go_and_the_handlers_own_body_gets_the_drag()
    {
        var yard = new CarryYard();
        var others = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            // Each extra starts in the carried state, kinematic and with its collider off, so that
            // the release has something to undo.
            var o = yard.Host.CreateObject("Extra" + i, yard.Hold);
            o.AddComponent<RigidBody>().IsKinematic = true;
            o.AddComponent<BoxCollider>().Enabled = false;
            others.Add(o);
        }
        yard.Can.RemovePickup();

        Assert.Empty(yard.Hold.Children);
        Assert.All(others, o => Assert.True(o.Parent == null && !o.GetComponent<RigidBody>()!.IsKinematic && o.GetComponent<BoxCollider>()!.Enabled));
        Assert.Equal(0.4f, yard.Can.GetComponent<RigidBody>()!.AngularDrag);
        Assert.All(others, o => Assert.NotEqual(0.4f, o.GetComponent<RigidBody>()!.AngularDrag));
    }

    [Fact]
    public void A_dropped_item_falls_lies_with_its_collider_on_and_can_be_picked_up_again()
    {
        var yard = new CarryYard();
        yard.Fixture.Player.Object.Position += new Vector3(-3f, 0f, 0f); // away from the shelf
        // The hold point gets a frame to follow the player before the can is put there.
        yard.Host.RunFrames(1);
        yard.PickUp(yard.Can);
        yard.Can.RemovePickup();
        yard.Host.RunSeconds(2);

        Assert.True(CarryYard.IsLying(yard.Can));
        // A height in this range means the can came to rest on the ground, neither hanging at the
        // hand nor fallen through the floor.
        Assert.InRange(yard.Can.Object.Position.Y, 0.05f, 0.3f);
        Assert.False(Global.haveItemPicked);

        yard.PickUp(yard.Can);
        Assert.True(CarryYard.IsCarried(yard.Can, yard.Hold));
        Assert.Equal((true, true, false, false), Flags());
    }

    /// <summary>
    /// HandlerInstance keeps returning the can even while the oil is carried. A drop through it
    /// therefore releases the oil, which is the child of the hold point, while the drag of 0.4
    /// lands on the can, which was never picked up.
    /// </summary>
    [Fact]
    public void The_instance_stays_the_first_item_found_and_a_drop_through_it_releases_what_is_in_hand()
    {
        PickableHandler oil = null!;
        var yard = new CarryYard((scene, hold) => oil = SupplyPrefabs.EngineOilBottle(scene, new Vector3(1f, 0.2f, 1f), hold));
        Assert.Same(yard.Can, PickableHandler.HandlerInstance(yard.Host));
        yard.PickUp(oil);
        Assert.Same(yard.Can, PickableHandler.HandlerInstance(yard.Host));

        PickableHandler.HandlerInstance(yard.Host)!.RemovePickup();
        Assert.True(CarryYard.IsLying(oil));
        Assert.False(Global.haveItemPicked);
        Assert.Equal(0.4f, yard.Can.GetComponent<RigidBody>()!.AngularDrag);
        Assert.NotEqual(0.4f, oil.GetComponent<RigidBody>()!.AngularDrag);
    }

    /// <summary>
    /// A PickableHandler clears the three kind flags when it starts but leaves haveItemPicked
    /// alone. The coolant stays inactive until the can is in hand, so its start falls in that
    /// moment: the can is still carried, yet fuelPicked is now false.
    /// </summary>
    [Fact]
    public void An_item_that_starts_later_clears_the_kind_flags_while_another_is_in_hand()
    {
        PickableHandler coolant = null!;
        var yard = new CarryYard((scene, hold) =>
        {
            coolant = SupplyPrefabs.CoolantBottle(scene, new Vector3(1f, 0.2f, 1f), hold);
            coolant.Object.SetActive(false);
        });
        yard.PickUp(yard.Can);
        coolant.Object.SetActive(true);
        yard.Host.RunFrames(1);

        Assert.Equal((true, false, false, false), Flags());
        Assert.True(CarryYard.IsCarried(yard.Can, yard.Hold));
    }

    [Fact]
    public void Without_the_weapons_a_pick_up_changes_nothing()
    {
        var yard = new CarryYard();
        // Without this reference the pick-up must stop before it changes the flags, the parent,
        // the body or the collider.
        yard.Can.PlayerWeaponsComponent = null;
        yard.PickUp(yard.Can);
        Assert.False(Global.haveItemPicked);
        Assert.True(CarryYard.IsLying(yard.Can));
    }

    [Fact]
    public void Create_pickables_carries_a_copy_and_leaves_the_original_where_it_was()
    {
        var yard = new CarryYard();
        var original = yard.Can.Object;
        yard.Can.CreatePickables();

        // After the call pickableObjects refers to the copy, which is why the original is kept in
        // a local beforehand.
        var copy = yard.Can.pickableObjects;
        Assert.NotSame(original, copy);
        Assert.Equal(yard.Hold, copy.Parent);
        Assert.True(copy.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(copy.GetComponent<BoxCollider>()!.Enabled);
        Assert.Null(original.Parent);
        Assert.True(original.GetComponent<BoxCollider>()!.Enabled);
    }

    public enum Sibling { FuelTank, EngineOil, Coolant }

    /// <summary>
    /// Unlike PickableHandler, these handlers do not clear the kind flags on starting; they set
    /// them on a pick-up. The last three values of a row are in the order fuel, coolant, oil, so
    /// the engine oil row has its true at the end.
    /// </summary>
    [Theory]
    [InlineData(Sibling.FuelTank, true, false, false)]
    [InlineData(Sibling.EngineOil, false, false, true)]
    [InlineData(Sibling.Coolant, false, true, false)]
    public void A_single_kind_handler_marks_its_kind_and_leaves_the_flags_alone_when_it_starts(Sibling kind, bool fuel, bool coolant, bool oil)
    {
        Component handler = null!;
        SceneObject cube = null!;
        var yard = new CarryYard((scene, hold) =>
        {
            var o = scene.Create("Sibling");
            o.Tag = "Usable";
            o.Position = new Vector3(2f, 0.2f, 1f);
            o.AddComponent<RigidBody>();
            o.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            cube = scene.Create("Cube");
            // Only the fuel tank handler is given the cube and switches it on at a pick-up; for
            // the other two kinds it must stay inactive.
            cube.SetActive(false);
            switch (kind)
            {
                case Sibling.FuelTank:
                    var f = o.AddComponent<FuelTankHandler>();
                    (f.fuelTankObjects, f.getIntiatePosition, f.cube) = (o, hold, cube);
                    handler = f;
                    break;
                case Sibling.EngineOil:
                    var e = o.AddComponent<EngineOilHandler>();
                    (e.engineOilObjects, e.getIntiatePosition) = (o, hold);
                    handler = e;
                    break;
                default:
                    var c = o.AddComponent<CoolantHandler>();
                    (c.coolantObjects, c.getIntiatePosition) = (o, hold);
                    handler = c;
                    break;
            }
            // Kept off until the can is in hand, so that the handler starts while the can's kind
            // flags are set and any clearing would be seen.
            o.SetActive(false);
        });
        yard.PickUp(yard.Can);
        handler.Object.SetActive(true);
        yard.Host.RunFrames(1);
        Assert.Equal((true, true, false, false), Flags()); // its start cleared nothing

        yard.PickUp(handler);
        Assert.True(CarryYard.IsCarried(handler, yard.Hold));
        Assert.True(CarryYard.IsLying(yard.Can));
        Assert.Equal((true, fuel, coolant, oil), Flags());
        Assert.Equal(kind == Sibling.FuelTank, cube.ActiveSelf);
    }
}
