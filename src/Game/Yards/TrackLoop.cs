using System.Numerics;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The centre line of the test track's road: an oval of two straights along z at x = ±<see cref="Radius"/> joined
/// by two half circles, run anticlockwise seen from above (up the right straight, down the left one).
/// Distances are metres along the line from the start of the right straight.
/// </summary>
public static class TrackLoop
{
    public const float Radius = 45f;
    public const float HalfStraight = 75f;
    public const float RoadWidth = 9f;

    static float Straight => 2f * HalfStraight;
    static float Bend => MathF.PI * Radius;
    public static float Length => 2f * (Straight + Bend);

    /// <summary>The point of the centre line this far along, on the ground.</summary>
    public static Vector3 PointAt(float distance)
    {
        float d = distance % Length;
        if (d < 0f) d += Length;
        if (d < Straight) return new Vector3(Radius, 0f, -HalfStraight + d);
        d -= Straight;
        if (d < Bend) return OnBend(HalfStraight, d / Radius);
        d -= Bend;
        if (d < Straight) return new Vector3(-Radius, 0f, HalfStraight - d);
        d -= Straight;
        return OnBend(-HalfStraight, MathF.PI + d / Radius);
    }

    static Vector3 OnBend(float centreZ, float angle) => new(Radius * MathF.Cos(angle), 0f, centreZ + Radius * MathF.Sin(angle));

    /// <summary>How far along the line the point of it nearest to <paramref name="position"/> is, to within a metre.</summary>
    public static float DistanceAlong(Vector3 position)
    {
        float best = 0f, bestSquared = float.MaxValue;
        for (float d = 0f; d < Length; d += 1f)
        {
            Vector3 p = PointAt(d);
            float dx = p.X - position.X, dz = p.Z - position.Z;
            float squared = dx * dx + dz * dz;
            if (squared < bestSquared) { bestSquared = squared; best = d; }
        }
        return best;
    }

    /// <summary>How far <paramref name="position"/> is from the centre line on the ground.</summary>
    public static float DistanceFromCentre(Vector3 position)
    {
        Vector3 p = PointAt(DistanceAlong(position));
        return MathF.Sqrt((p.X - position.X) * (p.X - position.X) + (p.Z - position.Z) * (p.Z - position.Z));
    }
}
