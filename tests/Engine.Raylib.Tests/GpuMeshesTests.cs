using System.Numerics;

namespace Roadworthy.Engine.Raylib.Tests;

/// <summary>The GPU's copies of the meshes, with the upload and unload counted instead of done, so no window is needed.</summary>
public class GpuMeshesTests
{
    /// <summary>Made once and used by every load, as a primitive or a cached piece is.</summary>
    static readonly Mesh Shared = Piece("Shared");

    sealed class Gpu
    {
        readonly List<Mesh> made = new();
        public readonly List<Mesh> Unloaded = new();
        public readonly GpuMeshes Meshes;

        public Gpu() => Meshes = new GpuMeshes(
            mesh => { made.Add(mesh); return new Raylib_cs.Mesh { VaoId = (uint)made.Count }; },
            gpu => Unloaded.Add(made[(int)gpu.VaoId - 1]));

        /// <summary>Draws every live renderer, as a frame that sees them all would.</summary>
        public void Draw(GameHost host)
        {
            foreach (var c in host.Lifecycle.Components)
                if (c is MeshRenderer { IsLive: true } r) Meshes.Get(r.Mesh);
        }
    }

    static Mesh Piece(string name) => new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build(name);

    static void Renderer(Scene scene, string name, Mesh mesh, bool shown = true)
    {
        var o = scene.Create(name);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
        o.SetActive(shown);
    }

    /// <summary>A host whose "Yard" builds three meshes of its own on every load, and a box and the shared mesh that it hides.</summary>
    static GameHost Yard()
    {
        var host = new TestHost().Host;
        host.Scenes.Register(new SceneDefinition("Yard", 0, scene =>
        {
            for (int i = 0; i < 3; i++) Renderer(scene, "Piece " + i, Piece("Piece " + i));
            Renderer(scene, "Crate", Mesh.Box);
            Renderer(scene, "Place", Shared, shown: false);
        }));
        return host;
    }

    [Fact]
    public void Ten_loads_of_a_scene_that_makes_its_meshes_anew_leave_only_the_last_loads_on_the_gpu()
    {
        var host = Yard();
        var gpu = new Gpu();
        var counts = new List<int>();
        for (int load = 0; load < 10; load++)
        {
            var before = host.Lifecycle.Components.OfType<MeshRenderer>().Select(r => r.Mesh).Where(m => m.Name.StartsWith("Piece")).ToList();
            host.Scenes.LoadNow("Yard");
            gpu.Meshes.FreeAfterLoad(host);
            if (load > 0) Assert.Equal(before.OrderBy(m => m.Name), gpu.Unloaded.Skip(gpu.Unloaded.Count - 3).OrderBy(m => m.Name));
            gpu.Draw(host);
            host.RunFrame(1.0 / 60.0);
            counts.Add(gpu.Meshes.Count);
        }
        Assert.All(counts, c => Assert.Equal(4, c));
        Assert.Equal(9 * 3, gpu.Unloaded.Count);
        Assert.DoesNotContain(Mesh.Box, gpu.Unloaded);
    }

    [Fact]
    public void What_a_loaded_scene_holds_stays_uploaded_hidden_or_kept_alive_and_between_loads_nothing_goes()
    {
        var host = Yard();
        var gpu = new Gpu();
        host.Scenes.LoadNow("Yard");
        var kept = host.CreateObject("Overlay");
        kept.AddComponent<MeshRenderer>().Mesh = Piece("Overlay");
        host.Scenes.KeepAlive(kept);
        gpu.Meshes.FreeAfterLoad(host);
        gpu.Meshes.Get(Shared); // drawn once while its place was on screen
        gpu.Draw(host);
        // Gone from the scene without a load: its copy waits for the next load.
        host.Destroy(host.FindObject("Piece 0")!);
        host.RunFrame(1.0 / 60.0);
        gpu.Meshes.FreeAfterLoad(host);
        Assert.Empty(gpu.Unloaded);

        host.Scenes.LoadNow("Yard");
        gpu.Meshes.FreeAfterLoad(host);
        Assert.Equal(["Piece 0", "Piece 1", "Piece 2"], gpu.Unloaded.Select(m => m.Name).Order());
        Assert.Equal(3, gpu.Meshes.Count); // the box, the hidden place's shared mesh and the overlay's

        gpu.Meshes.Dispose();
        Assert.Equal(6, gpu.Unloaded.Count);
        Assert.Equal(0, gpu.Meshes.Count);
    }
}
