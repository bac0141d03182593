/*
 * Checks that the 30 s wait before the return to the menu is measured in game time, so a clock at
 * TimeScale 0 holds it. Start adds a testtt to a fresh host while its scene is built; the tests
 * then step the host and read the active scene and the number of delayed calls pending. The
 * credits test runs the credits scene itself and reads the count from its note.
 */
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;

namespace Roadworthy.Game.Tests.FrontEnd;

public class ReturnToMenuTests
{
    const string Menu = "MainMenu";

    static (GameTestHost Game, testtt Timer) Start()
    {
        testtt timer = null!;
        var game = GameTestHost.Start(build: scene => timer = scene.Create("Timer").AddComponent<testtt>());
        var scenes = game.Host.Scenes;
        // The menu is registered only when missing, one past the highest build index, so it takes
        // no index already in use.
        if (!scenes.Has(Menu)) scenes.Register(new SceneDefinition(Menu, scenes.Definitions.Max(d => d.BuildIndex) + 1, s => s.Create("Menu")));
        return (game, timer);
    }

    static string ActiveScene(GameTestHost game) => game.Host.Scenes.ActiveScene!.Name;

    [Fact]
    public void It_leaves_for_the_menu_30_s_of_game_time_after_its_first_frame_with_one_call_pending_meanwhile()
    {
        var (game, timer) = Start();
        for (int second = 0; second < 29; second++)
        {
            game.RunSeconds(1);
            Assert.Equal(1, game.Host.DelayedCalls.PendingCount);
            Assert.True(timer.IsInvoking("asasa"));
        }
        // 29 s plus 0.9 s is 29.9 s, still short of 30; the next 0.2 s crosses it.
        game.RunSeconds(0.9);
        Assert.Equal("Fixture", ActiveScene(game));
        game.RunSeconds(0.2);
        Assert.Equal(Menu, ActiveScene(game));
    }

    [Fact]
    public void A_pause_delays_the_return_by_its_length_and_piles_up_no_calls()
    {
        var (game, _) = Start();
        game.RunSeconds(10);
        game.Host.Clock.TimeScale = 0f;
        game.RunFrames(3000);
        Assert.Equal(1, game.Host.DelayedCalls.PendingCount);
        game.Host.Clock.TimeScale = 1f;

        // 10 s before the pause and 19.8 s after it make 29.8 s; the 3000 paused frames add
        // nothing.
        game.RunSeconds(19.8);
        Assert.Equal("Fixture", ActiveScene(game));
        game.RunSeconds(0.3);
        Assert.Equal(Menu, ActiveScene(game));
    }

    [Fact]
    public void Once_it_has_left_it_schedules_nothing_more()
    {
        var (game, timer) = Start();
        // Kept alive through the load, the timer gets 40 s in the menu, longer than its wait, so a
        // second call would show.
        game.Host.Scenes.KeepAlive(timer.Object);
        game.RunSeconds(30.2);
        Assert.Equal(Menu, ActiveScene(game));

        game.RunSeconds(40);
        Assert.Equal(0, game.Host.DelayedCalls.PendingCount);
        Assert.Equal(Menu, ActiveScene(game));
        Assert.True(timer.IsLive);
    }
    [Fact]
    public void The_credits_count_down_to_their_return_to_the_menu_and_hold_the_count_while_paused()
    {
        var game = GameTestHost.Start(Roadworthy.Game.Scenes.CreditsScene.Name);
        var note = game.Host.Scenes.ActiveScene!.FindRoot("CreditsCanvas")!.Find("Note")!.GetComponent<Text>()!;
        Assert.Equal("Back to the menu in 30 s", note.Value);
        // Seconds left are rounded up: 30 - 10.2 = 19.8 shows as 20, and later 30 - 29.7 = 0.3
        // still shows as 1.
        game.RunSeconds(10.2);
        Assert.Equal("Back to the menu in 20 s", note.Value);
        game.Host.Clock.TimeScale = 0f;
        game.RunFrames(600);
        Assert.Equal("Back to the menu in 20 s", note.Value);
        game.Host.Clock.TimeScale = 1f;
        game.RunSeconds(19.5);
        Assert.Equal("Back to the menu in 1 s", note.Value);
        Assert.Equal(Roadworthy.Game.Scenes.CreditsScene.Name, ActiveScene(game));
        game.RunSeconds(0.5);
        Assert.Equal(Menu, ActiveScene(game));
    }
}
