using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// How a label looks: its font size in reference pixels, its colour, its alignment, whether it wraps, and the shadow
/// under a label that stands on the scene rather than on a panel (clear for none).
/// </summary>
public sealed record TextStyle(float Size, Color Color, HorizontalAlignment Align = HorizontalAlignment.Center, bool Wrap = true,
    Color Shadow = default)
{
    /// <summary>The same, aligned to the left of its box.</summary>
    public TextStyle Left => this with { Align = HorizontalAlignment.Left };

    /// <summary>The same, aligned to the right of its box.</summary>
    public TextStyle Right => this with { Align = HorizontalAlignment.Right };

    /// <summary>The same with the dark shadow that keeps it readable over a pale sky or a dark road.</summary>
    public TextStyle OnScene => this with { Shadow = UiStyles.SceneShadow };
}
