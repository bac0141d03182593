/*
 * Checks how the five consumables of a vehicle (fuel, engine oil, coolant, rest and tyre) drain,
 * warn below 3, stop the engine at 0 and come back after a refill. The tests that apply to all
 * five go through Kind, which Level, Rate and Step turn into the matching field, rate and drain
 * method of the controller. Other tests drain through the fixture at a given engine speed, or run
 * the game itself where frames, delays or a pause matter. Each test builds its own UpkeepFixture,
 * so levels and messages do not carry over.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.Vehicle;

public class ConsumablesTests
{
    public enum Kind { Fuel, EngineOil, Coolant, Rest, Tyre }

    /// <summary>
    /// Returns a reference to the vehicle's own field, so a test can assign to the call as well as
    /// read it. The default branch serves Tyre, so a Kind added without a case here would silently
    /// use the tyre level; Rate and Step fall through the same way.
    /// </summary>
    static ref float Level(VehicleController v, Kind k)
    {
        switch (k)
        {
            case Kind.Fuel: return ref v.fuelTank;
            case Kind.EngineOil: return ref v.engineOilsTank;
            case Kind.Coolant: return ref v.coolantWaterTank;
            case Kind.Rest: return ref v.tenttime;
            default: return ref v.tyrefullchange;
        }
    }

    static float Rate(VehicleController v, Kind k) => k switch
    {
        Kind.Fuel => v.fuelConsumptionRate,
        Kind.EngineOil => v.engineOilsConsumtionRate,
        Kind.Coolant => v.coolantWaterConsumtionRate,
        Kind.Rest => v.tenttimeconsume,
        _ => v.tyreconsume,
    };

    /// <summary>
    /// Calls one drain method directly, so the other consumables cannot overwrite the message a
    /// test is about to read.
    /// </summary>
    static void Step(VehicleController v, Kind k)
    {
        switch (k)
        {
            case Kind.Fuel: v.Fuel(); break;
            case Kind.EngineOil: v.EngineOil(); break;
            case Kind.Coolant: v.Coolant(); break;
            case Kind.Rest: v.tent(); break;
            default: v.puncturetyre(); break;
        }
    }

    /// <summary>
    /// Each row gives the warning shown below 3, then the message shown at 0. Both are compared
    /// character for character with what the vehicle shows, so the spelling has to match exactly.
    /// </summary>
    public static TheoryData<Kind, string, string> Texts => new()
    {
        { Kind.Fuel, "Please refill vehicle fuel.", "Fuel Tank is empty. Please Refill." },
        { Kind.EngineOil, "Please refill vehicle engine oil.", "Engine Oil is empty. Please Refill." },
        { Kind.Coolant, "Please refill vehicle coolant.", "Coolant Tank is empty. Please Refill." },
        { Kind.Rest, "Player is tired.", "Buy camp and sleep." },
        { Kind.Tyre, "Your tyre is not in good condition pucture, replace it.", "Replace Tyre." },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Exactly_3_warns_nothing_and_2_999_warns(Kind kind, string warning, string empty)
    {
        var f = new UpkeepFixture();
        // A marker text makes silence visible: if it is still there after the step, no message was
        // written.
        f.Info.ShowInfo("before");
        Level(f.Vehicle, kind) = 3f;
        // The drain is proportional to engine speed, so at 0 the level stays at exactly 3 and the
        // step tests the threshold itself.
        f.Vehicle.engineRPM = 0f;
        Step(f.Vehicle, kind);
        Assert.Equal("before", f.Info.text!.Value);

        Level(f.Vehicle, kind) = 2.999f;
        Step(f.Vehicle, kind);
        Assert.Equal(warning, f.Info.text!.Value);
        Assert.NotEqual(empty, f.Info.text.Value);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_drain_below_0_sets_exactly_0_and_stops_the_engine_in_the_same_step(Kind kind, string warning, string empty)
    {
        var f = new UpkeepFixture();
        f.Vehicle.engineRunning = true;
        // Starts at 1 so that the 0 found afterwards must come from the step.
        f.Vehicle.fuelInput = 1f;
        f.Vehicle.engineRPM = 5000f;
        // Half of what one step at that speed drains, whatever the consumable's rate.
        Level(f.Vehicle, kind) = 0.5f * 5000f / 10000f * Rate(f.Vehicle, kind) * 0.02f;
        // With a rate of 0.1, for example, the step drains 5000 / 10000 * 0.1 * 0.02 = 0.001 from
        // a level of 0.0005, which would leave -0.0005 without the clamp.
        Step(f.Vehicle, kind);
        Assert.Equal(0f, Level(f.Vehicle, kind));
        Assert.False(f.Vehicle.engineRunning);
        Assert.Equal(0f, f.Vehicle.fuelInput);
        Assert.Equal(empty, f.Info.text!.Value);
        // Keeps the rows meaningful: if both texts were equal, the check above could not tell the
        // empty message from the warning.
        Assert.NotEqual(warning, empty);
    }

    [Fact]
    public void The_worked_example_drains_0_0006_a_step()
    {
        var f = new UpkeepFixture();
        // A controller's own rate and capacity, whatever the car in the scene is tuned to.
        var defaults = new VehicleController();
        f.Vehicle.fuelConsumptionRate = defaults.fuelConsumptionRate;
        f.Vehicle.fuelTankCapacity = defaults.fuelTankCapacity;
        f.Vehicle.fuelTank = 20f;
        f.Vehicle.engineRPM = 3000f;
        f.Vehicle.Fuel();
        // The change is 3000 / -10000 * 0.1 * 0.02 = -0.0006. The next check is exact, so
        // regrouping these factors could shift the last bit and fail it. The literal 0.1 also pins
        // the controller's default rate.
        float expected = 20f + 3000f / -10000f * 0.1f * 0.02f;
        Assert.Equal(expected, f.Vehicle.fuelTank);
        Assert.Equal(19.9994f, f.Vehicle.fuelTank, 5);
    }

    [Fact]
    public void With_the_engine_speed_at_0_nothing_changes()
    {
        var f = new UpkeepFixture();
        var before = (f.Vehicle.fuelTank, f.Vehicle.engineOilsTank, f.Vehicle.coolantWaterTank, f.Vehicle.tenttime, f.Vehicle.tyrefullchange);
        f.Drain(0f);
        Assert.Equal(before, (f.Vehicle.fuelTank, f.Vehicle.engineOilsTank, f.Vehicle.coolantWaterTank, f.Vehicle.tenttime, f.Vehicle.tyrefullchange));
    }

    [Fact]
    public void Fuel_is_left_by_the_physics_step_when_its_use_is_off_but_drained_and_clamped_by_the_dashboard_while_driving()
    {
        var f = new UpkeepFixture();
        f.Vehicle.useFuelConsumption = false;
        f.Vehicle.fuelTank = 30f;
        f.Drain(4000f);
        Assert.Equal(30f, f.Vehicle.fuelTank);

        // At the wheel the dashboard handles the level too, although the physics step leaves it
        // alone while useFuelConsumption is off.
        f.GetIn();
        f.Game.RunFrames(1);
        Assert.True(f.Vehicle.fuelTank <= f.Vehicle.fuelTankCapacity);
        var dashboard = f.Game.Find<VehicleDashboard>();
        // Exact equality requires that nothing changes the level after the dashboard has copied it
        // to the slider in that frame.
        Assert.Equal(f.Vehicle.fuelTank, dashboard.fuelSlider!.Value);
    }

    [Fact]
    public void A_paused_game_uses_nothing_while_the_player_is_at_the_wheel()
    {
        var f = new UpkeepFixture();
        f.GetIn();
        f.Game.RunSeconds(3);
        // Without a turning engine the levels would stand still anyway, and the paused comparison
        // would prove nothing.
        Assert.True(f.Vehicle.engineRPM > 0f);
        f.Manager.pause();
        var paused = (f.Vehicle.fuelTank, f.Vehicle.engineOilsTank, f.Vehicle.coolantWaterTank, f.Vehicle.tenttime, f.Vehicle.tyrefullchange);

        f.Game.RunSeconds(10);
        Assert.Equal(paused, (f.Vehicle.fuelTank, f.Vehicle.engineOilsTank, f.Vehicle.coolantWaterTank, f.Vehicle.tenttime, f.Vehicle.tyrefullchange));

        f.Manager.resume();
        f.Game.RunSeconds(1);
        Assert.True(f.Vehicle.fuelTank < paused.fuelTank);
        Assert.True(f.Vehicle.coolantWaterTank < paused.coolantWaterTank);
    }

    [Fact]
    public void An_overshooting_refill_is_cut_to_the_capacity_by_the_next_drain_step()
    {
        var f = new UpkeepFixture();
        f.Vehicle.fuelTankCapacity = 25f;
        f.Vehicle.fuelTank = 20f;
        f.Vehicle.fuelrefillll();
        // The refill adds 25 without looking at the capacity: 20 + 25 = 45 in a tank of 25.
        Assert.Equal(45f, f.Vehicle.fuelTank);
        f.Drain(1000f);
        // Exactly 25 shows that the cut follows the subtraction; a drain taken after the cut would
        // leave slightly less.
        Assert.Equal(25f, f.Vehicle.fuelTank);
    }

    [Fact]
    public void A_refill_from_0_starts_the_engine_1_s_later_and_another_empty_level_stops_it_at_the_next_step()
    {
        var f = new UpkeepFixture();
        f.GetIn();
        // Waits past the 1 s starting delay, so the engine's first start cannot be mistaken for
        // the one after the refill.
        f.Game.RunSeconds(1.2);
        f.Vehicle.fuelTank = 0f;
        f.Vehicle.coolantWaterTank = 0f;
        f.Game.RunFrames(2);
        Assert.False(f.Vehicle.engineRunning);

        f.Vehicle.fuelrefillll();
        // Stops just short of the 1 s delay, when the engine must still be off.
        f.Game.RunSeconds(0.9);
        Assert.False(f.Vehicle.engineRunning);
        // The start completes in the routines of a frame; the coolant still at 0 stops it at the next physics step.
        bool ran = false;
        // Looks after every single frame, because the empty coolant may stop the engine again
        // almost at once and a longer run would miss the start. Either fuelInput at 1 or
        // engineRunning counts as a start.
        for (int i = 0; i < 30 && !ran; i++)
        {
            f.Game.RunFrames(1);
            ran = f.Vehicle.fuelInput == 1f || f.Vehicle.engineRunning;
        }
        Assert.True(ran, "the engine never started");
        f.Game.RunFrames(3);
        Assert.False(f.Vehicle.engineRunning);
        Assert.True(f.Manager.CoolantTankPanel.ActiveSelf);
    }

    [Fact]
    public void Several_empty_in_one_step_leave_the_coolant_panel_and_the_tyre_texts()
    {
        var f = new UpkeepFixture();
        f.Vehicle.fuelTank = 0f;
        f.Vehicle.engineOilsTank = 0f;
        f.Vehicle.coolantWaterTank = 0f;
        f.Vehicle.tyrefullchange = 0f;
        // One drain handles all the levels, and later ones replace what earlier ones showed: the
        // coolant panel takes the place of those for fuel and oil, and the tyre has the last word
        // in both texts.
        f.Drain(1000f);
        Assert.True(f.Manager.CoolantTankPanel.ActiveSelf);
        Assert.False(f.Manager.engineOilTankPanel.ActiveSelf);
        Assert.False(f.Manager.fuelTankPanel.ActiveSelf);
        Assert.Equal("Replace Tyre.", f.Info.text!.Value);
        Assert.Equal("Tyre is Puncture.", f.Manager.errorFuelTankMessage.Value);
        Assert.True(f.Manager.puncturetyreT.ActiveSelf);
    }

    [Fact]
    public void Rest_at_0_shows_the_tent_panel_and_asks_for_an_interstitial_on_every_step()
    {
        var f = new UpkeepFixture();
        var ads = f.RegisterAds();
        f.Vehicle.tenttime = 0f;
        // Three drains must give three requests, so the request is repeated while the level stays
        // at 0 and not made once per emptying.
        for (int i = 0; i < 3; i++) f.Drain(1000f);
        Assert.True(f.Manager.tantpannel.ActiveSelf);
        Assert.Equal(3, ads.Interstitials);
        Assert.Equal("Buy camp and sleep.", f.Info.text!.Value);
    }

    [Fact]
    public void Back_closes_a_resource_panel_only_until_the_next_step_while_its_level_is_0()
    {
        var f = new UpkeepFixture();
        f.Vehicle.fuelTank = 0f;
        f.Drain(1000f);
        Assert.True(f.Manager.fuelTankPanel.ActiveSelf);
        f.Manager.BtnClick("Back");
        Assert.False(f.Manager.fuelTankPanel.ActiveSelf);
        f.Drain(1000f);
        Assert.True(f.Manager.fuelTankPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Without_a_gameplay_manager_or_an_info_line_the_drain_skips_their_calls_and_still_stops_the_engine(bool manager, bool infoLine)
    {
        var f = new UpkeepFixture();
        // If the info line is destroyed, this text must survive the drains, since the object's
        // last value can still be read.
        f.Info.ShowInfo("before");
        if (!manager) f.Game.Host.Destroy(f.Manager);
        if (!infoLine) f.Game.Host.Destroy(f.Info);
        f.Game.RunFrames(1);
        f.Drain(1000f);
        f.Vehicle.engineRunning = true;
        f.Vehicle.fuelTank = 0f;
        // A level between 0 and 3 brings the tyre warning, which also shows puncturetyreT. It is
        // written after the fuel's empty message, so it is the text expected at the end.
        f.Vehicle.tyrefullchange = 1f;

        f.Drain(1000f);

        Assert.False(f.Vehicle.engineRunning);
        Assert.Equal(0f, f.Vehicle.fuelInput);
        Assert.Equal(manager, f.Manager.fuelTankPanel.ActiveSelf);
        Assert.Equal(manager, f.Manager.puncturetyreT.ActiveSelf);
        Assert.Equal(infoLine ? "Your tyre is not in good condition pucture, replace it." : "before", f.Info.text!.Value);
    }

    [Fact]
    public void The_drain_steps_allocate_nothing()
    {
        var f = new UpkeepFixture();
        // Below 3 the warning path is measured as well. At a rate of 0.1, a thousand drains at
        // 3000 rpm use 0.6, so the level would stay above 0.
        f.Vehicle.fuelTank = 1f;
        // A first drain outside the measurement takes any one-time allocations with it.
        f.Drain(3000f);
        Allocations.AssertNoneIn(1000, () => f.Drain(3000f), "drains");
    }
}
