using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The GPU copy of each mesh, uploaded the first time the mesh is drawn. A scene builds its meshes anew each time it
/// loads (a restart, the menu and back, the next level), so after every load the copies of the meshes that no renderer
/// of the host holds any more, shown or hidden, are freed; a mesh drawn again later is simply uploaded again. What
/// stays uploaded is what the loaded scenes hold, however many loads an evening of play takes.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    readonly Dictionary<Mesh, Raylib_cs.Mesh> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly Func<Mesh, Raylib_cs.Mesh> upload;
    readonly Action<Raylib_cs.Mesh> unload;
    readonly HashSet<Mesh> held = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> unheld = new();
    Scene? sweptAfter;

    public GpuMeshes() : this(Upload, UnloadMesh) { }

    /// <summary>With stand-ins for the GPU's upload and unload, for a test without a window.</summary>
    internal GpuMeshes(Func<Mesh, Raylib_cs.Mesh> upload, Action<Raylib_cs.Mesh> unload)
    {
        this.upload = upload;
        this.unload = unload;
    }

    /// <summary>How many meshes have a copy on the GPU now.</summary>
    public int Count => uploaded.Count;

    public Raylib_cs.Mesh Get(Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu)) return gpu;
        gpu = upload(mesh);
        uploaded.Add(mesh, gpu);
        return gpu;
    }

    /// <summary>
    /// Once a frame, before drawing: when a scene has loaded since the last call, frees the copies no renderer holds any
    /// more and logs how many went. Between loads it costs one comparison.
    /// </summary>
    public void FreeAfterLoad(GameHost host)
    {
        var scene = host.Scenes.ActiveScene;
        if (ReferenceEquals(scene, sweptAfter)) return;
        sweptAfter = scene;
        int before = uploaded.Count;
        int freed = FreeUnheld(host);
        if (freed > 0) host.Log.Info($"After loading {scene?.Name}: freed {freed} of {before} GPU meshes, which no scene holds any more");
    }

    int FreeUnheld(GameHost host)
    {
        var components = host.Lifecycle.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { IsDestroyed: false } r) held.Add(r.Mesh);
        foreach (var mesh in uploaded.Keys)
            if (!held.Contains(mesh)) unheld.Add(mesh);
        foreach (var mesh in unheld)
        {
            unload(uploaded[mesh]);
            uploaded.Remove(mesh);
        }
        int freed = unheld.Count;
        // Neither list keeps a mesh alive until the next load.
        held.Clear();
        unheld.Clear();
        return freed;
    }

    static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        int n = mesh.VertexCount;
        var gpu = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = n / 3 };
        // raylib frees these with the mesh, so they come from its allocator.
        gpu.Vertices = (float*)MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.Normals = (float*)MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.Colors = (byte*)MemAlloc((uint)(n * 4));
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        for (int i = 0; i < n; i++)
        {
            gpu.Vertices[i * 3] = positions[i].X;
            gpu.Vertices[i * 3 + 1] = positions[i].Y;
            gpu.Vertices[i * 3 + 2] = positions[i].Z;
            gpu.Normals[i * 3] = normals[i].X;
            gpu.Normals[i * 3 + 1] = normals[i].Y;
            gpu.Normals[i * 3 + 2] = normals[i].Z;
            var c = RaylibColors.From(colors[i]);
            gpu.Colors[i * 4] = c.R;
            gpu.Colors[i * 4 + 1] = c.G;
            gpu.Colors[i * 4 + 2] = c.B;
            gpu.Colors[i * 4 + 3] = c.A;
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) unload(gpu);
        uploaded.Clear();
    }
}
