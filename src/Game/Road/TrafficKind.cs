namespace Roadworthy.Game.Road;

/// <summary>One kind of vehicle in the traffic: its name for the info line, its size on the road, its mass and how fast it likes to go.</summary>
public sealed record TrafficKind(string Name, float Length, float Width, float Mass, float SlowestKmh, float FastestKmh)
{
    public bool IsTruck => Mass >= 5000f;
}
