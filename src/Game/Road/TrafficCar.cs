namespace Roadworthy.Game.Road;

/// <summary>
/// A vehicle of the traffic as the flow moves it: where it is on the road, its way, its speed and what it is doing.
/// Plain data, kept in the flow's array.
/// </summary>
public struct TrafficCar
{
    public TrafficKind Kind;
    /// <summary>+1 along the road (+z), -1 the other way.</summary>
    public int Direction;
    /// <summary>Its middle on the road.</summary>
    public float X, Z;
    /// <summary>Where it steers to across the road: its own lane, or the other one while it overtakes.</summary>
    public float TargetX;
    /// <summary>Metres per second along its way.</summary>
    public float Speed;
    /// <summary>The speed it keeps on an open road.</summary>
    public float Cruise;
    /// <summary>Its acceleration in the last step, negative when braking.</summary>
    public float Acceleration;
    /// <summary>Whether it is out on the road; one waiting for a free spot is not.</summary>
    public bool OnRoad;
    /// <summary>Whether it is passing a slower one in the other lane.</summary>
    public bool Overtaking;
    /// <summary>Whether it gave up a pass (something came the other way) and drops back behind to get back in.</summary>
    public bool DroppingBack;
    /// <summary>What it is passing (a leader index, as <see cref="Leader"/>).</summary>
    public int Passing;
    /// <summary>Seconds left with its engine stalled after a hard knock.</summary>
    public float Stalled;
    /// <summary>What it brakes for now: another car, an obstacle (<see cref="TrafficFlow.ObstacleLeader"/>), none.</summary>
    public int Leader;
    public float Gap;

    /// <summary>Its own lane's middle.</summary>
    public readonly float LaneX => Direction * TrafficFlow.LaneOffset;
    public readonly float HalfLength => Kind.Length / 2f;
    public readonly float HalfWidth => Kind.Width / 2f;
}

/// <summary>Something on the road the traffic must not run into: the player's vehicle, the walking player.</summary>
public struct TrafficObstacle
{
    public bool Present;
    public float X, Z, HalfLength, HalfWidth;
    /// <summary>Its speed along +z, in metres per second.</summary>
    public float VelocityZ;
}
