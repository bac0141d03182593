using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// Something solid an enemy can shelter behind (a wall of sandbags, a stack of crates), with its box collider: it stands
/// <see cref="gap"/> clear of the box on the side away from the threat, and leans out by <see cref="peekOut"/> to shoot.
/// One enemy at a time.
/// </summary>
public sealed class CoverPoint : Component
{
    public float gap = 0.55f;
    public float peekOut = 1.6f;

    public EnemyMind? TakenBy { get; set; }

    /// <summary>Where (on the ground's plane, y 0) to shelter with this between oneself and a threat at <paramref name="threat"/>.</summary>
    public Vector3 SpotAgainst(Vector3 threat)
    {
        var middle = Object.Position;
        var away = new Vector3(middle.X - threat.X, 0f, middle.Z - threat.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        return new Vector3(middle.X, 0f, middle.Z) + away * (ToEdge(away) + gap);
    }

    /// <summary>How far from the middle the box's outline lies along a flat direction.</summary>
    float ToEdge(Vector3 direction)
    {
        var box = GetComponent<BoxCollider>();
        if (box == null) return 0.5f;
        var half = box.Size * Object.LossyScale * 0.5f;
        var local = Vector3.Transform(direction, Quaternion.Inverse(Object.Rotation));
        float x = MathF.Abs(local.X) > 1e-4f ? half.X / MathF.Abs(local.X) : float.MaxValue;
        float z = MathF.Abs(local.Z) > 1e-4f ? half.Z / MathF.Abs(local.Z) : float.MaxValue;
        return Math.Min(x, z);
    }

    /// <summary>Where to lean out from the spot against <paramref name="threat"/> to see past the cover.</summary>
    public Vector3 PeekAgainst(Vector3 threat, Vector3 spot)
    {
        var middle = Object.Position;
        var away = new Vector3(spot.X - middle.X, 0f, spot.Z - middle.Z);
        var side = away.LengthSquared() > 1e-6f ? Vector3.Normalize(new Vector3(-away.Z, 0f, away.X)) : Vector3.UnitX;
        return spot + side * peekOut;
    }
}
