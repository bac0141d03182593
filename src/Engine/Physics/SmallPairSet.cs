using System.Reflection;
using Jitter2;
using Jitter2.Collision;

namespace Roadworthy.Engine;

/// <summary>
/// Jitter2 keeps the broad phase's candidate pairs in a hash set of at least 16,384 slots and walks every slot on every
/// step: about 25 µs a step on these machines, most of a headless frame, for the few dozen pairs our scenes have. A
/// world's set is started at <see cref="Slots"/> slots instead. The set still grows as it needs (to the library's
/// own size when pairs pass half the slots), so nothing is lost; where a later Jitter2 lays its set out otherwise,
/// the world keeps the library's set as it is.
/// </summary>
internal static class SmallPairSet
{
    public const int Slots = 1024;

    static readonly FieldInfo? PairsField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    static readonly FieldInfo? SlotsField = PairsField?.FieldType.GetField("Slots", BindingFlags.Public | BindingFlags.Instance);
    static readonly PropertyInfo? CountProperty = PairsField?.FieldType.GetProperty("Count", BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Shrinks a new world's empty pair set; true when it did.</summary>
    public static bool Apply(World world)
    {
        if (SlotsField == null || CountProperty == null) return false;
        var pairs = PairsField!.GetValue(world.DynamicTree);
        if (pairs == null || CountProperty.GetValue(pairs) is not 0 || SlotsField.GetValue(pairs) is not Array current) return false;
        SlotsField.SetValue(pairs, Array.CreateInstance(current.GetType().GetElementType()!, Slots));
        return true;
    }

    /// <summary>The slots the world's pair set walks each step, or -1 where it cannot be seen.</summary>
    public static int SlotCount(World world) =>
        PairsField?.GetValue(world.DynamicTree) is { } pairs && SlotsField?.GetValue(pairs) is Array slots ? slots.Length : -1;
}
