using Roadworthy.Engine;
using Roadworthy.Game.Road;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// Driving with the traffic: the autopilot keeps its distance to whatever is ahead in its lane as the traffic does
/// (the same following model), and passes a slow one in the other lane when nothing comes the other way for the whole
/// of the pass, then pulls back in once past it.
/// </summary>
public partial class Autopilot
{
    /// <summary>How fast it creeps back into its lane past one coming the other way that has stopped for it, in m/s.</summary>
    const float CreepSpeed = 2f;

    Traffic? traffic;
    TrafficKnocks? knocks;
    int knocksSeen;
    /// <summary>The vehicle of the traffic it is passing, or -1.</summary>
    int passing = -1;

    /// <summary>The lane it drives in now: the other one while it passes.</summary>
    float TrafficLane(float lane) => passing >= 0 ? -TrafficFlow.LaneOffset : lane;

    /// <summary>What the traffic asks of the throttle: +1 drive on, 0 ease off, -1 brake.</summary>
    int TrafficPedal()
    {
        if (traffic == null || !traffic.IsLive) traffic = Host.FindObjectOfType<Traffic>();
        if (traffic == null) return 1;
        var flow = traffic.Flow;
        var p = vehicle.Object.Position;
        float v = vehicle.ForwardSpeed, cruise = cruiseKmh / 3.6f;
        float lane = TrafficLane(laneX);
        // Its own nose and sides as its body has them: a camper van reaches further forward than a hatchback.
        var (min, max) = vehicle.Outline;
        float nose = max.Y + 0.2f, side = (max.X - min.X) / 2f + 0.4f;
        int leader = -1;
        float gap = float.PositiveInfinity, leaderSpeed = 0f;
        for (int i = 0; i < flow.Count; i++)
        {
            ref readonly var car = ref flow[i];
            if (!car.OnRoad || car.Z <= p.Z) continue;
            // One coming the other way is in the way only where the vehicle is now, not where it steers to.
            float left = (car.Direction < 0 ? p.X : MathF.Min(p.X, lane)) - side, right = MathF.Max(p.X, lane) + side;
            if (car.X + car.HalfWidth < left || car.X - car.HalfWidth > right) continue;
            float g = car.Z - p.Z - nose - car.HalfLength;
            if (g < gap) (leader, gap, leaderSpeed) = (i, g, car.Speed * car.Direction);
        }
        UpdatePass(flow, leader, gap, leaderSpeed, p, cruise);
        // Over on the other side with one coming that has stopped for it: it slows to a creep back into its lane past
        // it, and right up against it, leans on it gently until it finds no headway and backs up out of the way.
        bool creeping = leader >= 0 && flow[leader].Direction < 0 && flow[leader].Speed < 0.5f;
        // Not yet back on its own side with one coming that has not stopped for it: it waits until that one has; and
        // pulling out onto the road from beside it, it lets what comes from behind go by first.
        if (passing < 0 && p.X < 1f && OncomingMoving(flow, p.Z)) return v > 0.3f ? -1 : 0;
        if (p.X > TrafficFlow.LaneOffset + 1.5f && ComingFromBehind(flow, p.Z)) return v > 0.3f ? -1 : 0;
        float a = TrafficFlow.FollowingAcceleration(MathF.Max(v, 0f), creeping ? CreepSpeed : cruise, gap, leaderSpeed);
        if (creeping && v < 0.3f) return 1;
        return a < -1.2f ? -1 : a < 0.3f && gap < 80f ? 0 : 1;
    }

