using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Vehicle;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// What the journey's panels where play pauses get beside their own buttons: the settings panel behind a button on
/// the pause panel (its music volume turning the radio up or down at once, its sky buttons changing the journey's
/// sky), the pause panel's Quit, which asks first as the menu's Exit does, and the ads' medium rectangles, the first
/// on the pause panel and the second on the level-complete panel. The settings and the question are on canvases of
/// their own over every other, so no panel of the journey is drawn over them.
/// </summary>
public static class PausePanels
{
    const float SettingsRow = 80f;

    public static void Fit(Scene scene, GamePlayHudParts hud, GameManager gm, RadioHandler radio, skybox sky)
    {
        var settings = SettingsPanelPrefab.Build(scene, sky);
        var speaker = radio.Object.GetComponent<AudioSource>()!;
        settings.MusicVolumeChanged += volume =>
        {
            radio.musicVol = volume;
            speaker.Volume = volume;
        };

        var pause = hud.PausePanel.GetComponent<RectTransform>()!;
        pause.Size += new Vector2(0f, SettingsRow);
        Button(hud.PausePanel, "Settings", "Settings", Key.S, style: DialogButton, anchor: Bottom, position: new(0, -24), size: new(200, 60))
            .BindSetActive(settings.Object, true);

        var quitCanvas = Canvas(scene, "QuitCanvas", SettingsPanelPrefab.SortOrder).Object;
        var (quitDialog, yes, no) = ExitDialogPrefab.Build(quitCanvas, "QuitDialog");
        yes.Bind(gm, nameof(GameManager.quit));
        no.BindSetActive(quitDialog, false);
        GamePlayHud.PanelButton(hud.PausePanel, "Quit", "Quit", Key.Q, TopLeft, new(260, 200)).BindSetActive(quitDialog, true);

        hud.PausePanel.AddComponent<Big_BannerAD>();
        hud.LevelCompletePanel.AddComponent<Big_BannerAD1>();
    }
}
