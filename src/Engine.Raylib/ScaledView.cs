using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Where the 3D view is drawn: straight into the window at full scale, else into a texture of that share of the
/// window's size, stretched over the window afterwards (bilinear), so the HUD drawn after it stays sharp. With a frame
/// rate to hold (<see cref="DeviceServices.AutoRenderScaleFps"/>) the scale follows the time the frames take to make,
/// a twentieth at a time, every half second.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    const float Step = 0.05f;
    const int FramesPerAdjustment = 30;

    RenderTexture2D target;
    bool hasTarget;
    double workSeconds;
    int workFrames;
    float autoScale = 1f;

    /// <summary>The scale the last frame's view was drawn at.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Begins the view's drawing at the device's scale; the size to draw it at.</summary>
    public (int Width, int Height) Begin(DeviceServices device, int width, int height)
    {
        Scale = device.AutoRenderScaleFps > 0 ? autoScale : device.RenderScale;
        if (Scale >= 1f || width <= 0 || height <= 0) return (width, height);
        int w = Math.Max(1, (int)(width * Scale)), h = Math.Max(1, (int)(height * Scale));
        if (!hasTarget || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (hasTarget) UnloadRenderTexture(target);
            target = LoadRenderTexture(w, h);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            hasTarget = true;
        }
        BeginTextureMode(target);
        return (w, h);
    }

    /// <summary>Ends the view's drawing; at a lower scale, stretches it over the window.</summary>
    public void End(int width, int height)
    {
        if (Scale >= 1f || width <= 0 || height <= 0) return;
        EndTextureMode();
        // A render texture is stored bottom up.
        var source = new Rectangle(0f, 0f, target.Texture.Width, -target.Texture.Height);
        DrawTexturePro(target.Texture, source, new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>
    /// Takes the time a frame took to make (drawing included, the wait for the screen not), and every half second
    /// moves the automatic scale towards what holds the frame rate asked for.
    /// </summary>
    public void Adjust(DeviceServices device, double frameWorkSeconds)
    {
        if (device.AutoRenderScaleFps <= 0) return;
        workSeconds += frameWorkSeconds;
        if (++workFrames < FramesPerAdjustment) return;
        double mean = workSeconds / workFrames, budget = 1.0 / device.AutoRenderScaleFps;
        workSeconds = 0;
        workFrames = 0;
        if (mean > budget) autoScale = Math.Max(DeviceServices.MinRenderScale, autoScale - Step);
        else if (mean < budget * 0.7) autoScale = Math.Min(1f, autoScale + Step);
    }

    public void Dispose()
    {
        if (hasTarget) UnloadRenderTexture(target);
        hasTarget = false;
    }
}
