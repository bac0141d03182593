/*
 * Checks the panel in two ways: by reading the label and key of each button while the panel is
 * still hidden, and by showing it and pressing Rate as a player would. The recording opener of the
 * test device stands in for a browser, so the opened address can be compared with the one the
 * publisher settings build.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>The level-complete panel of the real gameplay scene: its buttons and their keys.</summary>
public class LevelCompletePanelTests
{
    [Fact]
    public void The_panel_offers_Next_Rate_Restart_and_Menu_each_with_its_key()
    {
        var game = GameTestHost.Start();
        var panel = GameManager.GameInstance(game.Host)!.LevelCompletePanel;
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons, includeInactive: true);
        // ToDictionary throws on a repeated label, so two buttons with the same label would fail
        // the test here.
        var keys = buttons.ToDictionary(b => b.Label, b => b.Key);
        Assert.Equal(LevelControls.Next, keys["Next level"]);
        Assert.Equal(LevelControls.Rate, keys["Rate"]);
        Assert.Equal(Key.R, keys["Restart"]);
        Assert.Equal(Key.H, keys["Menu"]);
    }

    [Fact]
    public void Rate_opens_the_games_store_page_and_leaves_the_level_as_it_is()
    {
        var game = GameTestHost.Start();
        GameManager.GameInstance(game.Host)!.LevelCompletePanel.SetActive(true);
        game.RunFrames(1);
        game.Press(LevelControls.Rate, frames: 2);
        var opened = Assert.Single(((RecordingUrlOpener)game.Host.Device.UrlOpener).Opened);
        Assert.Equal(game.Host.Services.Get<PublisherSettings>()!.StorePage(game.Host.Device.ApplicationId), opened.OriginalString);
        Assert.Equal("https", opened.Scheme);
        // Still level 0, so Rate did not lead on as Next does.
        Assert.Equal(0, LevelManges.Levelindex);
    }
}
