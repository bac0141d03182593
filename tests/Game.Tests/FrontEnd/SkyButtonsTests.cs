/*
 * Plays the choice of a sky through key presses and clicks in the settings of the menu and of the
 * paused journey, then reads the outcome from SceneEnvironment, the sky row's text and the lamps.
 * A fixture is disposed of before its test ends, so tests share no game; only the restart test
 * carries state from one game to the next, through a data folder on disk.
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
        // S opens the settings first; the sky row and its buttons are read from there.
        game.Press(Key.S);
        Assert.True(game.Shows("SettingsPanel"));
        // The button is found by the preset's name and must show that same name, so the enum's
        // names serve as the player's labels.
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
        // The starting sky can depend on the draw, so day is set by hand; otherwise the lamps
        // might be on already and prove nothing.
        environment.Sky = SkyPreset.Day;
        game.RunFrames(1);
        var lamps = game.Find<Lamps>().lamps;

        game.Press(Key.Escape);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        game.Press(Key.S);
        Assert.True(game.Shows("SettingsPanel"));
        game.Button("Night").Click();
        // Game time stands still here, so this frame shows that the lamps follow the sky without
        // any scaled time passing.
        game.RunFrames(1);
        Assert.Equal(SkyPreset.Night, environment.Sky);
        Assert.True(lamps.ActiveSelf);
        Assert.Equal(0f, game.Host.Clock.TimeScale);

        game.Press(Key.D);
        Assert.Equal(SkyPreset.Day, environment.Sky);
        Assert.False(lamps.ActiveSelf);
    }
    [Theory]
    [InlineData(Key.N, SkyPreset.Night)]
    [InlineData(Key.D, SkyPreset.Day)]
    public void The_sky_chosen_in_the_settings_is_the_sky_of_every_scene_after_a_restart(Key button, SkyPreset chosen)
    {
        string folder = Path.Combine(Path.GetTempPath(), "roadworthy-sky-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This game is disposed of before the next opens the same folder, so the choice has to
            // come back from what was stored.
            using (var game = FrontEndFixture.Start("MainMenu", dataFolder: folder))
            {
                game.Press(Key.S);
                game.Press(button);
                Assert.Equal(chosen, game.Find<SceneEnvironment>().Sky);
            }
            // Seeds whose start skies differ: the choice holds whatever the draw.
            foreach (int seed in new[] { 1, 2, 3, 4, 5 })
                foreach (string scene in new[] { "MainMenu", "CarSelection", "GamePlay" })
                {
                    using var again = FrontEndFixture.Start(scene, dataFolder: folder, seed: seed);
                    again.RunFrames(1);
                    Assert.Equal(chosen, again.Find<SceneEnvironment>().Sky);
                }
        }
        finally
        {
            // The folder may not exist if the first start failed, and deleting a missing one would
            // throw and hide that failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Until_the_player_chooses_a_sky_each_start_draws_one_from_its_seed()
    {
        var skies = new HashSet<SkyPreset>();
        foreach (int seed in new[] { 1, 2, 3, 4, 5, 6, 7, 8 })
        {
            using var game = FrontEndFixture.Start("MainMenu", seed: seed);
            skies.Add(game.Find<SceneEnvironment>().Sky);
        }
        // Eight seeds need to give only two different skies between them; no seed is tied to a
        // particular one.
        Assert.True(skies.Count > 1, "every seed started under the same sky");
    }
}
