/*
 * Checks the information line: MessageHandler writes messages into a Text, counts their age in
 * timer and hides the line when the time is up. Fixture builds a scene with one object holding
 * both components, and the tests then send messages with ShowInfo or ShowBriefly and let frames or
 * seconds pass. ShowInfo changes the text at once, but the line becomes visible only on the next
 * frame, so the tests run a frame before they check Enabled.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Tests.Core;

public class MessageHandlerTests
{
    static (GameTestHost Game, MessageHandler Handler, Text Line) Fixture()
    {
        var game = GameTestHost.Start(build: scene =>
        {
            var line = scene.Create("InfoLine");
            line.AddComponent<Text>();
            line.AddComponent<MessageHandler>();
        });
        var handler = MessageHandler.MessageInstance(game.Host)!;
        // handler.text is filled when the handler starts; on a handler that has not started it is
        // still null, as a later test shows.
        return (game, handler, handler.text!);
    }

    [Fact]
    public void The_start_message_shows_from_the_next_frame()
    {
        var (game, _, line) = Fixture();
        Assert.Equal("Press Button to Open Garage Gate", line.Value);
        game.RunFrames(1);
        Assert.True(line.Enabled);
    }

    [Fact]
    public void The_line_hides_after_1000_seconds_of_game_time_and_not_while_paused()
    {
        var (game, handler, line) = Fixture();
        // With the time scale at 0 the 600 frames add nothing to the message's age.
        game.Host.Clock.TimeScale = 0f;
        game.RunFrames(600);
        Assert.True(line.Enabled);
        game.Host.Clock.TimeScale = 1f;
        // Moving the timer to 999.9 leaves 0.1 s to run instead of stepping through 1000 s. The
        // line is still up after six frames and gone after two more.
        handler.timer = 999.9f;
        game.RunFrames(6);
        Assert.True(line.Enabled);
        game.RunFrames(2);
        Assert.False(line.Enabled);

        // Empty text counts as a message like any other: the line is switched on again at the next
        // frame, with nothing in it.
        handler.ShowInfo("");
        Assert.False(line.Enabled);
        game.RunFrames(1);
        Assert.True(line.Enabled);
        Assert.Equal("", line.Value);
    }

    /// <summary>
    /// Messages are not queued. The second replaces the first at once and starts its age at 0.
    /// </summary>
    [Fact]
    public void The_last_of_two_messages_in_one_step_is_the_one_shown()
    {
        var (_, handler, line) = Fixture();
        handler.ShowInfo("Please refill vehicle fuel.");
        handler.ShowInfo("Replace Tyre.");
        Assert.Equal("Replace Tyre.", line.Value);
        Assert.Equal(0f, handler.timer);
    }

    [Fact]
    public void A_message_before_the_handler_started_changes_nothing()
    {
        var game = GameTestHost.Start(build: scene =>
        {
            var line = scene.Create("InfoLine");
            line.AddComponent<Text>();
            // A disabled handler does not start, so it has no Text to write to. ShowInfo must then
            // leave even the timer at its initial 1 instead of setting it to 0.
            line.AddComponent<MessageHandler>().Enabled = false;
        });
        var handler = game.Host.Scenes.ActiveScene!.FindRoot("InfoLine")!.GetComponent<MessageHandler>()!;
        handler.ShowInfo("Reach the boarder of Avalon.");
        Assert.Null(handler.text);
        Assert.Equal(1f, handler.timer);
        Assert.Equal("", handler.Object.GetComponent<Text>()!.Value);
    }
    public static TheoryData<string, float, string?, bool> BriefLines => new()
    {
        // What was up before, its age when the brief line came, a message while it is up, and what shows after.
        { "Reach the boarder of Avalon.", 500f, null, true },
        { "Reach the boarder of Avalon.", 998f, null, false },
        { "Reach the boarder of Avalon.", 10f, "Please refill vehicle fuel.", true },
    };

    [Theory]
    [MemberData(nameof(BriefLines))]
    public void A_brief_line_gives_the_line_back_to_the_message_before_it_with_its_own_age(string before, float age, string? meanwhile,
        bool shownAfter)
    {
        var (game, handler, line) = Fixture();
        handler.ShowInfo(before);
        handler.timer = age;
        handler.ShowBriefly("Back on the road.");
        game.RunFrames(1);
        Assert.Equal("Back on the road.", line.Value);
        Assert.True(line.Enabled);
        if (meanwhile != null)
        {
            game.RunSeconds(1);
            handler.ShowInfo(meanwhile);
        }

        game.RunSeconds(MessageHandler.BriefSeconds + 0.1);
        Assert.Equal(meanwhile ?? before, line.Value);
        Assert.Equal(shownAfter, line.Enabled);
        // The covered message goes on ageing under the brief line, so 998 passes the limit of 1000
        // meanwhile and stays hidden, while 500 comes back. A message sent meanwhile counts from
        // its own arrival. The tolerance takes in the single frame run above, which the sum leaves
        // out.
        float expectedAge = (meanwhile != null ? 0f : age) + MessageHandler.BriefSeconds + 0.1f;
        Assert.Equal(expectedAge, handler.timer, 0.1f);
    }

    [Fact]
    public void Brief_lines_one_after_another_give_the_line_back_to_the_message_under_them_all()
    {
        var (game, handler, line) = Fixture();
        handler.ShowInfo("Get the vehicle and start your journey.");
        handler.ShowBriefly("Tank filled at the pump.");
        game.RunSeconds(1);
        handler.ShowBriefly("Engine oil and coolant topped up.");
        // The second brief line gets its full time from its own start, so it is still up here
        // although the first would have ended. What returns afterwards is the journey message, not
        // the first brief line.
        game.RunSeconds(MessageHandler.BriefSeconds - 0.5);
        Assert.Equal("Engine oil and coolant topped up.", line.Value);
        game.RunSeconds(1);
        Assert.Equal("Get the vehicle and start your journey.", line.Value);
    }
}
