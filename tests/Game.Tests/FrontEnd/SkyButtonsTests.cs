/*
 * Checks that the sky can be changed from the settings panel, by key or by button, both in the
 * main menu and over the paused journey. The choice is read back from SceneEnvironment, from the
 * text of the sky row and, in the journey, from the lamps, which follow the sky even while the
 * clock stands still.
 */
using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.FrontEnd;

public class SkyButtonsTests
{
    static string SkyRow(FrontEndFixture game) => game.Object("Row Sky").Find("Name")!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_settings_in_the_menu_offer_the_first_two_skies_by_key_and_say_which_sky_there_is()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        var environment = game.Find<SceneEnvironment>();
        var sky = game.Find<skybox>();
        game.Press(Key.S);
        Assert.True(game.Shows("SettingsPanel"));
        // The button is found by the name of the sky, so its object name and its label must both
        // match the preset's text.
        Assert.Equal(sky.skyboxes[0].ToString(), game.Button(sky.skyboxes[0].ToString()).Label);

        game.Press(Key.N);
        Assert.Equal(sky.skyboxes[1], environment.Sky);
        Assert.Equal("Sky: night", SkyRow(game));
        game.Press(Key.D);
        Assert.Equal(sky.skyboxes[0], environment.Sky);
        Assert.Equal("Sky: day", SkyRow(game));
    }

    [Fact]
    public void Over_the_journeys_pause_panel_a_sky_button_brings_the_night_and_the_lamps_come_on_while_paused()
    {
        using var game = FrontEndFixture.Start("GamePlay");
        var environment = game.Find<SceneEnvironment>();
        // Starting from day makes the night a real change, whatever sky the journey opens with.
        environment.Sky = SkyPreset.Day;
        game.RunFrames(1);
        var lamps = game.Find<Lamps>().lamps;

        game.Press(Key.Escape);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        game.Press(Key.S);
        Assert.True(game.Shows("SettingsPanel"));
        game.Button("Night").Click();
        game.RunFrames(1);
        Assert.Equal(SkyPreset.Night, environment.Sky);
        Assert.True(lamps.ActiveSelf);
        // The time scale is still 0, so the lamps came on without the game having been resumed.
        Assert.Equal(0f, game.Host.Clock.TimeScale);

        game.Press(Key.D);
        Assert.Equal(SkyPreset.Day, environment.Sky);
        Assert.False(lamps.ActiveSelf);
    }
}
