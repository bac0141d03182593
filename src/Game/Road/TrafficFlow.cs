using System.Numerics;

namespace Roadworthy.Game.Road;

/// <summary>
/// The traffic on the road, both ways, as plain numbers: every vehicle keeps its lane at its own speed, follows what
/// is ahead of it in its lane with the intelligent-driver model (so it brakes for a slower one, a stopped car, the
/// player's vehicle or the walking player and stops short of them), and passes a slow one in the other lane when that
/// lane is clear for the whole pass. Its number never changes: one that falls far from the player, out of sight, comes
/// back in a free spot beyond the fog, so none ever appears where the player can see it. Allocates nothing as it goes.
/// </summary>
public sealed class TrafficFlow
{
    /// <summary>How far the lanes' middles are from the road's middle: traffic along +z keeps right of it.</summary>
    public const float LaneOffset = 1.9f;
    /// <summary>Where a vehicle comes back onto the road (from the player, past the fog), and how far beyond that it may be.</summary>
    public const float SpawnDistance = 270f, SpawnSpread = 160f;
    /// <summary>How far from the player a vehicle may go before it comes back elsewhere.</summary>
    public const float RecycleDistance = 340f;
    /// <summary>The room a vehicle needs free in its lane to come back onto the road.</summary>
    public const float SpawnRoom = 45f;
    /// <summary>The intelligent-driver model's figures: acceleration and comfortable braking (m/s²), the gap kept at a stop (m), the time gap kept (s).</summary>
    public const float Accelerate = 1.4f, ComfortBrake = 2.5f, HardestBrake = 8f, StopGap = 3.5f, TimeGap = 1.4f;
    /// <summary>The time gap and the gap at a stop it keeps behind the player, who may brake or swerve at any moment.</summary>
    public const float WaryTimeGap = 2.2f, WaryStopGap = 10f;
    /// <summary>How fast a vehicle moves across to the other lane and back, in metres per second.</summary>
    public const float SideSpeed = 1.3f;
    /// <summary>The leader index of an obstacle: this minus the obstacle's index.</summary>
    public const int ObstacleLeader = -100;

    readonly TrafficCar[] cars;
    readonly Random random;

    /// <summary>The player's vehicle (0) and the walking player (1), whichever are on the road.</summary>
    public readonly TrafficObstacle[] Obstacles = new TrafficObstacle[2];

    public TrafficFlow(IReadOnlyList<TrafficKind> kinds, int count, int seed)
    {
        random = new Random(seed);
        cars = new TrafficCar[count];
        for (int i = 0; i < count; i++)
        {
            var kind = kinds[i % kinds.Count];
            cars[i] = new TrafficCar { Kind = kind, Direction = i % 2 == 0 ? 1 : -1, Leader = -1, Z = float.NaN };
        }
    }

    public int Count => cars.Length;
    public ref readonly TrafficCar this[int index] => ref cars[index];

    /// <summary>Where the road begins: no vehicle drives before it, none comes towards it near the player.</summary>
    public float RoadStart { get; set; }
    /// <summary>Where the player is along the road and how fast it goes along +z; the traffic gathers round it.</summary>
    public float FocusZ { get; set; }
    public float FocusSpeed { get; set; }
    /// <summary>How many times a vehicle has come back onto the road, and the nearest it came to the eye when it did.</summary>
    public int Spawns { get; private set; }
    public float NearestSpawn { get; private set; } = float.MaxValue;

    /// <summary>Moves everything on by one step and brings back what has fallen far away out of sight.</summary>
    public void Step(float dt, in TrafficView view)
    {
        for (int i = 0; i < cars.Length; i++)
        {
            ref var car = ref cars[i];
            if (!car.OnRoad || MathF.Abs(car.Z - FocusZ) > RecycleDistance && !view.Sees(car.X, car.Z)) Respawn(i, view);
        }
        for (int i = 0; i < cars.Length; i++)
        {
            if (!cars[i].OnRoad) continue;
            Drive(i, dt);
        }
    }

    /// <summary>Puts vehicle <paramref name="index"/> on the road in its lane at a spot, cruising at a speed (for set scenes).</summary>
    internal void Place(int index, float z, float cruiseKmh)
    {
        ref var car = ref cars[index];
        car.X = car.TargetX = car.LaneX;
        car.Z = z;
        car.Cruise = car.Speed = cruiseKmh / 3.6f;
        car.OnRoad = true;
    }

    /// <summary>Moves everything along the road with the world, as the origin shifts.</summary>
    public void Shift(float dz)
    {
        for (int i = 0; i < cars.Length; i++) cars[i].Z += dz;
        FocusZ += dz;
        RoadStart += dz;
    }

