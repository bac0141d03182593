namespace Roadworthy.Engine;

/// <summary>A filled rectangle with an optional outline. It stops the pointer, so what lies under it cannot be clicked.</summary>
public sealed class Panel : Widget
{
    public Color Color { get; set; } = new(0.1f, 0.1f, 0.12f, 0.85f);
    public Color OutlineColor { get; set; } = Color.White;
    /// <summary>In reference pixels; 0 draws no outline.</summary>
    public float OutlineThickness { get; set; }

    /// <summary>
    /// While a live panel needs the pointer (a shop, a pause menu), the pointer is freed for it:
    /// <see cref="Input.PointerCaptured"/> reads false whatever the game set.
    /// </summary>
    public bool NeedsPointer { get; set; }

    /// <summary>
    /// A live modal panel (a full-screen notice that must be dealt with first) takes the keys and the pointer: only
    /// it and the widgets drawn after it get clicks and button keys, and <see cref="Input"/> reads as untouched for
    /// everything else (<see cref="Input.HeldByModalPanel"/>). It frees the pointer like <see cref="NeedsPointer"/>.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>
    /// A panel that asks what the game needs answered (where the journey goes): Esc leaves it open, and while it is on
    /// screen with no other panel to close, Esc does nothing, rather than pause the game over the question.
    /// </summary>
    public bool AwaitsAnswer { get; set; }

    /// <summary>
    /// A panel that waits for a key or a pad button to bind: while it is on top, Enter, the arrows and the pad's A and
    /// B are the player's answer, not moves and clicks of the focus; Esc (and Start) still close it.
    /// </summary>
    public bool AsksForButton { get; set; }

    public override bool CatchesPointer => true;

    protected internal override void Paint(IUiPainter painter)
    {
        painter.FillRect(ScreenRect, Color);
        if (OutlineThickness > 0f) painter.DrawRectOutline(ScreenRect, OutlineThickness * Scale, OutlineColor);
    }
}
