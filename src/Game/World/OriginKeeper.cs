using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// Keeps a long drive near the origin: when the followed object is more than <see cref="shiftBeyond"/> out along
/// the road, the whole world is moved back by a whole number of road pieces, in one frame, which nothing in the
/// game can tell from driving on.
/// </summary>
public class OriginKeeper : Component
{
    public SceneObject reference = null!;
    public float shiftBeyond = 1500f;
    /// <summary>The shift is a multiple of this, so the road's pieces land where pieces stood.</summary>
    public float step = 60f;

    protected override void LateUpdate()
    {
        float z = reference.Position.Z;
        if (z <= shiftBeyond) return;
        float back = MathF.Floor(z / step) * step;
        Host.ShiftOrigin(new Vector3(0f, 0f, -back));
        Log.Info("World shifted back " + back.ToString("0") + " m; the vehicle is at z " + reference.Position.Z.ToString("0.0"));
    }
}
