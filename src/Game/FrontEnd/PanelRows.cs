using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Moves through a panel's rows with the keyboard: ↑ and ↓ choose a row (a bar behind it shows which), ← and →
/// move its slider a twentieth of the way, Enter clicks its button. The keys are the panel's own, so they do nothing
/// while another panel is open over it.
/// </summary>
public class PanelRows : Component
{
    const int SliderSteps = 20;

    /// <summary>The panel whose keys these are.</summary>
    public Widget panel = null!;
    /// <summary>The rows, top to bottom, each holding a slider or a button; and the bar that marks the chosen one.</summary>
    public RectTransform[] rows = [];
    public RectTransform highlight = null!;

    int selected;
    Slider?[] sliders = [];
    Button?[] buttons = [];

    public int Selected => selected;

    protected override void Start()
    {
        sliders = new Slider?[rows.Length];
        buttons = new Button?[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            sliders[i] = rows[i].Object.GetComponentInChildren<Slider>(includeInactive: true);
            buttons[i] = rows[i].Object.GetComponentInChildren<Button>(includeInactive: true);
        }
        MarkSelected();
    }

    protected override void Update()
    {
        var ui = Host.Ui;
        if (ui.KeyDown(panel, Key.Down)) Select(selected + 1);
        if (ui.KeyDown(panel, Key.Up)) Select(selected - 1);
        if (sliders[selected] is { Interactable: true } slider)
        {
            float step = (slider.Max - slider.Min) / SliderSteps;
            if (ui.KeyDown(panel, Key.Left)) slider.Value -= step;
            if (ui.KeyDown(panel, Key.Right)) slider.Value += step;
        }
        if (ui.KeyDown(panel, Key.Enter)) buttons[selected]?.Click();
    }

    void Select(int row)
    {
        selected = (row + rows.Length) % rows.Length;
        MarkSelected();
    }

    void MarkSelected()
    {
        var row = rows[selected];
        highlight.AnchorMin = row.AnchorMin;
        highlight.AnchorMax = row.AnchorMax;
        highlight.Pivot = row.Pivot;
        highlight.Position = row.Position;
        highlight.Size = row.Size;
    }
}
