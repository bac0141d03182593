/*
 * Drives simulated cars and checks where the chase camera ends up. The tests that stay on the
 * fixture's ground build a VehicleFixture, switch the camera on with the F key or directly through
 * SetTarget and ToggleCamera, run frames, and then read the camera's position. Positions are
 * mostly converted into the car's own space, where negative Z is behind and positive X is to the
 * right, so the limits hold whichever way the car faces. The last test starts the game itself and
 * measures in the garage's space instead.
 */
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.Vehicle;

public class DrivingCameraTests
{
    [Fact]
    public void Switched_on_it_follows_the_car_from_behind_and_above_and_C_moves_it_to_the_drivers_seat()
    {
        // The car is turned 90° so that a camera placed along the world's axes, rather than the
        // car's, would fail the offsets below.
        using var f = new VehicleFixture(withPlayer: true, yaw: 90f);
        f.Tap(Key.F);
        f.Host.RunSeconds(0.5);
        var camera = f.Camera.Object;
        Vector3 offset = f.Vehicle.Object.InverseTransformPoint(camera.Position);
        Assert.True(offset.Z < -4f, $"behind: {offset}");
        Assert.True(offset.Y > 1f, $"above: {offset}");
        Assert.InRange(offset.X, -0.2f, 0.2f);
        Assert.True(Vector3.Dot(camera.Forward, f.Vehicle.Object.Forward) > 0.9f, "looking the way the car faces");

        f.Tap(Key.C);
        Assert.True(f.Camera.InDriverSeat);
        Assert.True(Vector3.Distance(f.Vehicle.Object.TransformPoint(f.Camera.seatOffset), camera.Position) < 0.01f);

        f.Host.RunFrames(1);
        f.Tap(Key.C);
        Assert.False(f.Camera.InDriverSeat);
    }

    /// <summary>The camera's bearing round the car, in degrees from straight behind it, positive to the car's right.</summary>
    static float Bearing(VehicleFixture f)
    {
        var offset = f.Vehicle.Object.InverseTransformPoint(f.Camera.Object.Position);
        // Z is negated so that straight behind gives 0 rather than 180. An offset of (3, y, -3),
        // behind and to the right, gives Atan2(3, 3), which is 45°.
        return MathF.Atan2(offset.X, -offset.Z) * Angles.RadToDeg;
    }

    [Theory]
    [InlineData(300f, 0f)]
    [InlineData(-300f, 0f)]
    [InlineData(0f, 100f)]
    public void The_mouse_swings_the_chase_camera_round_the_car_which_goes_back_behind_it_after_a_moment(float right, float up)
    {
        using var f = new VehicleFixture(withPlayer: true, yaw: 90f);
        // A kinematic body keeps the car still, so changes in bearing and height come from the
        // camera alone.
        f.Body.IsKinematic = true;
        f.Tap(Key.F);
        f.Host.RunSeconds(1);
        float height = f.Vehicle.Object.InverseTransformPoint(f.Camera.Object.Position).Y;
        Assert.Equal(0f, Bearing(f), 1f);

        f.Input.MoveMouse(new Vector2(right, up));
        f.Host.RunSeconds(0.6);
        // The view turns the way the mouse goes, as a look does: the camera swings round to the other side.
        float expected = -right * Input.MouseAxisPerPixel * f.Camera.orbitPerMouseUnit;
        // The sign is opposite to the mouse's: moving 300 pixels right must give a negative
        // bearing, on the car's left. In the vertical case right is 0, so the camera must stay
        // behind the car.
        Assert.Equal(expected, Bearing(f), 6f);
        // The camera still looks at the car from wherever it has swung to.
        var toCar = Vector3.Normalize(f.Vehicle.Object.Position - f.Camera.Object.Position);
        Assert.True(Vector3.Dot(f.Camera.Object.Forward, toCar) > 0.95f);
        if (up != 0f) Assert.True(f.Vehicle.Object.InverseTransformPoint(f.Camera.Object.Position).Y > height + 0.5f, "the mouse drawn back raises the view over the car");

        // The swing is held for orbitHoldSeconds before it unwinds; the 3 seconds on top give the
        // camera time to settle back to its starting bearing and height.
        f.Host.RunSeconds(f.Camera.orbitHoldSeconds + 3);
        Assert.Equal(0f, Bearing(f), 2f);
        Assert.Equal(height, f.Vehicle.Object.InverseTransformPoint(f.Camera.Object.Position).Y, 0.1f);
    }

