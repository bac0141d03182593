/*
 * Runs the traffic simulation by itself, without a game host, in fixed steps of 0.02 seconds.
 * Before each step a test sets what the flow reads: the focus, the player's speed, the obstacles
 * and the start of the road, as far as it needs them. It then calls Step with the eye's view and
 * inspects the vehicles. A long run checks that nothing collides, and shorter ones place vehicles
 * by hand to test braking, overtaking and where vehicles come onto the road.
 */
using System.Numerics;
using Roadworthy.Game.Road;
using Xunit;

namespace Roadworthy.Game.Tests.Road;

public class TrafficFlowTests
{
    static readonly TrafficKind Car = new("car", 3.9f, 1.8f, 1200f, 80f, 95f);
    static readonly TrafficKind Van = new("van", 4.4f, 1.9f, 1700f, 65f, 80f);
    static readonly TrafficKind Truck = new("truck", 9.5f, 2.5f, 12000f, 55f, 65f);
    const float Dt = 0.02f;

    /// <summary>
    /// The eye stands 1.5 m up in the player's lane and looks along the road, backwards when
    /// forward is -1. The 230 is the same distance that the spawn checks demand.
    /// </summary>
    static TrafficView LookingAlong(float z, float forward = 1f) => new(new Vector3(TrafficFlow.LaneOffset, 1.5f, z), new Vector3(0f, 0f, forward), 230f);

    /// <summary>An hour of traffic round a player driving at 70 km/h, stopping now and then, with a walk on the road.</summary>
    [Fact]
    public void Over_an_hour_every_vehicle_keeps_to_the_road_and_none_runs_into_another_or_the_player()
    {
        var flow = new TrafficFlow([Car, Truck, Van, Car, Car, Van], 10, seed: 5);
        float playerZ = 500f, playerSpeed = 70f / 3.6f, v = playerSpeed;
        // An hour at 0.02 seconds a step makes 180,000 steps.
        int overtakes = 0, steps = (int)(3600f / Dt);
        var overtaking = new bool[flow.Count];
        for (int step = 0; step < steps; step++)
        {
            float t = step * Dt;
            // Drives for two minutes, stands for one, on foot beside the vehicle in the other lane half of that.
            bool stopped = t % 180f > 120f;
            bool walking = stopped && t % 180f > 150f;
            // The speed is held between zero and the player's cruising speed, so hard braking
            // cannot turn into reversing. Following reads the traffic as the previous step left
            // it.
            v = stopped ? 0f : MathF.Max(0f, MathF.Min(playerSpeed, v + Following(flow, playerZ, v) * Dt));
            playerZ += v * Dt;
            flow.FocusZ = playerZ;
            flow.FocusSpeed = v;
            // The obstacles are written before Step, so the traffic reacts to where the player is
            // now. The vehicle passes on its speed, while the walker is given none and counts as
            // standing still.
            flow.Obstacles[0] = new TrafficObstacle { Present = true, X = TrafficFlow.LaneOffset, Z = playerZ, HalfLength = 2f, HalfWidth = 0.95f, VelocityZ = v };
            flow.Obstacles[1] = new TrafficObstacle { Present = walking, X = -0.3f, Z = playerZ, HalfLength = 0.3f, HalfWidth = 0.3f };
            flow.Step(Dt, LookingAlong(playerZ));
            for (int i = 0; i < flow.Count; i++)
            {
                var car = flow[i];
                // Vehicles off the road are left out, so their positions count neither as straying
                // nor as collisions.
                if (!car.OnRoad) continue;
                Assert.InRange(car.X, -TrafficFlow.LaneOffset - 0.01f, TrafficFlow.LaneOffset + 0.01f);
                // A vehicle that is not overtaking and has reached its target must be exactly in
                // its own lane; one still steering back is let through.
                if (!car.Overtaking && car.X == car.TargetX) Assert.Equal(car.LaneX, car.X);
                // Only the change from not overtaking to overtaking is counted, so a manoeuvre
                // lasting many steps counts once.
                if (car.Overtaking && !overtaking[i]) overtakes++;
                overtaking[i] = car.Overtaking;
                // Starting at i + 1 tests each pair once and never a vehicle against itself.
                for (int j = i + 1; j < flow.Count; j++)
                {
                    var other = flow[j];
                    Assert.False(other.OnRoad && TrafficFlow.Overlap(car.X, car.Z, car.HalfWidth, car.HalfLength, other.X, other.Z, other.HalfWidth, other.HalfLength),
                        $"at {t:0.00} s the {car.Kind.Name} {i} ({car.X:0.0}, {car.Z:0.0}) overlaps the {other.Kind.Name} {j} ({other.X:0.0}, {other.Z:0.0})");
                }
                foreach (var o in flow.Obstacles)
                    Assert.False(o.Present && TrafficFlow.Overlap(car.X, car.Z, car.HalfWidth, car.HalfLength, o.X, o.Z, o.HalfWidth, o.HalfLength),
                        $"at {t:0.00} s the {car.Kind.Name} {i} ({car.X:0.0}, {car.Z:0.0}) ran into the player at {o.Z:0.0}");
            }
        }
        // These minimums show that the hour held real overtaking and returning traffic; an idle
        // road would pass the collision checks without proving anything.
        Assert.True(overtakes > 10, $"only {overtakes} overtakes in an hour");
        Assert.True(flow.Spawns > 50, $"only {flow.Spawns} vehicles came back in an hour");
        Assert.True(flow.NearestSpawn > 230f, $"a vehicle came onto the road {flow.NearestSpawn:0} m from the eye");
    }

