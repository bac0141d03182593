using System.Numerics;
using Roadworthy.Tests;

namespace Roadworthy.Engine.Tests;

// The window draws only what the camera can see within the fog's reach; nothing it could see may go missing.
public class CullingTests
{
    const float FogEnd = 200f;

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]       // straight ahead
    [InlineData(0f, 0f, -20f, 1f, false)]     // behind the camera
    [InlineData(0f, 2f, -0.6f, 1f, true)]     // behind, but reaching past the near plane
    [InlineData(60f, 0f, 20f, 1f, false)]     // far off to the right of a 60° view
    [InlineData(60f, 0f, 20f, 60f, true)]     // off to the right, but large enough to reach into the view
    [InlineData(0f, 40f, 20f, 1f, false)]     // above the view
    [InlineData(0f, 0f, 199f, 1f, true)]      // just inside the fog's end
    [InlineData(0f, 0f, 203f, 2f, false)]     // just past it and below the eye: fog on fog
    [InlineData(0f, 0f, 205f, 10f, true)]     // past it, but its near side is not
    [InlineData(0f, 20f, 300f, 2f, true)]     // past it, but above the eye: a pale shape against the sky
    [InlineData(0f, 20f, 1100f, 2f, false)]   // past the far plane
    public void A_mesh_is_drawn_when_any_of_it_may_be_seen(float x, float y, float z, float size, bool drawn)
    {
        var (host, scene, view) = Looking();
        var box = scene.Create("Box");
        box.Position = new Vector3(x, y, z);
        box.AddComponent<MeshRenderer>().Size = new Vector3(size);
        host.RunFrames(1);

        view.Collect(host);
        view.Cull(16f / 9f);
        Assert.Equal(drawn ? 1 : 0, view.Draws.Length);
        Assert.Equal(drawn ? Mesh.Box.TriangleCount : 0, view.Triangles);
    }

    [Fact]
    public void A_long_mesh_that_starts_behind_the_camera_is_drawn_by_its_bounds_not_its_origin()
    {
        var (host, scene, view) = Looking();
        // A 60 m stretch of road laid forward from its origin, which is 10 m behind the camera.
        var road = new MeshBuilder().AddBox(new Vector3(0f, 0f, 30f), new Vector3(8f, 0.2f, 60f), Color.Gray).Build("Road");
        var piece = scene.Create("Piece");
        piece.Position = new Vector3(0f, 0.5f, -10f);
        piece.AddComponent<MeshRenderer>().Mesh = road;
        host.RunFrames(1);

        view.Collect(host);
        view.Cull(16f / 9f);
        Assert.Equal(road, Assert.Single(view.Draws.ToArray()).Mesh);
    }

    [Fact]
    public void The_camera_turning_away_leaves_a_mesh_out_and_turning_back_draws_it_with_its_pose_and_tint()
    {
        var (host, scene, view) = Looking();
        var box = scene.Create("Box");
        box.Position = new Vector3(0f, 0f, 20f);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Color = Color.Red;
        host.RunFrames(1);

        view.Camera!.Object.EulerAngles = new Vector3(0f, 180f, 0f);
        view.Collect(host);
        view.Cull(16f / 9f);
        Assert.Equal(0, view.Draws.Length);

        view.Camera!.Object.EulerAngles = Vector3.Zero;
        view.Collect(host);
        view.Cull(16f / 9f);
        var drawn = Assert.Single(view.Draws.ToArray());
        Assert.Equal(renderer.ModelMatrix, drawn.Model);
        Assert.Equal(Color.Red, drawn.Color);
    }

    [Fact]
    public void Without_fog_the_camera_sees_to_its_far_plane_and_without_a_camera_nothing_is_drawn()
    {
        var (host, scene, _) = TestHost.Start();
        var box = scene.Create("Box");
        box.Position = new Vector3(0f, -2f, 600f);
        box.AddComponent<MeshRenderer>();
        host.RunFrames(1);
        var view = new SceneView();
        view.Collect(host);
        view.Cull(16f / 9f);
        Assert.Equal(0, view.Draws.Length);

        scene.Create("Camera").AddComponent<Camera>().Far = 1000f;
        host.RunFrames(1);
        view.Collect(host);
        view.Cull(16f / 9f);
        Assert.Equal(1, view.Draws.Length);
    }

    [Fact]
    public void Culling_a_running_scene_allocates_nothing()
    {
        var (host, scene, view) = Looking();
        for (int i = 0; i < 50; i++) scene.Create("Box").Position = new Vector3(i - 25f, 0f, i * 5f);
        foreach (var o in host.Lifecycle.Objects) if (o.Name == "Box") o.AddComponent<MeshRenderer>();
        host.RunFrames(1);
        view.Collect(host);
        view.Cull(16f / 9f);

        Allocations.AssertNoneIn(10, () =>
        {
            view.Collect(host);
            view.Cull(16f / 9f);
        }, "views collected and culled");
    }

    /// <summary>A camera 2 m up looking along +z with a 60° view to 1000 m, in a scene with fog to 200 m.</summary>
    static (GameHost Host, Scene Scene, SceneView View) Looking()
    {
        var (host, scene, _) = TestHost.Start();
        var camera = scene.Create("Camera");
        camera.Position = new Vector3(0f, 2f, 0f);
        camera.AddComponent<Camera>().Far = 1000f;
        var fog = scene.Create("Environment").AddComponent<SceneEnvironment>();
        fog.FogStart = 60f;
        fog.FogEnd = FogEnd;
        host.RunFrames(1);
        var view = new SceneView();
        view.Collect(host);
        return (host, scene, view);
    }
}
