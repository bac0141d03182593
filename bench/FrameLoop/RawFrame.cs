/*
 * Draws the road-like scene's picture with direct raylib calls from data gathered once. The
 * constructor copies meshes, model matrices, tints, text pointers, palette and light, and Draw
 * replays them. Objects that move or change colour later keep their old look, whereas the camera
 * is read anew on each Draw and its movement does show. The HUD comes from BenchHud's static
 * layout and not from the scene's canvas, so the two match only for a scene built with it.
 */
using System.Numerics;
using Raylib_cs;
using Roadworthy.Engine;
using Roadworthy.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Roadworthy.Bench;

/// <summary>
/// The same picture drawn with plain Raylib-cs calls: the meshes already on the GPU, their matrices worked out
/// once, the texts' UTF-8 copies made once. What the engine adds to a frame is the difference to this.
/// </summary>
internal sealed unsafe class RawFrame
{
    readonly SceneRenderer renderer;
    readonly Raylib_cs.Mesh[] meshes;
    readonly Matrix4x4[] models;
    readonly Raylib_cs.Color[] tints;
    readonly sbyte*[] texts;
    readonly Font regular, bold;
    readonly Camera camera;
    readonly SkyPalette palette;
    readonly SceneEnvironment environment;
    readonly Vector3 lightDirection;
    readonly Engine.Color lightColor;

    /// <summary>
    /// The view must already have its renderers, a camera and an environment, because the arrays
    /// are sized here and the camera and environment are used without a null check.
    /// </summary>
    public RawFrame(GameWindow window)
    {
        renderer = window.Renderer;
        var view = window.View;
        var renderers = view.Renderers;
        meshes = new Raylib_cs.Mesh[renderers.Count];
        models = new Matrix4x4[renderers.Count];
        tints = new Raylib_cs.Color[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            meshes[i] = renderer.Meshes.Get(renderers[i].Mesh);
            models[i] = Matrix4x4.Transpose(renderers[i].ModelMatrix);
            var c = renderers[i].Color;
            // The cast cuts the fraction off, so a channel of 0.5 becomes 127. Channels are
            // expected to lie between 0 and 1.
            tints[i] = new Raylib_cs.Color((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
        }
        texts = new sbyte*[BenchHud.LineCount];
        // The pointers come from the painter's text store and are kept without being copied, so
        // they are good only as long as that store keeps its entries.
        for (int i = 0; i < texts.Length; i++) texts[i] = window.Painter.Texts.Get(BenchHud.Lines[i]);
        regular = window.Painter.Font(false);
        bold = window.Painter.Font(true);
        camera = view.Camera!;
        environment = view.Environment!;
        palette = new SkyPalette(environment.SkyTop, environment.SkyHorizon, environment.Ambient, environment.FogColor);
        (lightDirection, lightColor) = view.Lighting();
    }

    public void Draw()
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        BeginDrawing();
        ClearBackground(Rgba(palette.Horizon));
        // The gradient covers the upper half of the screen whatever the camera's pitch.
        DrawRectangleGradientV(0, 0, width, height / 2, Rgba(palette.Top), Rgba(palette.Horizon));

        // Flushes the queued gradient while the 2D matrices still apply.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix(width / (float)height)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        renderer.Shader.SetFrame(lightDirection, lightColor, palette.Ambient, camera.Object.Position, palette.Fog,
            environment.FogStart, environment.FogEnd);
        var material = renderer.Material;
        for (int i = 0; i < meshes.Length; i++)
        {
            material.Maps[0].Color = tints[i];
            DrawMesh(meshes[i], material, models[i]);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        // Pops the projection pushed above and ends depth testing, so the panels and texts that
        // follow are in screen coordinates.
        EndMode3D();

        var panel = Rgba(BenchHud.PanelColor);
        foreach (var r in BenchHud.Panels) DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), panel);
        // The fifth-line rule and size 18 repeat what BenchHud.Build sets on its Text components.
        for (int i = 0; i < texts.Length; i++)
            DrawTextEx(i % 5 == 0 ? bold : regular, texts[i], BenchHud.LinePosition(i), 18f, 0f, Raylib_cs.Color.White);
        EndDrawing();
    }

    static Raylib_cs.Color Rgba(Engine.Color c) => new((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
}
