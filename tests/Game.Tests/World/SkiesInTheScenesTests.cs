/*
 * Starts the game headlessly through FrontEndFixture and checks how the chosen sky reaches the
 * rest of a scene: the sun, the vehicle's lamps and what is drawn. Tests that change the sky set
 * SceneEnvironment.Sky and then run one frame before they look at the result. Each game is
 * disposed at the end of its test or helper, so no state passes between them.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Vehicle;
using Roadworthy.Game.Tests.FrontEnd;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.World;

public class SkiesInTheScenesTests
{
    static readonly SkyPreset[] EverySky = [SkyPreset.Day, SkyPreset.Dusk, SkyPreset.Night, SkyPreset.Overcast];

    [Theory]
    [InlineData("Loading")]
    [InlineData("MainMenu")]
    [InlineData("CarSelection")]
    [InlineData("GamePlay")]
    [InlineData("Credits")]
    public void Every_scene_with_a_sky_starts_under_one_of_the_skies_it_may_start_with_and_its_sun_follows_it(string scene)
    {
        using var game = FrontEndFixture.Start(scene);
        var sky = game.Find<skybox>();
        // The last entry of skyboxes is left out of the start choices. Distinct lets the rest
        // repeat a sky, as long as all four presets occur.
        var startable = sky.skyboxes[..^1];
        Assert.Equal(EverySky.Order(), startable.Distinct().Order());
        Assert.Contains(game.Find<SceneEnvironment>().Sky, startable);
        // On the journey the day cycle lights the scene in the sky's stead, with the same sun.
        Assert.Same(game.Find<DirectionalLight>(), sky.Object.GetComponent<SkyLights>()!.sun);
    }

    [Fact]
    public void The_seed_chooses_the_journeys_start_sky_and_every_sky_greets_some_player()
    {
        var seen = new HashSet<SkyPreset>();
        // Stops as soon as all four skies have turned up; if 16 seeds do not bring them all, the
        // final comparison fails.
        for (int seed = 1; seed <= 16 && seen.Count < EverySky.Length; seed++)
        {
            SkyPreset first = StartSky(seed);
            Assert.Equal(first, StartSky(seed));
            seen.Add(first);
        }
        Assert.Equal(EverySky.Order(), seen.Order());
    }

    static SkyPreset StartSky(int seed)
    {
        using var game = FrontEndFixture.Start("CarSelection", seed: seed);
        return game.Find<SceneEnvironment>().Sky;
    }

    [Theory]
    [InlineData(SkyPreset.Day, false)]
    [InlineData(SkyPreset.Overcast, false)]
    [InlineData(SkyPreset.Dusk, true)]
    [InlineData(SkyPreset.Night, true)]
    public void The_vehicles_lamps_glow_and_light_the_road_at_dusk_and_at_night_only(SkyPreset preset, bool lit)
    {
        using var game = FrontEndFixture.Start("GamePlay");
        // The marks on the driver's door glow under every sky; here only the lamps count.
        game.Find<DoorMarker>().Enabled = false;
        // The emissive check below looks at every draw, so a door mark left active would make the
        // unlit cases fail.
        game.Host.FindObject(DoorMarker.GlowName)!.SetActive(false);
        game.Host.FindObject("Door Marker")!.SetActive(false);
        game.Find<SceneEnvironment>().Sky = preset;
        game.RunFrames(1);

        var view = new SceneView();
        view.Collect(game.Host);
        view.Cull(16f / 9f);
        Assert.Equal(lit, game.Find<Lamps>().lamps.ActiveSelf);
        // Lit lamps must give exactly one spot light after culling, not one per lamp.
        Assert.Equal(lit ? 1 : 0, view.Spots.Count);
        Assert.Equal(lit, view.Draws.ToArray().Any(d => d.Emissive));
    }

    [Fact]
    public void The_sun_sinks_reddens_and_dims_at_dusk_turns_to_a_pale_moon_at_night_and_comes_back_as_it_was_by_day()
    {
        // On the journey the day cycle moves the sun with the hours instead.
        using var game = FrontEndFixture.Start("CarSelection");
        var environment = game.Find<SceneEnvironment>();
        var sun = game.Find<DirectionalLight>();
        environment.Sky = SkyPreset.Day;
        game.RunFrames(1);
        // The day values are the baseline for all later checks, so they are read before the sky
        // changes.
        var (dayAngles, dayColor, dayIntensity) = (sun.Object.EulerAngles, sun.Color, sun.Intensity);

        environment.Sky = SkyPreset.Dusk;
        game.RunFrames(1);
        // X is the sun's height in degrees: from a day sun at 50, dusk must bring it below 30.
        Assert.True(sun.Object.EulerAngles.X < dayAngles.X - 20f, $"the dusk sun stands {sun.Object.EulerAngles.X}° high");
        Assert.True(sun.Color.B < sun.Color.R * 0.6f, $"the dusk sun is {sun.Color}");
        Assert.True(sun.Intensity < dayIntensity);

        // Changed over the pause panel: the light follows while the game stands still.
        game.Host.Clock.TimeScale = 0f;
        environment.Sky = SkyPreset.Night;
        game.RunFrames(1);
        Assert.True(sun.Color.B > sun.Color.R, $"the moon is {sun.Color}");
        Assert.True(sun.Intensity < dayIntensity * 0.6f);
        // Only the height may change at night; the heading stays that of the day.
        Assert.Equal(dayAngles.Y, sun.Object.EulerAngles.Y, 0.01f);

        environment.Sky = SkyPreset.Day;
        game.RunFrames(1);
        // The clock is still stopped here, so the way back to day is also checked while paused.
        // Colour and intensity must match exactly, the angles within 0.01.
        Assert.Equal((dayColor, dayIntensity), (sun.Color, sun.Intensity));
        Assert.True(Vector3.Distance(dayAngles, sun.Object.EulerAngles) < 0.01f);
    }
}