    /// <summary>A knock from outside (the player's vehicle): the vehicle goes on at this speed, stalled for a while if it was hard.</summary>
    public void Knock(int index, float speed, float stalledSeconds)
    {
        ref var car = ref cars[index];
        car.Speed = MathF.Max(0f, speed);
        car.Stalled = MathF.Max(car.Stalled, stalledSeconds);
        if (stalledSeconds > 0f) car.DroppingBack = car.Overtaking;
    }

    void Drive(int i, float dt)
    {
        ref var car = ref cars[i];
        FindLeader(i, car.X, car.TargetX, out int leader, out float gap, out float leaderSpeed);
        car.Leader = leader;
        car.Gap = gap;
        float a;
        if (car.Stalled > 0f)
        {
            car.Stalled -= dt;
            a = -ComfortBrake * 2f;
        }
        else
        {
            // The player may brake or swerve at any moment: behind the player it keeps a wider berth.
            bool wary = leader <= ObstacleLeader;
            a = FollowingAcceleration(car.Speed, car.Cruise, gap, leaderSpeed, wary ? WaryTimeGap : TimeGap, wary ? WaryStopGap : StopGap);
            // Dropping back behind the one it meant to pass, it keeps under that one's speed.
            if (car.DroppingBack) a = MathF.Min(a, FollowingAcceleration(car.Speed, MathF.Max(LeaderSpeedAlong(i, car.Passing) - 4f, 0.5f), gap, leaderSpeed));
        }
        car.Acceleration = a;
        float speed = MathF.Max(0f, car.Speed + a * dt);
        float advance = speed * dt;
        // Never into what is ahead, whatever the model says: at worst it stops a hair short.
        if (leader != -1 && gap - advance + MathF.Max(0f, leaderSpeed) * dt < 0.5f)
        {
            advance = MathF.Max(0f, gap - 0.5f + MathF.Max(0f, leaderSpeed) * dt);
            speed = MathF.Min(speed, MathF.Max(0f, leaderSpeed));
        }
        car.Speed = speed;
        car.Z += car.Direction * advance;
        if (car.Stalled <= 0f) Overtake(i, leader, gap, leaderSpeed);
        MoveAcross(i, dt);
    }

    /// <summary>The intelligent-driver model: speed up towards the cruise, brake to keep a safe gap to the one ahead.</summary>
    public static float FollowingAcceleration(float speed, float cruise, float gap, float leaderSpeed,
        float timeGap = TimeGap, float stopGap = StopGap)
    {
        float free = 1f - MathF.Pow(speed / MathF.Max(cruise, 0.1f), 4f);
        if (float.IsPositiveInfinity(gap)) return Accelerate * free;
        float wanted = stopGap + MathF.Max(0f, speed * timeGap + speed * (speed - leaderSpeed) / (2f * MathF.Sqrt(Accelerate * ComfortBrake)));
        float a = Accelerate * (free - wanted * wanted / (MathF.Max(gap, 0.1f) * MathF.Max(gap, 0.1f)));
        return MathF.Max(a, -HardestBrake);
    }

    /// <summary>
    /// The nearest thing ahead of vehicle <paramref name="i"/> across the span from <paramref name="x"/> to
    /// <paramref name="targetX"/> (its lane, and the one it moves into): its index, the gap to it and its speed along
    /// the vehicle's way.
    /// </summary>
    void FindLeader(int i, float x, float targetX, out int leader, out float gap, out float leaderSpeed)
    {
        ref readonly var car = ref cars[i];
        float left = MathF.Min(x, targetX) - car.HalfWidth - 0.3f, right = MathF.Max(x, targetX) + car.HalfWidth + 0.3f;
        leader = -1;
        gap = float.PositiveInfinity;
        leaderSpeed = 0f;
        for (int j = 0; j < cars.Length; j++)
        {
            if (j == i || !cars[j].OnRoad) continue;
            ref readonly var other = ref cars[j];
            if (other.X + other.HalfWidth < left || other.X - other.HalfWidth > right) continue;
            float ahead = (other.Z - car.Z) * car.Direction;
            if (ahead <= 0f) continue;
            float g = ahead - car.HalfLength - other.HalfLength;
            if (g < gap) (leader, gap, leaderSpeed) = (j, g, other.Speed * other.Direction * car.Direction);
        }
        for (int k = 0; k < Obstacles.Length; k++)
        {
            ref readonly var o = ref Obstacles[k];
            if (!o.Present || o.X + o.HalfWidth < left || o.X - o.HalfWidth > right) continue;
            float ahead = (o.Z - car.Z) * car.Direction;
            if (ahead <= 0f) continue;
            float g = ahead - car.HalfLength - o.HalfLength;
            if (g < gap) (leader, gap, leaderSpeed) = (ObstacleLeader - k, g, o.VelocityZ * car.Direction);
        }
        // The road's start is a stop line for what comes towards it.
        if (car.Direction < 0)
        {
            float g = car.Z - car.HalfLength - RoadStart - 15f;
            if (g < gap) (leader, gap, leaderSpeed) = (ObstacleLeader - Obstacles.Length, MathF.Max(g, 0f), 0f);
        }
    }

