using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Roadworthy.Engine;

namespace Roadworthy.Bench;

/// <summary>One thing a canvas drew, as plain raylib calls will draw it again.</summary>
internal enum UiOpKind { Fill, Outline, Radial, Line, Text }

internal struct UiOp
{
    public UiOpKind Kind;
    public Rect Rect;
    public Vector2 Position;
    /// <summary>A text's height, an outline's or a line's thickness, or a disc's radius.</summary>
    public float Size;
    public float Fraction;
    public Color Color;
    public bool Bold;
    public nint Utf8;
}

/// <summary>
/// A painter that writes down what the canvases draw, each text as a zero-terminated UTF-8 copy made the first time
/// the string is seen, so that plain raylib can draw the same list without converting anything. Allocates nothing
/// once it has grown to the HUD and met its strings.
/// </summary>
internal sealed unsafe class UiRecorder(IUiPainter measure) : IUiPainter, IDisposable
{
    readonly Dictionary<string, nint> utf8 = new(ReferenceEqualityComparer.Instance);
    UiOp[] ops = new UiOp[256];

    public int Count { get; private set; }
    public ReadOnlySpan<UiOp> Ops => ops.AsSpan(0, Count);
    public Vector2 ScreenSize => measure.ScreenSize;

    public void Clear() => Count = 0;

    public void FillRect(Rect rect, Color color) => Add(new UiOp { Kind = UiOpKind.Fill, Rect = rect, Color = color });

    public void DrawRectOutline(Rect rect, float thickness, Color color) =>
        Add(new UiOp { Kind = UiOpKind.Outline, Rect = rect, Size = thickness, Color = color });

    public void FillRadial(Vector2 center, float radius, float fraction, Color color) =>
        Add(new UiOp { Kind = UiOpKind.Radial, Position = center, Size = radius, Fraction = fraction, Color = color });

    /// <summary>A line from <see cref="UiOp.Position"/> to the end kept in the rectangle's corner.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new UiOp { Kind = UiOpKind.Line, Position = from, Rect = new Rect(to.X, to.Y, 0f, 0f), Size = thickness, Color = color });

    public void DrawText(string text, Vector2 position, float size, Color color, bool bold)
    {
        if (text.Length == 0) return;
        Add(new UiOp { Kind = UiOpKind.Text, Position = position, Size = size, Color = color, Bold = bold, Utf8 = Utf8(text) });
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size, bool bold) => measure.MeasureText(text, size, bold);

    nint Utf8(string text)
    {
        ref nint copy = ref CollectionsMarshal.GetValueRefOrAddDefault(utf8, text, out bool exists);
        if (exists) return copy;
        int length = Encoding.UTF8.GetByteCount(text);
        byte* bytes = (byte*)NativeMemory.Alloc((nuint)length + 1);
        Encoding.UTF8.GetBytes(text, new Span<byte>(bytes, length));
        bytes[length] = 0;
        copy = (nint)bytes;
        return copy;
    }

    void Add(in UiOp op)
    {
        if (Count == ops.Length) Array.Resize(ref ops, Count * 2);
        ops[Count++] = op;
    }

    public void Dispose()
    {
        foreach (var bytes in utf8.Values) NativeMemory.Free((void*)bytes);
        utf8.Clear();
    }
}
