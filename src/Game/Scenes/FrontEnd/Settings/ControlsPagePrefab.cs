using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using static Roadworthy.Game.Scenes.SettingsPageRows;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The Controls page: the look's inversion and its sensitivities (mouse and pad, walking and driving), hold or toggle
/// for running and for the driver's seat, and the panels of the controls' keys and pad buttons.
/// </summary>
public sealed class ControlsPagePrefab : ISettingsPagePrefab
{
    /// <summary>The look sensitivities the sliders offer; the look itself takes more.</summary>
    public const float SensitivityMin = 0.5f, SensitivityMax = 10.5f;
    static readonly string[] Tenths = Steps(SensitivityMin, SensitivityMax, 0.1f, v => v.ToString("0.0", CultureInfo.InvariantCulture));

    public string Title => "Controls";

    public void Build(SettingsPageRows rows)
    {
        rows.Switch("Invert look up and down", new IntKey(SmoothMouseLook.InvertYKey), PlayerSettings.ApplyControls);
        Sensitivity(rows, "Look sensitivity, mouse", SmoothMouseLook.SensitivityKey);
        Sensitivity(rows, "Look sensitivity, pad", SmoothMouseLook.PadSensitivityKey);
        Sensitivity(rows, "Driving look, mouse", DrivingCamera.MouseSensitivityKey);
        Sensitivity(rows, "Driving look, pad", DrivingCamera.PadSensitivityKey);
        rows.Choice("Run", new IntKey(InputControl.RunToggleKey), [0, 1], ["Hold", "Toggle"], PlayerSettings.ApplyControls);
        rows.Choice("Driver's view", new IntKey(DrivingCamera.HoldViewKey), [0, 1], ["Toggle", "Hold"], PlayerSettings.ApplyControls);
        Opens(rows, "Keys", "Change keys…", ControlsPanelPrefab.Build(rows, "ControlsPanel", "Controls", pad: false));
        Opens(rows, "Pad buttons", "Change buttons…", ControlsPanelPrefab.Build(rows, "PadPanel", "Pad buttons", pad: true));
    }

    static void Sensitivity(SettingsPageRows rows, string label, string key) =>
        rows.Slider(label, new FloatKey(key, SmoothMouseLook.DefaultSensitivity), SensitivityMin, SensitivityMax, 0.1f, Tenths,
            PlayerSettings.ApplyControls);

    // The panel takes the settings' place while it is open, and gives it back.
    static void Opens(SettingsPageRows rows, string label, string button, SceneObject panel) =>
        RowButton(rows.Row(label), "Switch", button, ControlX, 260).BindSetActive(panel, true).BindSetActive(rows.SettingsPanel, false);
}
