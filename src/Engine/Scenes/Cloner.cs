/*
 * Copying runs in phases, because a field may refer to an object or component anywhere in the
 * tree. Clone first has CopyObjects build the whole new tree with blank components, recording each
 * original and its copy in a map. Only then does CopyFields fill the blanks, with Remap using that
 * map to redirect references. Components are attached and told OnCloned last, when every copy has
 * its field values.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Roadworthy.Engine;

/// <summary>
/// Copies an object tree with every component and its field values. References that point into the copied tree
/// (objects, components, and arrays or lists of them) are remapped to the copies; other references are shared.
/// </summary>
internal static class Cloner
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Clone(SceneObject original, Scene scene, SceneObject? parent, Vector3 position, Quaternion rotation)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To, SceneObject Owner)>();
        var root = CopyObjects(original, scene, map, pairs);
        if (parent != null) root.SetParent(parent, keepWorldPose: false);
        root.SetPositionAndRotation(position, rotation);
        foreach (var (from, to, _) in pairs) CopyFields(from, to, map);
        foreach (var (_, to, owner) in pairs)
        {
            owner.Attach(to);
            to.OnCloned();
        }
        return root;
    }

    static SceneObject CopyObjects(SceneObject o, Scene scene, Dictionary<object, object> map, List<(Component, Component, SceneObject)> pairs)
    {
        var copy = scene.Create(o.Name);
        copy.Tag = o.Tag;
        copy.Layer = o.Layer;
        copy.IsStatic = o.IsStatic;
        copy.LocalPosition = o.LocalPosition;
        copy.LocalRotation = o.LocalRotation;
        copy.LocalScale = o.LocalScale;
        copy.SetActive(o.ActiveSelf);
        map[o] = copy;
        foreach (var c in o.Components)
        {
            // A skipped component gets no map entry, so a copied field that refers to it keeps
            // pointing at the original.
            if (c.IsDestroyed) continue;
            // This runs the parameterless constructor, which a component type must therefore have;
            // fields that FieldsOf leaves out keep the values set there.
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = cc;
            pairs.Add((c, cc, copy));
        }
        foreach (var child in o.Children)
        {
            if (child.IsDestroyed) continue;
            CopyObjects(child, scene, map, pairs).SetParent(copy, keepWorldPose: false);
        }
        return copy;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        // Sets the flag directly, since the Enabled setter reaches the host through Object, which
        // this copy does not have yet.
        to.CopyEnabledFrom(from);
        foreach (var f in FieldsOf(from.GetType())) f.SetValue(to, Remap(f.GetValue(from), map));
    }

    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                // Elements are remapped one by one: an array holding a child of the tree and an
                // outside object becomes a new array with the child's copy and the same outside
                // object.
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            case Array valueArray: return valueArray.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default: return value;
        }
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldsByType)
        {
            if (FieldsByType.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Walks up the base types because reflection does not return a base class's private
            // fields from the derived type. Stopping before Component keeps Object and the
            // lifecycle flags out, so a copy does not start out already awoken or started.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(Fields))
                    if (!f.IsInitOnly && !f.IsDefined(typeof(DoNotCloneAttribute))) list.Add(f);
            fields = list.ToArray();
            FieldsByType[type] = fields;
            return fields;
        }
    }
}