    /// <summary>Starts a pass behind a slow one when the other lane is clear for all of it, and ends it once past.</summary>
    void Overtake(int i, int leader, float gap, float leaderSpeed)
    {
        ref var car = ref cars[i];
        if (!car.Overtaking)
        {
            bool slowAhead = leader != -1 && leader > ObstacleLeader - Obstacles.Length && gap < 40f && leaderSpeed < car.Cruise - 2.5f
                && MathF.Abs(car.X - car.LaneX) < 0.3f;
            if (!slowAhead) return;
            float leaderLength = 2f * LeaderHalfLength(leader);
            float passSpeed = MathF.Max(car.Cruise, leaderSpeed + 4f);
            float passTime = (gap + leaderLength + car.Kind.Length + 25f) / MathF.Max(passSpeed - MathF.Max(leaderSpeed, 0f), 2f);
            if (passTime > 25f || !OtherLaneClear(i, passTime, passSpeed)) return;
            car.Overtaking = true;
            car.Passing = leader;
            car.TargetX = -car.LaneX;
            return;
        }
        // Past the slow one and with room in its own lane: back in. An oncoming one too close: back in behind.
        bool past = (LeaderZ(car.Passing) - car.Z) * car.Direction < -(car.HalfLength + LeaderHalfLength(car.Passing) + 10f);
        bool ownLaneFree = past && LaneFree(i, car.LaneX, behind: 10f, ahead: 14f);
        if (!past && !car.DroppingBack && !OtherLaneClear(i, 3f, car.Speed)) car.DroppingBack = true;
        if (ownLaneFree || car.DroppingBack && LaneFree(i, car.LaneX, behind: 2f, ahead: 2f))
        {
            car.Overtaking = car.DroppingBack = false;
            car.TargetX = car.LaneX;
        }
    }

    float LeaderSpeedAlong(int i, int leader) => leader >= 0
        ? cars[leader].Speed * cars[leader].Direction * cars[i].Direction
        : Obstacles[ObstacleLeader - leader].VelocityZ * cars[i].Direction;

    float LeaderZ(int leader) => leader >= 0 ? cars[leader].Z : Obstacles[ObstacleLeader - leader].Z;

    float LeaderHalfLength(int leader) => leader >= 0 ? cars[leader].HalfLength : Obstacles[ObstacleLeader - leader].HalfLength;

    /// <summary>Whether the other lane is free of everything that could meet the vehicle during a pass of this long.</summary>
    bool OtherLaneClear(int i, float seconds, float speed)
    {
        ref readonly var car = ref cars[i];
        float lane = -car.LaneX;
        for (int j = 0; j < cars.Length; j++)
        {
            if (j == i || !cars[j].OnRoad) continue;
            ref readonly var other = ref cars[j];
            if (MathF.Abs(other.X - lane) > 2.6f && MathF.Abs(other.TargetX - lane) > 2.6f) continue;
            if (!Clear((other.Z - car.Z) * car.Direction, other.Speed * other.Direction * car.Direction, seconds, speed)) return false;
        }
        for (int k = 0; k < Obstacles.Length; k++)
        {
            ref readonly var o = ref Obstacles[k];
            if (!o.Present || MathF.Abs(o.X - lane) > 2.6f + o.HalfWidth) continue;
            if (!Clear((o.Z - car.Z) * car.Direction, o.VelocityZ * car.Direction, seconds, speed)) return false;
        }
        return true;
    }

    /// <summary>Whether something this far ahead (negative: behind), moving at this speed along the vehicle's way, stays clear of a pass.</summary>
    static bool Clear(float ahead, float along, float seconds, float speed)
    {
        if (ahead < -30f) return along < speed;
        // What comes the other way closes at both speeds; what goes this way at its own.
        float reach = seconds * (speed - MathF.Min(along, speed)) + 50f;
        return ahead > reach;
    }

