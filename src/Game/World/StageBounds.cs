using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>Keeps its object on the stage: after everything has moved it, its position is held inside a box.</summary>
public class StageBounds : Component
{
    public Vector3 min, max;

    protected override void LateUpdate() => Object.Position = Vector3.Clamp(Object.Position, min, max);
}
