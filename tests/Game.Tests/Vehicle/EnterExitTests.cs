/*
 * Checks how a player gets into and out of a vehicle through the manager that VehicleFixture sets
 * up, both with the F key and by calling its enter and exit methods directly. Each test builds and
 * disposes its own fixture, in which the player starts within reach of the car. GetIn does the
 * shared first half. Tests that go on to get out first run the clock past a one-second wait, which
 * the manager's waitTime measures and which starts again on entry and on exit.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

public class EnterExitTests
{
    /// <summary>
    /// Taps F and checks at once that the car was taken, so that a test that fails later cannot be
    /// blamed on a failed entry. It needs the player in reach and no weapon in hand, because a
    /// weapon delays the entry.
    /// </summary>
    static void GetIn(VehicleFixture f)
    {
        f.Tap(Key.F);
        Assert.Same(f.Vehicle, f.Manager.currentVehicle);
    }

    [Fact]
    public void F_beside_the_car_gets_in_and_hands_the_car_over()
    {
        using var f = new VehicleFixture(withPlayer: true);
        Assert.Same(f.Vehicle, f.Manager.targetVehicle);
        // Set by hand so that the check after entry proves that getting in frees the body, instead
        // of finding it free already.
        f.Body.IsKinematic = true;

        GetIn(f);

        Assert.Same(f.Vehicle, f.Manager.occupiedVehicle);
        Assert.False(f.Player.Object.ActiveSelf);
        Assert.Same(f.Vehicle.Object, f.Player.Object.Parent);
        Assert.Equal(Vector3.Zero, f.Player.Object.LocalPosition);
        Assert.Same(f.Vehicle.Object, f.Player.cameraObject!.Parent);
        Assert.False(f.Player.cameraObject.GetComponent<Roadworthy.Engine.Camera>()!.Enabled);
        Assert.Same(f.Player.Object, f.Vehicle.driver);
        Assert.Same(f.Vehicle, ActivePlayerVehicle.In(f.Host));
        Assert.True(f.Vehicle.canControl);
        Assert.False(f.Body.IsKinematic);
        Assert.True(f.Camera.IsOn);
        Assert.Same(f.Camera.GetComponent<Roadworthy.Engine.Camera>(), Roadworthy.Engine.Camera.FindMain(f.Host));
        // Entry starts the wait again from 0. The 0.02 margin leaves room for one frame of 1/60 s,
        // about 0.017, being added after that.
        Assert.Equal(0f, f.Manager.waitTime, 0.02f);

        f.Host.RunSeconds(1.1);
        Assert.True(f.Vehicle.engineRunning);
    }

    [Fact]
    public void Out_of_reach_F_does_nothing()
    {
        using var f = new VehicleFixture(withPlayer: true);
        f.Player.Object.Position += new Vector3(-5f, 0f, 0f);
        // The manager needs a frame to look for a target again, since it had already found the car
        // from the starting place.
        f.Host.RunFrames(1);
        Assert.Null(f.Manager.targetVehicle);
        f.Tap(Key.F);
        Assert.Null(f.Manager.currentVehicle);
        Assert.True(f.Player.Object.ActiveSelf);
    }

    /// <summary>Frames of 1/60 s after getting in; sixty of them are exactly a second, which lets the player out.</summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(63, true)]
    public void Getting_out_within_a_second_of_getting_in_is_refused(int frames, bool gotOut)
    {
        using var f = new VehicleFixture(withPlayer: true);
        GetIn(f);
        f.Host.RunFrames(frames);
        Vector3 before = f.Player.Object.Position;
        // Called directly because a key press needs a frame to be noticed, which would blur the
        // boundary: 59 frames are 0.983 s and are refused, 60 make the full second.
        f.Manager.OnPlayerExitedVehicle(f.Player, f.Vehicle);
        Assert.Equal(gotOut, f.Player.Object.ActiveSelf);
        Assert.Equal(gotOut, f.Body.IsKinematic);
        // A refused exit must leave everything as it was: the player is not moved and the car is
        // still the active vehicle.
        if (!gotOut)
        {
            Assert.Equal(before, f.Player.Object.Position);
            Assert.Same(f.Vehicle, ActivePlayerVehicle.In(f.Host));
        }
    }

    [Fact]
    public void Getting_in_within_a_second_of_getting_out_is_refused()
    {
        using var f = new VehicleFixture(withPlayer: true);
        GetIn(f);
        f.Host.RunSeconds(1.5);
        f.Tap(Key.F);
        Assert.Null(f.Manager.currentVehicle);
        // Two seconds have passed since the first entry but only half a second since the exit, so
        // a refusal here shows that getting out restarts the wait.
        f.Host.RunSeconds(0.5);
        f.Manager.OnPlayerEnteredVehicle(f.Player, f.Vehicle);
        Assert.Null(f.Manager.currentVehicle);
        Assert.True(f.Player.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(false, 90f)]
    public void Getting_out_puts_the_player_at_the_get_out_point_or_1_5_to_the_left(bool hasPoint, float yaw)
    {
        using var f = new VehicleFixture(withPlayer: true, yaw: yaw, getOutPoint: hasPoint);
        GetIn(f);
        f.Host.RunSeconds(1.5);
        // Without a get-out point the place is worked out along the car's own right axis, not the
        // world's. The row with the car turned by 90 degrees would fail if a fixed world offset
        // were used.
        Vector3 expected = hasPoint
            ? f.Vehicle.getOutPoint!.Position
            : f.Vehicle.Object.Position - 1.5f * f.Vehicle.Object.Right;

        f.Tap(Key.F);

        Assert.Null(f.Manager.currentVehicle);
        Assert.True(f.Player.Object.ActiveSelf);
        Assert.Null(f.Player.Object.Parent);
        Assert.True(Vector3.Distance(expected, f.Player.Object.Position) < 0.05f, $"at {f.Player.Object.Position}, expected {expected}");
        // A dot product above 0.9999 allows a tilt of about 0.8 degrees.
        Assert.True(Vector3.Dot(f.Player.Object.Up, Vector3.UnitY) > 0.9999f, "standing upright");
        Assert.Same(f.Player.Object, f.Player.cameraObject!.Parent);
        Assert.Equal(new Vector3(0f, 0.7f, 0f), f.Player.cameraObject.LocalPosition);
        Assert.True(f.Player.cameraObject.GetComponent<Roadworthy.Engine.Camera>()!.Enabled);
    }

    [Fact]
    public void Getting_out_parks_the_car_kinematic_with_its_engine_off_and_clears_the_active_vehicle()
    {
        using var f = new VehicleFixture(withPlayer: true);
        GetIn(f);
        f.Host.RunSeconds(1.5);
        // Confirms that the engine runs beforehand, so that finding it off later is the work of
        // the exit.
        Assert.True(f.Vehicle.engineRunning);

        f.Tap(Key.F);

        Assert.True(f.Body.IsKinematic);
        Assert.False(f.Vehicle.engineRunning);
        Assert.Equal(0f, f.Vehicle.fuelInput);
        Assert.False(f.Vehicle.canControl);
        Assert.Null(f.Vehicle.driver);
        Assert.Null(ActivePlayerVehicle.In(f.Host));
        Assert.False(f.Camera.IsOn);
        Assert.Equal(0f, f.Manager.waitTime, 0.02f);
    }

    [Fact]
    public void Getting_out_is_refused_above_the_speed_limit()
    {
        using var f = new VehicleFixture(withPlayer: true);
        GetIn(f);
        f.Host.RunSeconds(1.5);
        f.Vehicle.externalController = true;
        f.Body.Velocity = new Vector3(0f, 0f, 10f);
        f.Host.RunFrames(1);
        // The 10 m/s set above is 36 km/h, which Speed reports after a frame. This guard, with the
        // 1.5 s already waited, leaves the speed as the reason for the refusal.
        Assert.True(f.Vehicle.Speed > f.Manager.enterExitSpeedLimit);
        f.Tap(Key.F);
        Assert.Same(f.Vehicle, f.Manager.currentVehicle);
    }

    [Theory]
    [InlineData(false, "SetEngine False")]
    [InlineData(true, "SetEngine True")]
    public void The_four_messages_arrive_where_they_are_sent(bool keepEnginesAlive, string engineOnExit)
    {
        using var f = new VehicleFixture(withPlayer: true);
        f.Manager.keepEnginesAlive = keepEnginesAlive;
        GetIn(f);
        Assert.Equal(["ToggleCamera True", "SetTarget Vehicle"], f.CameraMessages.Received);
        Assert.Equal(["ToggleCamera False"], f.SpareCameraMessages.Received);
        Assert.Equal(["SetCanControl True", "SetEngine True"], f.VehicleMessages.Received);

        f.Host.RunSeconds(1.5);
        f.Tap(Key.F);
        // The recorders keep everything since the start, so the entry's messages come first and
        // the exit's are appended. Both cameras are told to switch off on exit, even the spare one
        // that was never switched on.
        Assert.Equal(["ToggleCamera True", "SetTarget Vehicle", "ToggleCamera False"], f.CameraMessages.Received);
        Assert.Equal(["ToggleCamera False", "ToggleCamera False"], f.SpareCameraMessages.Received);
        Assert.Equal(["SetCanControl True", "SetEngine True", "SetCanControl False", engineOnExit], f.VehicleMessages.Received);

        // Whatever the engines are told, the parked car's engine is off and stays off.
        f.Host.RunSeconds(2.0);
        Assert.False(f.Vehicle.engineRunning);
    }

    [Fact]
    public void With_a_weapon_in_hand_the_player_puts_it_away_before_getting_in()
    {
        using var f = new VehicleFixture(withPlayer: true);
        var weapons = f.Player.Object.AddComponent<PlayerWeapons>();
        weapons.currentWeapon = 3;
        // GetIn cannot be used here, because it expects the car to be taken at once, while this
        // tap only starts the switch to weapon 0.
        f.Tap(Key.F);
        Assert.Null(f.Manager.currentVehicle);
        Assert.True(weapons.IsSwitching);

        // No second tap follows: the first request is remembered and carried out once the switch
        // is over.
        f.Host.RunSeconds(weapons.switchTime + 0.1);
        Assert.Equal(0, weapons.currentWeapon);
        Assert.Same(f.Vehicle, f.Manager.currentVehicle);
    }

    [Fact]
    public void Weapons_on_an_object_of_their_own_are_hidden_while_driving()
    {
        using var f = new VehicleFixture(withPlayer: true);
        var holder = f.Host.CreateObject("Weapons", f.Player.cameraObject);
        holder.AddComponent<PlayerWeapons>();
        f.Host.RunFrames(1);
        GetIn(f);
        Assert.False(holder.ActiveSelf);
        f.Host.RunSeconds(1.5);
        f.Tap(Key.F);
        // The holder hangs under the player's camera, so being active in the hierarchy also
        // requires the camera and the player above it to be active again.
        Assert.True(holder.ActiveInHierarchy);
    }

    [Fact]
    public void The_wait_time_grows_by_the_scaled_frame_time()
    {
        using var f = new VehicleFixture(withPlayer: true);
        float start = f.Manager.waitTime;
        f.Host.Clock.TimeScale = 0.5f;
        // Sixty frames of 1/60 s at half time scale add 0.5 to the wait, not 1.
        f.Host.RunFrames(60);
        Assert.Equal(start + 0.5f, f.Manager.waitTime, 0.001f);
    }

    [Theory]
    [InlineData(true, EnterExitManager.JourneyHint)]
    [InlineData(false, "something else")]
    public void With_show_gui_on_the_hint_is_shown_every_frame(bool showGui, string shown)
    {
        using var f = new VehicleFixture(withPlayer: true);
        var label = f.Host.CreateObject("Hint").AddComponent<Text>();
        f.Manager.infoLabel = label;
        f.Manager.showGui = showGui;
        f.Host.RunFrames(1);
        // Overwriting the label between two frames tells a hint written every frame from one
        // written only once.
        label.Value = "something else";
        f.Host.RunFrames(1);
        Assert.Equal(shown, label.Value);
    }
}
