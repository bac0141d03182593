/*
 * Pins down the timing of LoadingWait1, which runs on two measures: its bar fills by frames, while
 * the swap of its groups and its wait run by seconds. Start builds a small scene named Fixture
 * around the component and runs its first frame, so each test counts on from frame 1. The end of
 * the loading shows as the active scene changing from Fixture to the menu.
 */
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.FrontEnd;

public class LoadingScreenTests
{
    const string Menu = "MainMenu";

    /// <summary>The loading screen with its bar at <paramref name="fill"/>, the game's menu to load; one frame run.</summary>
    static (GameTestHost Game, LoadingWait1 Loading) Start(float fill = 0f)
    {
        // The build callback fills this in while the host starts, before the tuple is returned.
        LoadingWait1 loading = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            var screen = scene.Create("Loading screen");
            loading = screen.AddComponent<LoadingWait1>();
            loading.full = scene.Create("Bar", screen).AddComponent<Image>();
            loading.full.FillAmount = fill;
            loading.percentage = scene.Create("Percentage", screen).AddComponent<Text>();
            // Plain digits: a label that parses markup allocates each time its text changes.
            loading.percentage.RichText = false;
            loading.initaldata = scene.Create("Title", screen);
            loading.gamedata = scene.Create("Journey", screen);
            loading.gamedata.SetActive(false);
        });
        return (game, loading);
    }

    static string ActiveScene(GameTestHost game) => game.Host.Scenes.ActiveScene!.Name;

    [Theory]
    [InlineData(1, "0")]
    [InlineData(2, "0")]
    [InlineData(50, "9")]
    [InlineData(499, "99")]
    [InlineData(500, "99")]
    public void The_label_shows_the_whole_per_cent_of_the_frames_so_far(int frame, string shown)
    {
        var (game, loading) = Start();
        // Start has already run frame 1, so frame 50 takes 49 more.
        game.RunFrames(frame - 1);
        Assert.Equal(shown, loading.percentage.Value);
        // Frame 500 still reads 99 with the bar under 1: the label cuts fractions off and doesn't
        // round up to 100.
        Assert.True(loading.full.FillAmount < 1f);
        Assert.Equal("Fixture", ActiveScene(game));
    }

    [Fact]
    public void Frame_501_fills_the_bar_to_exactly_1_shows_98_per_cent_and_loads_the_menu()
    {
        var (game, loading) = Start();
        game.RunFrames(500);
        // The menu is already the active scene here; the references kept from Start still give the
        // last values of the replaced screen.
        Assert.Equal(1f, loading.full.FillAmount);
        Assert.Equal("98 %", loading.percentage.Value);
        Assert.Equal(Menu, ActiveScene(game));
    }

    [Fact]
    public void A_bar_that_starts_full_loads_the_menu_in_the_first_frame()
    {
        var (game, loading) = Start(fill: 1f);
        // No frame is run here, because the one inside Start was enough to load the menu.
        Assert.Equal("98 %", loading.percentage.Value);
        Assert.Equal(Menu, ActiveScene(game));
        Assert.Empty(game.Log.Of(LogLevel.Error));
    }

    [Fact]
    public void Four_seconds_in_the_title_makes_way_for_the_journey()
    {
        var (game, loading) = Start();
        // The two runs stand either side of the 4 s mark: 3.9 s falls short of it and 4.1 s is
        // past it.
        game.RunSeconds(3.9);
        Assert.True(loading.initaldata.ActiveSelf);
        Assert.False(loading.gamedata.ActiveSelf);
        game.RunSeconds(0.2);
        Assert.False(loading.initaldata.ActiveSelf);
        Assert.True(loading.gamedata.ActiveSelf);
    }

    [Fact]
    public void A_bar_that_fills_in_under_four_seconds_leaves_no_swap_behind()
    {
        var (game, loading) = Start();
        // 200 frames a second: the bar is full after 2.5 s, and the menu replaces the screen.
        for (int i = 0; i < 1000 && ActiveScene(game) != Menu; i++) game.Host.RunFrame(1.0 / 200);
        // The loop gives up after 1000 frames, which is 5 s at this rate, so a bar that never
        // fills fails here and doesn't hang.
        Assert.Equal(Menu, ActiveScene(game));
        Assert.True(game.Host.Clock.GameTime < 4.0);
        // Five more seconds carry the clock past 4 s, when a swap still pending would have fired
        // and changed the two groups.
        game.RunSeconds(5);
        Assert.True(loading.initaldata.ActiveSelf);
        Assert.False(loading.gamedata.ActiveSelf);
        Assert.False(loading.IsInvoking(nameof(LoadingWait1.initalize)));
        Assert.Empty(game.Log.Of(LogLevel.Warning));
    }

    [Fact]
    public void Enabling_the_screen_starts_a_six_second_wait_that_does_nothing_else()
    {
        var (game, loading) = Start();
        // The one running routine is the six-second wait; it is still there at 5.9 s and gone at
        // 6.1 s.
        Assert.Equal(1, game.Host.Routines.RunningCount);
        game.RunSeconds(5.9);
        Assert.Equal(1, game.Host.Routines.RunningCount);
        game.RunSeconds(0.2);
        Assert.Equal(0, game.Host.Routines.RunningCount);

        // Switching the object off and on starts the wait afresh, and the count of 1 shows that
        // just one was started.
        loading.Object.SetActive(false);
        loading.Object.SetActive(true);
        game.RunFrames(1);
        Assert.Equal(1, game.Host.Routines.RunningCount);
    }

    [Fact]
    public void The_bar_allocates_nothing_as_it_fills()
    {
        var (game, loading) = Start();
        // Past the swap of the groups at 4 s, which is no frame's routine work; the 6 s wait ends in the frames measured.
        game.RunFrames(250);
        // With the frame in Start this ends at frame 491, ten short of the one that loads the
        // menu, so the load stays out of the count.
        Allocations.AssertNoneIn(240, () => game.RunFrames(1), "frames");
        Assert.Equal("98", loading.percentage.Value);
    }
}