    [Fact]
    public void Switched_off_its_camera_is_off_and_it_no_longer_moves()
    {
        using var f = new VehicleFixture(withPlayer: true);
        f.Camera.SetTarget(f.Vehicle.Object);
        f.Camera.ToggleCamera(true);
        Assert.True(f.Camera.GetComponent<Roadworthy.Engine.Camera>()!.Enabled);
        f.Camera.ToggleCamera(false);
        Assert.False(f.Camera.GetComponent<Roadworthy.Engine.Camera>()!.Enabled);
        Vector3 at = f.Camera.Object.Position;
        // The car is moved 10 m by hand with its physics held, so a camera that still followed
        // would have to leave the recorded position.
        f.Body.IsKinematic = true;
        f.Vehicle.Object.Position += new Vector3(0f, 0f, 10f);
        f.Host.RunSeconds(0.5);
        Assert.Equal(at, f.Camera.Object.Position);
    }

    [Fact]
    public void A_wall_behind_the_car_brings_the_camera_in_short_of_it_and_it_goes_back_out_once_the_wall_is_gone()
    {
        using var f = new VehicleFixture(withPlayer: true);
        var wall = f.Host.CreateObject("Wall");
        // The wall's middle is 3.5 m behind the car, closer than the camera's usual distance, so
        // it cuts across the line from car to camera.
        wall.Position = f.Vehicle.Object.TransformPoint(new Vector3(0f, 1.5f, -3.5f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 3f, 0.3f);
        f.Body.IsKinematic = true;
        f.Tap(Key.F);

        for (int frame = 0; frame < 60; frame++)
        {
            f.Host.RunFrames(1);
            float behind = -f.Vehicle.Object.InverseTransformPoint(f.Camera.Object.Position).Z;
            // The wall is 0.3 m thick, so its near face is 3.35 m behind the car. A further 0.1 m
            // of clearance makes the limit 3.25 m. Checking after each frame also catches a camera
            // that starts beyond the wall and only then moves in.
            Assert.InRange(behind, 0.5f, 3.5f - 0.15f - 0.1f);
        }

        wall.SetActive(false);
        f.Host.RunSeconds(2);
        // More than 6 m is well past where the wall stood, which shows the shortened distance was
        // not kept.
        Assert.True(-f.Vehicle.Object.InverseTransformPoint(f.Camera.Object.Position).Z > 6f);
    }

    [Fact]
    public void On_the_first_drive_the_camera_stays_inside_the_garage_until_the_car_is_out_of_it()
    {
        var game = GameTestHost.Start();
        var car = game.Find<Roadworthy.Game.Platform.Vehicle.VehicleController>();
        var camera = game.Find<Roadworthy.Game.Platform.Vehicle.DrivingCamera>().Object;
        var garage = game.Host.FindObject("Garage")!;
        game.Find<Roadworthy.Game.Vehicle.GarageHandler>().Object.SendMessage("PickUpItem");
        game.RunSeconds(3);
        game.Press(Key.F);
        game.RunSeconds(1.2);
        game.Input.Hold(Key.W);

        for (int frame = 0; frame < 180; frame++)
        {
            game.RunFrames(1);
            var inGarage = garage.InverseTransformPoint(camera.Position);
            // The garage's back wall is at -HalfDepth, so the car leaves towards positive Z. Once
            // it is 4 m past the front the camera may go outside too, and the check stops before
            // the limits are applied to that frame.
            if (garage.InverseTransformPoint(car.Object.Position).Z > Roadworthy.Game.Scenes.GaragePrefab.HalfDepth + 4f) break;
            Assert.True(inGarage.Z > -Roadworthy.Game.Scenes.GaragePrefab.HalfDepth, $"in the back wall at frame {frame}: {inGarage}");
            Assert.True(inGarage.Y < Roadworthy.Game.Scenes.GaragePrefab.WallHeight, $"in the roof at frame {frame}: {inGarage}");
        }
    }
}
