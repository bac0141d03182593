using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// Road round the player where the endless road's pool has none: the pool keeps only a piece or two behind the vehicle
/// it follows and never moves a piece back, so a player who reverses or walks back would come to the end of the world.
/// This lays copies of the pool's own pieces, each of the kind the pool has in that place, in every stretch within
/// <see cref="keepBehind"/> and <see cref="keepAhead"/> of <see cref="follows"/> that the pool leaves empty, from the
/// road's start on (the land before it is the start's own). The pool itself is left to its recycling.
/// </summary>
public class RoadInfill : Component
{
    public EnviornmentHandler road = null!;
    public SceneObject follows = null!;
    /// <summary>Metres of road kept behind and ahead of the followed object: past the fog, and past where the route's places go.</summary>
    public float keepBehind = 300f, keepAhead = 300f;
    /// <summary>Where the road begins along z; nothing is laid before it. Moves with the world when it is shifted.</summary>
    public float roadStart;

    [DoNotClone] SceneObject[] pieces = [];
    [DoNotClone] int[] kinds = [];
    /// <summary>Each copy's place along the road in pieces from the pool's first piece, and whether it is in use there.</summary>
    [DoNotClone] long[] slots = [];
    [DoNotClone] bool[] inUse = [];
    float length;
    int kindCount;

    protected override void Start()
    {
        kindCount = road.roadObjects.Length;
        length = road.manualRoadLength;
        if (kindCount == 0 || length <= 0f || road.roads.Count == 0) return;
        int stretches = (int)MathF.Ceiling((keepBehind + keepAhead) / length) + 1;
        int perKind = (stretches + kindCount - 1) / kindCount;
        var parent = Host.CreateObject("Road Infill");
        pieces = new SceneObject[perKind * kindCount];
        kinds = new int[pieces.Length];
        slots = new long[pieces.Length];
        inUse = new bool[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            kinds[i] = i % kindCount;
            var template = road.roadObjects[kinds[i]].roadObject;
            // Out of the way, deep under the world, until a stretch needs it.
            var piece = Host.Instantiate(template, template.Position - 1000f * Vector3.UnitY, template.Rotation);
            piece.IsStatic = false;
            piece.SetParent(parent, keepWorldPose: true);
            piece.SetActive(true);
            pieces[i] = piece;
        }
    }

    protected override void Update()
    {
        if (pieces.Length == 0) return;
        // Every piece of the pool stands a whole number of lengths from its first, the first piece being of the first kind.
        float origin = road.roads[0].Position.Z;
        float at = follows.Position.Z;
        long first = (long)MathF.Floor((at - keepBehind - origin) / length);
        long last = (long)MathF.Floor((at + keepAhead - origin) / length);

        for (int i = 0; i < pieces.Length; i++)
            inUse[i] = inUse[i] && slots[i] >= first && slots[i] <= last && Wanted(origin + slots[i] * length);
        for (long slot = first; slot <= last; slot++)
        {
            float z = origin + slot * length;
            if (!Wanted(z) || Laid(slot)) continue;
            Lay(slot, z);
        }
    }

    protected override void OnOriginShifted(Vector3 offset) => roadStart += offset.Z;

    /// <summary>Whether a stretch starting at <paramref name="z"/> is road and the pool has no piece there.</summary>
    bool Wanted(float z)
    {
        if (z < roadStart - length / 2f) return false;
        var pool = road.roads;
        for (int n = 0; n < pool.Count; n++)
            if (MathF.Abs(pool[n].Position.Z - z) < length / 2f) return false;
        return true;
    }

    bool Laid(long slot)
    {
        for (int i = 0; i < pieces.Length; i++)
            if (inUse[i] && slots[i] == slot) return true;
        return false;
    }

    void Lay(long slot, float z)
    {
        int kind = (int)(((slot % kindCount) + kindCount) % kindCount);
        for (int i = 0; i < pieces.Length; i++)
        {
            if (inUse[i] || kinds[i] != kind) continue;
            var template = road.roadObjects[kind].roadObject;
            pieces[i].Position = new Vector3(0f, template.Position.Y, z);
            slots[i] = slot;
            inUse[i] = true;
            return;
        }
    }
}
