using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The controls panel: one row per control of <see cref="KeyBindings"/> with the key it is on. Choosing a row asks
/// for a key (Esc cancels); a key that keeps a job of its own is refused with a word why; reset puts every key back.
/// </summary>
public class ControlsMenu : Component
{
    public const string RefusedText = "That key keeps its own job: pick a letter, Space, Tab, Backspace, Shift, Ctrl, Alt or , . - =";

    /// <summary>One button per control, in the order of <see cref="KeyBindings.Controls"/>; its label is the key.</summary>
    public Button[] rows = [];
    /// <summary>The question "press a key", a modal panel over the rows, with the control's name and a line for a refusal.</summary>
    public SceneObject prompt = null!;
    public Panel promptPanel = null!;
    public Text promptControl = null!;
    public Text promptMessage = null!;

    int asking = -1;

    protected override void OnEnable()
    {
        prompt.SetActive(false);
        ShowKeys();
    }

    /// <summary>Asks for the key of the control at this row.</summary>
    public void Change(int row)
    {
        asking = row;
        promptControl.Value = KeyBindings.Controls[row].Name;
        promptMessage.Value = "";
        prompt.SetActive(true);
    }

    public void Cancel()
    {
        asking = -1;
        prompt.SetActive(false);
    }

    public void ResetToDefaults()
    {
        KeyBindings.Reset(Host);
        ShowKeys();
    }

    protected override void Update()
    {
        if (asking < 0 || !prompt.ActiveSelf) return;
        var pressed = Host.Ui.FirstKeyPressed(promptPanel);
        // Esc is the prompt's own button, which cancels.
        if (pressed is Key.None or Key.Escape) return;
        if (!KeyBindings.CanTake(pressed))
        {
            promptMessage.Value = RefusedText;
            return;
        }
        KeyBindings.Bind(Host, KeyBindings.Controls[asking].Key, pressed);
        Cancel();
        ShowKeys();
    }

    void ShowKeys()
    {
        for (int i = 0; i < rows.Length; i++) rows[i].Label = KeyCaptions.Of(Input.BoundKey(KeyBindings.Controls[i].Key));
    }
}
