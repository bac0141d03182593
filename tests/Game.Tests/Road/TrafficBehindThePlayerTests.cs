using System.Numerics;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Road;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Road;

public class TrafficBehindThePlayerTests
{
    /// <summary>
    /// Stopped in its lane (a fuel stop on the road), the player's vehicle is as long as its own body to what comes
    /// from behind: a long one's tail is not run into.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void What_comes_from_behind_stops_short_of_the_stopped_vehicles_own_tail(int chosen)
    {
        using var game = GameTestHost.Start(settings: s =>
        {
            s.Set(StoredKeys.Vehicle, chosen);
            if (chosen > 1) s.Set(CarSelection.OwnershipKey(chosen - 1)!.Value, 1);
        });
        var vehicle = game.Find<VehicleController>();
        var route = game.Find<Route>();
        var flow = game.Find<Traffic>().Flow;
        vehicle.Object.Position = new Vector3(TrafficFlow.LaneOffset, 0.6f, route.WorldZ(600f));
        // The player stands off the road beside it, where the traffic round the player is.
        game.Find<FPSPlayer>().Object.Position = new Vector3(20f, 1f, route.WorldZ(600f));
        game.RunFrames(2);
        int behind = Enumerable.Range(0, flow.Count).First(i => flow[i].Direction > 0);
        // The other lane busy with what comes towards it, so nothing goes round the vehicle.
        for (int i = 0, oncoming = 0; i < flow.Count; i++)
            if (i != behind) flow.Place(i, vehicle.Object.Position.Z + (flow[i].Direction > 0 ? 600f + 30f * i : 60f + 90f * oncoming++), 60f);
        flow.Place(behind, vehicle.Object.Position.Z - 120f, 90f);
        // It stops behind or goes round: either way, it never comes to the vehicle's outline.
        float nearest = float.PositiveInfinity;
        for (int frame = 0; frame < 1200; frame++)
        {
            game.RunFrames(1);
            ref readonly var car = ref flow[behind];
            var at = vehicle.Object.Position;
            var closest = new Vector3(Math.Clamp(at.X, car.X - car.HalfWidth, car.X + car.HalfWidth), at.Y,
                Math.Clamp(at.Z, car.Z - car.HalfLength, car.Z + car.HalfLength));
            nearest = MathF.Min(nearest, MathF.Sqrt(vehicle.FlatDistanceSquaredTo(closest)));
        }
        Assert.True(flow[behind].Speed < 0.5f && flow[behind].Z < vehicle.Object.Position.Z, $"it waits behind: {flow[behind].Speed:0.0} m/s at {flow[behind].Z - vehicle.Object.Position.Z:0.0} m");
        Assert.True(nearest > 0.3f, $"the {flow[behind].Kind.Name} came within {nearest:0.00} m of the vehicle");
        Assert.Equal(0, game.Find<TrafficKnocks>().Knocks);
    }
}
