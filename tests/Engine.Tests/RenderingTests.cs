/*
 * Checks the geometry, matrices and scene lists that drawing relies on, by computing them and
 * comparing numbers. The mesh tests walk raw vertex arrays, in which three entries in a row make a
 * triangle. The camera and renderer tests pass points through the matrices and check where they
 * land. The view tests build a scene, run a frame and let a SceneView collect from the host, then
 * look at what it holds; Cull comes after Collect where the draws are examined.
 */
using System.Numerics;
using Roadworthy.Tests;

namespace Roadworthy.Engine.Tests;

public class RenderingTests
{
    public static TheoryData<string> Primitives => new() { "Box", "Cylinder", "Cone", "Sphere" };

    /// <summary>
    /// Turns a row's name into its mesh. Any name without an arm of its own gives the sphere, so a
    /// primitive added to the list above needs an arm here too or the sphere is tested twice.
    /// </summary>
    static Mesh Primitive(string name) => name switch
    {
        "Box" => Mesh.Box,
        "Cylinder" => Mesh.Cylinder,
        "Cone" => Mesh.Cone,
        _ => Mesh.Sphere,
    };

    // The window culls by winding: a face whose winding disagrees with its outward normal would vanish.
    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_face_of_a_closed_primitive_winds_and_points_outwards(string name)
    {
        var mesh = Primitive(name);
        // An empty mesh would pass the next check without a single face having been looked at.
        Assert.True(mesh.TriangleCount > 0);
        AssertOutward(mesh, Vector3.Zero);
    }

