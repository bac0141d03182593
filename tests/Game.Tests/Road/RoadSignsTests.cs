/*
 * Checks the plan of road signs against the table of places, then drives past the first nine signs
 * to see them put up and read out. The plan is fixed data, while a small pool of board objects is
 * moved along to show whichever signs are near. The driving test therefore records which object
 * showed which sign, and compares the number of objects before and after.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Road;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Road;

public class RoadSignsTests
{
    [Fact]
    public void The_plan_keeps_signs_apart_clear_of_the_places_and_names_the_next_place()
    {
        var places = RouteTable.Places;
        var plan = RoadSignPlan.For(places);
        Assert.True(plan.Length > 10);
        for (int s = 0; s < plan.Length; s++)
        {
            var sign = plan[s];
            if (s > 0) Assert.True(sign.Distance - plan[s - 1].Distance >= RoadSignPlan.Apart);
            Assert.All(places, p => Assert.True(MathF.Abs(p.Distance - sign.Distance) >= RoadSignPlan.ClearOfPlaces));
            // Next must be the index of the first place beyond the sign: that place lies ahead,
            // and the one before it, if there is one, is level with the sign or behind it.
            Assert.True(places[sign.Next].Distance > sign.Distance && (sign.Next == 0 || places[sign.Next - 1].Distance <= sign.Distance));
            // A negative Further means that the sign names no second place.
            if (sign.Further >= 0) Assert.NotEqual(PlaceKind.Fight, places[sign.Further].Kind);
        }
        // The story's places each have a sign before them, a couple of hundred metres out.
        foreach (var place in places.Where(p => p.Kind != PlaceKind.Fight))
            Assert.Contains(plan, s => place.Distance - s.Distance is > 0f and <= RoadSignPlan.Before + RoadSignPlan.ClearOfPlaces);
    }

    [Fact]
    public void Passing_a_sign_the_hud_reads_what_it_says_and_the_same_few_signs_are_put_up_again_down_the_road()
    {
        var f = new Vehicle.UpkeepFixture();
        var game = f.Game;
        f.GetIn();
        var vehicle = f.Vehicle;
        var route = game.Find<Route>();
        var signs = game.Find<RoadSigns>();
        var readout = game.Find<RouteReadout>();
        var pool = signs.boards.Select(b => b.Object).ToArray();
        int objectsBefore = CountSigns(game);
        var seen = new HashSet<int>();
        var shownBy = new HashSet<(int Pool, int Sign)>();
        int compared = 0;
        // Index 8 is the ninth sign, and the 10 m beyond it let the drive draw level with it.
        float end = signs.Plan[8].Distance + 10f;
        for (float d = 55f; d < end; d += 5f)
        {
            vehicle.Object.Position = new Vector3(TrafficFlow.LaneOffset, 0.6f, route.WorldZ(d));
            // The speed is cleared so that the vehicle stays where it was put while the two frames
            // run.
            vehicle.Body!.Velocity = Vector3.Zero;
            game.RunFrames(2);
            for (int k = 0; k < pool.Length; k++)
            {
                int s = signs.ShownBy(k);
                // A negative index means that this object shows no sign at the moment.
                if (s < 0) continue;
                shownBy.Add((k, s));
                seen.Add(s);
                Assert.Equal(route.WorldZ(signs.Plan[s].Distance), pool[k].Position.Z, 0.01f);
                Assert.True(pool[k].Position.Y > -1f);
            }
            // The vehicle moves 5 m at a time, so it counts as beside a sign only when a stop
            // falls within half a metre of it; at other stops the readout is not compared.
            int beside = Array.FindIndex(signs.Plan.ToArray(), s => MathF.Abs(s.Distance - d) < 0.5f);
            if (beside < 0) continue;
            Assert.Equal(signs.LinesOf(beside)[0], readout.label.Value, ignoreCase: true);
            compared++;
        }
        // Nine signs went by on four objects: each object stood for more than one, and no sign was made on the way.
        Assert.True(compared >= 8, $"only {compared} signs read beside");
        Assert.True(seen.Count >= 9, $"{seen.Count} signs seen");
        // If each object kept a single sign there could be no more pairs than objects, so a larger
        // count proves that some were used again.
        Assert.True(shownBy.Count > pool.Length);
        Assert.Equal(objectsBefore, CountSigns(game));
        Assert.All(pool, o => Assert.Contains(o, signs.boards.Select(b => b.Object)));
    }

    /// <summary>
    /// Signs are counted as the children of the RoadSigns objects, so a board added there during
    /// the drive would raise the number.
    /// </summary>
    static int CountSigns(GameTestHost game)
    {
        var all = new List<RoadSigns>();
        game.Host.FindObjectsOfType(all);
        return all.Sum(s => s.Object.Children.Count);
    }
}
