using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The settings' "Game" page: the difficulty, with a sentence on what it changes, the assists (steering help,
/// enemies that wait for a player on foot, a slower game) and the gearbox, automatic or manual. Opened in the settings' place, and Back gives it back.
/// </summary>
public static class GamePagePrefab
{
    public static SceneObject Build(SceneObject canvas, SceneObject settings)
    {
        var page = SettingsPanelPrefab.ModalPanel(canvas, "GamePanel", new(660, 476));
        Label(page, "Title", "Game", style: Title, anchor: Top, position: new(0, 18), size: new(600, 48));
        var highlight = SettingsPanelPrefab.Highlight(page);
        var values = page.AddComponent<GameSettings>();
        var size = new Vector2(180, 38);
        values.difficulty = SettingsPanelPrefab.ButtonRow(page, 0, "Difficulty", "", size).Bind(values, nameof(GameSettings.NextDifficulty));
        values.meaning = Label(page, "Meaning", "", style: Caption, anchor: Top, position: new(0, SettingsPanelPrefab.RowsTop + 44f),
            size: new(600, 44));
        values.steeringHelp = SettingsPanelPrefab.ButtonRow(page, 2, "Steering help", "", size).Bind(values, nameof(GameSettings.ToggleSteeringHelp));
        values.enemiesWait = SettingsPanelPrefab.ButtonRow(page, 3, "Enemies wait till you're out", "", size)
            .Bind(values, nameof(GameSettings.ToggleEnemiesWait));
        values.slowerGame = SettingsPanelPrefab.ButtonRow(page, 4, "Slower game (75 %)", "", size).Bind(values, nameof(GameSettings.ToggleSlowerGame));
        values.gearbox = SettingsPanelPrefab.ButtonRow(page, 5, "Gearbox", "", size).Bind(values, nameof(GameSettings.ToggleGearbox));
        SettingsPanelPrefab.Rows(page, highlight, 5, SettingsPanelPrefab.RowStep);
        SettingsPanelPrefab.PageFoot(page, settings, 376);
        page.SetActive(false);
        return page;
    }
}
