using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// A clickable box with a label. A click (press and release over it with the pointer, however quick, a press of
/// its <see cref="Key"/>, or <see cref="Click"/>) runs its bindings in the order they were added. The key, if any,
/// is shown in the top right corner as the player presses it.
/// </summary>
public sealed class Button : Widget
{
    /// <summary>The key caption's size as a share of the label's.</summary>
    const float KeyCaptionShare = 0.6f;

    readonly List<ButtonBinding> bindings = new();
    string label = "";
    Key key;
    // The caption is made for the key as bound when it was last drawn.
    Key captionKey;
    string keyCaption = "";
    Vector2 labelMeasure, captionMeasure;
    float measuredSize = -1f, measuredFor, labelSize;

    public string Label
    {
        get => label;
        set { value ??= ""; if (!string.Equals(label, value, StringComparison.Ordinal)) { label = value; measuredSize = -1f; } }
    }

    /// <summary>Label size in reference pixels.</summary>
    public float LabelSize { get; set; } = 24f;
    public Color LabelColor { get; set; } = Color.White;
    public Color NormalColor { get; set; } = new(0.2f, 0.35f, 0.6f);
    public Color HighlightedColor { get; set; } = new(0.28f, 0.45f, 0.75f);
    public Color PressedColor { get; set; } = new(0.14f, 0.25f, 0.45f);
    public Color DisabledColor { get; set; } = new(0.3f, 0.3f, 0.3f, 0.7f);
    public Color KeyColor { get; set; } = new(0f, 0f, 0f, 0.55f);

    /// <summary>A button that is not interactable is drawn greyed and ignores the pointer and its key.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The key that clicks this button while it is live; <see cref="Engine.Key.None"/> for none.</summary>
    public Key Key
    {
        get => key;
        set { key = value; measuredSize = -1f; }
    }

    /// <summary>
    /// Whether the button is a control's own (the shop's button for the shop's key): it then answers to, and shows,
    /// the key the player bound that control to. Otherwise its key is its own, whatever the bindings, so a rebind of
    /// a control that starts on the same letter leaves it alone.
    /// </summary>
    public bool FollowsBinding { get; set; }

    /// <summary>
    /// Whether the button closes or backs out of its panel (Close, Back, Cancel, Resume): Esc clicks the topmost such
    /// button on screen before any button that carries Esc itself, so Esc closes the panel on top and only reaches
    /// the pause button when nothing is open. Its own key still clicks it as well.
    /// </summary>
    public bool Cancels { get; set; }

    /// <summary>The key on the keyboard that clicks the button: its own, or the one its control is bound to.</summary>
    public Key PressedKey => FollowsBinding ? Host.Input.BoundKey(key) : key;

    /// <summary>What the button shows for its key ("B", "Esc"), as the player presses it.</summary>
    public string KeyCaption => KeyCaptions.Of(PressedKey);

    public IReadOnlyList<ButtonBinding> Bindings => bindings;

    public override bool CatchesPointer => true;

    public Button Bind(ButtonBinding binding) { bindings.Add(binding); return this; }
    public Button Bind(Component target, string operation) => Bind(ButtonBinding.Call(target, operation));
    public Button Bind(Component target, string operation, int argument) => Bind(ButtonBinding.Call(target, operation, argument));
    public Button Bind(Component target, string operation, string argument) => Bind(ButtonBinding.Call(target, operation, argument));
    /// <summary>Binds an operation of the component named <paramref name="componentType"/> (such as "GameManager") on <paramref name="target"/>.</summary>
    public Button Bind(SceneObject target, string componentType, string operation) => Bind(ButtonBinding.Call(target, componentType, operation));
    public Button Bind(SceneObject target, string componentType, string operation, int argument) => Bind(ButtonBinding.Call(target, componentType, operation, argument));
    public Button Bind(SceneObject target, string componentType, string operation, string argument) => Bind(ButtonBinding.Call(target, componentType, operation, argument));
    public Button BindSetActive(SceneObject target, bool active) => Bind(ButtonBinding.SetActive(target, active));

    /// <summary>Runs the bindings in order, if the button is live and interactable.</summary>
    public void Click()
    {
        if (!IsLive || !Interactable) return;
        for (int i = 0; i < bindings.Count; i++) bindings[i].Run(this, Log);
    }

    protected internal override void Paint(IUiPainter painter)
    {
        var r = ScreenRect;
        var ui = Host.Ui;
        var fill = !Interactable ? DisabledColor
            : ui.PressedButton == this && ui.HoveredButton == this ? PressedColor
            : ui.HoveredButton == this ? HighlightedColor
            : NormalColor;
        painter.FillRect(r, fill);

        float baseSize = LabelSize * Scale;
        var shownKey = PressedKey;
        if (measuredSize != baseSize * TextScale || shownKey != captionKey || measuredFor != r.Width)
        {
            captionKey = shownKey;
            keyCaption = KeyCaptions.Of(shownKey);
            measuredSize = baseSize * TextScale;
            measuredFor = r.Width;
            FitLabel(painter, baseSize, r);
        }
        float size = labelSize, captionSize = size * KeyCaptionShare;
        if (label.Length > 0)
            painter.DrawText(label, r.Center - labelMeasure / 2f, size, LabelColor, false);
        if (keyCaption.Length > 0)
        {
            float pad = 3f * Scale;
            var tag = new Rect(r.Right - captionMeasure.X - 3f * pad, r.Y + pad, captionMeasure.X + 2f * pad, captionMeasure.Y);
            painter.FillRect(tag, KeyColor);
            painter.DrawText(keyCaption, new Vector2(tag.X + pad, tag.Y), captionSize, LabelColor, true);
        }
    }

    /// <summary>Where the label was drawn at the last paint, in screen pixels.</summary>
    public Rect LabelRect => new(ScreenRect.Center.X - labelMeasure.X / 2f, ScreenRect.Center.Y - labelMeasure.Y / 2f, labelMeasure.X, labelMeasure.Y);

    // The player's text size while the label and its key cap fit across the button, else the largest that does.
    void FitLabel(IUiPainter painter, float baseSize, Rect r)
    {
        float size = baseSize * TextScale;
        while (true)
        {
            labelMeasure = label.Length > 0 ? painter.MeasureText(label, size, false) : Vector2.Zero;
            captionMeasure = keyCaption.Length > 0 ? painter.MeasureText(keyCaption, size * KeyCaptionShare, true) : Vector2.Zero;
            float across = labelMeasure.X + 2f * (captionMeasure.X + 9f * Scale);
            if (size <= baseSize || across <= r.Width && labelMeasure.Y <= r.Height) break;
            size = MathF.Max(baseSize, size * 0.92f);
        }
        labelSize = size;
    }
}
