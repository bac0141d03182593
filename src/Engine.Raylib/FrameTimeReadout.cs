using System.Numerics;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The frame-time readout F3 shows and hides: frames per second and the mean and worst frame time of the last second,
/// on a dark backing at the top right under the HUD's buttons, so it reads over any sky, and further down past any
/// button it would cover, such as the selection's advert button (<see cref="ReadoutPlace"/>). The figures are refreshed a few times a second, written
/// into buffers of their own and laid out into glyph runs it keeps: it allocates nothing.
/// </summary>
internal sealed class FrameTimeReadout
{
    const double RefreshSeconds = 0.25;
    // In reference pixels of a 720-pixel-high screen, scaled with the window as the canvases are.
    // In reference pixels, within the box of ReadoutPlace.
    const float Padding = 10f;
    const float FigureSize = 26f, LineSize = 20f, LineGap = 4f, CapSize = 14f;
    static readonly Color Backing = new(0.04f, 0.05f, 0.07f, 0.8f);
    static readonly Color Cap = new(0.85f, 0.88f, 0.92f);
    static readonly Color CapText = new(0.05f, 0.06f, 0.08f);
    static readonly Color Good = new(0.55f, 0.9f, 0.45f), Slow = new(1f, 0.8f, 0.3f), Bad = new(1f, 0.4f, 0.3f);

    readonly FrameTimes times = new();
    readonly char[] buffer = new char[32];
    readonly GlyphRun rate = new(), mean = new(), worst = new(), key = new();
    double sinceRefresh = RefreshSeconds;
    Color rateColor = Good;
    bool keyLaid;

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    /// <summary>Counts a frame that took this many seconds, from the start of one to the start of the next.</summary>
    public void AddFrame(double seconds)
    {
        times.Add(seconds);
        sinceRefresh += seconds;
    }

    public void Draw(RaylibPainter painter, UiSystem ui)
    {
        if (!Shown) return;
        GlyphAtlas regular = painter.Runs(false).Atlas, bold = painter.Runs(true).Atlas;
        if (sinceRefresh >= RefreshSeconds) Refresh(regular, bold);
        var panel = ReadoutPlace.On(ui);
        float k = painter.ScreenSize.Y / UiSystem.ReferenceSize.Y;
        painter.FillRect(panel, Backing);
        float x = panel.X + Padding * k, y = panel.Y + Padding * k;
        bold.Draw(rate, new Vector2(x, y), FigureSize * k, RaylibColors.From(rateColor));
        y += (FigureSize + LineGap) * k;
        regular.Draw(mean, new Vector2(x, y), LineSize * k, RaylibColors.From(Color.White));
        y += (LineSize + LineGap) * k;
        regular.Draw(worst, new Vector2(x, y), LineSize * k, RaylibColors.From(Color.White));
        DrawKey(painter, bold, panel, k);
    }

    /// <summary>The key that hides it, on a key cap in the top right corner.</summary>
    void DrawKey(RaylibPainter painter, GlyphAtlas bold, Rect panel, float k)
    {
        if (!keyLaid)
        {
            bold.Lay("F3", key);
            keyLaid = true;
        }
        float textWidth = key.Width * CapSize / bold.BaseSize;
        float capWidth = (textWidth + 8f * k) / k, capHeight = CapSize + 4f;
        var cap = new Rect(panel.X + panel.Width - (capWidth + 6f) * k, panel.Y + 6f * k, capWidth * k, capHeight * k);
        painter.FillRect(cap, Cap);
        bold.Draw(key, new Vector2(cap.X + 4f * k, cap.Y + 2f * k), CapSize * k, RaylibColors.From(CapText));
    }

    void Refresh(GlyphAtlas regular, GlyphAtlas bold)
    {
        sinceRefresh = 0;
        double fps = times.FramesPerSecond;
        rateColor = fps >= 55 ? Good : fps >= 30 ? Slow : Bad;
        // Written into the buffer in place: no string is made.
        buffer.AsSpan().TryWrite($"{fps:0} fps", out int n);
        bold.Lay(buffer.AsSpan(0, n), rate);
        buffer.AsSpan().TryWrite($"mean {times.MeanSeconds * 1000:0.0} ms", out n);
        regular.Lay(buffer.AsSpan(0, n), mean);
        buffer.AsSpan().TryWrite($"worst {times.WorstSeconds * 1000:0.0} ms", out n);
        regular.Lay(buffer.AsSpan(0, n), worst);
    }
}
