using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>Slides its object's local position by <see cref="Offset"/> (a garage gate going up) at <see cref="Speed"/>.</summary>
public sealed class SlideClip : ProceduralClip
{
    /// <summary>The move at weight 1, in the parent's frame, from the position the object had when the clip first ran.</summary>
    public Vector3 Offset = new(0f, 3f, 0f);
    /// <summary>Units per second of game time.</summary>
    public float Speed = 1.5f;

    Vector3 rest;
    float travelled;
    bool started;

    protected internal override void Follow(float weight, float deltaTime)
    {
        float length = Offset.Length();
        float target = length * weight;
        if (!started)
        {
            started = true;
            rest = Object.LocalPosition;
            travelled = target;
        }
        else travelled = MoveTowards(travelled, target, Speed * deltaTime);
        Object.LocalPosition = length > 0f ? rest + Offset * (travelled / length) : rest;
    }
}
