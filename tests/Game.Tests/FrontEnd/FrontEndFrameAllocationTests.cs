/*
 * Holds the front end to frames that allocate nothing once a scene has settled. Each test starts a
 * real scene through FrontEndFixture, runs it past its one-time work, and then hands a repeated
 * step to Allocations.AssertNoneIn with the number of repeats.
 */
using Roadworthy.Engine;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.FrontEnd;

public class FrontEndFrameAllocationTests
{
    // Settled: past the first loads of the house ads and, on the loading screen, the swap of its groups at 4 s.
    [Theory]
    [InlineData("Loading", 4.5)]
    [InlineData("MainMenu", 8.0)]
    [InlineData("CarSelection", 8.0)]
    [InlineData("Credits", 2.0)]
    public void A_frame_of_a_front_end_scene_allocates_nothing_once_it_runs(string scene, double settle)
    {
        using var game = FrontEndFixture.Start(scene);
        game.RunSeconds(settle);
        Allocations.AssertNoneIn(120, () => game.RunFrames(1), "frames");
        // A scene change during the count would mean that other frames were measured than those
        // named.
        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void The_settings_panel_allocates_nothing_while_it_is_open_and_its_rows_are_moved_through()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        game.Press(Key.S);
        game.RunSeconds(1);
        Allocations.AssertNoneIn(7, () => game.Press(Key.Down), "presses of Down");
        Allocations.AssertNoneIn(60, () => game.RunFrames(1), "frames");
    }

    [Fact]
    public void The_figure_walking_and_turning_about_the_menus_lay_by_allocates_nothing()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        game.Press(Key.W);
        game.Input.Hold(Key.W);
        game.Input.Hold(Key.D);
        game.RunSeconds(1);
        Allocations.AssertNoneIn(60, () =>
        {
            // Moving the mouse in each measured frame keeps the view turning as well as the figure
            // walking.
            game.Input.MoveMouse(new System.Numerics.Vector2(3f, -2f));
            game.RunFrames(1);
        }, "frames");
        // Without this the test would also pass with a figure that stood still.
        Assert.True(game.Find<Roadworthy.Game.World.WalkAround>().Walking);
    }
}
