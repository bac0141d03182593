/*
 * Checks the table that gives each stretch of the route its land, and that the scenery put up
 * along the road follows it. The first two tests read the table alone; the last moves the vehicle
 * down a running game and inspects the pieces standing around it.
 */
using System.Numerics;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Road;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Road;

public class CountryTests
{
    [Theory]
    [InlineData(100f, Land.Farmland)]
    [InlineData(2000f, Land.Hills)]
    [InlineData(4500f, Land.Desert)]
    [InlineData(7500f, Land.Jungle)]
    [InlineData(9300f, Land.Coast)]
    [InlineData(11000f, Land.Desert)]
    [InlineData(12500f, Land.Coast)]
    [InlineData(15000f, Land.Hills)]
    [InlineData(-40f, Land.Farmland)]
    public void Each_stretch_of_the_route_has_its_land(float distance, Land land) => Assert.Equal(land, Country.At(distance));

    [Fact]
    public void Every_stretch_begins_after_the_last_and_every_land_has_one() 
    {
        // Each start must lie strictly beyond the last, so no stretch is empty or out of order. A
        // land may come back further on, as Desert does at 11000, hence the Distinct below.
        for (int i = 1; i < Country.Stretches.Length; i++) Assert.True(Country.Stretches[i].From > Country.Stretches[i - 1].From);
        Assert.Equal(Enum.GetValues<Land>(), Country.Stretches.Select(s => s.Land).Distinct().Order());
    }

    [Theory]
    [InlineData(Land.Desert)]
    [InlineData(Land.Coast)]
    public void Down_the_road_every_piece_round_the_vehicle_wears_the_land_of_its_stretch(Land land)
    {
        using var game = GameTestHost.Start();
        var vehicle = game.Find<VehicleController>();
        var route = game.Find<Route>();
        // Driven there: the world shifts back as it goes, the road keeps up.
        float target = Country.FirstOf(land) + 300f;
        for (float z = 100f; z <= target; z += 100f)
        {
            // The world position is worked out anew at each step, because a shift of the world
            // changes where a route distance lies.
            vehicle.Object.Position = new Vector3(1.9f, 0.6f, route.WorldZ(z));
            game.RunFrames(10);
        }
        var dressed = new List<CountryDress>();
        game.Host.FindObjectsOfType(dressed);
        // The drive aims 300 m into the stretch, so the pieces within 250 m should belong to it
        // and not to the land before.
        var near = dressed.Where(d => MathF.Abs(d.Object.Position.Z - vehicle.Object.Position.Z) < 250f).ToList();
        Assert.NotEmpty(near);
        Assert.All(near, d => Assert.Equal(land, d.Land));
        // The looks are indexed by the land's enum value, and the piece must show that very mesh,
        // not merely one like it.
        Assert.All(near, d => Assert.Same(d.looks[(int)land], d.scenery.Mesh));
        Assert.All(near, d => Assert.Contains(land.ToString(), d.scenery.Mesh.Name));
    }
}
