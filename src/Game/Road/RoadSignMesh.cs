using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Road;

/// <summary>
/// The look of one road sign, made once: a green board on two posts beside the road, facing the traffic that comes
/// along +z, and its lines in white block letters (<see cref="SignLetters"/>) on its face, each run of lit cells one
/// quad. Its origin is the foot of the board's left post, the board reaching out from the road.
/// </summary>
public static class RoadSignMesh
{
    /// <summary>The side of a letter's cell, in metres: letters about 0.4 m high, read from the driving seat a good way off.</summary>
    public const float Cell = 0.06f;
    /// <summary>How high the board's foot is.</summary>
    public const float BoardFoot = 1.9f;
    const int Margin = 3, LineCells = Rows + 3, Advance = SignLetters.Columns + 1, Rows = SignLetters.Rows;
    const float Depth = 0.08f;
    static readonly Color Board = Color.FromBytes(24, 110, 64), Letter = Color.FromBytes(244, 244, 236), Post = Color.FromBytes(150, 154, 160);

    /// <summary>The board and its posts, lit by the scene.</summary>
    public static Mesh BoardFor(int lineCount, int longest)
    {
        var (width, height) = Size(lineCount, longest);
        var b = new MeshBuilder();
        b.AddBox(new Vector3(width / 2f, BoardFoot + height / 2f, 0f), new Vector3(width, height, Depth), Board);
        foreach (float x in (ReadOnlySpan<float>)[0.3f, width - 0.3f])
            b.AddBox(new Vector3(x, (BoardFoot + height) / 2f, Depth), new Vector3(0.1f, BoardFoot + height, 0.1f), Post);
        return b.Build($"Road sign board {lineCount}x{longest}");
    }

    /// <summary>The sign's lines in letters on its face, one above the other from the top.</summary>
    public static Mesh LettersFor(IReadOnlyList<string> lines)
    {
        int longest = lines.Max(l => l.Length);
        var (_, height) = Size(lines.Count, longest);
        var b = new MeshBuilder();
        float face = -Depth / 2f - 0.01f;
        for (int line = 0; line < lines.Count; line++)
        {
            float top = BoardFoot + height - (Margin + line * LineCells) * Cell;
            for (int c = 0; c < lines[line].Length; c++)
            {
                char letter = lines[line][c];
                if (!SignLetters.Has(letter)) throw new ArgumentException($"The road signs have no letter '{letter}' (in \"{lines[line]}\").");
                float left = (Margin + c * Advance) * Cell;
                for (int row = 0; row < Rows; row++)
                    for (int col = 0; col < SignLetters.Columns; col++)
                    {
                        if (!SignLetters.Lit(letter, col, row) || col > 0 && SignLetters.Lit(letter, col - 1, row)) continue;
                        int run = 1;
                        while (col + run < SignLetters.Columns && SignLetters.Lit(letter, col + run, row)) run++;
                        Quad(b, left + col * Cell, top - row * Cell, run * Cell, face);
                    }
            }
        }
        return b.Build("Road sign: " + string.Join(" / ", lines));
    }

    /// <summary>The board's width and height for its lines.</summary>
    public static (float Width, float Height) Size(int lineCount, int longest) =>
        ((2 * Margin + longest * Advance - 1) * Cell, (2 * Margin + lineCount * LineCells - 3) * Cell);

    static void Quad(MeshBuilder b, float x, float top, float width, float z)
    {
        Vector3 a = new(x, top - Cell, z), c = new(x + width, top, z);
        Vector3 toward = -Vector3.UnitZ;
        b.AddTriangle(a, new Vector3(c.X, a.Y, z), c, toward, Letter);
        b.AddTriangle(a, c, new Vector3(a.X, c.Y, z), toward, Letter);
    }
}
