using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Tests.FrontEnd;

namespace Roadworthy.Game.Tests.Access;

/// <summary>The settings' "Text & HUD" and "Game" pages, and the difficulty where a journey begins, worked with the keys alone.</summary>
public class AccessPagesTests
{
    const int TextHudPage = 3, GamePage = 4;

    static FrontEndFixture Menu()
    {
        var game = FrontEndFixture.Start("MainMenu");
        game.Press(Key.S);
        Assert.True(game.Shows("SettingsPanel"));
        return game;
    }

    static Button Switch(FrontEndFixture game, string row) => game.Object("Row " + row).Find("Switch")!.GetComponent<Button>()!;

    [Theory]
    [InlineData("Text size", "125 %")]
    [InlineData("HUD size", "125 %")]
    [InlineData("HUD opacity", "40 %")]
    [InlineData("Minimal HUD", "On")]
    [InlineData("Colours", "Protanopia")]
    [InlineData("Captions of speech", "Off")]
    [InlineData("Captions of sounds", "On")]
    public void Enter_on_a_row_of_the_text_and_hud_page_steps_its_value_stores_it_and_shows_it(string row, string shows)
    {
        using var game = Menu();
        SettingsPanelTests.Choose(game, TextHudPage, row);
        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(shows, Switch(game, row).Label);
        var access = GameState.Of(game.Host).Access;
        var stored = row switch
        {
            "Text size" => access.TextSize + " %",
            "HUD size" => access.HudScale + " %",
            "HUD opacity" => access.HudOpacity + " %",
            "Minimal HUD" => access.MinimalHud ? "On" : "Off",
            "Colours" => access.PaletteKind.ToString(),
            "Captions of speech" => access.SpeechCaptions ? "On" : "Off",
            _ => access.SoundCaptions ? "On" : "Off",
        };
        Assert.Equal(shows, stored);
    }

    [Fact]
    public void A_larger_text_size_and_a_new_palette_apply_at_once_and_the_page_resets_them()
    {
        using var game = Menu();
        var access = GameState.Of(game.Host).Access;
        SettingsPanelTests.Choose(game, TextHudPage, "Text size");
        game.Press(Key.Enter);
        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(1.5f, game.Host.Ui.TextScale);
        Assert.Equal(150, game.Host.Settings.Get(StoredKeys.TextSize));
        int seen = access.Version;
        SettingsPanelTests.FocusRow(game, "Colours");
        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.True(access.Version > seen, "the HUD is told of the new colours");

        game.ClickAt(game.Object("Page Text & HUD").Find("Reset page")!.GetComponent<Button>()!.ScreenRect.Center);
        game.RunFrames(1);
        Assert.Equal(1f, game.Host.Ui.TextScale);
        Assert.Equal(PaletteKind.Standard, access.PaletteKind);
    }

    [Fact]
    public void The_game_page_steps_the_difficulty_and_switches_the_assists()
    {
        using var game = Menu();
        var difficulty = GameState.Of(game.Host).Difficulty;
        SettingsPanelTests.Choose(game, GamePage, "Difficulty");
        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(Difficulty.Hard, difficulty.Level);
        Assert.Equal("Hard", Switch(game, "Difficulty").Label);
        foreach (var row in new[] { "Steering help", "Enemies wait till you're out", "Slower game (75 %)" })
        {
            SettingsPanelTests.FocusRow(game, row);
            game.Press(Key.Enter);
        }
        game.RunFrames(1);
        Assert.True(difficulty.SteeringHelp && difficulty.EnemiesWait && difficulty.SlowerGame);
        Assert.Equal(JourneyDifficulty.SlowerSpeed, game.Host.Clock.GameSpeed);
        Assert.Equal("On", Switch(game, "Slower game (75 %)").Label);
    }

    [Fact]
    public void The_vehicle_selection_where_the_journey_begins_offers_the_difficulty_on_its_key()
    {
        using var game = FrontEndFixture.Start("CarSelection");
        var button = game.Object("Difficulty").GetComponent<Button>()!;
        Assert.Equal("Difficulty: Standard", button.Label);
        game.Press(Key.G);
        game.RunFrames(1);
        Assert.Equal("Difficulty: Hard", button.Label);
        Assert.Equal((int)Difficulty.Hard, game.Host.Settings.Get(StoredKeys.Difficulty));
    }
}
