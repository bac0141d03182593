/*
 * Drives the three refill points on the vehicle through a player's steps: pick up a supply, set
 * the tank's level, use the point, then look at the level, the message panel, the display object
 * and whether the player is frozen. These tests run in a RefillYard, the real gameplay scene,
 * except the one without a gameplay manager, which builds a bare CarryYard. The switches at the
 * top turn a Supply into its point, item, tank, panel and display, so one theory can cover the
 * three kinds. Global's flags are set only after the yard is made, because making it resets the
 * game's statics.
 */
using System.Numerics;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Tests.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Items;

public class RefillPointTests
{
    public enum Supply { Fuel, EngineOil, Coolant }

    static Component PointOf(RefillYard y, Supply s) => s switch
    {
        Supply.Fuel => y.FuelPoint,
        Supply.EngineOil => y.OilPoint,
        _ => y.CoolantPoint,
    };

    static PickableHandler ItemOf(RefillYard y, Supply s) => s switch
    {
        Supply.Fuel => y.Fuel,
        Supply.EngineOil => y.Oil,
        _ => y.Coolant,
    };

    /// <summary>
    /// Returns a reference to the vehicle's own field, so the same call can set a tank and read it
    /// back. It is a chain of ifs because the arms of a switch expression cannot return a ref.
    /// </summary>
    static ref float Level(VehicleController v, Supply s)
    {
        if (s == Supply.Fuel) return ref v.fuelTank;
        if (s == Supply.EngineOil) return ref v.engineOilsTank;
        return ref v.coolantWaterTank;
    }

    static (SceneObject Panel, Text Line) PanelOf(RefillYard y, Supply s) => s switch
    {
        Supply.Fuel => (y.Manager.fuelTankPanel, y.Manager.errorFuelTankMessage),
        Supply.EngineOil => (y.Manager.engineOilTankPanel, y.Manager.errorEngineOilMessage),
        _ => (y.Manager.CoolantTankPanel, y.Manager.errorCoolantMessage),
    };

    static SceneObject? DisplayOf(RefillYard y, Supply s) => s switch
    {
        Supply.Fuel => y.FuelPoint.fuelTankObject,
        Supply.EngineOil => y.OilPoint.engineOilObjects,
        _ => y.CoolantPoint.coolantObject,
    };

    /// <summary>
    /// 11.99 lies just under the limit of 12, and the tank must land on 15 itself: a pour that
    /// added, say, 5 would end at 16.99 and fail.
    /// </summary>
    [Theory]
    [InlineData(Supply.Fuel, "Fuel Tank is Full.", true)]
    [InlineData(Supply.EngineOil, "Engine Oil Tank is Full", true)]
    [InlineData(Supply.Coolant, "Coolant Tank is Full", false)]
    public void A_pour_below_12_freezes_the_player_for_2_s_drops_the_item_and_fills_to_exactly_15(Supply s, string full, bool displayShown)
    {
        var y = new RefillYard();
        y.Use(ItemOf(y, s));
        Level(y.Vehicle, s) = 11.99f;
        y.Use(PointOf(y, s));

        Assert.True(y.Frozen());
        Assert.True(CarryYard.IsLying(ItemOf(y, s)));
        Assert.False(Global.haveItemPicked);
        Assert.Equal(15f, Level(y.Vehicle, s));
        Assert.True(PanelOf(y, s).Panel.ActiveSelf);
        Assert.Equal(full, PanelOf(y, s).Line.Value);
        // Coolant differs here: its display object is still hidden a frame after the pour, while
        // those of fuel and engine oil are showing.
        Assert.Equal(displayShown, DisplayOf(y, s)!.ActiveSelf);

        // Brackets the 2 s freeze: it must still hold after 1.9 s more and be over after 2.1 s.
        y.Game.RunSeconds(1.9);
        Assert.True(y.Frozen());
        y.Game.RunSeconds(0.2);
        Assert.False(y.Frozen());
        // Frozen() looks at the body only while the scripts are off, so the body's release needs a
        // check of its own.
        Assert.False(y.Player.Body!.IsKinematic);
        Assert.False(DisplayOf(y, s)!.ActiveSelf);
    }

    /// <summary>
    /// The levels are the two edges of the refusal. At 12 the point pours nothing and stays silent,
    /// with its panel hidden; at 15 it pours nothing either but says the tank is full. In both
    /// cases the item stays in the hand.
    /// </summary>
    [Theory]
    [InlineData(Supply.Fuel, 12f, "")]
    [InlineData(Supply.Fuel, 15f, "Fuel Tank is Full.")]
    [InlineData(Supply.EngineOil, 12f, "")]
    [InlineData(Supply.EngineOil, 15f, "Engine Oil Tank is Full")]
    [InlineData(Supply.Coolant, 12f, "")]
    [InlineData(Supply.Coolant, 15f, "Coolant Tank is Full")]
    public void At_12_or_more_nothing_is_poured_and_only_exactly_15_says_full(Supply s, float level, string message)
    {
        var y = new RefillYard();
        y.Use(ItemOf(y, s));
        Level(y.Vehicle, s) = level;
        y.Use(PointOf(y, s));

        Assert.False(y.Frozen());
        Assert.True(CarryYard.IsCarried(ItemOf(y, s), y.Hold));
        Assert.True(Global.haveItemPicked);
        Assert.Equal(level, Level(y.Vehicle, s));
        Assert.Equal(message, PanelOf(y, s).Line.Value);
        Assert.Equal(message.Length > 0, PanelOf(y, s).Panel.ActiveSelf);
        Assert.False(DisplayOf(y, s)!.ActiveSelf);
    }

