/*
 * Checks the skybox component alone: which entry of its list it draws, what its buttons choose,
 * and what it does when an environment or a sky is missing. Scene() builds the component with a
 * given list, and the first draw has already happened when it returns. The tests then call the
 * button methods directly and read the environment's sky.
 */
using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.World;

public class SkyboxTests
{
    /// <summary>
    /// Day is not among them: an environment nobody has changed stays at Day, so a draw that did
    /// nothing would show.
    /// </summary>
    static readonly SkyPreset[] ThreeSkies = [SkyPreset.Dusk, SkyPreset.Night, SkyPreset.Overcast];

    /// <summary>
    /// The environment is created before the skybox and can be left out, in which case the returned
    /// one is null.
    /// </summary>
    static (GameTestHost Game, skybox Sky, SceneEnvironment? Environment) Scene(SkyPreset[] skies, bool withEnvironment = true)
    {
        skybox sky = null!;
        SceneEnvironment? environment = null;
        var game = GameTestHost.Start(build: scene =>
        {
            if (withEnvironment) environment = scene.Create("Environment").AddComponent<SceneEnvironment>();
            sky = scene.Create("Sky").AddComponent<skybox>();
            sky.skyboxes = skies;
        });
        return (game, sky, environment);
    }

    /// <summary>
    /// Gives -1 when the current sky is not in the list, which fails the comparisons below.
    /// </summary>
    static int Entry(skybox sky, SceneEnvironment environment) => Array.IndexOf(sky.skyboxes, environment.Sky);

    [Fact]
    public void With_three_skies_the_drawn_sky_is_the_first_or_the_second_and_never_the_last()
    {
        var (_, sky, environment) = Scene(ThreeSkies);
        var drawn = new HashSet<int> { Entry(sky, environment!) };
        for (int draw = 0; draw < 200; draw++)
        {
            sky.ChangeMySkybox();
            drawn.Add(Entry(sky, environment!));
        }
        // Demands both that 0 and 1 came up and that 2 did not. With an even draw, 201 tries make
        // a missing entry practically impossible.
        Assert.Equal([0, 1], drawn.Order());
    }

    /// <summary>
    /// With two skies, leaving out the last leaves one to draw. With one, that sky is used although
    /// it is also the last.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void With_one_or_two_skies_the_drawn_sky_is_always_the_first(int count)
    {
        var (_, sky, environment) = Scene(ThreeSkies[..count]);
        Assert.Equal(0, Entry(sky, environment!));
        for (int draw = 0; draw < 100; draw++)
        {
            sky.ChangeMySkybox();
            Assert.Equal(0, Entry(sky, environment!));
        }
    }

    [Fact]
    public void The_buttons_choose_the_first_and_the_second_sky()
    {
        var (_, sky, environment) = Scene(ThreeSkies);
        sky.ChangeMySkybox2();
        Assert.Equal(SkyPreset.Night, environment!.Sky);
        sky.ChangeMySkybox1();
        Assert.Equal(SkyPreset.Dusk, environment.Sky);
        sky.loading();
        Assert.Equal(SkyPreset.Dusk, environment.Sky);
    }

    [Fact]
    public void A_scene_without_an_environment_gets_one_with_the_drawn_sky()
    {
        // The component has to supply the environment itself, so it is looked up through the view
        // that collects the scene.
        var (game, _, _) = Scene([SkyPreset.Night], withEnvironment: false);
        var view = new SceneView();
        view.Collect(game.Host);
        Assert.Equal(SkyPreset.Night, view.Environment!.Sky);
    }

    [Fact]
    public void A_button_for_a_sky_the_scene_does_not_give_keeps_the_sky_and_says_so_once()
    {
        var (game, sky, environment) = Scene([SkyPreset.Overcast]);
        sky.ChangeMySkybox2();
        sky.ChangeMySkybox2();
        Assert.Equal(SkyPreset.Overcast, environment!.Sky);
        // The message counts from zero: sky 1 is the second entry, absent from a list of one. Two
        // presses give one line.
        Assert.Equal(["The skybox on 'Sky' has no sky 1; the sky stays."], game.Log.Of(LogLevel.Error));
    }

    /// <summary>
    /// An empty list leaves the environment at its initial Day and logs a single error.
    /// </summary>
    [Fact]
    public void A_skybox_with_no_skies_leaves_the_scene_as_it_is()
    {
        var (game, _, environment) = Scene([]);
        Assert.Equal(SkyPreset.Day, environment!.Sky);
        Assert.Single(game.Log.Of(LogLevel.Error));
    }
}
