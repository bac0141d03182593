using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// A stored float on a slider, in steps (a hundredth of a volume, a tenth of a sensitivity, a degree): each step the
/// slider is moved to is stored at once and put to work; the label beside it shows the value from texts made once,
/// since a dragged slider changes it every frame.
/// </summary>
public class SliderSetting : SettingRow
{
    public Slider slider = null!;
    public Text valueText = null!;
    public FloatKey key;
    /// <summary>The value's step; the slider's range holds a whole number of them.</summary>
    public float step = 0.01f;
    /// <summary>The text for each step from the slider's minimum.</summary>
    public string[] texts = [];

    float shown = float.NaN;

    protected override void OnEnable()
    {
        // The slider keeps a hand-edited value within its range; what it shows is what is kept.
        slider.Value = Settings.Get(key);
        shown = Stepped(slider.Value);
        Show();
    }

    protected override void Update()
    {
        float value = Stepped(slider.Value);
        if (value == shown) return;
        shown = slider.Value = value;
        Settings.Set(key, value);
        Show();
        Applied();
    }

    public override void ResetToDefault()
    {
        slider.Value = key.Default;
        Update();
    }

    float Stepped(float value) => slider.Min + MathF.Round((value - slider.Min) / step) * step;

    void Show() => valueText.Value = texts[Math.Clamp((int)MathF.Round((shown - slider.Min) / step), 0, texts.Length - 1)];
}
