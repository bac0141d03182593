namespace Roadworthy.Engine;

/// <summary>
/// Where the window's frame-time readout (F3) is drawn over the canvases: a box at the top right under the HUD's
/// buttons, moved further down past any button it would cover. Kept here, beside the canvases it makes way for, so
/// that a layout can be checked against it without a window.
/// </summary>
public static class ReadoutPlace
{
    /// <summary>The box in reference pixels: its size, and how far in from the right edge and down from the top.</summary>
    public const float Width = 200f, Height = 94f, Margin = 16f, Top = 84f;
    const float Gap = 8f;

    /// <summary>The box on the screen of the last walk, in screen pixels.</summary>
    public static Rect On(UiSystem ui)
    {
        var screen = ui.ScreenSize;
        float k = screen.Y / Canvas.ReferenceHeight;
        return ui.ClearOfButtons(new Rect(screen.X - (Margin + Width) * k, Top * k, Width * k, Height * k), Gap * k);
    }
}
