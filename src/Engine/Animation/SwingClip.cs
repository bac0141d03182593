using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Swings its object to and fro about a local axis, as a limb swings in a walk: <see cref="CyclesPerSecond"/> times a
/// second, as far as the parameter says. A float drives it by its size, so walking backwards (a negative speed) swings
/// as far as walking forwards; at 0 it eases back to rest. <see cref="Phase"/> sets limbs apart, half a cycle for a pair.
/// </summary>
public sealed class SwingClip : ProceduralClip
{
    /// <summary>How fast the reach follows the weight, in full reaches per second, so starting and stopping are not a jerk.</summary>
    const float ReachPerSecond = 5f;

    /// <summary>The axis in the object's own frame.</summary>
    public Vector3 Axis = Vector3.UnitX;
    /// <summary>Degrees either side of rest at weight 1.</summary>
    public float Amplitude = 30f;
    public float CyclesPerSecond = 1f;
    /// <summary>Where in its cycle the swing starts, in cycles (0.5 is the other way round).</summary>
    public float Phase;

    Quaternion rest;
    float cycle, reach;
    bool started;

    /// <summary>The angle the object stands at now, in degrees from rest.</summary>
    public float Angle { get; private set; }

    protected internal override float WeightOf(float value) => Math.Min(MathF.Abs(value), 1f);

    protected internal override void Follow(float weight, float deltaTime)
    {
        if (!started)
        {
            started = true;
            rest = Object.LocalRotation;
        }
        reach = MoveTowards(reach, weight, ReachPerSecond * deltaTime);
        cycle = (cycle + CyclesPerSecond * deltaTime) % 1f;
        Angle = Amplitude * reach * MathF.Sin(2f * MathF.PI * (cycle + Phase));
        Object.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), Angle * Angles.DegToRad);
    }
}
