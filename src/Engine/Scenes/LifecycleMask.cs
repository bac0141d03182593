/*
 * Reflects over a component type once to learn which frame callbacks it overrides, then answers
 * later queries from a dictionary. One lock covers both lookup and fill, so threads can share the
 * cache.
 */
using System.Reflection;

namespace Roadworthy.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the host only calls those.</summary>
[Flags]
internal enum LifecycleMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class LifecycleMasks
{
    static readonly Dictionary<Type, LifecycleMask> ByType = new();

    public static LifecycleMask For(Type type)
    {
        lock (ByType)
        {
            if (ByType.TryGetValue(type, out var mask)) return mask;
            mask = LifecycleMask.None;
            if (Overrides(type, nameof(Component.FixedUpdate))) mask |= LifecycleMask.FixedUpdate;
            if (Overrides(type, nameof(Component.Update))) mask |= LifecycleMask.Update;
            if (Overrides(type, nameof(Component.LateUpdate))) mask |= LifecycleMask.LateUpdate;
            ByType[type] = mask;
            return mask;
        }
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod finds the most derived match, so an override inherited from an intermediate
        // base counts, while Component's own version does not.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