    /// <summary>The player drives as the autopilot does: keeps its lane and its distance to whatever is ahead in it.</summary>
    static float Following(TrafficFlow flow, float z, float v)
    {
        // An infinite gap stands for an empty lane and is what the acceleration formula receives
        // when nothing is ahead.
        float gap = float.PositiveInfinity, speed = 0f;
        for (int i = 0; i < flow.Count; i++)
        {
            var car = flow[i];
            // Anything within 2.2 m of the lane's centre counts as in it, which takes in vehicles
            // still moving across.
            if (!car.OnRoad || MathF.Abs(car.X - TrafficFlow.LaneOffset) > 2.2f || car.Z <= z) continue;
            // The gap runs from bumper to bumper: 2 m for the player's front half and the other's
            // half length come off. Centres 30 m apart with a half length of 2 leave 26 m.
            float g = car.Z - z - 2f - car.HalfLength;
            // The direction gives the speed its sign, so an oncoming vehicle has a negative speed
            // and closes faster than a standing one.
            if (g < gap) (gap, speed) = (g, car.Speed * car.Direction);
        }
        return TrafficFlow.FollowingAcceleration(v, 70f / 3.6f, gap, speed);
    }

    [Fact]
    public void A_vehicle_brakes_for_a_stopped_one_across_the_road_and_stops_short_of_it()
    {
        var flow = new TrafficFlow([Car], 1, seed: 1) { FocusZ = 0f, RoadStart = -1000f };
        flow.Place(0, 0f, 90f);
        // A broken-down lorry across both lanes: nothing to pass by.
        flow.Obstacles[0] = new TrafficObstacle { Present = true, X = 0f, Z = 200f, HalfLength = 1.2f, HalfWidth = 5f };
        // Braking is negative acceleration, so the hardest braking is the smallest value seen.
        float hardest = 0f;
        for (int step = 0; step < 3000; step++)
        {
            flow.Step(Dt, LookingAlong(-1000f));
            hardest = MathF.Min(hardest, flow[0].Acceleration);
        }
        var car = flow[0];
        // The near side of the obstacle is at 200 - 1.2 = 198.8, and the car's front is its centre
        // plus its half length.
        float gap = 200f - 1.2f - (car.Z + car.HalfLength);
        Assert.Equal(0f, car.Speed);
        // What is not traffic gets the wider berth.
        Assert.InRange(gap, 0.5f, TrafficFlow.WaryStopGap + 1f);
        // The braking must stay within the hardest allowed, yet reach at least half the
        // comfortable rate, which shows that the car slowed for the obstacle.
        Assert.InRange(hardest, -TrafficFlow.HardestBrake, -TrafficFlow.ComfortBrake * 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_behind_a_slow_truck_passes_it_but_only_once_the_other_lane_is_clear(bool oncoming)
    {
        var flow = new TrafficFlow([Truck, Car, Car], 3, seed: 2) { FocusZ = 0f, RoadStart = -100f };
        flow.Place(0, 100f, 60f);
        flow.Place(2, 60f, 90f);
        // Vehicle 1 is the oncoming one. At 200 it starts 140 m ahead of the car at 60; at -3000
        // it is already far behind and never has to be met.
        flow.Place(1, oncoming ? 200f : -3000f, 90f);
        float? firstOut = null;
        bool outWhileMet = false;
        for (int step = 0; step < (int)(40f / Dt); step++)
        {
            // The player a way behind the car, and nothing else coming the other way so near the road's start.
            flow.FocusZ = flow[2].Z - 100f;
            // The focus and the road's start move along behind the car, so both stay at the same
            // distance from it throughout the 40 seconds.
            flow.RoadStart = flow.FocusZ - 100f;
            flow.Step(Dt, LookingAlong(-1000f));
            bool stillToMeet = flow[1].OnRoad && flow[1].Z > flow[2].Z;
            // A negative X puts the car's centre beyond the middle of the road. The first such
            // moment is kept, and any moment out there with the oncoming car still ahead is
            // remembered as a failure.
            if (flow[2].X < 0f) { firstOut ??= step * Dt; outWhileMet |= stillToMeet; }
        }
        Assert.False(outWhileMet, "pulled out with a car coming the other way");
        Assert.NotNull(firstOut);
        Assert.True(flow[2].Z > flow[0].Z + 10f, "never got past the truck");
        // The pass must be finished, with the car exactly back in its lane and, as checked next,
        // close to its cruising speed again.
        Assert.Equal(TrafficFlow.LaneOffset, flow[2].X);
        Assert.True(MathF.Abs(flow[2].Cruise - flow[2].Speed) < 1.5f, $"speed {flow[2].Speed} cruise {flow[2].Cruise} z {flow[2].Z} truck {flow[0].Z} leader {flow[2].Leader} gap {flow[2].Gap} out {firstOut}");
        if (oncoming) Assert.True(firstOut > 2.5f, $"pulled out after {firstOut:0.0} s");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Nothing_comes_onto_the_road_where_the_eye_sees_it_whichever_way_it_looks(float looking)
    {
        var flow = new TrafficFlow([Car, Van, Truck], 12, seed: 9) { RoadStart = 0f };
        // The walk swings with the sine: 3 m/s at most over a 20 second scale gives 60 m either
        // side of its middle, so the player stays between about 2000 and 2120.
        float z = 2000f;
        for (int step = 0; step < (int)(600f / Dt); step++)
        {
            // Walking up and down the road, turning now and then.
            z += MathF.Sin(step * Dt / 20f) * 3f * Dt;
            flow.FocusZ = z;
            flow.Step(Dt, LookingAlong(z, looking));
        }
        // There must be at least as many spawns as vehicles, so that the nearest distance checked
        // next rests on a fair number of them.
        Assert.True(flow.Spawns >= flow.Count);
        Assert.True(flow.NearestSpawn > 230f, $"a vehicle came onto the road {flow.NearestSpawn:0} m from the eye");
    }
}
