/*
 * Fills one settings page by asking the SettingsPageRows it is given for rows, in two ways. A
 * setting that is just a stored value goes through Choice, Switch or Slider, with its key, what it
 * may be and the action that applies it. Window size, full screen and the sky each have a
 * component of their own, which is wired to its buttons first and then handed to rows.Add. The
 * slider labels are static tables, made once and shared by every build of the page.
 */
using System.Globalization;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.SettingsPageRows;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The Display page: the window's size, the full screen and its kind, vertical sync, a frame-rate cap, the walking
/// and the driving view's fields of view, the brightness, the render scale and the sky, each applied at once.
/// </summary>
public sealed class DisplayPagePrefab : ISettingsPagePrefab
{
    /// <summary>
    /// One label per whole degree, used by both field-of-view sliders; the limits and step here
    /// must stay equal to theirs, or the labels stop matching the values.
    /// </summary>
    static readonly string[] Degrees = Steps(StoredFieldOfView.MinDegrees, StoredFieldOfView.MaxDegrees, 1f,
        d => d.ToString("0", CultureInfo.InvariantCulture) + "°");
    /// <summary>
    /// From 0.5 to 1.5 by 0.05 makes 21 positions; the Brightness slider repeats these three
    /// numbers and has to change with them.
    /// </summary>
    static readonly string[] Brightness = Steps(0.5f, 1.5f, 0.05f, Percent);

    public string Title => "Display";

    public void Build(SettingsPageRows rows)
    {
        var size = rows.Page.AddComponent<WindowSizeSetting>();
        size.button = RowButton(rows.Row("Window size"), "Switch", "", ControlX, 200).Bind(size, nameof(WindowSizeSetting.Next));
        rows.Add(size, PlayerSettings.ApplyDisplay);
        var fullscreen = rows.Page.AddComponent<FullscreenSetting>();
        fullscreen.button = RowButton(rows.Row("Full screen (also F11)"), "Switch", "Off", ControlX, 130)
            .Bind(fullscreen, nameof(FullscreenSetting.Toggle));
        rows.Add(fullscreen, null);
        rows.Choice("Full screen kind", StoredKeys.ExclusiveFullscreen, [0, 1], ["Borderless", "Exclusive"], PlayerSettings.ApplyDisplay);
        rows.Switch("Vertical sync", StoredKeys.VSync, PlayerSettings.ApplyDisplay);
        // Values and labels pair up by position, so 0 is stored for "None" and 144 for "144"; add
        // or remove in both lists together.
        rows.Choice("Frame-rate cap", StoredKeys.FrameRateCap, [0, 30, 60, 120, 144], ["None", "30", "60", "120", "144"],
            PlayerSettings.ApplyDisplay);
        rows.Slider("Field of view, walking", StoredKeys.WalkingFieldOfView, StoredFieldOfView.MinDegrees, StoredFieldOfView.MaxDegrees, 1f,
            Degrees, PlayerSettings.ApplyDisplay);
        rows.Slider("Field of view, driving", StoredKeys.DrivingFieldOfView, StoredFieldOfView.MinDegrees, StoredFieldOfView.MaxDegrees, 1f,
            Degrees, PlayerSettings.ApplyDisplay);
        rows.Slider("Brightness", StoredKeys.Brightness, 0.5f, 1.5f, 0.05f, Brightness, PlayerSettings.ApplyDisplay);
        rows.Choice("Render scale", StoredKeys.RenderScale, RenderScaleSetting.Choices, RenderScaleSetting.Labels, RenderScaleSetting.Apply);
        SkyRow(rows);
    }

    /// <summary>The sky row: its name says the sky there is now; a button for each of the skies the settings offer.</summary>
    static void SkyRow(SettingsPageRows rows)
    {
        var row = rows.Row("Sky");
        var setting = row.AddComponent<SkySetting>();
        // Needs the row to have a child called "Name" with a Text on it; renaming that child
        // breaks the page while it is being built.
        setting.sky = row.Find("Name")!.GetComponent<Roadworthy.Engine.Text>()!;
        UiKit.Button(row, Skies.First.Name, Skies.First.Name, Skies.First.Key, style: UiStyles.DialogButton with { LabelSize = 20f },
            anchor: UiKit.Left, position: new(ControlX, 0), size: new(124, 38))
            .Bind(rows.Sky, nameof(skybox.ChangeMySkybox1)).Bind(setting, nameof(SkySetting.KeepSky));
        // Starts 136 along from the first button, which is 124 wide, leaving a gap of 12.
        UiKit.Button(row, Skies.Second.Name, Skies.Second.Name, Skies.Second.Key, style: UiStyles.DialogButton with { LabelSize = 20f },
            anchor: UiKit.Left, position: new(ControlX + 136, 0), size: new(124, 38))
            .Bind(rows.Sky, nameof(skybox.ChangeMySkybox2)).Bind(setting, nameof(SkySetting.KeepSky));
        rows.Add(setting, null);
    }
}
