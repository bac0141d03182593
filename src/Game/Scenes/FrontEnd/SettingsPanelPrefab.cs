using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The settings panel, the same in the menu and over the pause panel: master and music volume, look sensitivity,
/// invert look, full screen, ads, the controls panel with a row per rebindable control, sending anonymous play events
/// (with a new installation id on request), the scene's sky, and the pages of text, HUD and captions and of difficulty. Both
/// are modal panels on a canvas of their own above the game's, so nothing behind them reacts while they are open; ↑ ↓ ← → and Enter
/// work the rows, Esc backs out of each. Built closed; the caller adds the button that opens it.
/// </summary>
public static class SettingsPanelPrefab
{
    public const int SortOrder = 500;
    internal const float RowHeight = 42f, RowStep = 46f, RowsTop = 80f, ControlRowStep = 32f;

    /// <summary>The panel, its sky buttons calling <paramref name="sky"/>, the scene's sky chooser.</summary>
    public static SettingsMenu Build(Scene scene, skybox sky)
    {
        var canvas = Canvas(scene, "SettingsCanvas", SortOrder).Object;
        var panel = ModalPanel(canvas, "SettingsPanel", new(660, 704));
        // The controls panel comes after the settings panel, so it is drawn over it.
        var controls = ModalPanel(canvas, "ControlsPanel", new(660, 660));

        Label(panel, "Title", "Settings", style: Title, anchor: Top, position: new(0, 18), size: new(600, 48));
        var highlight = Highlight(panel);
        var menu = panel.AddComponent<SettingsMenu>();
        menu.adsSwitch = panel.AddComponent<RemoveAdsSwitch>();
        var master = SliderRow(panel, 0, "Master volume", 0f, 1f);
        var music = SliderRow(panel, 1, "Music volume", 0f, 1f);
        var look = SliderRow(panel, 2, "Look sensitivity", SettingsMenu.SensitivityMin, SettingsMenu.SensitivityMax);
        (menu.masterVolume, menu.masterVolumeText) = (master.Slider, master.Value);
        (menu.musicVolume, menu.musicVolumeText) = (music.Slider, music.Value);
        (menu.lookSensitivity, menu.lookSensitivityText) = (look.Slider, look.Value);
        menu.invertLook = ButtonRow(panel, 3, "Invert look up and down", "Off", new(120, 38)).Bind(menu, nameof(SettingsMenu.ToggleInvertLook));
        menu.fullscreen = ButtonRow(panel, 4, "Full screen (also F11)", "Off", new(120, 38)).Bind(menu, nameof(SettingsMenu.ToggleFullscreen));
        menu.ads = ButtonRow(panel, 5, "Ads", "On", new(120, 38)).Bind(menu, nameof(SettingsMenu.ToggleAds));
        // The controls take the settings' place while they are open, and give it back.
        ButtonRow(panel, 6, "Controls", "Change keys…", new(260, 38)).BindSetActive(controls, true).BindSetActive(panel, false);
        menu.playEvents = PlayEventsRow(panel, 7, menu);
        menu.sky = SkyRow(panel, 8, sky, menu);
        PageRow(panel, 9, "Text, HUD and captions", TextHudPagePrefab.Build(canvas, panel));
        PageRow(panel, 10, "Difficulty and assists", GamePagePrefab.Build(canvas, panel));
        Rows(panel, highlight, 11, RowStep);
        Label(panel, "Keys", "↑ ↓ choose    ← → adjust    Enter switch", style: Caption, anchor: Top, position: new(0, 590),
            size: new(600, 26));
        Button(panel, "Back", "Back", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -16), size: new(180, 52))
            .BindSetActive(panel, false).Cancels = true;

