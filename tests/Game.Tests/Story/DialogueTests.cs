/*
 * Checks how a dialogue box types its lines into a label, and what next, skip, hiding and Restart
 * do to that typing. Most tests take their box from DialogueFixture, which types at 0.1 s a
 * character and has already run one frame. They then move game time on and compare the label with
 * the text due by then. Where the exact character matters, the sampled time falls midway between
 * two characters, such as 0.15 s, so frame rounding can't change the result. The last test builds
 * its own scene, because it needs a box that is still inactive when the first frame runs.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Story;

namespace Roadworthy.Game.Tests.Story;

public class DialogueTests
{
    [Fact]
    public void A_line_is_typed_one_character_per_wait_of_game_time_from_the_first_at_once_and_halts_while_paused()
    {
        var box = DialogueFixture.Start("Hi!");
        Assert.Equal("H", box.Label);
        // The second character is due at 0.1 s and the third at 0.2 s, so the checks at 0.05, 0.15
        // and, after the pause, 0.25 s of game time expect one, two and three characters.
        box.Game.RunSeconds(0.05);
        Assert.Equal("H", box.Label);
        box.Game.RunSeconds(0.1);
        Assert.Equal("Hi", box.Label);

        box.Game.Host.Clock.TimeScale = 0f;
        // Frames still run at time scale zero but game time stands still, so a wait counted in
        // frames would type on here.
        box.Game.RunFrames(120);
        Assert.Equal("Hi", box.Label);
        box.Game.Host.Clock.TimeScale = 1f;
        box.Game.RunSeconds(0.1);
        Assert.Equal("Hi!", box.Label);
    }

    [Fact]
    public void Next_while_a_line_is_typed_shows_all_of_it_without_advancing_and_a_second_press_advances()
    {
        var box = DialogueFixture.Start("Hello there", "Bye");
        box.Game.RunSeconds(0.15);
        Assert.Equal("He", box.Label);

        box.Dialogue.next();
        Assert.Equal("Hello there", box.Label);
        box.Game.RunSeconds(2);
        Assert.Equal("Hello there", box.Label);

        box.Dialogue.next();
        Assert.Equal(["B", "By", "Bye"], box.Watch(1));
        Assert.True(box.Box.ActiveSelf);
    }

    [Theory]
    [InlineData("The only line")]
    [InlineData("First", "Second", "Last")]
    public void Next_on_the_last_complete_line_hides_the_box(params string[] lines)
    {
        var box = DialogueFixture.Start(lines);
        foreach (string line in lines)
        {
            // Two seconds outlast the longest line: 13 characters need 12 waits, 1.2 s. If the
            // line were still being typed, the press would only complete it.
            box.Game.RunSeconds(2);
            Assert.Equal(line, box.Label);
            Assert.True(box.Box.ActiveSelf);
            box.Dialogue.next();
        }
        Assert.False(box.Box.ActiveSelf);
    }

    [Fact]
    public void An_empty_line_is_complete_as_soon_as_it_starts_so_the_first_press_advances()
    {
        var box = DialogueFixture.Start("", "After");
        Assert.Equal("", box.Label);
        box.Dialogue.next();
        Assert.Equal("A", box.Label);
    }

    [Fact]
    public void A_line_still_in_its_last_wait_ends_without_typing_into_the_next_one()
    {
        var box = DialogueFixture.Start("ab", "cd");
        // Both characters are out at 0.1 s, but the wait after the "b" lasts until 0.2 s. The
        // press at 0.15 s must therefore find the line complete and also end its typing.
        box.Game.RunSeconds(0.15);
        Assert.Equal("ab", box.Label);

        box.Dialogue.next();
        Assert.Equal(["c", "cd"], box.Watch(1));
    }

    /// <summary>Each text the label shows while the line types: a tag comes in whole, with the character beside it.</summary>
    [Theory]
    [InlineData("<b>Hi</b>!", new[] { "<b>H", "<b>Hi", "<b>Hi</b>!" })]
    [InlineData("a<color=red>b</color>c", new[] { "a", "a<color=red>b", "a<color=red>b</color>c" })]
    [InlineData("<color=#FF8000><b>Go</b></color>", new[] { "<color=#FF8000><b>G", "<color=#FF8000><b>Go</b></color>" })]
    [InlineData("1 < 2", new[] { "1", "1 ", "1 <", "1 < ", "1 < 2" })]
    [InlineData("x</b>", new[] { "x", "x<", "x</", "x</b", "x</b>" })]
    [InlineData("<b></b>", new[] { "<b></b>" })]
    public void A_line_with_markup_never_shows_a_half_typed_tag(string line, string[] typed)
    {
        var box = DialogueFixture.Start(line);
        // Watch adds a text only when the label changes, so a half-typed tag would appear as an
        // extra entry. The "<" in "1 < 2" and the unopened "</b>" in "x</b>" are not tags and come
        // one character at a time.
        Assert.Equal(typed, box.Watch(2));
        box.Dialogue.next();
        Assert.False(box.Box.ActiveSelf);
    }

    [Fact]
    public void Skip_hides_the_panels_and_the_picture_but_not_a_box_outside_them_and_leaves_the_typing_alone()
    {
        var box = DialogueFixture.Start("Hello", "Again");
        box.Dialogue.skip();
        Assert.False(box.Dialogue.chatpanel1.ActiveSelf);
        Assert.False(box.Dialogue.chatpanel2.ActiveSelf);
        Assert.False(box.Dialogue.persion.ActiveSelf);
        Assert.True(box.Box.ActiveInHierarchy);

        // The box is still active, so the five characters are out after 0.4 s and the next press
        // advances instead of completing the line.
        box.Game.RunSeconds(1);
        Assert.Equal("Hello", box.Label);
        box.Dialogue.next();
        Assert.Equal("A", box.Label);
    }

    [Fact]
    public void Hiding_the_box_stops_its_typing_and_showing_it_again_does_not_start_the_conversation_over()
    {
        var box = DialogueFixture.Start("Hello", "World");
        box.Game.RunSeconds(0.15);
        box.Box.SetActive(false);
        box.Game.RunSeconds(1);
        box.Box.SetActive(true);
        box.Game.RunSeconds(1);
        Assert.Equal("He", box.Label);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_with_no_lines_says_so_once_in_the_log_and_hides(bool nullLines)
    {
        var box = DialogueFixture.Start(nullLines ? null : []);
        Assert.False(box.Box.ActiveSelf);

        box.Dialogue.next();
        box.Dialogue.next();
        box.Game.RunSeconds(1);
        Assert.Equal(["The dialogue box 'Dialogue Box' has no lines; it is hidden."], box.Game.Log.Of(LogLevel.Error));
        Assert.False(box.Box.ActiveSelf);
    }
    [Fact]
    public void A_restart_types_the_first_line_again_once_after_the_box_has_hidden_itself_or_mid_line()
    {
        var box = DialogueFixture.Start("ab", "cd");
        box.Game.RunSeconds(0.5);
        box.Dialogue.next();
        box.Game.RunSeconds(0.5);
        box.Dialogue.next();
        Assert.False(box.Box.ActiveSelf);

        box.Box.SetActive(true);
        box.Dialogue.Restart();
        Assert.Equal(["a", "ab"], box.Watch(1));

        box.Dialogue.next();
        // Only the "c" is out after 0.05 s. If that typing outlived the restart, Watch would
        // collect more than the two texts of the first line.
        box.Game.RunSeconds(0.05);
        box.Dialogue.Restart();
        Assert.Equal(["a", "ab"], box.Watch(1));
    }

    [Fact]
    public void A_restart_before_the_box_first_starts_leaves_the_typing_to_the_start()
    {
        Dialogue dialogue = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            var o = scene.Create("Dialogue Box");
            o.SetActive(false);
            dialogue = o.AddComponent<Dialogue>();
            dialogue.textComponent = scene.Create("Line").AddComponent<Text>();
            dialogue.lines = ["Hey"];
            dialogue.textSpeed = DialogueFixture.TextSpeed;
            (dialogue.chatpanel1, dialogue.chatpanel2, dialogue.persion) = (o, scene.Create("Name"), scene.Create("Picture"));
        });
        // No frame runs between showing the box and Restart, so the box has not started yet when
        // the restart comes.
        dialogue.Object.SetActive(true);
        dialogue.Restart();
        game.RunSeconds(1);
        Assert.Equal("Hey", dialogue.textComponent.Value);
    }
}
