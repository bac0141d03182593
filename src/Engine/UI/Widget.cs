namespace Roadworthy.Engine;

/// <summary>
/// Something a canvas draws. Its rectangle comes from the <see cref="RectTransform"/> on its object, or is the
/// parent's rectangle when there is none, and is worked out afresh each time the canvases are walked.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Where the widget is on the screen, in pixels.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Screen pixels per reference pixel of the canvas the widget was last laid out on.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>How much larger than its own size the player wants text drawn (<see cref="UiSystem.TextScale"/>).</summary>
    public float TextScale { get; internal set; } = 1f;

    /// <summary>How opaque the widget is drawn, the product of the <see cref="UiGroup"/>s over it.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Whether a pointer over the widget stops here rather than reaching what lies under it.</summary>
    public virtual bool CatchesPointer => false;

    protected internal abstract void Paint(IUiPainter painter);
}
