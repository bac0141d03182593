using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>A laid-out piece of a label: one style on one line, placed relative to the label's top left corner.</summary>
internal readonly record struct TextPiece(string Text, Vector2 Offset, int Run);
