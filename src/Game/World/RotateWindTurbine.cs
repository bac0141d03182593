using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>Turns a wind turbine's rotor about its own z axis, in the negative sense, in game time: a paused game holds it.</summary>
public class RotateWindTurbine : Component
{
    /// <summary>Degrees per second.</summary>
    public float spinSpeed = 50f;

    protected override void Update() =>
        Object.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -spinSpeed * Time.DeltaTime * Angles.DegToRad);
}
