using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Breaks a label's runs into lines at spaces and line breaks, so that no line is wider than the label
/// (a single word wider than that gets a line of its own). Each piece's offset holds its x and, until the
/// label aligns it, its line number. A struct, so that laying out a label that changed allocates no breaker.
/// </summary>
internal struct TextLines
{
    readonly IUiPainter painter;
    readonly float size;
    readonly float maxWidth;
    readonly List<TextPiece> pieces;
    readonly List<float> lineWidths;
    float x;
    int line;

    public TextLines(IUiPainter painter, float size, float maxWidth, List<TextPiece> pieces, List<float> lineWidths)
    {
        this.painter = painter;
        this.size = size;
        this.maxWidth = maxWidth;
        this.pieces = pieces;
        this.lineWidths = lineWidths;
        pieces.Clear();
        lineWidths.Clear();
    }

    public void AddRun(TextRun run, int runIndex)
    {
        string s = run.Text;
        float space = painter.MeasureText(" ", size, run.Bold).X;
        int pieceStart = -1;
        float pieceX = 0f;
        int i = 0;
        while (i < s.Length)
        {
            if (s[i] == '\n')
            {
                Emit(s, pieceStart, i, pieceX, runIndex);
                pieceStart = -1;
                NewLine();
                i++;
                continue;
            }
            int wordStart = i;
            while (wordStart < s.Length && s[wordStart] == ' ') wordStart++;
            int wordEnd = wordStart;
            while (wordEnd < s.Length && s[wordEnd] != ' ' && s[wordEnd] != '\n') wordEnd++;
            float spaces = (wordStart - i) * space;
            float word = wordEnd > wordStart ? painter.MeasureText(s.AsSpan(wordStart, wordEnd - wordStart), size, run.Bold).X : 0f;
            if (x > 0f && wordEnd > wordStart && x + spaces + word > maxWidth)
            {
                // The spaces before a wrapped word vanish at the break.
                Emit(s, pieceStart, i, pieceX, runIndex);
                NewLine();
                pieceStart = wordStart;
                pieceX = 0f;
                x = word;
            }
            else
            {
                if (pieceStart < 0) { pieceStart = i; pieceX = x; }
                x += spaces + word;
            }
            i = wordEnd;
        }
        Emit(s, pieceStart, s.Length, pieceX, runIndex);
    }

    public void Finish() => lineWidths.Add(x);

    void Emit(string s, int start, int end, float atX, int runIndex)
    {
        if (start < 0 || end <= start) return;
        string piece = start == 0 && end == s.Length ? s : s[start..end];
        pieces.Add(new TextPiece(piece, new Vector2(atX, line), runIndex));
    }

    void NewLine()
    {
        lineWidths.Add(x);
        x = 0f;
        line++;
    }
}