    /// <summary>
    /// What the player has when using the point: a supply of another kind, the kind flags in Global
    /// without a carried item, or neither.
    /// </summary>
    public enum Hand { OtherSupply, KindFlagOnly, Nothing }

    [Theory]
    [InlineData(Supply.Fuel, Hand.OtherSupply, "Fuel Tank is Not Picked.")]
    [InlineData(Supply.Fuel, Hand.KindFlagOnly, "Fuel Tank is Not Picked.")]
    [InlineData(Supply.EngineOil, Hand.OtherSupply, "Engine Oil Tank is Not Picked")]
    [InlineData(Supply.EngineOil, Hand.Nothing, "Engine Oil Tank is Not Picked")]
    [InlineData(Supply.Coolant, Hand.OtherSupply, "Coolant Tank is Not Picked")]
    [InlineData(Supply.Coolant, Hand.KindFlagOnly, "Coolant Tank is Not Picked")]
    public void Without_the_right_supply_in_hand_the_point_says_not_picked_and_pours_nothing(Supply s, Hand hand, string message)
    {
        var y = new RefillYard();
        // Engine oil is the wrong supply for the fuel point, and the fuel can is the wrong one for
        // the other two.
        var other = ItemOf(y, s == Supply.Fuel ? Supply.EngineOil : Supply.Fuel);
        if (hand == Hand.OtherSupply) y.Use(other);
        if (hand == Hand.KindFlagOnly)
        {
            // With all three kind flags set, the right kind is among them, so the refusal can only
            // come from haveItemPicked being false.
            Global.fuelPicked = Global.engineOilPicked = Global.coolantPicked = true;
            Global.haveItemPicked = false;
        }
        Level(y.Vehicle, s) = 5f;
        y.Use(PointOf(y, s));

        Assert.Equal(message, PanelOf(y, s).Line.Value);
        Assert.Equal(5f, Level(y.Vehicle, s));
        Assert.False(y.Frozen());
        if (hand == Hand.OtherSupply) Assert.True(CarryYard.IsCarried(other, y.Hold));
    }

    /// <summary>
    /// The fuel can is given other kind flags, and the flags alone decide which points take it.
    /// With fuel and coolant set, those two tanks go from 5 to 15 while the oil tank stays at 5;
    /// with no flag set, the can fills nothing, though it is still the fuel can.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new Supply[0])]
    [InlineData(true, true, false, new[] { Supply.Fuel, Supply.Coolant })]
    [InlineData(false, false, true, new[] { Supply.EngineOil })]
    public void A_refill_point_accepts_an_item_by_its_kind_flags(bool fuel, bool coolant, bool oil, Supply[] accepted)
    {
        foreach (var s in new[] { Supply.Fuel, Supply.EngineOil, Supply.Coolant })
        {
            // A new yard for each point, since a successful pour drops the can and freezes the
            // player, which would spoil the next try.
            var y = new RefillYard();
            (y.Fuel.fueltank, y.Fuel.coolant, y.Fuel.engineOil) = (fuel, coolant, oil);
            y.Use(y.Fuel);
            Level(y.Vehicle, s) = 5f;
            y.Use(PointOf(y, s));
            Assert.Equal(accepted.Contains(s) ? 15f : 5f, Level(y.Vehicle, s));
        }
    }

    [Fact]
    public void The_engine_oil_point_logs_its_two_lines_around_the_pour()
    {
        var y = new RefillYard();
        y.Use(y.Oil);
        y.Vehicle.engineOilsTank = 3f;
        y.Use(y.OilPoint);
        var lines = y.Game.Log.Messages.Where(m => m.StartsWith("hello")).ToList();
        Assert.Equal(new[] { "hello 1", "hello 2 " }, lines);
    }

    [Fact]
    public void With_a_quest_flag_set_a_pour_also_completes_the_level()
    {
        var y = new RefillYard();
        // Set after the yard is built; set earlier, the reset of the statics would clear it again.
        Global.fuelTankQuest = true;
        y.Use(y.Fuel);
        y.Vehicle.fuelTank = 2f;
        y.Use(y.FuelPoint);
        Assert.True(y.Manager.LevelCompletePanel.ActiveSelf);
        Assert.Equal("Fuel Tank is Full.", y.Manager.errorFuelTankMessage.Value);
    }

