using System.Numerics;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Shows the host's latest notice to the player (that progress cannot be saved, say) in a strip across the top
/// of the window, over everything, for a while after it is told: the headline in bold, the detail below it.
/// Its lines are laid out once, when it arrives.
/// </summary>
internal sealed class NoticeBanner(PlayerNotices notices)
{
    const double ShownSeconds = 15;
    const float HeadlineSize = 28f, TextSize = 22f, Margin = 16f, LineGap = 6f;
    static readonly Color Fill = new(0.45f, 0.05f, 0.05f, 0.92f);

    readonly List<string> lines = new();
    int seen;
    double shownUntil;

    public void Draw(IUiPainter painter, double now)
    {
        if (notices.Told != seen && notices.Headline is { } headline)
        {
            seen = notices.Told;
            shownUntil = now + ShownSeconds;
            lines.Clear();
            lines.Add(headline);
            Wrap(painter, notices.Detail ?? "", painter.ScreenSize.X - 2 * Margin);
        }
        if (now >= shownUntil || lines.Count == 0) return;
        float height = Margin + HeadlineSize + (lines.Count - 1) * (TextSize + LineGap) + Margin;
        painter.FillRect(new Rect(0f, 0f, painter.ScreenSize.X, height), Fill);
        painter.DrawText(lines[0], new Vector2(Margin, Margin), HeadlineSize, Color.White, bold: true);
        for (int i = 1; i < lines.Count; i++)
            painter.DrawText(lines[i], new Vector2(Margin, Margin + HeadlineSize + LineGap + (i - 1) * (TextSize + LineGap)), TextSize, Color.White, bold: false);
    }

    void Wrap(IUiPainter painter, string text, float width)
    {
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && painter.MeasureText(longer, TextSize, bold: false).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
    }
}
