namespace Roadworthy.Engine;

/// <summary>
/// A bar that shows a value between <see cref="Min"/> and <see cref="Max"/>, filling from the left, with a
/// handle at the value. An interactable slider follows the pointer while it is dragged; a read-only one is a
/// gauge. With a <see cref="FillImage"/> the slider sets that image's fill instead of drawing its own, so the
/// game can recolour the fill.
/// </summary>
public sealed class Slider : Widget
{
    float min, max = 1f, value;
    Image? fillImage;

    public float Min { get => min; set { min = value; this.value = Clamped(this.value); SyncFill(); } }
    public float Max { get => max; set { max = value; this.value = Clamped(this.value); SyncFill(); } }

    /// <summary>Kept within <see cref="Min"/> and <see cref="Max"/> when set.</summary>
    public float Value { get => value; set { this.value = Clamped(value); SyncFill(); } }

    /// <summary>Where the value lies between min and max, 0 to 1.</summary>
    public float Normalized => max > min ? (value - min) / (max - min) : 0f;

    public bool Interactable { get; set; } = true;
    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Color FillColor { get; set; } = new(0.2f, 0.75f, 0.3f);
    public Color HandleColor { get; set; } = Color.White;
    public bool ShowHandle { get; set; } = true;

    public Image? FillImage
    {
        get => fillImage;
        set
        {
            fillImage = value;
            if (fillImage != null) fillImage.FillMethod = FillMethod.Horizontal;
            SyncFill();
        }
    }

    public override bool CatchesPointer => Interactable;

    float Clamped(float v) => float.IsNaN(v) ? min : Math.Clamp(v, min, Math.Max(min, max));

    void SyncFill()
    {
        if (fillImage != null) fillImage.FillAmount = Normalized;
    }

    /// <summary>Sets the value from a pointer's x position on the screen.</summary>
    internal void DragTo(float screenX)
    {
        var r = ScreenRect;
        float t = r.Width > 0f ? Math.Clamp((screenX - r.X) / r.Width, 0f, 1f) : 0f;
        Value = min + (max - min) * t;
    }

    protected internal override void Paint(IUiPainter painter)
    {
        var r = ScreenRect;
        painter.FillRect(r, BackgroundColor);
        float t = Normalized;
        if (fillImage == null && t > 0f) painter.FillRect(r with { Width = r.Width * t }, FillColor);
        if (!ShowHandle) return;
        float side = r.Height;
        painter.FillRect(new Rect(r.X + r.Width * t - side / 2f, r.Y, side, side), HandleColor);
    }
}
