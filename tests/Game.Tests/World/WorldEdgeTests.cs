/*
 * Checks the limits of the drivable world with real physics: where the ground ends, whether fences
 * stop a car, and how a fallen car is brought back. Tests of a single rule use Road(), a bare
 * strip with a car on it, while those about the whole landscape start the game's own scene. Cars
 * are driven by holding a key for some seconds, and the tests then look at where they ended up.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.World;

/// <summary>The edge of the world: grass to the fog, fences that hold a car, and a car that falls off put back on the road.</summary>
public class WorldEdgeTests
{
    /// <summary>Three plain pieces end to end from z = 0 and a car on them at a place, facing a way, its engine running.</summary>
    static (GameTestHost Game, VehicleController Car) Road(Vector3 at, float yaw)
    {
        VehicleController car = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            for (int i = 0; i < 3; i++) RoadPieces.Plain(scene, new Vector3(0f, 0f, i * RoadPieceMeshes.Length));
            car = VehiclePrefab.Create(scene, at, yaw);
        });
        car.canControl = true;
        car.StartEngine();
        game.RunSeconds(1.5);
        return (game, car);
    }

    [Theory]
    [InlineData(250f)]
    [InlineData(-250f)]
    public void The_grass_reaches_past_the_fog_on_both_sides_of_the_road_and_of_the_start(float x)
    {
        var game = GameTestHost.Start();
        game.RunFrames(1);
        float fogEnd = game.Find<SceneEnvironment>().FogEnd;
        // Someone at the fence sees no further than the fog's end, so the ground must reach at
        // least that far beyond the fence.
        Assert.True(RoadPieceMeshes.GroundHalfWidth >= RoadPieceMeshes.FenceOffset + fogEnd, "seen from the fence the grass goes on into the fog");
        // One point lies behind the start of the road, the other beside its first piece.
        foreach (float z in new[] { -200f, 30f })
        {
            Assert.True(game.Host.Physics.Raycast(new Vector3(x, 10f, z), -Vector3.UnitY, out var hit, 20f), $"no ground at {x}, {z}");
            Assert.Equal(0f, hit.Point.Y, 3);
        }
    }

    /// <summary>
    /// The car starts 40 units to one side, turned to face outwards, halfway along the 180-unit
    /// strip.
    /// </summary>
    [Theory]
    [InlineData(40f, 90f)]
    [InlineData(-40f, -90f)]
    public void A_car_driven_flat_out_at_the_fence_is_stopped_by_it(float x, float yaw)
    {
        var (game, car) = Road(new Vector3(x, 0f, 90f), yaw);
        game.Input.Hold(Key.W);
        game.RunSeconds(12);

        var at = car.Object.Position;
        // The lower bound shows that the car did drive, at least 5 units from its start; the upper
        // one that its centre never ended beyond the fence.
        Assert.InRange(MathF.Abs(at.X), 45f, RoadPieceMeshes.FenceOffset);
        Assert.True(at.Y > -0.5f, $"still on the ground at {at}");
    }

    [Fact]
    public void A_car_that_falls_off_the_end_of_the_road_is_put_back_on_it_in_the_lane_facing_along_it_at_rest()
    {
        // Turned by 180 degrees, the car faces the near end, 12 units away.
        var (game, car) = Road(new Vector3(1.9f, 0f, 12f), 180f);
        // Off the back end of the road at z = 0, and down.
        game.Input.Hold(Key.W);
        // Runs until the car is 2 units down; the limit of 600 frames ends the loop if it never
        // falls.
        for (int frame = 0; car.Object.Position.Y > -2f && frame < 600; frame++) game.RunFrames(1);
        // The key is let go so that the car can be at rest after being put back.
        game.Input.Release(Key.W);
        Assert.True(car.Object.Position.Z < 0f, "off the end");
        game.RunSeconds(3);

        var at = car.Object.Position;
        Assert.True(at.Y > 0f && at.Y < 1.5f, $"on the road, not falling: {at}");
        // The lane's centre is x = 1.9, give or take half a unit.
        Assert.InRange(at.X, 1.4f, 2.4f);
        Assert.InRange(at.Z, 2.5f, 20f);
        // Within about 11 degrees of +z. The car drove off facing -z, so being put back must also
        // have turned it round.
        Assert.True(Vector3.Dot(car.Object.Forward, Vector3.UnitZ) > 0.98f, "facing along the road");
        Assert.True(car.Body!.Velocity.Length() < 1f);
        // One message means that one rescue was enough.
        Assert.Single(game.Log.Messages, m => m.StartsWith("The vehicle fell off the world at", StringComparison.Ordinal));
    }

    [Fact]
    public void A_car_falling_where_the_road_it_left_has_moved_on_is_set_down_on_that_road_where_it_is_now()
    {
        var (game, car) = Road(new Vector3(1.9f, 0f, 30f), 0f);
        var piece = game.Host.FindObject("Road Plain")!;
        game.RunSeconds(0.5);
        // The road is recycled ahead while the car drops through where it was.
        piece.IsStatic = false;
        piece.Position = new Vector3(0f, 0f, 600f);
        // The other two pieces still lie at z = 60 and z = 120, so a car set down on the nearest
        // road instead of its own would miss the range below.
        car.Object.Position = car.Object.Position with { Y = -20f };
        game.RunSeconds(0.5);

        Assert.InRange(car.Object.Position.Z, 600f, 660f);
        Assert.True(car.Object.Position.Y > 0f);
    }

    [Fact]
    public void The_journey_is_fenced_behind_the_garage_and_a_car_reversing_into_the_fence_stays_in()
    {
        var game = GameTestHost.Start();
        var car = game.Find<VehicleController>();
        // The half turn points the nose at -z, so holding W drives the car forwards into the fence
        // behind the start.
        car.Object.SetPositionAndRotation(new Vector3(20f, VehiclePrefab.RideHeight, -20f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        // A kinematic body is not moved by forces, so the car could not drive without this.
        car.Body!.IsKinematic = false;
        car.canControl = true;
        car.StartEngine();
        game.RunSeconds(1.5);
        game.Input.Hold(Key.W);
        game.RunSeconds(10);
        // From z = -20 the car must cover at least 10 units, yet come no further than z = -41.
        Assert.InRange(car.Object.Position.Z, -41f, -30f);
        Assert.True(car.Object.Position.Y > -0.5f);
    }
}
