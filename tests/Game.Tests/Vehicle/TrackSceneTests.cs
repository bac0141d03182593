/*
 * Starts the track scene in its two variants and checks the opening state of one and the driving
 * of the other. The plain scene must leave the player on foot with the car parked, while the demo
 * must put its driver in the car and take it round the loop without leaving the road.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Yards;

namespace Roadworthy.Game.Tests.Vehicle;

public class TrackSceneTests
{
    [Fact]
    public void The_track_starts_with_the_player_on_foot_beside_the_parked_car()
    {
        using var game = GameTestHost.Start(TrackScene.Name);
        var host = game.Host;
        game.RunFrame();

        var player = host.FindWithTag("Player")!;
        Assert.Equal("FPS Player", player.Name);
        Assert.NotNull(player.GetComponent<FPSPlayer>());
        var vehicle = host.FindObjectOfType<VehicleController>()!;
        Assert.True(vehicle.Object.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Same(vehicle, host.FindObjectOfType<EnterExitManager>()!.targetVehicle);
        Assert.Same(player.GetComponent<FPSPlayer>()!.cameraObject!.GetComponent<Camera>(), Camera.FindMain(host));
    }

    [Fact]
    public void The_demo_driver_gets_in_and_laps_the_loop_on_the_road()
    {
        using var game = GameTestHost.Start(TrackScene.DemoName);
        var host = game.Host;
        var vehicle = host.FindObjectOfType<VehicleController>();
        float farthestOff = 0f, travelled = 0f, last = TrackLoop.DistanceAlong(TrackScene.VehicleStart);
        for (int second = 0; second < 40; second++)
        {
            host.RunFrames(60);
            var at = vehicle!.Object.Position;
            farthestOff = MathF.Max(farthestOff, TrackLoop.DistanceFromCentre(at));
            // The distance along the loop starts again at 0 after a lap, so a large negative step
            // means the line was crossed. On a loop of 583 m, going from 580 to 8 gives -572,
            // which becomes 11. A small negative step is left alone, so driving backwards lowers
            // the total.
            float now = TrackLoop.DistanceAlong(at), step = now - last;
            if (step < -TrackLoop.Length / 2f) step += TrackLoop.Length;
            travelled += step;
            last = now;
        }
        Assert.Same(vehicle, ActivePlayerVehicle.In(host));
        // 40 s at about 65 km/h, after the start: more than a lap of 583 m, always forwards.
        Assert.True(travelled > TrackLoop.Length, $"{travelled} m along the loop");
        // The distance is sampled once a second, and the car's position, not its wheels, is held
        // to half the road's width.
        Assert.True(farthestOff < TrackLoop.RoadWidth / 2f, $"{farthestOff} m off the centre line");
        GameStatics.Reset();
    }
}
