namespace Roadworthy.Engine;

/// <summary>A loaded scene: its name, its place in the build order and its root objects.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(GameHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameHost Host { get; }
    public string Name { get; }
    /// <summary>The place in the build order; -1 for the scene that holds keep-alive objects.</summary>
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Makes a new, active, empty object in this scene, under a parent if one is given.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(Host, this, name);
        roots.Add(o);
        Host.Lifecycle.RegisterObject(o);
        if (parent != null) o.SetParent(parent, keepWorldPose: false);
        return o;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    /// <summary>The first root object of that name.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var r in roots) if (!r.IsDestroyed && r.Name == name) return r;
        return null;
    }

    public override string ToString() => Name;
}
