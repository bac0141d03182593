/*
 * Drives a car through whole stretches of simulated time and checks how it moves: pulling away,
 * braking, reversing, steering, sliding, and hitting a wall. Each test builds its own
 * VehicleFixture and usually calls Drive to make the car ready, then holds keys or writes the
 * vehicle's inputs and runs the host before reading speed, gear or position. The car starts out
 * facing +Z, so Z is distance covered and X is drift to the side. Limits are ranges rather than
 * exact values because the results come out of the physics.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

public class DrivingTests
{
    [Fact]
    public void On_flat_ground_the_car_accelerates_under_throttle_and_stops_under_the_brakes()
    {
        using var f = new VehicleFixture();
        f.Drive();
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(6.0);
        Assert.True(f.Vehicle.Speed > 60f, $"after 6 s of throttle: {f.Vehicle.Speed} km/h");
        Assert.True(f.Vehicle.Object.Position.Z > 40f);
        Assert.InRange(f.Vehicle.Object.Position.X, -1f, 1f);

        f.Input.Release(Key.W);
        f.Input.Hold(Key.S);
        int frames = 0;
        // The frame limit makes a car that never stops fail the check below instead of looping for
        // ever. The brake is released as soon as the car has nearly stopped, because holding it at
        // a stop would engage reverse.
        while (f.Vehicle.ForwardSpeed > 0.3f && frames < 60 * 6) { f.Host.RunFrames(1); frames++; }
        f.Input.Release(Key.S);
        Assert.True(frames < 60 * 4, $"stopping took {frames} frames");
        f.Host.RunSeconds(2.0);
        Assert.True(f.Vehicle.Speed < 0.2f, $"stopped, it stays stopped: {f.Vehicle.Speed} km/h");
        Assert.True(Vector3.Dot(f.Vehicle.Object.Up, Vector3.UnitY) > 0.99f, "it stays on its wheels");
    }

    [Fact]
    public void Rolling_with_no_input_it_comes_to_rest()
    {
        using var f = new VehicleFixture();
        f.Drive();
        // 8 m/s is 28.8 km/h, given straight to the body so that no key or throttle is involved in
        // the run.
        f.Body.Velocity = new Vector3(0f, 0f, 8f);
        f.Host.RunSeconds(20.0);
        Assert.True(f.Vehicle.Speed < 0.1f, $"{f.Vehicle.Speed} km/h");
    }

    [Fact]
    public void Holding_the_brake_at_a_stop_reverses_and_throttle_at_a_stop_goes_forward_again()
    {
        using var f = new VehicleFixture();
        f.Drive();
        f.Input.Hold(Key.S);
        f.Host.RunSeconds(6.0);
        Assert.Equal(-1, f.Vehicle.Gear);
        // ForwardSpeed is signed along the car's facing, so a negative value shows it really moves
        // backwards and has not merely selected gear -1.
        Assert.True(f.Vehicle.ForwardSpeed < -3f);
        Assert.True(f.Vehicle.Speed < f.Vehicle.maxReverseSpeed + 2f, $"reverse is slow: {f.Vehicle.Speed} km/h");

        f.Input.Release(Key.S);
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(5.0);
        Assert.True(f.Vehicle.Gear >= 1, $"gear {f.Vehicle.Gear}");
        Assert.True(f.Vehicle.ForwardSpeed > 3f);
    }

    [Fact]
    public void Flat_out_the_top_speed_is_near_150()
    {
        // The run needs room: 45 s at 150 km/h, or about 41.7 m/s, is at most some 1875 m, so
        // starting at -1400 ends it before about z = 475.
        using var f = new VehicleFixture(at: new Vector3(0f, 0f, -1400f));
        f.Drive();
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(45.0);
        Assert.InRange(f.Vehicle.Speed, 140f, 155f);
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.A, -1f)]
    public void Steering_turns_the_car_to_that_side(Key key, float side)
    {
        using var f = new VehicleFixture();
        f.Drive();
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(2.0);
        f.Input.Hold(key);
        f.Host.RunSeconds(2.0);
        Vector3 heading = f.Vehicle.Object.Forward;
        // Multiplying by side lets one check serve both keys: for A, a heading X of -0.5 times -1
        // is 0.5, which passes. The limit of 0.3 is a turn of roughly 17°.
        Assert.True(heading.X * side > 0.3f, $"heading {heading}");
        Assert.True(f.Vehicle.Object.Position.X * side > 1f, $"position {f.Vehicle.Object.Position}");
    }

    [Fact]
    public void The_handbrake_in_a_turn_lets_the_tail_slide_more()
    {
        // Returns the greatest sideways speed, in either direction, over 60 frames of turning.
        // Each call builds a fresh car and gives it the same run-up, so the two results differ
        // only by the handbrake.
        float Slide(bool handbrake)
        {
            using var f = new VehicleFixture();
            f.Drive();
            f.Input.Hold(Key.W);
            f.Host.RunSeconds(4.0);
            f.Input.Release(Key.W);
            f.Input.Hold(Key.D);
            if (handbrake) f.Input.Hold(Key.Space);
            float most = 0f;
            for (int i = 0; i < 60; i++)
            {
                f.Host.RunFrames(1);
                Vector3 v = f.Body.Velocity;
                most = MathF.Max(most, MathF.Abs(Vector3.Dot(v, f.Vehicle.Object.Right)));
            }
            Assert.True(Vector3.Dot(f.Vehicle.Object.Up, Vector3.UnitY) > 0.9f, "it stays on its wheels");
            return most;
        }

        float grip = Slide(handbrake: false), drift = Slide(handbrake: true);
        Assert.True(drift > grip * 1.5f, $"sideways speed with the handbrake {drift} m/s, without {grip} m/s");
    }

    [Fact]
    public void A_car_that_cannot_be_controlled_ignores_the_keys()
    {
        using var f = new VehicleFixture();
        f.Drive();
        // Control is withdrawn from a car that Drive has already made ready, so it is this flag
        // that keeps the held throttle key from moving it.
        f.Vehicle.canControl = false;
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(2.0);
        Assert.True(f.Vehicle.Speed < 0.5f);
    }

    [Fact]
    public void An_external_controller_drives_it_through_its_inputs()
    {
        using var f = new VehicleFixture();
        f.Drive();
        f.Vehicle.externalController = true;
        // No key is held, so the speed reached can only come from this input, written once and
        // kept for the whole run.
        f.Vehicle.throttleInput = 1f;
        f.Vehicle.brakeInput = f.Vehicle.steerInput = f.Vehicle.handbrakeInput = 0f;
        f.Host.RunSeconds(3.0);
        Assert.True(f.Vehicle.Speed > 20f);
    }

    [Fact]
    public void A_clone_of_a_car_that_has_driven_stands_on_its_wheels_like_the_original()
    {
        using var f = new VehicleFixture();
        f.Drive();
        f.Host.RunSeconds(2.0);
        // The original has already been simulated for 2 seconds, so the clone is taken from a car
        // with live wheel state. It is put 10 m to the side to keep the two from touching.
        var clone = f.Host.Instantiate(f.Vehicle.Object, new Vector3(10f, VehiclePrefab.RideHeight, 0f), Quaternion.Identity);
        f.Host.RunSeconds(3.0);
        var copy = clone.GetComponent<Roadworthy.Game.Platform.Vehicle.VehicleController>()!;
        // Four grounded wheels and a matching ride height show that the clone's suspension carries
        // its own body.
        Assert.Equal(4, copy.GroundedWheels);
        Assert.Equal(f.Vehicle.Object.Position.Y, clone.Position.Y, 0.01f);
    }

    [Fact]
    public void A_wall_stops_the_car()
    {
        using var f = new VehicleFixture();
        var wall = f.Host.CreateObject("Wall");
        wall.Position = new Vector3(0f, 1f, 30f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 2f, 1f);
        f.Drive();
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(8.0);
        // The wall's near face is at 29.5, and 1.9 allows for the car's length ahead of its
        // position, so the car must stay short of 27.6. The next check rules out passing because
        // it never arrived.
        Assert.True(f.Vehicle.Object.Position.Z < 30f - 0.5f - 1.9f, $"at {f.Vehicle.Object.Position}");
        Assert.True(f.Vehicle.Object.Position.Z > 25f, "it got there");
    }
}