    /// <summary>Whether a lane is free round vehicle <paramref name="i"/>, from this far behind its middle to this far ahead.</summary>
    bool LaneFree(int i, float lane, float behind, float ahead)
    {
        ref readonly var car = ref cars[i];
        for (int j = 0; j < cars.Length; j++)
        {
            if (j == i || !cars[j].OnRoad) continue;
            ref readonly var other = ref cars[j];
            if (MathF.Abs(other.X - lane) > 2.2f) continue;
            float d = (other.Z - car.Z) * car.Direction;
            float reach = car.HalfLength + other.HalfLength;
            if (d > -reach - behind && d < reach + ahead) return false;
        }
        for (int k = 0; k < Obstacles.Length; k++)
        {
            ref readonly var o = ref Obstacles[k];
            if (!o.Present || MathF.Abs(o.X - lane) > 2.2f + o.HalfWidth) continue;
            float d = (o.Z - car.Z) * car.Direction;
            float reach = car.HalfLength + o.HalfLength;
            if (d > -reach - behind && d < reach + ahead) return false;
        }
        return true;
    }

    /// <summary>Across towards its target lane, but only while the lane beside it is free, so it never sidesteps into another.</summary>
    void MoveAcross(int i, float dt)
    {
        ref var car = ref cars[i];
        if (car.X == car.TargetX) return;
        float step = MathF.Min(MathF.Abs(car.TargetX - car.X), SideSpeed * dt) * MathF.Sign(car.TargetX - car.X);
        float nextX = car.X + step;
        if (!SideFree(i, nextX)) return;
        car.X = nextX;
    }

    bool SideFree(int i, float x)
    {
        ref readonly var car = ref cars[i];
        for (int j = 0; j < cars.Length; j++)
        {
            if (j == i || !cars[j].OnRoad) continue;
            if (Overlap(x, car.Z, car.HalfWidth + 0.2f, car.HalfLength + 0.5f, cars[j].X, cars[j].Z, cars[j].HalfWidth, cars[j].HalfLength)) return false;
        }
        for (int k = 0; k < Obstacles.Length; k++)
        {
            ref readonly var o = ref Obstacles[k];
            if (o.Present && Overlap(x, car.Z, car.HalfWidth + 0.2f, car.HalfLength + 0.5f, o.X, o.Z, o.HalfWidth, o.HalfLength)) return false;
        }
        return true;
    }

    /// <summary>Whether two footprints on the road overlap.</summary>
    public static bool Overlap(float x1, float z1, float hw1, float hl1, float x2, float z2, float hw2, float hl2) =>
        MathF.Abs(x1 - x2) < hw1 + hw2 && MathF.Abs(z1 - z2) < hl1 + hl2;

    /// <summary>Puts vehicle <paramref name="i"/> back on the road in a free spot out of sight, or leaves it off until one is free.</summary>
    void Respawn(int i, in TrafficView view)
    {
        ref var car = ref cars[i];
        car.OnRoad = false;
        float cruise = (car.Kind.SlowestKmh + (float)random.NextDouble() * (car.Kind.FastestKmh - car.Kind.SlowestKmh)) / 3.6f;
        float spread = (float)random.NextDouble() * SpawnSpread;
        float z;
        if (car.Direction < 0)
        {
            // Towards the player: never near the road's start, where it would have to stop at the end of the road.
            if (FocusZ - RoadStart < RecycleDistance) return;
            z = FocusZ + SpawnDistance + spread;
        }
        else
        {
            float behind = FocusZ - SpawnDistance - spread * 0.5f;
            z = cruise > FocusSpeed + 2f && behind > RoadStart + 20f ? behind : FocusZ + SpawnDistance + spread;
        }
        float x = car.LaneX;
        if (view.Sees(x, z)) return;
        for (int j = 0; j < cars.Length; j++)
            if (j != i && cars[j].OnRoad && MathF.Abs(cars[j].X - x) < 2.6f && MathF.Abs(cars[j].Z - z) < SpawnRoom) return;
        car.X = car.TargetX = x;
        car.Z = z;
        car.Cruise = cruise;
        car.Speed = cruise;
        car.Stalled = 0f;
        car.Overtaking = car.DroppingBack = false;
        car.OnRoad = true;
        Spawns++;
        NearestSpawn = MathF.Min(NearestSpawn, view.DistanceTo(x, z));
    }
}

/// <summary>Where the player's eye is, which way it looks and how far it sees (to the fog's end), on the road's plane.</summary>
public readonly record struct TrafficView(Vector3 Eye, Vector3 Forward, float Range)
{
    /// <summary>The eye sees a spot within its range and less than a right angle from where it looks.</summary>
    public bool Sees(float x, float z)
    {
        var to = new Vector3(x - Eye.X, 0f, z - Eye.Z);
        float d = to.Length();
        if (d > Range) return false;
        return d < 15f || Vector3.Dot(to, new Vector3(Forward.X, 0f, Forward.Z)) > -0.2f * d;
    }

    public float DistanceTo(float x, float z) => new Vector2(x - Eye.X, z - Eye.Z).Length();
}
