using Roadworthy.Game.Scenes;
using Xunit.Abstractions;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>
/// Each vehicle of the lineup road-tested on the proving ground and held to the published figures of its real class,
/// with an arcade's allowance on pace (0.75 to 1.1 times the class), and the four held to the order of their classes.
/// </summary>
public class ClassFiguresTests(ITestOutputHelper output)
{
    /// <summary>What a road test of one vehicle gives.</summary>
    internal sealed record Figures(string Name, float ZeroToHundred, float TopSpeed, int TopSpeedGear, float Braking,
        float Dive, float Grip, float Roll, int CruiseGear, int TopGear, float CruiseRpm, float FuelPer100Km,
        IReadOnlySet<int> GearsUsed, bool Climbs40)
    {
        public override string ToString() =>
            $"{Name}: 0-100 {ZeroToHundred:0.0} s, top {TopSpeed:0} km/h ({TopSpeedGear}.), 100-0 {Braking:0.0} m (dive {Dive:0.0}°), " +
            $"{Grip:0.00} g on 50 m (roll {Roll:0.0}°), 90 km/h in {CruiseGear}. at {CruiseRpm:0} rpm, fuel {FuelPer100Km:0.0}/100 km, " +
            $"gears {string.Join(",", GearsUsed)}, 40 % ramp {(Climbs40 ? "climbed" : "not climbed")}";
    }

    static readonly Dictionary<string, Figures> Measured = new();

    internal static Figures Of(string name)
    {
        lock (Measured)
        {
            if (Measured.TryGetValue(name, out var known)) return known;
            var model = VehicleLineup.Models.Single(m => m.Name == name);
            float zeroToHundred, top, braking, dive, grip, roll, rpm, fuel;
            int topGear, cruiseGear, gears;
            var used = new SortedSet<int>();
            using (var g = new ProvingGround(model))
            {
                zeroToHundred = g.ZeroToHundred();
                (top, topGear) = g.TopSpeed();
                used.UnionWith(g.GearsUsed);
            }
            using (var g = new ProvingGround(model)) (braking, dive) = g.BrakingFromHundred();
            using (var g = new ProvingGround(model)) (grip, roll) = g.CircleGrip();
            using (var g = new ProvingGround(model))
            {
                g.Reach(90f);
                (cruiseGear, rpm, gears) = (g.Car.Gear, g.Car.engineRPM, g.Car.TopGear);
                fuel = g.FuelPer100Km(90f);
                used.UnionWith(g.GearsUsed);
            }
            var figures = new Figures(name, zeroToHundred, top, topGear, braking, dive, grip, roll, cruiseGear, gears, rpm, fuel,
                used, ProvingGround.Climbs(model, 0.4f));
            Measured[name] = figures;
            return figures;
        }
    }

    /// <summary>
    /// The real classes' figures: 0–100 km/h in seconds, top speed in km/h, braking 100–0 in metres, grip in g
    /// (a small hatchback, a mid-size pickup, a camper van, a small roadster).
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float, float, float> Classes => new()
    {
        { "Hatchback", 10f, 13f, 165f, 190f, 36f, 40f, 0.80f, 0.95f },
        { "Pickup", 9f, 13.5f, 165f, 180f, 40f, 43f, 0.70f, 0.85f },
        { "Camper van", 11f, 14f, 155f, 190f, 40f, 45f, 0.66f, 0.80f },
        { "Roadster", 6.5f, 8.5f, 200f, 215f, 34f, 37f, 0.88f, 1.02f },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void Each_vehicle_drives_like_its_class(string name, float quickest, float slowest, float topLow, float topHigh,
        float shortestStop, float longestStop, float leastGrip, float mostGrip)
    {
        var f = Of(name);
        output.WriteLine(f.ToString());
        Assert.InRange(f.ZeroToHundred, quickest * 0.75f, slowest * 1.1f);
        Assert.InRange(f.TopSpeed, topLow * 0.75f, topHigh * 1.1f);
        Assert.InRange(f.Braking, shortestStop, longestStop);
        Assert.InRange(f.Grip, leastGrip, mostGrip);
        // A cruise sits in top gear at easy revs, and on the way there and to the top speed every gear is used.
        Assert.Equal(f.TopGear, f.CruiseGear);
        Assert.InRange(f.CruiseRpm, 2000f, 3000f);
        Assert.Equal(Enumerable.Range(1, f.TopGear), f.GearsUsed.Order());
        // The body moves on its springs as the weight shifts, but never far.
        Assert.InRange(f.Dive, 1f, 4.5f);
        Assert.InRange(f.Roll, 1.5f, 6f);
        Assert.True(f.Climbs40, "full throttle up a 40 % ramp");
    }

    [Fact]
    public void The_four_keep_the_order_of_their_classes()
    {
        var all = VehicleLineup.Models.Select(m => Of(m.Name)).ToArray();
        foreach (var f in all) output.WriteLine(f.ToString());
        var (hatchback, pickup, camper, roadster) = (all[0], all[1], all[2], all[3]);

        Assert.Equal(roadster, all.MinBy(f => f.ZeroToHundred));
        Assert.Equal(roadster, all.MaxBy(f => f.TopSpeed));
        Assert.Equal(camper, all.MaxBy(f => f.ZeroToHundred));
        Assert.Equal(camper, all.MinBy(f => f.TopSpeed));
        // The heavier and taller, the less grip; the camper is the least agile and moves most on its springs.
        Assert.True(roadster.Grip > hatchback.Grip && hatchback.Grip > pickup.Grip && pickup.Grip > camper.Grip);
        Assert.Equal(camper, all.MaxBy(f => f.Roll));
        Assert.Equal(camper, all.MaxBy(f => f.Dive));
        // The better the brakes' figure, the shorter the stop.
        var byBrakes = VehicleLineup.Models.OrderByDescending(m => m.Ratings.brake).Select(m => m.Name);
        Assert.Equal(byBrakes, all.OrderBy(f => f.Braking).Select(f => f.Name));
        // The pickup and the camper drink most, the hatchback least.
        Assert.Equal(hatchback, all.MinBy(f => f.FuelPer100Km));
        Assert.True(MathF.Min(pickup.FuelPer100Km, camper.FuelPer100Km) > roadster.FuelPer100Km);
    }
}
