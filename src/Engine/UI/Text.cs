using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// A label. The markup is parsed into runs when the text changes, and laid out into lines when the text, the
/// size, the alignment or the rectangle's size changes; drawing hands the painter the same strings each
/// frame until then.
/// </summary>
public sealed class Text : Widget
{
    /// <summary>Line height as a share of the font size.</summary>
    const float LineSpacing = 1.15f;
    /// <summary>The smallest a text is drawn to fit its box, as a share of its own size.</summary>
    const float SmallestShare = 0.75f;

    readonly List<TextRun> runs = new();
    readonly List<TextPiece> pieces = new();
    readonly List<float> lineWidths = new();
    string value = "";
    bool richText = true;
    float size = 24f;
    bool wrap = true;
    HorizontalAlignment horizontal;
    VerticalAlignment vertical;
    bool layoutStale = true;
    Vector2 laidOutFor;
    float laidOutSize;
    // Where the laid-out lines lie inside the rectangle, and the font size they were drawn at, in screen pixels.
    Rect drawnArea;
    float drawnSize;

    /// <summary>The text as written, with its tags.</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (string.Equals(this.value, value, StringComparison.Ordinal)) return;
            this.value = value;
            Reparse();
        }
    }

    /// <summary>Whether tags in the text style it; otherwise they are shown as written.</summary>
    public bool RichText
    {
        get => richText;
        set { if (richText != value) { richText = value; Reparse(); } }
    }

    /// <summary>Font size in reference pixels.</summary>
    public float Size { get => size; set { size = value; layoutStale = true; } }
    public Color Color { get; set; } = Color.White;
    /// <summary>
    /// A copy of the text drawn first, down and to the right by <see cref="ShadowOffset"/>, so that it reads over pale
    /// and dark scenery alike; none while clear.
    /// </summary>
    public Color ShadowColor { get; set; } = Color.Clear;
    /// <summary>In reference pixels, on both axes.</summary>
    public float ShadowOffset { get; set; } = 2f;
    public bool Wrap { get => wrap; set { wrap = value; layoutStale = true; } }
    public HorizontalAlignment HorizontalAlignment { get => horizontal; set { horizontal = value; layoutStale = true; } }
    public VerticalAlignment VerticalAlignment { get => vertical; set { vertical = value; layoutStale = true; } }

    /// <summary>
    /// Where the text was drawn at the last paint, in screen pixels: the box round its laid-out lines, which lies
    /// inside <see cref="Widget.ScreenRect"/> unless even the unscaled text does not fit there.
    /// </summary>
    public Rect DrawnRect => new(ScreenRect.X + drawnArea.X, ScreenRect.Y + drawnArea.Y, drawnArea.Width, drawnArea.Height);

    /// <summary>The font size the text was drawn at, in screen pixels, at the last paint.</summary>
    public float DrawnSize => drawnSize;

    /// <summary>The styled runs of the current text.</summary>
    public IReadOnlyList<TextRun> Runs => runs;

    void Reparse()
    {
        if (richText) Engine.RichText.Parse(value, runs);
        else
        {
            runs.Clear();
            if (value.Length > 0) runs.Add(new TextRun(value, false, false, default));
        }
        layoutStale = true;
    }

    protected internal override void Paint(IUiPainter painter)
    {
        float px = size * Scale;
        var r = ScreenRect;
        var area = new Vector2(r.Width, r.Height);
        if (layoutStale || area != laidOutFor || px * TextScale != laidOutSize) Layout(painter, area, px);
        px = drawnSize;
        if (ShadowColor.A > 0f)
        {
            float offset = ShadowOffset * Scale;
            for (int i = 0; i < pieces.Count; i++)
            {
                var p = pieces[i];
                painter.DrawText(p.Text, new Vector2(r.X + p.Offset.X + offset, r.Y + p.Offset.Y + offset), px, ShadowColor, runs[p.Run].Bold);
            }
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var run = runs[p.Run];
            painter.DrawText(p.Text, new Vector2(r.X + p.Offset.X, r.Y + p.Offset.Y), px, run.HasColor ? run.Color : Color, run.Bold);
        }
    }

    // The player's text size where the box has room for it; where it has not, the largest size between that and the
    // label's own that fits, so that a larger text never spills over its neighbours; and a text too long for its box
    // even at its own size (a song's long title) a little smaller, down to three quarters of it.
    void Layout(IUiPainter painter, Vector2 area, float basePx)
    {
        layoutStale = false;
        laidOutFor = area;
        float px = basePx * TextScale;
        laidOutSize = px;
        while (true)
        {
            var lines = new TextLines(painter, px, wrap ? area.X : float.PositiveInfinity, pieces, lineWidths);
            for (int i = 0; i < runs.Count; i++) lines.AddRun(runs[i], i);
            lines.Finish();
            if (px <= basePx * SmallestShare || Fits(area, px)) break;
            px = MathF.Max(basePx * SmallestShare, px * 0.92f);
        }
        drawnSize = px;
        Align(area, px * LineSpacing);
    }

    bool Fits(Vector2 area, float px)
    {
        if (lineWidths.Count * px * LineSpacing > area.Y + 0.5f) return false;
        for (int i = 0; i < lineWidths.Count; i++)
            if (lineWidths[i] > area.X + 0.5f) return false;
        return true;
    }

    void Align(Vector2 area, float lineHeight)
    {
        float height = lineWidths.Count * lineHeight;
        float top = vertical switch
        {
            VerticalAlignment.Middle => (area.Y - height) / 2f,
            VerticalAlignment.Bottom => area.Y - height,
            _ => 0f,
        };
        float widest = 0f, leftmost = float.PositiveInfinity;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            int line = (int)p.Offset.Y;
            float slack = area.X - lineWidths[line];
            float left = horizontal switch
            {
                HorizontalAlignment.Center => slack / 2f,
                HorizontalAlignment.Right => slack,
                _ => 0f,
            };
            pieces[i] = p with { Offset = new Vector2(p.Offset.X + left, top + line * lineHeight) };
            leftmost = MathF.Min(leftmost, left);
            widest = MathF.Max(widest, left + lineWidths[line]);
        }
        drawnArea = pieces.Count == 0 ? default : new Rect(leftmost, top, widest - leftmost, height);
    }
}
