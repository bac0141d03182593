using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>Swings its object about a local axis (a door, a gate, a hood) between two angles, at <see cref="Speed"/>.</summary>
public sealed class HingeClip : ProceduralClip
{
    /// <summary>The hinge's axis in the object's own frame.</summary>
    public Vector3 Axis = Vector3.UnitY;
    /// <summary>Degrees at weight 0, measured from the pose the object had when the clip first ran.</summary>
    public float ClosedAngle;
    /// <summary>Degrees at weight 1.</summary>
    public float OpenAngle = 80f;
    /// <summary>Degrees per second of game time.</summary>
    public float Speed = 90f;

    Quaternion rest;
    float angle;
    bool started;

    /// <summary>The angle the hinge stands at now, in degrees.</summary>
    public float Angle => angle;

    protected internal override void Follow(float weight, float deltaTime)
    {
        float target = ClosedAngle + (OpenAngle - ClosedAngle) * weight;
        if (!started)
        {
            started = true;
            rest = Object.LocalRotation;
            angle = target;
        }
        else angle = MoveTowards(angle, target, Speed * deltaTime);
        Object.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), angle * Angles.DegToRad);
    }
}
