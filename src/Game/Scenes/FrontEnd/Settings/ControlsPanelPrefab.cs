using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The panel of the controls' keys ("ControlsPanel") or of their pad buttons ("PadPanel"), which takes the settings'
/// place while it is open and gives it back: a row per control with the key or button it is on, a reset, and the
/// question "press a key" (or "press a pad button") over the rows while one is being changed.
/// </summary>
public static class ControlsPanelPrefab
{
    // Room for fourteen controls: the rows, the reset and the line under it stand one after the other.
    const float RowStep = 33f, RowsTop = 60f;

    public static SceneObject Build(SettingsPageRows rows, string name, string title, bool pad)
    {
        var controls = rows.OpenedPanel(name, new(660, 690));
        Label(controls, "Title", title, style: Title, anchor: Top, position: new(0, 14), size: new(600, 44));
        var menu = controls.AddComponent<ControlsMenu>();
        menu.pad = pad;
        var count = KeyBindings.Controls.Count;
        menu.rows = new Button[count];
        for (int i = 0; i < count; i++)
        {
            var row = Box(controls, "Row " + KeyBindings.Controls[i].Name, Top, new(0, RowsTop + i * RowStep), new(600, 31));
            Label(row, "Name", KeyBindings.Controls[i].Name, style: Body.Left with { Size = 20f }, anchor: Left, position: new(16, 0),
                size: new(330, 31));
            menu.rows[i] = Button(row, "Key", "", Key.None, style: DialogButton with { LabelSize = 20f }, anchor: Left,
                position: new(370, 0), size: new(200, 30)).Bind(menu, nameof(ControlsMenu.Change), i);
        }
        float resetTop = RowsTop + count * RowStep + 8;
        var reset = Box(controls, "Row Reset", Top, new(0, resetTop), new(600, 40));
        Button(reset, "Reset", "Reset to defaults", Key.None, style: DialogButton, anchor: Middle, position: Vector2.Zero,
            size: new(260, 38)).Bind(menu, nameof(ControlsMenu.ResetToDefaults));
        menu.notice = Label(controls, "Keys", pad ? ControlsMenu.PadKeysText : ControlsMenu.KeysText, style: Caption, anchor: Top,
            position: new(0, resetTop + 44), size: new(600, 26));
        Button(controls, "Back", "Back", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -16), size: new(180, 52))
            .BindSetActive(controls, false).BindSetActive(rows.SettingsPanel, true).Cancels = true;

        var prompt = SettingsPanelPrefab.ModalPanel(controls, pad ? "PadPrompt" : "KeyPrompt", new(560, 250));
        var promptPanel = prompt.GetComponent<Panel>()!;
        promptPanel.AsksForButton = true;
        Label(prompt, "Title", pad ? "Press a pad button for" : "Press a key for", style: Body, anchor: Top, position: new(0, 18),
            size: new(520, 34));
        menu.promptControl = Label(prompt, "Control", "", style: Title, anchor: Top, position: new(0, 54), size: new(520, 44));
        menu.promptMessage = Label(prompt, "Message", "", style: Warning with { Size = 18f }, anchor: Top, position: new(0, 102),
            size: new(520, 56));
        Button(prompt, "Cancel", "Cancel", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -18), size: new(180, 52))
            .Bind(menu, nameof(ControlsMenu.Cancel)).Cancels = true;
        menu.prompt = prompt;
        menu.promptPanel = promptPanel;
        prompt.SetActive(false);
        controls.SetActive(false);
        return controls;
    }
}
