/*
 * Redraws the window's latest frame through direct raylib calls, as the baseline for the engine's
 * frame time. Capture copies meshes, matrices, tints, sky, lighting and HUD operations into
 * fields, and Draw replays them from there, so Capture must run after each window frame and before
 * Draw. The GPU meshes, shader, material and fonts are borrowed from the window, which therefore
 * has to outlive this object. Only the recorder belongs to it, and Dispose releases that.
 */
using System.Numerics;
using Raylib_cs;
using Roadworthy.Engine;
using Roadworthy.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Roadworthy.Bench;

/// <summary>
/// The engine's last frame drawn again with plain Raylib-cs calls: the same meshes (already on the GPU) with the same
/// shader, matrices and tints, the same sky, and the same HUD rectangles and texts (DrawTextEx on UTF-8 copies made
/// beforehand). <see cref="Capture"/> copies the draw list out of the window after its frame, untimed; what the
/// engine adds to a frame is the difference between its frame and <see cref="Draw"/>.
/// </summary>
internal sealed unsafe class PlainFrame : IDisposable
{
    readonly GameWindow window;
    readonly GameHost host;
    readonly UiRecorder ui;
    /// <summary>
    /// These three arrays run in parallel and are resized together. Only the first count entries
    /// belong to the current frame; later ones may be left over from a longer list.
    /// </summary>
    Raylib_cs.Mesh[] meshes = new Raylib_cs.Mesh[64];
    Matrix4x4[] models = new Matrix4x4[64];
    Raylib_cs.Color[] tints = new Raylib_cs.Color[64];
    int count;
    bool hasCamera;
    Matrix4x4 projection, view;
    SkyPalette palette;
    int horizonY;
    Vector3 lightDirection, cameraPosition;
    Engine.Color lightColor;
    float fogStart, fogEnd;

    public PlainFrame(GameWindow window, GameHost host)
    {
        this.window = window;
        this.host = host;
        ui = new UiRecorder(window.Painter);
    }

    public void Capture()
    {
        var sceneView = window.View;
        var draws = sceneView.Draws;
        if (draws.Length > meshes.Length)
        {
            // Growing to at least double keeps reallocation rare: 70 draws take the arrays from 64
            // to 128, and 200 draws take them straight to 200.
            int size = Math.Max(draws.Length, meshes.Length * 2);
            Array.Resize(ref meshes, size);
            Array.Resize(ref models, size);
            Array.Resize(ref tints, size);
        }
        count = draws.Length;
        for (int i = 0; i < count; i++)
        {
            meshes[i] = window.Renderer.Meshes.Get(draws[i].Mesh);
            // System.Numerics keeps a translation in the fourth row and raylib in the fourth
            // column, so matrices are transposed on the way over. The projection and view below
            // need the same.
            models[i] = Matrix4x4.Transpose(draws[i].Model);
            tints[i] = RaylibColors.From(draws[i].Color);
        }
        palette = SceneRenderer.Palette(sceneView);
        horizonY = window.Renderer.HorizonY;
        hasCamera = sceneView.Camera != null;
        if (sceneView.Camera is { } camera)
        {
            projection = Matrix4x4.Transpose(camera.ProjectionMatrix(GetScreenWidth() / (float)GetScreenHeight()));
            view = Matrix4x4.Transpose(camera.ViewMatrix);
            cameraPosition = camera.Object.Position;
            // Without an environment the fog runs from the camera's far distance to twice that,
            // for example from 400 to 800.
            fogStart = sceneView.Environment?.FogStart ?? camera.Far;
            fogEnd = sceneView.Environment?.FogEnd ?? camera.Far * 2f;
        }
        (lightDirection, lightColor) = sceneView.Lighting();
        // The recorder appends, so without this the previous frame's HUD would be drawn again
        // under the new one.
        ui.Clear();
        host.Ui.Paint(ui);
    }

    public void Draw()
    {
        int width = GetScreenWidth();
        BeginDrawing();
        ClearBackground(RaylibColors.From(palette.Horizon));
        // With the horizon at or above the top edge there is no sky band, and the clear colour
        // alone fills the background.
        if (horizonY > 0) DrawRectangleGradientV(0, 0, width, horizonY, RaylibColors.From(palette.Top), RaylibColors.From(palette.Horizon));
        if (hasCamera) DrawMeshes();
        DrawUi();
        EndDrawing();
    }

    /// <summary>
    /// Sets up the 3D state by hand from the captured matrices. The pushed projection matrix is
    /// popped by EndMode3D, which also turns the depth test off again, so the two must stay paired
    /// for the HUD to draw in screen coordinates.
    /// </summary>
    void DrawMeshes()
    {
        // raylib queues 2D shapes, so the sky gradient has to be flushed before the matrices
        // change under it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        window.Renderer.Shader.SetFrame(lightDirection, lightColor, palette.Ambient, cameraPosition, palette.Fog, fogStart, fogEnd);
        var material = window.Renderer.Material;
        for (int i = 0; i < count; i++)
        {
            // Maps points to memory shared by copies of the material, so the tint is written just
            // before the draw that uses it.
            material.Maps[0].Color = tints[i];
            DrawMesh(meshes[i], material, models[i]);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        EndMode3D();
    }

    void DrawUi()
    {
        Font regular = window.Painter.Font(false), bold = window.Painter.Font(true);
        var ops = ui.Ops;
        for (int i = 0; i < ops.Length; i++)
        {
            ref readonly var op = ref ops[i];
            var r = new Rectangle(op.Rect.X, op.Rect.Y, op.Rect.Width, op.Rect.Height);
            switch (op.Kind)
            {
                case UiOpKind.Fill: DrawRectangleRec(r, RaylibColors.From(op.Color)); break;
                case UiOpKind.Outline: DrawRectangleLinesEx(r, op.Size, RaylibColors.From(op.Color)); break;
                case UiOpKind.Radial:
                    float fraction = Math.Clamp(op.Fraction, 0f, 1f);
                    // The sector starts at the top and sweeps with the fraction: 0.25 goes from
                    // -90 to 0 degrees in 16 segments. Small fractions still get 4 segments, and
                    // an empty disc is skipped.
                    if (fraction > 0f && op.Size > 0f)
                        DrawCircleSector(op.Position, op.Size, -90f, -90f + 360f * fraction, Math.Max(4, (int)(fraction * 64f)), RaylibColors.From(op.Color));
                    break;
                case UiOpKind.Line: DrawLineEx(op.Position, new Vector2(op.Rect.X, op.Rect.Y), op.Size, RaylibColors.From(op.Color)); break;
                case UiOpKind.Text: DrawTextEx(op.Bold ? bold : regular, (sbyte*)op.Utf8, op.Position, op.Size, 0f, RaylibColors.From(op.Color)); break;
            }
        }
    }

    public int UiOps => ui.Count;

    /// <summary>
    /// Frees the native text copies that the recorded operations point to, so Draw must not be
    /// called afterwards.
    /// </summary>
    public void Dispose() => ui.Dispose();
}