    [Fact]
    public void A_mirrored_part_still_faces_outwards_in_the_merged_mesh()
    {
        // A negative scale on x mirrors the box, which reverses the turning sense of its triangles
        // unless the builder makes up for it. The left matrix applies first, so the box is scaled
        // about its own centre and then moved to x = 5.
        var mesh = new MeshBuilder()
            .AddMesh(Mesh.Box, Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f), Color.White)
            .Build("Mirrored");
        AssertOutward(mesh, new Vector3(5f, 0f, 0f));
    }

    /// <summary>
    /// Checks each triangle against a point inside the mesh. This works for shapes whose faces all
    /// look away from that point, such as convex ones around their centre; a hollow or bent shape
    /// would fail although its winding is right.
    /// </summary>
    static void AssertOutward(Mesh mesh, Vector3 center)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        for (int i = 0; i < p.Length; i += 3)
        {
            // The cross product's direction depends on the order of the corners, so swapping two
            // of them flips its sign. A triangle without area gives zero and fails the first check
            // below.
            Vector3 winding = Vector3.Cross(p[i + 1] - p[i], p[i + 2] - p[i]);
            Vector3 centroid = (p[i] + p[i + 1] + p[i + 2]) / 3f;
            Assert.True(Vector3.Dot(winding, centroid - center) > 0f, $"{mesh.Name}: triangle {i / 3} winds inwards");
            // Only the normal of the triangle's first corner is compared with the face.
            Assert.True(Vector3.Dot(Vector3.Normalize(winding), n[i]) > 0.999f, $"{mesh.Name}: triangle {i / 3} has a normal off its face");
        }
    }

    [Fact]
    public void A_compound_mesh_keeps_each_part_placed_and_coloured()
    {
        var red = new Color(1f, 0f, 0f);
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.5f, 0f), Vector3.One, Color.White)
            .AddMesh(Mesh.Sphere, new Vector3(0f, 3f, 0f), Quaternion.Identity, new Vector3(2f), new Color(1f, 0.5f, 0.5f, 1f))
            .AddMesh(Mesh.Cylinder, new Vector3(4f, 0f, 0f), Angles.FromEuler(0f, 0f, 90f), new Vector3(1f, 2f, 1f), red)
            .Build("Parts");

        Assert.Equal(Mesh.Box.TriangleCount + Mesh.Sphere.TriangleCount + Mesh.Cylinder.TriangleCount, mesh.TriangleCount);
        var p = mesh.Positions;
        var c = mesh.Colors;
        // Parts lie in the merged arrays in the order they were added, so these counts mark the
        // borders: the box comes first, then the sphere, and the cylinder takes the rest.
        int box = Mesh.Box.VertexCount, sphere = Mesh.Sphere.VertexCount;
        for (int i = 0; i < box; i++) Assert.InRange(p[i].Y, 0f, 1f);
        // A scale of 2 gives the unit sphere a radius of 1 m around its centre; the upper bound
        // leaves a little room for rounding.
        for (int i = box; i < box + sphere; i++) Assert.InRange(Vector3.Distance(p[i], new Vector3(0f, 3f, 0f)), 0.9f, 1.0001f);
        // Turned about z, the cylinder's 2 m height lies along x.
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = box + sphere; i < p.Length; i++) { minX = Math.Min(minX, p[i].X); maxX = Math.Max(maxX, p[i].X); }
        Assert.Equal(3f, minX, 3);
        Assert.Equal(5f, maxX, 3);
        Assert.Equal(Color.White, c[0]);
        // Index box is the sphere's first vertex, and the last index of the array belongs to the
        // cylinder, so each part is sampled once for its colour.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), c[box]);
        Assert.Equal(red, c[p.Length - 1]);
    }

    [Fact]
    public void A_renderer_stretches_its_mesh_by_its_size_before_the_object_pose()
    {
        var (host, scene, _) = TestHost.Start();
        var parent = scene.Create("Parent");
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var o = scene.Create("Box", parent);
        o.LocalPosition = new Vector3(0f, 1f, 0f);
        o.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Size = new Vector3(1f, 1f, 4f);
        host.RunFrames(1);

        // The box's front end (z = 0.5 of the unit box) is 2 m ahead of its centre, 4 m after the parent's scale;
        // turned 90° to the right it points along +x.
        Vector3 front = Vector3.Transform(new Vector3(0f, 0f, 0.5f), r.ModelMatrix);
        // Height 2 is the local 1 m times the parent's scale, and x is 10 + 4. Were the size
        // applied after the turn, it would stretch the wrong axis and x would come out as 11.
        Assert.Equal(new Vector3(14f, 2f, 0f), Round(front));
    }

    /// <summary>
    /// With a yaw of 90 the camera looks along +x and its right is -z, so the point (10, 0, -3)
    /// shows on the right. With 180 its right is -x, so x = 3 shows on the left and y = -2 in the
    /// low half.
    /// </summary>
    public static TheoryData<float, float, float, float, int, int> ScreenSides => new()
    {
        // yaw of the camera, then a world point: which side (-1 left, 1 right) and which half (-1 low, 1 high) it shows.
        { 0f, 3f, 0f, 10f, 1, 0 },
        { 0f, -3f, 0f, 10f, -1, 0 },
        { 0f, 0f, 3f, 10f, 0, 1 },
        { 90f, 10f, 0f, -3f, 1, 0 },
        { 90f, 10f, 0f, 3f, -1, 0 },
        { 180f, 3f, -2f, -10f, -1, -1 },
    };

    // The world is left-handed: seen from a camera looking along +z, +x is on the right and +y up.
    [Theory]
    [MemberData(nameof(ScreenSides))]
    public void A_point_shows_on_the_side_of_the_screen_where_the_game_expects_it(float yaw, float x, float y, float z, int side, int half)
    {
        var (host, scene, _) = TestHost.Start();
        var o = scene.Create("Camera");
        o.EulerAngles = new Vector3(0f, yaw, 0f);
        var camera = o.AddComponent<Camera>();
        host.RunFrames(1);

        var size = new Vector2(1280f, 720f);
        // WorldToScreen gives null for a point behind the camera. The rows hold only points in
        // front, so the value can be taken directly.
        Vector2 p = camera.WorldToScreen(new Vector3(x, y, z), size)!.Value;
        Assert.Equal(side, Side(p.X - size.X / 2f));
        // Screen y grows downwards, so the subtraction is turned round to make the upper half
        // positive.
        Assert.Equal(half, Side(size.Y / 2f - p.Y));
    }

    /// <summary>
    /// Reduces a pixel offset from the centre to -1, 0 or 1. Anything under a pixel counts as
    /// centred, so rounding in the projection does not pick a side.
    /// </summary>
    static int Side(float offset) => Math.Abs(offset) < 1f ? 0 : Math.Sign(offset);

    [Fact]
    public void The_projection_puts_the_near_plane_at_depth_minus_one_and_the_far_plane_at_one_and_hides_what_is_behind()
    {
        var (host, scene, _) = TestHost.Start();
        var camera = scene.Create("Camera").AddComponent<Camera>();
        camera.Near = 0.5f;
        camera.Far = 300f;
        host.RunFrames(1);

        var projection = camera.ProjectionMatrix(16f / 9f);
        // The point is given in the camera's own space, where +z is ahead, on the near plane at
        // 0.5. Depth is known only after dividing by w, which the checks below do.
        Vector4 near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), projection);
        Vector4 far = Vector4.Transform(new Vector4(0f, 0f, 300f, 1f), projection);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
        Assert.Null(camera.WorldToScreen(new Vector3(0f, 0f, -5f), new Vector2(1280f, 720f)));
    }

    [Fact]
    public void A_view_holds_only_what_is_live_and_the_first_live_main_camera()
    {
        var (host, scene, _) = TestHost.Start();
        // The hidden camera is created first and the side camera is not a main one, so taking
        // simply the first camera, or the first live one, would give the wrong answer.
        var hiddenCamera = scene.Create("Hidden camera").AddComponent<Camera>();
        hiddenCamera.Object.SetActive(false);
        var sideCamera = scene.Create("Side camera").AddComponent<Camera>();
        sideCamera.IsMain = false;
        var main = scene.Create("Main camera").AddComponent<Camera>();
        var shown = scene.Create("Shown").AddComponent<MeshRenderer>();
        var disabled = scene.Create("Disabled").AddComponent<MeshRenderer>();
        disabled.Enabled = false;
        var inactiveParent = scene.Create("Inactive parent");
        // The child is not switched off itself; it must be left out because its parent is.
        scene.Create("Child", inactiveParent).AddComponent<MeshRenderer>();
        inactiveParent.SetActive(false);
        var doomed = scene.Create("Doomed").AddComponent<MeshRenderer>();
        host.RunFrames(1);
        // No frame runs between this and the collecting, so a destroyed object must be left out at
        // once.
        host.Destroy(doomed.Object);

        var view = new SceneView();
        view.Collect(host);

        Assert.Same(main, view.Camera);
        Assert.Equal([shown], view.Renderers);
        Assert.Null(view.Environment);
    }

    [Fact]
    public void Choosing_a_sky_sets_its_palette_and_a_colour_set_after_it_wins()
    {
        var (host, scene, _) = TestHost.Start();
        var env = scene.Create("Environment").AddComponent<SceneEnvironment>();
        env.Sky = SkyPreset.Dusk;
        var dusk = SkyPalette.For(SkyPreset.Dusk);
        // Read before any frame has run, so choosing the sky must fill in the colours immediately.
        Assert.Equal(dusk.Top, env.SkyTop);
        Assert.Equal(dusk.Fog, env.FogColor);
        Assert.NotEqual(SkyPalette.For(SkyPreset.Day).Top, env.SkyTop);

        env.FogColor = Color.Red;
        host.RunFrames(1);
        var view = new SceneView();
        view.Collect(host);
        Assert.Same(env, view.Environment);
        Assert.Equal(Color.Red, view.Environment!.FogColor);
        // The horizon still comes from the dusk palette, so setting the fog replaces that one
        // colour and leaves the others alone.
        Assert.Equal(dusk.Horizon, view.Environment.SkyHorizon);
    }

    [Fact]
    public void The_light_shines_along_its_object_forward_scaled_by_its_intensity()
    {
        var (host, scene, _) = TestHost.Start();
        var sun = scene.Create("Sun");
        // A pitch of 90 degrees turns forward straight down, which is the direction expected
        // below.
        sun.EulerAngles = new Vector3(90f, 0f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.5f, 0.25f);
        light.Intensity = 2f;
        host.RunFrames(1);

        var view = new SceneView();
        view.Collect(host);
        var (direction, color) = view.Lighting();
        Assert.Equal(new Vector3(0f, -1f, 0f), Round(direction));
        // Each channel is doubled by the intensity, and red reaches 2, so the colour must not be
        // clamped to 1.
        Assert.Equal(new Color(2f, 1f, 0.5f), color);
    }

    [Fact]
    public void The_view_takes_the_first_live_beams_up_to_its_limit_and_tells_a_glowing_mesh_from_a_lit_one()
    {
        var (host, scene, _) = TestHost.Start();
        scene.Create("Camera").AddComponent<Camera>();
        // This beam comes first but is disabled, so it must neither appear nor use up one of the
        // limited places.
        var off = scene.Create("Switched off").AddComponent<SpotLight>();
        off.Enabled = false;
        var beams = new List<SpotLight>();
        // Two beams more than the limit: one shows that the excess is cut off, and there is still
        // a beam to move up when the first goes dark.
        for (int i = 0; i < SpotLight.MaxPerFrame + 2; i++) beams.Add(scene.Create("Beam " + i).AddComponent<SpotLight>());
        var lamp = scene.Create("Lamp");
        lamp.Position = new Vector3(0f, 0f, 5f);
        var glow = lamp.AddComponent<MeshRenderer>();
        glow.Emissive = true;
        var body = scene.Create("Body");
        body.Position = new Vector3(1f, 0f, 5f);
        body.AddComponent<MeshRenderer>();
        host.RunFrames(1);

        var view = new SceneView();
        view.Collect(host);
        view.Cull(16f / 9f);
        Assert.Equal(beams.GetRange(0, SpotLight.MaxPerFrame), view.Spots);
        // The lamp was created before the body, so the glowing mesh is expected first.
        Assert.Equal([true, false], view.Draws.ToArray().Select(d => d.Emissive));

        beams[0].Object.SetActive(false);
        view.Collect(host);
        // The window moves on by one beam. Collecting into the same view must also replace its
        // earlier list, or the old beams would still be in it.
        Assert.Equal(beams.GetRange(1, SpotLight.MaxPerFrame), view.Spots);
    }

    [Fact]
    public void Collecting_a_view_of_a_running_scene_allocates_nothing()
    {
        var (host, scene, _) = TestHost.Start();
        scene.Create("Camera").AddComponent<Camera>();
        for (int i = 0; i < 50; i++) scene.Create("Box").AddComponent<MeshRenderer>();
        host.RunFrames(1);
        var view = new SceneView();
        // A first pass outside the measurement lets the view's lists grow to the size of the
        // scene; later passes have to reuse them.
        view.Collect(host);

        Allocations.AssertNoneIn(10, () => view.Collect(host), "views collected");
    }

    /// <summary>
    /// Rounds to four decimals so that vectors can be compared exactly. Rounding a tiny negative
    /// number gives negative zero, and adding 0 turns that into plain zero.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
