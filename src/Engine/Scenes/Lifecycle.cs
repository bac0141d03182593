namespace Roadworthy.Engine;

/// <summary>
/// Keeps every component of the host in insertion order and calls their callbacks in the frame's order.
/// Lists are walked by index up to the count at the start of a pass; what is added during a pass waits
/// for the next one and what is destroyed is removed at the end of the frame.
/// </summary>
public sealed class Lifecycle
{
    readonly GameHost host;
    readonly List<Component> all = new();
    readonly List<Component> fixedUpdates = new();
    readonly List<Component> updates = new();
    readonly List<Component> lateUpdates = new();
    readonly List<Canvas> canvases = new();
    readonly List<Component> viewables = new();
    readonly List<Camera> cameras = new();
    readonly List<Component> pendingActivation = new();
    readonly List<Component> activating = new();
    readonly List<Component> starting = new();
    readonly List<SceneObject> objects = new();
    readonly List<SceneObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    bool anyDestroyed;

    internal Lifecycle(GameHost host) => this.host = host;

    /// <summary>Every component in insertion order, destroyed ones excluded after the frame ends.</summary>
    public IReadOnlyList<Component> Components => all;
    public IReadOnlyList<SceneObject> Objects => objects;
    /// <summary>Every canvas in insertion order, so the UI's pass need not look through every component each frame.</summary>
    internal IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>What the view collects each frame (renderers, cameras, lights, the environment), in insertion order, for the same reason.</summary>
    internal IReadOnlyList<Component> Viewables => viewables;
    /// <summary>Every camera, in the order they came, so the main one is found without a walk over every component.</summary>
    internal IReadOnlyList<Camera> Cameras => cameras;

    internal void RegisterObject(SceneObject o) => objects.Add(o);

    internal void Register(Component c)
    {
        c.Callbacks = LifecycleMasks.For(c.GetType());
        all.Add(c);
        if ((c.Callbacks & LifecycleMask.FixedUpdate) != 0) fixedUpdates.Add(c);
        if ((c.Callbacks & LifecycleMask.Update) != 0) updates.Add(c);
        if ((c.Callbacks & LifecycleMask.LateUpdate) != 0) lateUpdates.Add(c);
        if (c is Canvas canvas) canvases.Add(canvas);
        if (c is MeshRenderer or Camera or DirectionalLight or SceneEnvironment or SpotLight) viewables.Add(c);
        if (c is Camera camera) cameras.Add(camera);
        if (c.Object.ActiveInHierarchy) QueueActivation(c);
    }

    void QueueActivation(Component c)
    {
        if (c.PendingActivation) return;
        c.PendingActivation = true;
        pendingActivation.Add(c);
    }

    /// <summary>Called when a component's enabled flag or its object's activity changed.</summary>
    internal void LivenessChanged(Component c, bool objectChanged)
    {
        if (c.IsDestroyed) return;
        if (c.IsLive)
        {
            if (!c.EnableNotified) QueueActivation(c);
            return;
        }
        // A disabled component on an active object still wakes once.
        if (c.Object.ActiveInHierarchy && !c.Awoken) QueueActivation(c);
        if (objectChanged && !c.Object.ActiveInHierarchy) host.Routines.StopAll(c);
        if (c.EnableNotified)
        {
            c.EnableNotified = false;
            c.OnDisable();
        }
    }

    /// <summary>Wakes and enables everything that became live, then starts it.</summary>
    internal void ActivatePending()
    {
        while (pendingActivation.Count > 0)
        {
            activating.Clear();
            activating.AddRange(pendingActivation);
            pendingActivation.Clear();
            foreach (var c in activating)
            {
                c.PendingActivation = false;
                if (c.IsDestroyed || !c.Object.ActiveInHierarchy) continue;
                if (!c.Awoken)
                {
                    c.Awoken = true;
                    c.Awake();
                }
                if (c.IsLive && !c.EnableNotified)
                {
                    c.EnableNotified = true;
                    c.OnEnable();
                }
                if (c.IsLive && !c.Started) starting.Add(c);
            }
        }
        for (int i = 0; i < starting.Count; i++)
        {
            var c = starting[i];
            if (c.Started || !c.IsLive) continue;
            c.Started = true;
            c.Start();
        }
        starting.Clear();
    }

    internal void RunFixedUpdates()
    {
        int n = fixedUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var c = fixedUpdates[i];
            if (c.Started && c.EnableNotified && c.IsLive) c.FixedUpdate();
        }
    }

    internal void RunUpdates()
    {
        int n = updates.Count;
        for (int i = 0; i < n; i++)
        {
            var c = updates[i];
            if (c.Started && c.EnableNotified && c.IsLive) c.Update();
        }
    }

    internal void RunLateUpdates()
    {
        int n = lateUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var c = lateUpdates[i];
            if (c.Started && c.EnableNotified && c.IsLive) c.LateUpdate();
        }
    }

    // ---------- destruction ----------

    internal void RequestDestroy(SceneObject o)
    {
        if (o.IsDestroyed) return;
        MarkDestroyed(o);
        destroyObjects.Add(o);
    }

    static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var child in o.Children) MarkDestroyed(child);
    }

    internal void RequestDestroy(Component c)
    {
        if (c.IsDestroyed) return;
        destroyComponents.Add(c);
    }

    /// <summary>Destroys what was asked for during the frame.</summary>
    internal void ApplyDestroys()
    {
        for (int i = 0; i < destroyComponents.Count; i++) DestroyComponent(destroyComponents[i]);
        destroyComponents.Clear();
        for (int i = 0; i < destroyObjects.Count; i++)
        {
            var o = destroyObjects[i];
            if (o.DestroyApplied) continue;
            DestroyTree(o);
            if (o.Parent != null && !o.Parent.DestroyApplied) o.Parent.RemoveDestroyedChild(o);
            else if (o.Parent == null) o.Scene.RemoveRoot(o);
        }
        destroyObjects.Clear();
        if (anyDestroyed) Compact();
    }

    void DestroyTree(SceneObject o)
    {
        o.IsDestroyed = true;
        o.MarkApplied();
        // Indexed: a foreach over the read-only lists would box their enumerators.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i]);
    }

    void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnableNotified)
        {
            c.EnableNotified = false;
            c.OnDisable();
        }
        c.IsDestroyed = true;
        host.Routines.StopAll(c);
        host.DelayedCalls.Cancel(c, null);
        if (c.Awoken) c.OnDestroy();
        anyDestroyed = true;
    }

    void Compact()
    {
        anyDestroyed = false;
        all.RemoveAll(c => c.IsDestroyed);
        fixedUpdates.RemoveAll(c => c.IsDestroyed);
        updates.RemoveAll(c => c.IsDestroyed);
        lateUpdates.RemoveAll(c => c.IsDestroyed);
        canvases.RemoveAll(c => c.IsDestroyed);
        viewables.RemoveAll(c => c.IsDestroyed);
        cameras.RemoveAll(c => c.IsDestroyed);
        objects.RemoveAll(o => o.DestroyApplied);
        foreach (var o in objects) o.RemoveDestroyedComponents();
    }
}
