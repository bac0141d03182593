using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The controls panel: one row per control of <see cref="KeyBindings"/> with the key it is on, or, for the pad's panel
/// (<see cref="pad"/>), its pad button. Choosing a row asks for a key or a button (Esc, or the pad's Start, cancels);
/// one that keeps a job of its own is refused with a word why; one another control is on swaps the two, and the line
/// under the rows says so; reset puts every key, or every button, back.
/// </summary>
public class ControlsMenu : Component
{
    public const string RefusedText = "That key keeps its own job: pick a letter, Space, Tab, Backspace, Shift, Ctrl, Alt or , . - =";
    /// <summary>What the line under the rows says while nothing has just been swapped.</summary>
    public const string KeysText = "↑ ↓ choose    Enter change";
    /// <summary>The pad panel's line: the left stick moves and steers whatever the buttons.</summary>
    public const string PadKeysText = "↑ ↓ choose    Enter change    the left stick always moves and steers";
    public const string PadRefusedText = "Start, LB and the pad's cross keep their own jobs: pick another button";

    /// <summary>Whether the rows are the controls' pad buttons rather than their keys.</summary>
    public bool pad;

    /// <summary>One button per control, in the order of <see cref="KeyBindings.Controls"/>; its label is the key.</summary>
    public Button[] rows = [];
    /// <summary>The question "press a key", a modal panel over the rows, with the control's name and a line for a refusal.</summary>
    public SceneObject prompt = null!;
    public Panel promptPanel = null!;
    public Text promptControl = null!;
    public Text promptMessage = null!;
    /// <summary>The line under the rows: the panel's keys, or what a swap just moved.</summary>
    public Text notice = null!;

    int asking = -1;

    protected override void OnEnable()
    {
        prompt.SetActive(false);
        notice.Value = pad ? PadKeysText : KeysText;
        ShowKeys();
    }

    /// <summary>The line after a move onto the key of another control, which took the moved one's key: "Swapped: Use is on R now."</summary>
    public static string SwappedText(RebindableControl other, Key nowOn) => $"Swapped: {other.Name} is on {KeyCaptions.Of(nowOn)} now.";

    /// <summary>The line after a move onto the pad button of another control: "Swapped: Use is on RB now."</summary>
    public static string SwappedText(RebindableControl other, PadButton nowOn) => $"Swapped: {other.Name} is on {PadCaptions.Of(nowOn)} now.";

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
        if (pad) KeyBindings.ResetPad(Host);
        else KeyBindings.Reset(Host);
        notice.Value = pad ? PadKeysText : KeysText;
        ShowKeys();
    }

    protected override void Update()
    {
        if (asking < 0 || !prompt.ActiveSelf) return;
        if (pad)
        {
            TakePadButton();
            return;
        }
        var pressed = Host.Ui.FirstKeyPressed(promptPanel);
        // Esc is the prompt's own button, which cancels.
        if (pressed is Key.None or Key.Escape) return;
        if (!KeyBindings.CanTake(pressed))
        {
            promptMessage.Value = RefusedText;
            return;
        }
        var displaced = KeyBindings.Bind(Host, KeyBindings.Controls[asking].Key, pressed);
        notice.Value = displaced == null ? KeysText : SwappedText(displaced, Input.BoundKey(displaced.Key));
        Cancel();
        ShowKeys();
    }

    void TakePadButton()
    {
        var pressed = Host.Ui.FirstPadButtonPressed(promptPanel);
        if (pressed == PadButton.None) return;
        if (!Input.PadCanTake(pressed))
        {
            promptMessage.Value = PadRefusedText;
            return;
        }
        var displaced = KeyBindings.BindPad(Host, KeyBindings.Controls[asking].Key, pressed);
        notice.Value = displaced == null ? PadKeysText : SwappedText(displaced, Input.BoundPadButton(displaced.Key));
        Cancel();
        ShowKeys();
    }

    void ShowKeys()
    {
        for (int i = 0; i < rows.Length; i++)
        {
            var key = KeyBindings.Controls[i].Key;
            rows[i].Label = pad ? PadCaptions.Of(Input.BoundPadButton(key)) is { Length: > 0 } b ? b : "none" : KeyCaptions.Of(Input.BoundKey(key));
        }
    }
}
