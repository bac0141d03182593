/*
 * Drives the settings' pages by key presses in a running front end and checks that each change
 * arrives in three places: the label on the row, the live state of the game, and the stored
 * setting. Page opens a page from the main menu and Switch finds the button that shows a row's
 * value. Rows are reached by counting presses of Down, so the tests depend on the order of the
 * rows.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Tests.FrontEnd;

namespace Roadworthy.Game.Tests.Access;

/// <summary>The settings' "Text & HUD" and "Game" pages, and the difficulty where a journey begins, worked with the keys alone.</summary>
public class AccessPagesTests
{
    /// <summary>
    /// Presses of Down from the first row of the settings to the row that opens the page; they
    /// change when a settings row is added or moved above.
    /// </summary>
    const int TextHudRow = 9, GameRow = 10;

    /// <summary>
    /// The caller owns the fixture returned and disposes of it. The asserts stop a test here when
    /// the key path has led elsewhere, before it changes a wrong row.
    /// </summary>
    static FrontEndFixture Page(int row, string page)
    {
        var game = FrontEndFixture.Start("MainMenu");
        game.Press(Key.S);
        for (int i = 0; i < row; i++) game.Press(Key.Down);
        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.True(game.Shows(page), page + " is open");
        Assert.False(game.Shows("SettingsPanel"), "in the settings' place");
        return game;
    }

    static Button Switch(FrontEndFixture game, string page, int row) =>
        game.Object(page).GetComponent<PanelRows>()!.rows[row].Object.Find("Switch")!.GetComponent<Button>()!;

    /// <summary>
    /// The values are those one step after the defaults, so changing a default or a step changes
    /// this table. Row 5 goes to Off because speech captions start on; row 6 goes to On because
    /// sound captions start off.
    /// </summary>
    [Theory]
    [InlineData(0, "125 %")]
    [InlineData(1, "125 %")]
    [InlineData(2, "40 %")]
    [InlineData(3, "On")]
    [InlineData(4, "Protanopia")]
    [InlineData(5, "Off")]
    [InlineData(6, "On")]
    public void Enter_on_a_row_of_the_text_and_hud_page_steps_its_value_stores_it_and_shows_it(int row, string shows)
    {
        using var game = Page(TextHudRow, "TextHudPanel");
        for (int i = 0; i < row; i++) game.Press(Key.Down);
        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(shows, Switch(game, "TextHudPanel", row).Label);
        var access = GameState.Of(game.Host).Access;
        // Writes the state in the same words as the label, so that one expected string checks
        // both. The order of the arms is the order of the rows on the page.
        var stored = row switch
        {
            0 => access.TextSize + " %",
            1 => access.HudScale + " %",
            2 => access.HudOpacity + " %",
            3 => access.MinimalHud ? "On" : "Off",
            4 => access.PaletteKind.ToString(),
            5 => access.SpeechCaptions ? "On" : "Off",
            _ => access.SoundCaptions ? "On" : "Off",
        };
        Assert.Equal(shows, stored);
    }

    [Fact]
    public void A_larger_text_size_applies_at_once_and_Esc_goes_back_to_the_settings()
    {
        using var game = Page(TextHudRow, "TextHudPanel");
        // The text size is the first row, so no Down is needed; two steps go from 100 through 125
        // to 150, stored as a percentage and applied as the factor 1.5.
        game.Press(Key.Enter);
        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(1.5f, game.Host.Ui.TextScale);
        Assert.Equal(150, game.Host.Settings.Get(StoredKeys.TextSize));
        game.Press(Key.Escape);
        game.RunFrames(1);
        Assert.True(game.Shows("SettingsPanel"));
        Assert.False(game.Shows("TextHudPanel"));
    }

    [Fact]
    public void The_game_page_steps_the_difficulty_says_what_it_means_and_switches_the_assists()
    {
        using var game = Page(GameRow, "GamePanel");
        var difficulty = GameState.Of(game.Host).Difficulty;
        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(Difficulty.Hard, difficulty.Level);
        Assert.Equal("Hard", Switch(game, "GamePanel", 0).Label);
        Assert.Contains("sooner", game.Object("GamePanel").Find("Meaning")!.GetComponent<Text>()!.Value);
        // The focus is still on the difficulty in row 0, so each round moves down first and then
        // switches on one of the three assists.
        for (int row = 1; row <= 3; row++)
        {
            game.Press(Key.Down);
            game.Press(Key.Enter);
        }
        game.RunFrames(1);
        Assert.True(difficulty.SteeringHelp && difficulty.EnemiesWait && difficulty.SlowerGame);
        Assert.Equal(JourneyDifficulty.SlowerSpeed, game.Host.Clock.GameSpeed);
        Assert.Equal("On", Switch(game, "GamePanel", 3).Label);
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
        // The choice is stored as the enum's number, so reordering the Difficulty values would
        // change what a saved setting means.
        Assert.Equal((int)Difficulty.Hard, game.Host.Settings.Get(StoredKeys.Difficulty));
    }
}
