using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Draws a frame's sky and 3D scene. The world is left-handed (x right, y up, z forward) and so is the
/// camera's projection (<see cref="Camera.ProjectionMatrix"/>): the picture is not mirrored, but a face that
/// points at the camera winds clockwise on screen, so OpenGL's front faces are the ones culled.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // rlgl's names for glCullFace's two sides.
    const int CullFront = 0, CullBack = 1;

    readonly LitShader shader = new();
    readonly GpuMeshes meshes = new();
    Material material;

    public SceneRenderer()
    {
        material = LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>The sky: a gradient from the top of the screen down to the camera's horizon, the horizon colour below it.</summary>
    public void DrawSky(SceneView view, int width, int height)
    {
        var palette = Palette(view);
        Raylib_cs.Color top = RaylibColors.From(palette.Top), horizon = RaylibColors.From(palette.Horizon);
        int horizonY = height / 2;
        if (view.Camera is { } camera)
        {
            Vector3 forward = camera.Object.Forward;
            Vector3 flat = new(forward.X, 0f, forward.Z);
            if (flat.LengthSquared() > 1e-6f
                && camera.WorldToScreen(camera.Object.Position + Vector3.Normalize(flat) * camera.Far * 0.9f, new Vector2(width, height)) is { } p)
                horizonY = (int)Math.Clamp(p.Y, 0f, height);
        }
        HorizonY = horizonY;
        // Clearing is far cheaper than filling: only the part above the horizon is drawn.
        ClearBackground(horizon);
        if (horizonY > 0) DrawRectangleGradientV(0, 0, width, horizonY, top, horizon);
    }

    /// <summary>The meshes the view kept from its main camera; nothing without one.</summary>
    public void DrawMeshes(SceneView view, int width, int height)
    {
        DrawCalls = 0;
        Triangles = 0;
        if (view.Camera is not { } camera || height <= 0) return;
        Begin(camera.ViewMatrix, camera.ProjectionMatrix(width / (float)height));
        var (lightDirection, lightColor) = view.Lighting();
        var env = view.Environment;
        var palette = Palette(view);
        shader.SetFrame(lightDirection, lightColor, palette.Ambient, camera.Object.Position, palette.Fog,
            env?.FogStart ?? camera.Far, env?.FogEnd ?? camera.Far * 2f);
        shader.SetSpots(view.Spots);
        var draws = view.Draws;
        for (int i = 0; i < draws.Length; i++)
        {
            ref readonly var d = ref draws[i];
            shader.SetEmissive(d.Emissive);
            Draw(d.Mesh, d.Model, d.Color);
        }
        DrawCalls = draws.Length;
        Triangles = view.Triangles;
        End();
    }

    /// <summary>Where the last sky put the horizon, in pixels from the top.</summary>
    public int HorizonY { get; private set; }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Their triangles.</summary>
    public int Triangles { get; private set; }

    // For the benchmark's plain Raylib-cs loop, which draws with the same shader and meshes.
    internal Material Material => material;
    internal GpuMeshes Meshes => meshes;
    internal LitShader Shader => shader;

    /// <summary>Sets up the camera's matrices for <see cref="Draw"/>.</summary>
    void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        // raylib's matrices are the transpose of System.Numerics' (column vectors against row vectors).
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    void Draw(Mesh mesh, in Matrix4x4 model, Color tint)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(tint);
        DrawMesh(meshes.Get(mesh), material, Matrix4x4.Transpose(model));
    }

    void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        EndMode3D();
    }

    internal static SkyPalette Palette(SceneView view) => view.Environment is { } e
        ? new SkyPalette(e.SkyTop, e.SkyHorizon, e.Ambient, e.FogColor)
        : SkyPalette.For(SkyPreset.Day);

    public void Dispose()
    {
        meshes.Dispose();
        // The material's shader is ours; raylib must not unload it with the material's default maps.
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        UnloadMaterial(material);
        shader.Dispose();
    }
}
