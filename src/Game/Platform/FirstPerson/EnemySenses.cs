using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>What an enemy can see: a point within its range, inside its view cone, with no wall between.</summary>
public static class EnemySenses
{
    /// <summary>
    /// Whether <paramref name="target"/> is in sight from <paramref name="eye"/> looking along <paramref name="forward"/>:
    /// nearer than <paramref name="range"/>, within <paramref name="halfAngle"/> degrees of the look on the ground's
    /// plane (a man turns his head, not his eyes, to look up a tower), and no world collider across the line.
    /// </summary>
    public static bool CanSee(PhysicsWorld physics, Vector3 eye, Vector3 forward, Vector3 target, float range, float halfAngle)
    {
        var to = target - eye;
        float distance = to.Length();
        if (distance > range) return false;
        if (distance < 1e-3f) return true;
        var flatLook = new Vector2(forward.X, forward.Z);
        var flatTo = new Vector2(to.X, to.Z);
        if (flatLook.LengthSquared() > 1e-8f && flatTo.LengthSquared() > 1e-8f
            && Vector2.Dot(Vector2.Normalize(flatLook), Vector2.Normalize(flatTo)) < MathF.Cos(halfAngle * (MathF.PI / 180f)))
            return false;
        return !physics.Raycast(eye, to / distance, out _, distance, FirstPersonLayers.WorldOnly);
    }

    /// <summary>
    /// A shot's direction: <paramref name="aim"/> turned off by up to <paramref name="spread"/> degrees, spread evenly
    /// over the disc of that angle (so most shots at a far target miss it by more metres than at a near one).
    /// </summary>
    public static Vector3 Scatter(Vector3 aim, float spread, Random random)
    {
        aim = Vector3.Normalize(aim);
        var side = Vector3.Cross(aim, Vector3.UnitY);
        if (side.LengthSquared() < 1e-6f) side = Vector3.UnitX;
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, aim);
        float angle = spread * (MathF.PI / 180f) * MathF.Sqrt((float)random.NextDouble());
        float turn = (float)random.NextDouble() * MathF.Tau;
        float off = MathF.Tan(angle);
        return Vector3.Normalize(aim + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * off);
    }
}
