using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.Vehicle;

public class DrivingCameraTests
{
    [Fact]
    public void Switched_on_it_follows_the_car_from_behind_and_above_and_C_moves_it_to_the_drivers_seat()
    {
        using var f = new VehicleFixture(withPlayer: true, yaw: 90f);
        f.Press(Key.F);
        f.Host.RunSeconds(0.5);
        var camera = f.Camera.Object;
        Vector3 offset = f.Vehicle.Object.InverseTransformPoint(camera.Position);
        Assert.True(offset.Z < -4f, $"behind: {offset}");
        Assert.True(offset.Y > 1f, $"above: {offset}");
        Assert.InRange(offset.X, -0.2f, 0.2f);
        Assert.True(Vector3.Dot(camera.Forward, f.Vehicle.Object.Forward) > 0.9f, "looking the way the car faces");

        f.Press(Key.C);
        Assert.True(f.Camera.InDriverSeat);
        Assert.True(Vector3.Distance(f.Vehicle.Object.TransformPoint(f.Camera.seatOffset), camera.Position) < 0.01f);

        f.Host.RunFrames(1);
        f.Press(Key.C);
        Assert.False(f.Camera.InDriverSeat);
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
        f.Body.IsKinematic = true;
        f.Vehicle.Object.Position += new Vector3(0f, 0f, 10f);
        f.Host.RunSeconds(0.5);
        Assert.Equal(at, f.Camera.Object.Position);
    }
}
