using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>How a label looks: its font size in reference pixels, its colour, its alignment and whether it wraps.</summary>
public sealed record TextStyle(float Size, Color Color, HorizontalAlignment Align = HorizontalAlignment.Center, bool Wrap = true)
{
    /// <summary>The same, aligned to the left of its box.</summary>
    public TextStyle Left => this with { Align = HorizontalAlignment.Left };

    /// <summary>The same, aligned to the right of its box.</summary>
    public TextStyle Right => this with { Align = HorizontalAlignment.Right };
}
