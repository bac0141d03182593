/*
 * Holds the front-end scenes to zero managed allocation per frame once they have settled. Each
 * test starts the game through FrontEndFixture, runs past its start-up costs, then takes the
 * difference of two readings of the current thread's allocation counter around the frames
 * measured. Assertions and lookups come after the second reading so that their own allocations are
 * not counted.
 */
using Roadworthy.Engine;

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
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The loading screen leaves for the menu once its bar is full; this confirms that the
        // frames measured belonged to the scene named.
        Assert.Equal(scene, game.Scene);
        Assert.True(allocated == 0, $"{allocated} bytes in 120 frames");
    }

    [Fact]
    public void The_settings_panel_allocates_nothing_while_it_is_open_and_its_rows_are_moved_through()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        game.Press(Key.S);
        game.RunSeconds(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 7; i++) game.Press(Key.Down);
        game.RunFrames(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes");
    }

    [Fact]
    public void The_figure_walking_and_turning_about_the_menus_lay_by_allocates_nothing()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        game.Press(Key.W);
        game.Input.Hold(Key.W);
        game.Input.Hold(Key.D);
        game.RunSeconds(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            game.Input.MoveMouse(new System.Numerics.Vector2(3f, -2f));
            game.RunFrames(1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Without this check a figure that never set off would pass with 0 bytes.
        Assert.True(game.Find<Roadworthy.Game.World.WalkAround>().Walking);
        Assert.True(allocated == 0, $"{allocated} bytes in 60 frames");
    }
}
