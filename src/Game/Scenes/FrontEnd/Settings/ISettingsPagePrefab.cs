namespace Roadworthy.Game.Scenes;

/// <summary>One page of the settings panel: its tab's title and its rows, built with the page's row builder.</summary>
public interface ISettingsPagePrefab
{
    string Title { get; }
    void Build(SettingsPageRows rows);
}

/// <summary>The settings panel's pages in the order of their tabs; a new page is one line here.</summary>
public static class SettingsPages
{
    public static readonly IReadOnlyList<ISettingsPagePrefab> All =
    [
        new DisplayPagePrefab(),
        new SoundPagePrefab(),
        new ControlsPagePrefab(),
        new TextHudPagePrefab(),
        new GamePagePrefab(),
        new AdsAndDataPagePrefab(),
    ];
}
