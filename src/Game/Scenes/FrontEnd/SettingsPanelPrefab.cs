using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The settings panel, the same in the menu and over the pause panel: a tab per page of <see cref="SettingsPages"/>
/// along the top, the page shown under them with its reset, and Back. It is a modal panel on a canvas of its own above
/// the game's, so nothing behind it reacts while it is open; the arrows or the pad's cross move the focus between the
/// rows, ← → move a slider, Enter or the pad's A changes a row, Tab or the shoulder buttons turn the page, Esc or the
/// pad's B backs out. Built closed; the caller adds the button that opens it.
/// </summary>
public static class SettingsPanelPrefab
{
    public const int SortOrder = 500;
    public const string KeysText = "Tab or LB RB: page    ↑ ↓ ← →: choose, adjust    Enter: change    Esc: back";
    static readonly Vector2 PanelSize = new(720, 690);
    const float TabsTop = 64f, TabHeight = 40f, TabsWidth = 680f, TabGap = 6f;

    /// <summary>The panel, its sky buttons calling <paramref name="sky"/>, the scene's sky chooser.</summary>
    public static SettingsMenu Build(Scene scene, skybox sky)
    {
        var canvas = Canvas(scene, "SettingsCanvas", SortOrder).Object;
        var panel = ModalPanel(canvas, "SettingsPanel", PanelSize);
        Label(panel, "Title", "Settings", style: Title, anchor: Top, position: new(0, 14), size: new(600, 46));
        var menu = panel.AddComponent<SettingsMenu>();
        menu.panel = panel.GetComponent<Panel>()!;
        (menu.tabColor, menu.shownTabColor) = (DialogButton.Normal, Accent.WithAlpha(0.85f));

        var pages = SettingsPages.All;
        menu.pages = new SceneObject[pages.Count];
        menu.tabs = new Button[pages.Count];
        float tabWidth = (TabsWidth - TabGap * (pages.Count - 1)) / pages.Count;
        for (int i = 0; i < pages.Count; i++)
        {
            float x = -TabsWidth / 2f + tabWidth / 2f + i * (tabWidth + TabGap);
            menu.tabs[i] = Button(panel, "Tab " + pages[i].Title, pages[i].Title, Key.None, style: DialogButton with { LabelSize = 20f },
                anchor: Top, position: new(x, TabsTop), size: new(tabWidth, TabHeight)).Bind(menu, nameof(SettingsMenu.ShowPage), i);
            menu.pages[i] = BuildPage(canvas, panel, menu, sky, pages[i]);
        }
        Label(panel, "Keys", KeysText, style: Caption, anchor: Top, position: new(0, 584), size: new(680, 28));
        Button(panel, "Back", "Back", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -20), size: new(180, 56))
            .BindSetActive(panel, false).Cancels = true;
        panel.SetActive(false);
        return menu;
    }

    static SceneObject BuildPage(SceneObject canvas, SceneObject panel, SettingsMenu menu, skybox sky, ISettingsPagePrefab prefab)
    {
        var page = Fill(panel, "Page " + prefab.Title);
        var rows = new SettingsPageRows(page, canvas, panel, menu, sky);
        prefab.Build(rows);
        var reset = page.AddComponent<SettingsPage>();
        reset.rows = [.. rows.Settings];
        Button(page, "Reset page", "Reset page", Key.None, style: DialogButton with { LabelSize = 20f }, anchor: BottomLeft,
            position: new(24, -24), size: new(170, 48)).Bind(reset, nameof(SettingsPage.ResetToDefaults));
        return page;
    }

    /// <summary>A modal panel, nearly opaque: what is behind a panel that holds the keys should not read through it.</summary>
    public static SceneObject ModalPanel(SceneObject parent, string name, Vector2 size)
    {
        var panel = Panel(parent, name, style: Dialog with { Background = Dialog.Background.WithAlpha(0.97f) }, anchor: Middle,
            position: Vector2.Zero, size: size);
        panel.GetComponent<Panel>()!.Modal = true;
        return panel;
    }
}
