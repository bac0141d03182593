using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Bench;

/// <summary>Drives the camera along the road at a steady speed, back to the start at the end.</summary>
internal sealed class Driver : Component
{
    const float Speed = 20f;

    protected override void Update()
    {
        var p = Object.Position + new Vector3(0f, 0f, Speed * Time.DeltaTime);
        if (p.Z > RoadLikeScene.Pieces * RoadLikeScene.PieceLength * 0.5f) p.Z = -10f;
        Object.Position = p;
    }
}