    /// <summary>
    /// The restore switches the scripts on without regard to how they were before. PlayerWeapons is
    /// off before the pour and on after it, although none of the three lists checked here names it.
    /// </summary>
    [Fact]
    public void After_the_restore_every_script_on_the_player_is_on_even_one_that_was_off_before()
    {
        var y = new RefillYard();
        var weapons = y.Player.Object.GetComponent<PlayerWeapons>()!;
        weapons.Enabled = false;
        y.Use(y.Coolant);
        y.Vehicle.coolantWaterTank = 1f;
        y.Use(y.CoolantPoint);
        Assert.True(y.Frozen());
        Assert.Equal(new[] { "SmoothMouseLook" }, y.CoolantPoint.cameraRFPS.Select(c => c.GetType().Name));
        Assert.Equal(new[] { "WeaponPivot" }, y.CoolantPoint.weaponPivot.Select(c => c.GetType().Name));
        Assert.Equal(new[] { "InputControl" }, y.CoolantPoint.playerRFPS.Select(c => c.GetType().Name));

        y.Game.RunSeconds(2.1);
        Assert.False(y.Frozen());
        Assert.True(weapons.Enabled);
    }

    /// <summary>
    /// Engine oil and coolant restore the walking player also in a scene without a gameplay manager: nobody is
    /// left frozen for good.
    /// </summary>
    [Theory]
    [InlineData(Supply.EngineOil)]
    [InlineData(Supply.Coolant)]
    public void Without_a_gameplay_manager_the_player_is_still_restored_after_a_pour(Supply s)
    {
        VehicleController vehicle = null!;
        Component point = null!;
        PickableHandler item = null!;
        // The callback runs inside CarryYard's constructor, so vehicle, point and item are filled
        // in by the time the yard is returned.
        var yard = new CarryYard((scene, hold) =>
        {
            vehicle = VehiclePrefab.Create(scene, new Vector3(0f, 0f, 6f), 0f);
            // A kinematic body is not moved by gravity or contacts, so the vehicle stays where it
            // was put in the flat yard.
            vehicle.Object.GetComponent<RigidBody>()!.IsKinematic = true;
            point = s == Supply.EngineOil
                ? SupplyPrefabs.EngineOilRefillPoint(vehicle.Object, SupplyPrefabs.OilFiller)
                : SupplyPrefabs.CoolantRefillPoint(vehicle.Object, SupplyPrefabs.CoolantFiller);
            item = s == Supply.EngineOil
                ? SupplyPrefabs.EngineOilBottle(scene, new Vector3(1f, 0.2f, 1f), hold)
                : SupplyPrefabs.CoolantBottle(scene, new Vector3(1f, 0.2f, 1f), hold);
        });
        var player = yard.Fixture.Player;
        var input = player.Object.GetComponent<InputControl>()!;
        yard.PickUp(item);
        if (s == Supply.EngineOil) vehicle.engineOilsTank = 4f; else vehicle.coolantWaterTank = 4f;
        point.Object.SendMessageUpwards("PickUpItem", player.Object);
        yard.Host.RunFrames(1);
        Assert.False(input.Enabled);
        Assert.Equal(15f, s == Supply.EngineOil ? vehicle.engineOilsTank : vehicle.coolantWaterTank);

        yard.Host.RunSeconds(2.1);
        Assert.True(input.Enabled);
        Assert.True(player.Enabled);
        Assert.True(yard.Host.FindWithTag("RFPSPrefabCanvas") != null);
        // With a gameplay manager the engine oil point logs this line after the pour. Without one
        // the line is not reached, yet the player has been restored all the same.
        Assert.DoesNotContain("hello 2 ", yard.Fixture.Log.Messages);
    }

    [Fact]
    public void The_use_key_on_the_fuel_cap_pours_the_carried_can()
    {
        var y = new RefillYard();
        y.Use(y.Fuel);
        y.Vehicle.fuelTank = 0f;
        // Stand beside the cap and look at it.
        var cap = y.FuelPoint.Object.Position;
        var look = y.Player.cameraObject!.GetComponent<SmoothMouseLook>()!;
        // Puts the eye about 1.3 m to the side of the cap and 0.8 m above it; EyeHeight is taken
        // off because the position set is the player's, not the camera's.
        y.Player.Object.Position = cap + new Vector3(1.3f, 0.8f - PlayerPrefab.EyeHeight, 0f);
        var d = cap - y.Player.cameraObject!.Position;
        // Turns the direction to the cap into yaw and pitch in degrees, with pitch positive
        // downwards. For an offset of (-1.3, -0.8, 0) that is a yaw of -90 and a pitch of about
        // 31.6.
        look.Face(MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI);
        y.Game.RunSeconds(0.5);
        // Checked before the key is pressed, so that a failure of aim is not mistaken for a
        // failure to pour.
        Assert.Same(y.FuelPoint.GetComponent<BoxCollider>(), y.Player.Object.GetComponent<PlayerUse>()!.Target);

        y.Game.Press(Key.E, frames: 2);
        Assert.Equal(15f, y.Vehicle.fuelTank);
        Assert.True(CarryYard.IsLying(y.Fuel));
    }
}
