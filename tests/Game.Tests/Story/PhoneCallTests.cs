/*
 * Follows the phone calls of the story through wrong and right destinations, and checks that a
 * wrong answer lets the player call again. PhoneCallTests presses the operations of calling and
 * clothtriger by name on small scenes from StoryFixture, where the shown objects can be compared
 * exactly. RepeatedCallTests loads the gameplay scene and works through the keys in StoryControls,
 * so it also covers the link between the key, the call and the dialogue box. In both, state is
 * carried from one attempt to the next on purpose: a leftover of an earlier call makes a later
 * round fail.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Story;

namespace Roadworthy.Game.Tests.Story;

public class PhoneCallTests
{
    /// <summary>
    /// The names shown before the first call. The call swaps "persioncube2" for "persioncube" and
    /// hides "callbutton", while "GARAGE" and "cube" stay until the right destination has been
    /// chosen and confirmed.
    /// </summary>
    static readonly string[] GarageAtStart = ["callbutton", "GARAGE", "cube", "persioncube2", "persion"];

    [Fact]
    public void A_wrong_destination_brings_the_call_button_back_every_time_and_the_right_one_removes_the_block()
    {
        var call = StoryFixture.Start<calling>("Untagged", GarageAtStart);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            call.Press("call");
            // The caller's picture goes with the first choice, and no call brings it back.
            string[] picture = attempt == 0 ? ["persion"] : [];
            string[] shown = ["destination", "conversationpanel", "GARAGE", "cube", "persioncube", .. picture];
            Assert.Equivalent(shown, call.Active(), strict: true);
            call.Press("Destination");
            Assert.False(call["destination"].ActiveSelf);
            Assert.True(call["panel"].ActiveSelf);
            Assert.False(call["persion"].ActiveSelf);
            call.Press("wrongdestination");
            Assert.True(call["callbutton"].ActiveSelf, $"attempt {attempt}");
            Assert.False(call["panel"].ActiveSelf);
            Assert.True(call["cube"].ActiveSelf);
        }

        // The right answer comes after three wrong ones, so it must still work on a scene that has
        // been through the whole cycle. The block goes with the answer itself, but the phone only
        // with the ok that follows.
        call.Press("call");
        call.Press("Destination");
        call.Press("califorina");
        Assert.False(call["panel"].ActiveSelf);
        Assert.False(call["cube"].ActiveSelf);
        Assert.False(call["callbutton"].ActiveSelf);

        call.Press("ok");
        Assert.False(call["GARAGE"].ActiveSelf);
    }

    [Fact]
    public void The_callers_figure_goes_30_s_after_each_call_even_while_the_conversation_is_open()
    {
        var call = StoryFixture.Start<calling>("Untagged", GarageAtStart);
        call.Press("call");
        Assert.True(call.Component.IsInvoking("persionn"));
        // The checks at 29.8 s and 30.1 s enclose the 30 s delay. The conversation is left open,
        // so the figure must go by time alone and not because an answer closed something.
        call.Game.RunSeconds(29.8);
        Assert.True(call["persioncube"].ActiveSelf);
        call.Game.RunSeconds(0.3);
        Assert.False(call["persioncube"].ActiveSelf);
        Assert.True(call["conversationpanel"].ActiveSelf);

        call.Press("Destination");
        call.Press("wrongdestination");
        // The first delayed call has already run, so the figure's second stay must come from a new
        // one, which again takes the full 30 s.
        call.Press("call");
        Assert.True(call["persioncube"].ActiveSelf);
        Assert.False(call["persioncube2"].ActiveSelf);
        call.Game.RunSeconds(29.8);
        Assert.True(call["persioncube"].ActiveSelf);
        call.Game.RunSeconds(0.3);
        Assert.False(call["persioncube"].ActiveSelf);
    }

    [Fact]
    public void The_wardrobe_offers_the_clothes_and_the_second_call_repeats_until_the_right_destination()
    {
        var wardrobe = StoryFixture.Start<clothtriger>("Player", "clothes", "cube111", "stop", "gotoroom");
        wardrobe.WalkIn();
        wardrobe.WalkOut();
        Assert.True(wardrobe["SelectButton"].ActiveSelf);

        wardrobe.Press("select");
        Assert.Equivalent(new[] { "AgainCall", "cube111", "stop", "entercar" }, wardrobe.Active(), strict: true);

        // The first round starts with "stop" shown and the later ones with "ConversationPanel"
        // shown instead, yet the call must lead to the same set of objects each time.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            wardrobe.Press("againcall");
            Assert.Equivalent(new[] { "ConversationPanel", "destination", "cube111", "entercar" }, wardrobe.Active(), strict: true);
            wardrobe.Press("venu");
            Assert.True(wardrobe["panel"].ActiveSelf);
            wardrobe.Press("weongdestination");
            Assert.Equivalent(new[] { "AgainCall", "ConversationPanel", "cube111", "entercar" }, wardrobe.Active(), strict: true);
        }

        wardrobe.Press("againcall");
        wardrobe.Press("venu");
        wardrobe.Press("rightdestination");
        Assert.Equivalent(new[] { "ConversationPanel", "entercar" }, wardrobe.Active(), strict: true);
    }
}

/// <summary>The first call on the real gameplay scene, answered wrongly twice before the right destination, from the keys.</summary>
public class RepeatedCallTests
{
    [Fact]
    public void Every_call_after_a_wrong_answer_starts_afresh_and_the_right_one_leaves_nothing_of_the_call_behind()
    {
        var game = GameTestHost.Start(settings: _ => Roadworthy.Game.Missions.LevelManges.Levelindex = -1);
        var call = game.Find<calling>();
        var dialogue = call.conversationpanel.GetComponent<Dialogue>()!;
        game.RunSeconds(1);

        // The first destination serves as the wrong answer, which holds only while
        // RightDestination is not 0.
        var wrong = StoryControls.Destinations[0].Key;
        var right = StoryControls.Destinations[StoryControls.RightDestination].Key;
        foreach (var (answer, attempt) in new[] { (wrong, 0), (wrong, 1), (right, 2) })
        {
            // The call and the picture are back; the conversation begins again from its first line.
            Assert.True(call.callbutton.ActiveSelf, $"call {attempt}: the call button");
            Assert.True(call.persion.ActiveInHierarchy, $"call {attempt}: Rosa's picture");
            game.Press(StoryControls.Call, frames: 2);
            Assert.True(call.conversationpanel.ActiveSelf, $"call {attempt}: the conversation");
            Assert.True(dialogue.chatpanel2.ActiveSelf, $"call {attempt}: the caller's name over it");
            // An empty text is a prefix of every line, so without this check the next one would
            // pass on a box that types nothing. The prefix is enough because the line is still
            // being typed, and it fails if the box resumes at a later line.
            Assert.NotEqual("", dialogue.textComponent.Value);
            Assert.StartsWith(dialogue.textComponent.Value, dialogue.lines[0]);
            // Read to the end on the first call, so the box has hidden itself once before the next.
            if (attempt == 0)
                for (int line = 0; line < dialogue.lines.Length; line++) { game.RunSeconds(4); game.Press(StoryControls.Next, frames: 2); }
            else game.RunSeconds(0.5);

            // The first answer finds the conversation read to its end and the box already hidden;
            // the later ones interrupt it after half a second. Both ways must leave the same state
            // for the next call.
            game.Press(answer, frames: 2);
            Assert.False(call.conversationpanel.ActiveSelf, $"call {attempt}: the answer ends the conversation");
            Assert.False(call.destination.ActiveSelf);
            Assert.True(call.panel.ActiveSelf);
            game.Press(Key.Enter, frames: 2);
            Assert.False(call.panel.ActiveSelf, $"call {attempt}: the outcome is put away");
        }

        Assert.False(call.cube.ActiveSelf, "the barrier is lifted");
        Assert.False(call.GARAGE.ActiveSelf, "the phone is put away");
        Assert.False(call.callbutton.ActiveInHierarchy);
        Assert.False(call.conversationpanel.ActiveSelf);
        Assert.False(dialogue.chatpanel2.ActiveSelf);
    }
    [Fact]
    public void Once_the_call_is_answered_the_start_of_the_garage_no_longer_says_the_phone_is_ringing()
    {
        var game = GameTestHost.Start(settings: _ => Roadworthy.Game.Missions.LevelManges.Levelindex = -1);
        var call = game.Find<calling>();
        var notice = game.Find<startjourny>().instructionpanel;
        var player = game.Find<Roadworthy.Game.Platform.FirstPerson.FPSPlayer>().Object;
        // The notice is taken away by a delayed call 3 s after the entry, so 4 s is enough for it
        // to go without a key.
        game.RunSeconds(4);
        Assert.False(notice.ActiveSelf, "the notice of the start goes by itself");

        game.Press(StoryControls.Call, frames: 2);
        game.Press(StoryControls.Destinations[StoryControls.RightDestination].Key, frames: 2);
        game.Press(Key.Enter, frames: 2);
        var spot = player.Position;
        for (int visit = 0; visit < 2; visit++)
        {
            // Moves the player 4 units away and back, with half a second at each place for the
            // trigger to notice the change. A notice shown on the return would stay for 3 s, so
            // the check after 0.5 s would still see it.
            player.Position = spot + new System.Numerics.Vector3(0f, 0f, 4f);
            game.RunSeconds(0.5);
            player.Position = spot;
            game.RunSeconds(0.5);
            Assert.False(notice.ActiveSelf, $"visit {visit}: the phone is said to ring after the call");
        }
    }
}
