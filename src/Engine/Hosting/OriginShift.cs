using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Moves the whole world by one offset at once, so that a game whose player travels far can bring everything back
/// near the origin, where single-precision positions are fine-grained. Every root object of the loaded scenes moves
/// (children follow their parents), every physics body and static collider moves with its object keeping its
/// velocity, and trigger overlaps stay as they were, so no enter or exit is reported. Delayed calls and routines hold
/// no positions and go on untouched. Live components hear of it through <see cref="Component.OnOriginShifted"/>, for
/// any world position they keep in a field of their own.
/// </summary>
internal static class OriginShift
{
    public static void Apply(GameHost host, Vector3 offset)
    {
        if (offset == Vector3.Zero) return;
        var active = host.Scenes.ActiveScene;
        if (active != null) MoveRoots(active, offset);
        MoveRoots(host.Scenes.KeepAliveScene, offset);
        host.Physics.Shift(offset);
        if (active != null) Tell(active, offset);
        Tell(host.Scenes.KeepAliveScene, offset);
    }

    static void MoveRoots(Scene scene, Vector3 offset)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed) roots[i].LocalPosition += offset;
    }

    static void Tell(Scene scene, Vector3 offset)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Tell(roots[i], offset);
    }

    static void Tell(SceneObject o, Vector3 offset)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsLive) components[i].OnOriginShifted(offset);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Tell(children[i], offset);
    }
}