        BuildControls(controls, panel);
        controls.SetActive(false);
        panel.SetActive(false);
        return menu;
    }

    /// <summary>A page's keys line at <paramref name="keysAt"/> and its Back, which gives the settings back.</summary>
    internal static void PageFoot(SceneObject page, SceneObject settings, float keysAt)
    {
        Label(page, "Keys", "↑ ↓ choose    Enter change", style: Caption, anchor: Top, position: new(0, keysAt), size: new(600, 26));
        Button(page, "Back", "Back", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -16), size: new(180, 52))
            .BindSetActive(page, false).BindSetActive(settings, true).Cancels = true;
    }

    /// <summary>A row whose button opens a page in the settings' place; the page's Back gives it back.</summary>
    static void PageRow(SceneObject panel, int index, string label, SceneObject page) =>
        ButtonRow(panel, index, label, "Open…", new(180, 38)).BindSetActive(page, true).BindSetActive(panel, false);

    static void BuildControls(SceneObject controls, SceneObject settings)
    {
        Label(controls, "Title", "Controls", style: Title, anchor: Top, position: new(0, 14), size: new(600, 44));
        var highlight = Highlight(controls);
        var menu = controls.AddComponent<ControlsMenu>();
        var count = KeyBindings.Controls.Count;
        menu.rows = new Button[count];
        for (int i = 0; i < count; i++)
        {
            var row = Box(controls, "Row " + KeyBindings.Controls[i].Name, Top, new(0, 62 + i * ControlRowStep), new(600, 30));
            Label(row, "Name", KeyBindings.Controls[i].Name, style: Body.Left with { Size = 20f }, anchor: Left, position: new(16, 0),
                size: new(330, 30));
            menu.rows[i] = Button(row, "Key", "", Key.None, style: DialogButton with { LabelSize = 20f }, anchor: Left,
                position: new(370, 0), size: new(200, 28)).Bind(menu, nameof(ControlsMenu.Change), i);
        }
        var reset = Box(controls, "Row Reset", Top, new(0, 62 + count * ControlRowStep + 8), new(600, 40));
        Button(reset, "Reset", "Reset to defaults", Key.None, style: DialogButton, anchor: Middle, position: Vector2.Zero,
            size: new(260, 38)).Bind(menu, nameof(ControlsMenu.ResetToDefaults));
        Rows(controls, highlight, count + 1, ControlRowStep);
        menu.notice = Label(controls, "Keys", ControlsMenu.KeysText, style: Caption, anchor: Top, position: new(0, 564), size: new(600, 26));
        Button(controls, "Back", "Back", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -16), size: new(180, 52))
            .BindSetActive(controls, false).BindSetActive(settings, true).Cancels = true;

        var prompt = ModalPanel(controls, "KeyPrompt", new(560, 250));
        Label(prompt, "Title", "Press a key for", style: Body, anchor: Top, position: new(0, 18), size: new(520, 34));
        menu.promptControl = Label(prompt, "Control", "", style: Title, anchor: Top, position: new(0, 54), size: new(520, 44));
        menu.promptMessage = Label(prompt, "Message", "", style: Warning with { Size = 18f }, anchor: Top, position: new(0, 102),
            size: new(520, 56));
        Button(prompt, "Cancel", "Cancel", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -18), size: new(180, 52))
            .Bind(menu, nameof(ControlsMenu.Cancel)).Cancels = true;
        menu.prompt = prompt;
        menu.promptPanel = prompt.GetComponent<Panel>()!;
        prompt.SetActive(false);
    }

    internal static SceneObject ModalPanel(SceneObject parent, string name, Vector2 size)
    {
        // Nearly opaque: what is behind a panel that holds the keys should not read through it.
        var panel = Panel(parent, name, style: Dialog with { Background = Dialog.Background.WithAlpha(0.97f) }, anchor: Middle,
            position: Vector2.Zero, size: size);
        panel.GetComponent<Panel>()!.Modal = true;
        return panel;
    }

    /// <summary>The bar behind the chosen row; made before the rows, so they are drawn over it.</summary>
    internal static RectTransform Highlight(SceneObject panel)
    {
        var bar = Box(panel, "Chosen", Top, Vector2.Zero, Vector2.Zero);
        bar.AddComponent<Image>().Color = Accent.WithAlpha(0.2f);
        return bar.GetComponent<RectTransform>()!;
    }

    /// <summary>Hands the panel's rows, the boxes named "Row …" in order, to its keyboard.</summary>
    internal static void Rows(SceneObject panel, RectTransform highlight, int count, float step)
    {
        var rows = panel.AddComponent<PanelRows>();
        rows.panel = panel.GetComponent<Panel>()!;
        rows.highlight = highlight;
        rows.rows = new RectTransform[count];
        int found = 0;
        for (int i = 0; i < panel.ChildCount && found < count; i++)
            if (panel.GetChild(i).Name.StartsWith("Row ", StringComparison.Ordinal))
                rows.rows[found++] = panel.GetChild(i).GetComponent<RectTransform>()!;
    }

    internal static SceneObject Row(SceneObject panel, int index, string label)
    {
        var row = Box(panel, "Row " + label, Top, new(0, RowsTop + index * RowStep), new(600, RowHeight));
        Label(row, "Name", label, style: Body.Left, anchor: Left, position: new(16, 0), size: new(300, RowHeight - 2f));
        return row;
    }

    static (Slider Slider, Text Value) SliderRow(SceneObject panel, int index, string label, float min, float max)
    {
        var row = Row(panel, index, label);
        var slider = Box(row, "Slider", Left, new(320, 0), new(170, 20)).AddComponent<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.FillColor = Accent;
        var value = Label(row, "Value", "", style: Body.Right, anchor: Right, position: new(-14, 0), size: new(90, RowHeight - 2f));
        // Changed every frame while the slider is dragged: plain text, no markup to parse.
        value.RichText = false;
        return (slider, value);
    }

    /// <summary>The sky row: its name says the sky there is now; a button for each of the skies the settings offer.</summary>
    static Text SkyRow(SceneObject panel, int index, skybox sky, SettingsMenu menu)
    {
        var row = Row(panel, index, "Sky");
        Button(row, Skies.First.Name, Skies.First.Name, Skies.First.Key, style: DialogButton, anchor: Left, position: new(320, 0),
            size: new(124, 38)).Bind(sky, nameof(skybox.ChangeMySkybox1)).Bind(menu, nameof(SettingsMenu.KeepSky));
        Button(row, Skies.Second.Name, Skies.Second.Name, Skies.Second.Key, style: DialogButton, anchor: Left, position: new(456, 0),
            size: new(124, 38)).Bind(sky, nameof(skybox.ChangeMySkybox2)).Bind(menu, nameof(SettingsMenu.KeepSky));
        return row.Find("Name")!.GetComponent<Text>()!;
    }

    /// <summary>Whether play events may leave the machine (off until the player says yes), and a new random id for them.</summary>
    static Button PlayEventsRow(SceneObject panel, int index, SettingsMenu menu)
    {
        var row = Row(panel, index, "Send anonymous play events");
        var button = Button(row, "Switch", "Off", Key.None, style: DialogButton, anchor: Left, position: new(320, 0), size: new(120, 38))
            .Bind(menu, nameof(SettingsMenu.TogglePlayEvents));
        Button(row, "New id", "New id", Key.None, style: DialogButton, anchor: Left, position: new(456, 0), size: new(124, 38))
            .Bind(menu, nameof(SettingsMenu.NewInstallationId));
        return button;
    }

    internal static Button ButtonRow(SceneObject panel, int index, string label, string value, Vector2 size) =>
        Button(Row(panel, index, label), "Switch", value, Key.None, style: DialogButton, anchor: Left, position: new(320, 0), size: size);
}