    /// <summary>A knock with the traffic is logged with what the autopilot was doing and where everything near was.</summary>
    void WatchKnocks()
    {
        if (knocks == null || !knocks.IsLive) (knocks, knocksSeen) = (Host.FindObjectOfType<TrafficKnocks>(), 0);
        if (knocks == null || knocks.Knocks == knocksSeen || vehicle == null) return;
        knocksSeen = knocks.Knocks;
        var p = vehicle.Object.Position;
        Say($"Autopilot: knocked into the traffic while {doing}, at x {p.X:0.0} z {p.Z:0.0}, {vehicle.ForwardSpeed * 3.6f:0} km/h, heading {SignedYaw(vehicle.Object.Rotation):0}°, {(passing >= 0 ? "passing" : "in lane")}");
        var flow = knocks.traffic.Flow;
        for (int i = 0; i < flow.Count; i++)
        {
            ref readonly var car = ref flow[i];
            if (car.OnRoad && MathF.Abs(car.Z - p.Z) < 40f)
                Say($"Autopilot:   {car.Kind.Name} {i} at x {car.X:0.0} z {car.Z:0.0}, {car.Speed * car.Direction * 3.6f:0} km/h along the road, leader {car.Leader} gap {car.Gap:0.0}");
        }
    }

    void UpdatePass(TrafficFlow flow, int leader, float gap, float leaderSpeed, System.Numerics.Vector3 p, float cruise)
    {
        if (passing >= 0)
        {
            ref readonly var passed = ref flow[passing];
            bool past = !passed.OnRoad || p.Z - passed.Z > passed.HalfLength + 14f;
            if (past && LaneClear(flow, TrafficFlow.LaneOffset, p.Z - 12f, p.Z + 20f)) EndPass("back in lane");
            else if (!past && !OncomingClear(flow, p.Z, 4f, cruise) && LaneClear(flow, TrafficFlow.LaneOffset, p.Z - 3f, p.Z + 3f)) EndPass("something comes the other way, back in behind");
            return;
        }
        if (leader < 0 || gap > 35f || flow[leader].Direction < 0 || leaderSpeed > cruise - 3f || MathF.Abs(p.X - laneX) > 0.6f) return;
        float passTime = (gap + flow[leader].Kind.Length + 30f) / MathF.Max(cruise - leaderSpeed, 2f);
        if (passTime > 25f || !OncomingClear(flow, p.Z, passTime, cruise)) return;
        passing = leader;
        Say($"Autopilot: passing the {flow[leader].Kind.Name}");
    }

    void EndPass(string why)
    {
        passing = -1;
        Say("Autopilot: " + why);
    }

    /// <summary>Whether one coming the other way in its lane, still moving, would be here within a few seconds.</summary>
    static bool OncomingMoving(TrafficFlow flow, float z)
    {
        for (int i = 0; i < flow.Count; i++)
        {
            ref readonly var car = ref flow[i];
            if (car.OnRoad && car.Direction < 0 && car.Speed > 0.5f && car.Z > z && car.Z - z < 20f + car.Speed * 6f) return true;
        }
        return false;
    }

    /// <summary>Whether one going its way in its lane, still moving, comes up from behind within a few seconds.</summary>
    static bool ComingFromBehind(TrafficFlow flow, float z)
    {
        for (int i = 0; i < flow.Count; i++)
        {
            ref readonly var car = ref flow[i];
            if (car.OnRoad && car.Direction > 0 && car.Speed > 0.5f && car.Z < z + 5f && z - car.Z < 20f + car.Speed * 6f) return true;
        }
        return false;
    }

    /// <summary>Whether nothing in the other lane could meet it within a pass of this long.</summary>
    static bool OncomingClear(TrafficFlow flow, float z, float seconds, float speed)
    {
        for (int i = 0; i < flow.Count; i++)
        {
            ref readonly var car = ref flow[i];
            if (!car.OnRoad || car.X > 0.8f) continue;
            float ahead = car.Z - z;
            float closing = speed - car.Speed * car.Direction;
            if (ahead > -25f && ahead < seconds * closing + 60f) return false;
        }
        return true;
    }

    static bool LaneClear(TrafficFlow flow, float lane, float from, float to)
    {
        for (int i = 0; i < flow.Count; i++)
        {
            ref readonly var car = ref flow[i];
            if (car.OnRoad && MathF.Abs(car.X - lane) < 2.2f && car.Z + car.HalfLength > from && car.Z - car.HalfLength < to) return false;
        }
        return true;
    }
}
