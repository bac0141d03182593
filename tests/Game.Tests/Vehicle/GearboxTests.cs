/*
 * Checks when the gearbox changes gear, in automatic and in manual mode. The driving tests put a
 * Hatchback on a ProvingGround, set the throttle directly and advance the simulation in steps,
 * reading gear and engine speed from the car. The last two run the whole game instead, to follow
 * the manual setting from the stored value or the settings screen through to the vehicle, the keys
 * and the dashboard.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>The automatic's shift map, its kick-down, and the manual mode with its keys.</summary>
public class GearboxTests
{
    /// <summary>The engine speed at which each up-shift came, while accelerating at one throttle from a standstill.</summary>
    static List<float> UpShifts(float throttle, float toKmh)
    {
        using var ground = ProvingGround.For("Hatchback");
        var car = ground.Car;
        var shifts = new List<float>();
        int gear = car.Gear;
        float rpm = car.engineRPM;
        car.throttleInput = throttle;
        // The frame count caps the run at 3600 steps, a minute at 60 a second, so a car that
        // cannot reach the speed ends the loop instead of hanging the test.
        for (int frame = 0; frame < 60 * 60 && car.Speed < toKmh; frame++)
        {
            ground.Step();
            // Records the engine speed of the step before, because by the time the new gear shows,
            // engineRPM may already have dropped to suit it. This is why gear and rpm are updated
            // only after the check.
            if (car.Gear > gear) shifts.Add(rpm);
            (gear, rpm) = (car.Gear, car.engineRPM);
        }
        return shifts;
    }

    [Fact]
    public void A_light_throttle_shifts_up_early_and_a_full_one_late()
    {
        var light = UpShifts(0.3f, 80f);
        var full = UpShifts(1f, 130f);
        Assert.True(light.Count >= 3, $"light throttle shifted {light.Count} times on the way to 80 km/h");
        Assert.All(light, rpm => Assert.InRange(rpm, 1800f, 3000f));
        Assert.True(full.Count >= 3, $"full throttle shifted {full.Count} times on the way to 130 km/h");
        Assert.All(full, rpm => Assert.InRange(rpm, 5600f, 7000f));
    }

    [Fact]
    public void Flooring_it_at_a_cruise_kicks_down_and_letting_go_goes_back_to_top_gear()
    {
        using var ground = ProvingGround.For("Hatchback");
        var car = ground.Car;
        ground.Reach(90f);
        Assert.Equal(car.TopGear, car.Gear);
        // A stab too short to mean it does not kick down; held, it does.
        car.throttleInput = 1f;
        // Twenty steps are a third of a second, too short for a kick-down. The next fifty bring
        // the total to 70, about 1.2 s, by which time it must have happened.
        ground.Step(20);
        Assert.Equal(car.TopGear, car.Gear);
        ground.Step(50);
        Assert.True(car.Gear < car.TopGear, $"held at full throttle it is in gear {car.Gear}");
        ground.Hold(100f, 8);
        Assert.Equal(car.TopGear, car.Gear);
    }

    [Fact]
    public void In_manual_the_driver_shifts_and_a_shift_that_would_over_rev_is_refused()
    {
        using var ground = ProvingGround.For("Hatchback");
        var car = ground.Car;
        car.manualGearbox = true;
        car.throttleInput = 1f;
        ground.Step(60 * 5);
        Assert.Equal(1, car.Gear);
        // The engine is beyond the point where the automatic would shift up, yet the box is still
        // in first. The 500 above the maximum allows for overshoot at the limiter.
        Assert.InRange(car.engineRPM, car.shiftUpRPM, car.maxEngineRPM + 500f);
        car.ShiftUp();
        ground.Step(60 * 3);
        Assert.Equal(2, car.Gear);
        car.throttleInput = 0.4f;
        // The steps between requests give each shift time to finish before the next is asked for.
        for (int i = 0; i < 3; i++) { car.ShiftUp(); ground.Step(30); }
        Assert.Equal(car.TopGear, car.Gear);
        ground.Step(60 * 4);
        float speed = car.Speed;
        Assert.Equal(car.TopGear, car.Gear);
        // Down to second at this speed would pass the limit, so the box stays where it is; third is fine.
        for (int i = 0; i < 3; i++) { car.ShiftDown(); ground.Step(30); }
        // Does not fix the gear, only the rule: whichever gear was accepted must keep the engine
        // below its maximum at the car's present speed.
        Assert.True(car.Gear >= 2 && car.LockedEngineRpm(car.Gear) < car.maxEngineRPM, $"at {speed} km/h it went down to gear {car.Gear}");
        // The automatic would have gone back up at this light throttle; the manual keeps the driver's gear.
        int held = car.Gear;
        ground.Step(60 * 3);
        Assert.Equal(held, car.Gear);
    }

    [Fact]
    public void The_manual_follows_its_keys_where_the_player_has_put_them_and_the_dashboard_says_so()
    {
        // Stored before the game starts, so the vehicle must pick up manual mode while it is being
        // set up.
        var game = GameTestHost.Start(settings: s => s.Set(StoredKeys.ManualGearbox, 1));
        var car = game.Find<VehicleController>();
        Assert.True(car.manualGearbox);
        var exits = game.Find<EnterExitManager>();
        exits.OnPlayerEnteredVehicle(exits.player!, car);
        car.Object.GetComponent<RigidBody>()!.IsKinematic = false;
        game.RunSeconds(1.5);
        var line = game.Object("Gearbox").GetComponent<Text>()!;
        Assert.Equal(GearboxHint.ManualText(KeyBindings.GearUp, KeyBindings.GearDown), line.Value);

        // Rebound while driving, so both the shift and the dashboard text must look the key up
        // again instead of keeping the one they started with.
        KeyBindings.Bind(game.Host, KeyBindings.GearUp, Key.K);
        // Gives the car some speed in first; that it stays there shows that no automatic shift
        // cuts in.
        game.Hold(Key.W, 1.5);
        Assert.Equal(1, car.Gear);
        game.Tap(Key.K);
        game.RunFrames(2);
        Assert.Equal(2, car.Gear);
        Assert.Equal(GearboxHint.ManualText(Key.K, KeyBindings.GearDown), line.Value);
        Assert.EndsWith(" rpm", game.Object("Revs").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_settings_switch_the_gearbox_of_the_vehicle_being_driven_at_once()
    {
        var game = GameTestHost.Start();
        var car = game.Find<VehicleController>();
        Assert.False(car.manualGearbox);
        game.Press(Key.Escape);
        game.Press(Key.S);
        game.ClickAt(game.Object("Tab Game").GetComponent<Button>()!.ScreenRect.Center);
        game.RunFrames(1);
        // The same button is kept through both clicks, so its label has to change in place.
        var row = game.Object("Row Gearbox").Find("Switch")!.GetComponent<Button>()!;
        Assert.Equal("Automatic", row.Label);
        row.Click();
        game.RunFrames(1);
        Assert.True(car.manualGearbox);
        Assert.Equal(1, game.Host.Settings.Get(StoredKeys.ManualGearbox));
        Assert.Equal("Manual", row.Label);
        // Clicking again must bring the automatic back, which shows that the row toggles and
        // reaches the vehicle in both directions.
        row.Click();
        game.RunFrames(1);
        Assert.False(car.manualGearbox);
    }
}
