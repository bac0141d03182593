namespace Roadworthy.Engine;

/// <summary>A coloured rectangle, or the filled part of one: a bar that fills from the left or a dial that fills clockwise.</summary>
public sealed class Image : Widget
{
    float fillAmount = 1f;

    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; }

    /// <summary>The filled share, kept within 0 to 1 when set (NaN counts as 0).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    protected internal override void Paint(IUiPainter painter)
    {
        var r = ScreenRect;
        switch (FillMethod)
        {
            case FillMethod.None:
                painter.FillRect(r, Color);
                break;
            case FillMethod.Horizontal:
                if (fillAmount > 0f) painter.FillRect(r with { Width = r.Width * fillAmount }, Color);
                break;
            case FillMethod.Radial:
                if (fillAmount > 0f) painter.FillRadial(r.Center, MathF.Min(r.Width, r.Height) / 2f, fillAmount, Color);
                break;
        }
    }
}
