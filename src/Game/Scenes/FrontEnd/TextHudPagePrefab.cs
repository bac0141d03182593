/*
 * Builds a closed modal page of seven button rows on the settings canvas and returns it for the
 * settings panel to open. Each button is stored in a field of one TextHudSettings component and
 * bound to a method of it, so that component handles the presses. The highlight, the rows and the
 * keyboard list must be made in that order.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The settings' "Text & HUD" page: text size, HUD size and opacity, the minimal HUD, the colours for colour-blind
/// eyes and the captions of speech and of sounds. Opened in the settings' place, and Back gives it back.
/// </summary>
public static class TextHudPagePrefab
{
    public static SceneObject Build(SceneObject canvas, SceneObject settings)
    {
        var page = SettingsPanelPrefab.ModalPanel(canvas, "TextHudPanel", new(660, 520));
        Label(page, "Title", "Text & HUD", style: Title, anchor: Top, position: new(0, 18), size: new(600, 48));
        // Made before the rows, so the bar is drawn behind them.
        var highlight = SettingsPanelPrefab.Highlight(page);
        var values = page.AddComponent<TextHudSettings>();
        var size = new Vector2(180, 38);
        values.textSize = SettingsPanelPrefab.ButtonRow(page, 0, "Text size", "", size).Bind(values, nameof(TextHudSettings.NextTextSize));
        values.hudScale = SettingsPanelPrefab.ButtonRow(page, 1, "HUD size", "", size).Bind(values, nameof(TextHudSettings.NextHudScale));
        values.hudOpacity = SettingsPanelPrefab.ButtonRow(page, 2, "HUD opacity", "", size).Bind(values, nameof(TextHudSettings.NextHudOpacity));
        values.minimalHud = SettingsPanelPrefab.ButtonRow(page, 3, "Minimal HUD", "", size).Bind(values, nameof(TextHudSettings.ToggleMinimalHud));
        values.colours = SettingsPanelPrefab.ButtonRow(page, 4, "Colours", "", size).Bind(values, nameof(TextHudSettings.NextColours));
        values.speechCaptions = SettingsPanelPrefab.ButtonRow(page, 5, "Captions of speech", "", size)
            .Bind(values, nameof(TextHudSettings.ToggleSpeechCaptions));
        values.soundCaptions = SettingsPanelPrefab.ButtonRow(page, 6, "Captions of sounds", "", size)
            .Bind(values, nameof(TextHudSettings.ToggleSoundCaptions));
        // Finds the rows by scanning the page's children for names starting with "Row ", so it
        // must follow them all. A new row needs this count raised, or the keyboard misses the last
        // one.
        SettingsPanelPrefab.Rows(page, highlight, 7, SettingsPanelPrefab.RowStep);
        // The last row ends at 80 + 6 × 46 + 42 = 398, so the keys line at 410 clears it; another
        // row would overlap it.
        SettingsPanelPrefab.PageFoot(page, settings, 410);
        page.SetActive(false);
        return page;
    }
}
