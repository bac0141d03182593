using System.Numerics;
using Raylib_cs;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// A line of text laid out into glyphs at its font's base size: for each glyph drawn, its rectangle in the atlas and
/// its place from the pen's start (x, y, width, height). Its arrays grow and are kept when it is laid out anew.
/// </summary>
internal sealed class GlyphRun
{
    Rectangle[] sources = new Rectangle[16];
    Vector4[] places = new Vector4[16];

    public int Count { get; private set; }
    /// <summary>How far the pen moved, at the base size.</summary>
    public float Width { get; set; }
    public ReadOnlySpan<Rectangle> Sources => sources.AsSpan(0, Count);
    public ReadOnlySpan<Vector4> Places => places.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        Width = 0f;
    }

    public void Add(Rectangle source, Vector4 place)
    {
        if (Count == sources.Length)
        {
            Array.Resize(ref sources, Count * 2);
            Array.Resize(ref places, Count * 2);
        }
        sources[Count] = source;
        places[Count] = place;
        Count++;
    }
}
