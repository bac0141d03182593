using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>A stretch of the ground, along x and z, that something stands on and a walker may not enter.</summary>
public readonly record struct Footprint(Vector2 Min, Vector2 Max)
{
    public bool Holds(Vector3 point, float margin) =>
        point.X > Min.X - margin && point.X < Max.X + margin && point.Z > Min.Y - margin && point.Z < Max.Y + margin;
}

/// <summary>
/// Keeps its object on the stage: after everything has moved it, it is held inside a box (the fences round the
/// stage) and out of the footprints of what stands on it (the lay-by's parked vehicles), sliding along an edge where
/// it can. The part of the walk it was kept from is taken off the walk's animation, so the legs rest while the figure
/// stands against a fence; the figure's controller reads them at its next update.
/// </summary>
public class StageBounds : Component
{
    public Vector3 min, max;
    public Footprint[] blocks = [];
    /// <summary>How far the object keeps from a footprint's edge, in metres.</summary>
    public float radius = 0.35f;
    /// <summary>The controller whose "VelocityX" and "VelocityY" the walk sets.</summary>
    public AnimationController? walkAnimation;

    Vector3 last;
    bool placed;

    protected override void LateUpdate()
    {
        var wanted = Object.Position;
        if (!placed) (last, placed) = (Vector3.Clamp(wanted, min, max), true);
        var kept = Vector3.Clamp(wanted, min, max);
        if (Blocked(kept))
            kept = !Blocked(kept with { Z = last.Z }) ? kept with { Z = last.Z }
                : !Blocked(kept with { X = last.X }) ? kept with { X = last.X } : last;
        Object.Position = kept;
        SlowTheWalk(wanted - last, kept - last);
        last = kept;
    }

    bool Blocked(Vector3 at)
    {
        for (int i = 0; i < blocks.Length; i++) if (blocks[i].Holds(at, radius)) return true;
        return false;
    }

    void SlowTheWalk(Vector3 wanted, Vector3 made)
    {
        float want = new Vector2(wanted.X, wanted.Z).Length();
        if (walkAnimation == null || want < 1e-6f) return;
        float share = MathF.Min(1f, new Vector2(made.X, made.Z).Length() / want);
        if (share >= 0.999f) return;
        walkAnimation.SetFloat("VelocityX", walkAnimation.GetFloat("VelocityX") * share);
        walkAnimation.SetFloat("VelocityY", walkAnimation.GetFloat("VelocityY") * share);
    }
}
