namespace Roadworthy.Engine;

/// <summary>
/// The registered scenes and the loaded one. A load asked for during a frame takes effect when the frame ends;
/// a background load replaces the scene when it is ready. Keep-alive objects survive every load.
/// </summary>
public sealed class SceneManager
{
    readonly GameHost host;
    readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    readonly SortedDictionary<int, SceneDefinition> byIndex = new();
    SceneDefinition? pending;
    BackgroundLoad? background;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        KeepAliveScene = new Scene(host, "KeepAlive", -1);
    }

    /// <summary>The scene being played; null until the first load.</summary>
    public Scene? ActiveScene { get; private set; }
    /// <summary>Holds the objects marked keep-alive.</summary>
    public Scene KeepAliveScene { get; }
    public IEnumerable<SceneDefinition> Definitions => byIndex.Values;

    public void Register(SceneDefinition definition)
    {
        if (byName.ContainsKey(definition.Name) || byIndex.ContainsKey(definition.BuildIndex))
            throw new InvalidOperationException($"Scene '{definition.Name}' ({definition.BuildIndex}) is registered twice.");
        byName[definition.Name] = definition;
        byIndex[definition.BuildIndex] = definition;
    }

    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>Loads the scene of that name when this frame ends.</summary>
    public void LoadScene(string name)
    {
        if (byName.TryGetValue(name, out var d)) pending = d;
        else host.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build order.");
    }

    /// <summary>Loads the scene at that place in the build order when this frame ends.</summary>
    public void LoadScene(int buildIndex)
    {
        if (byIndex.TryGetValue(buildIndex, out var d)) pending = d;
        else host.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build order.");
    }

    /// <summary>Starts loading in the background; the scene replaces the current one when the load is ready.</summary>
    public BackgroundLoad? LoadSceneInBackground(string name)
    {
        if (!byName.TryGetValue(name, out var d))
        {
            host.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build order.");
            return null;
        }
        background = new BackgroundLoad(d, host.BackgroundLoadFrames);
        return background;
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void KeepAlive(SceneObject o)
    {
        var root = o;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene == KeepAliveScene) return;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(KeepAliveScene);
        KeepAliveScene.AddRoot(root);
    }

    /// <summary>Step 1 of the frame (<see cref="GameHost.RunFrame"/>): a background load that has become ready replaces the scene.</summary>
    internal void AdvanceBackgroundLoad()
    {
        if (background == null) return;
        if (!background.Advance()) return;
        var d = background.Definition;
        background = null;
        Replace(d);
    }

    /// <summary>End of the frame: a requested load takes effect.</summary>
    internal void ApplyPendingLoad()
    {
        if (pending == null) return;
        var d = pending;
        pending = null;
        Replace(d);
    }

    /// <summary>Loads a scene at once; for the host's first scene and for tests.</summary>
    public Scene LoadNow(string name)
    {
        if (!byName.TryGetValue(name, out var d))
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        Replace(d);
        return ActiveScene!;
    }

    void Replace(SceneDefinition d)
    {
        if (ActiveScene != null)
        {
            var old = ActiveScene;
            old.IsLoaded = false;
            foreach (var root in old.Roots.ToArray()) host.Lifecycle.RequestDestroy(root);
            host.Lifecycle.ApplyDestroys();
        }
        var scene = new Scene(host, d.Name, d.BuildIndex);
        ActiveScene = scene;
        d.Build(scene);
        // The soak runs read the scene flow of a journey off these lines.
        host.Log.Info($"Loaded scene {d.Name}");
    }
}
