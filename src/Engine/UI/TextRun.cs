namespace Roadworthy.Engine;

/// <summary>A stretch of text in one style. A run without its own colour takes the label's.</summary>
public readonly record struct TextRun(string Text, bool Bold, bool HasColor, Color Color);
