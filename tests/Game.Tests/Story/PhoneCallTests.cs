/*
 * Follows the two phone calls of the story through their buttons: the one in the garage on
 * calling, and the second one on clothtriger, reached through the wardrobe. Both are taken through
 * three wrong destinations before the right one, since a wrong choice must lead back to a state
 * from which the call can be made again. Each test starts its own StoryFixture and presses
 * operations by name in the order a player would meet them.
 */
using Roadworthy.Game.Story;

namespace Roadworthy.Game.Tests.Story;

public class PhoneCallTests
{
    /// <summary>
    /// The order does not matter here, as Start only looks the names up; the lists compared with
    /// Active do need the declared order of the fields.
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
            Assert.Equal(["destination", "conversationpanel", "GARAGE", "cube", "persioncube", .. picture], call.Active());
            call.Press("Destination");
            Assert.False(call["destination"].ActiveSelf);
            Assert.True(call["panel"].ActiveSelf);
            Assert.False(call["persion"].ActiveSelf);
            call.Press("wrongdestination");
            Assert.True(call["callbutton"].ActiveSelf, $"attempt {attempt}");
            Assert.False(call["panel"].ActiveSelf);
            Assert.True(call["cube"].ActiveSelf);
        }

        call.Press("call");
        call.Press("Destination");
        call.Press("califorina");
        Assert.False(call["panel"].ActiveSelf);
        Assert.False(call["cube"].ActiveSelf);
        Assert.False(call["callbutton"].ActiveSelf);

        call.Press("ok");
        Assert.False(call["GARAGE"].ActiveSelf);
    }

    /// <summary>
    /// The figure is checked 29.8 s and 30.1 s after each call. The first delay has run out before
    /// the second call, so the figure's return and its second 30 s come from that call alone.
    /// </summary>
    [Fact]
    public void The_callers_figure_goes_30_s_after_each_call_even_while_the_conversation_is_open()
    {
        var call = StoryFixture.Start<calling>("Untagged", GarageAtStart);
        call.Press("call");
        Assert.True(call.Component.IsInvoking("persionn"));
        call.Game.RunSeconds(29.8);
        Assert.True(call["persioncube"].ActiveSelf);
        call.Game.RunSeconds(0.3);
        Assert.False(call["persioncube"].ActiveSelf);
        Assert.True(call["conversationpanel"].ActiveSelf);

        call.Press("Destination");
        call.Press("wrongdestination");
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
        Assert.Equal(["AgainCall", "cube111", "stop", "entercar"], wardrobe.Active());

        // The first round starts without the conversation panel and with stop still shown, the
        // later ones the other way round; each must give the same lists.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            wardrobe.Press("againcall");
            Assert.Equal(["ConversationPanel", "destination", "cube111", "entercar"], wardrobe.Active());
            wardrobe.Press("venu");
            Assert.True(wardrobe["panel"].ActiveSelf);
            wardrobe.Press("weongdestination");
            Assert.Equal(["AgainCall", "ConversationPanel", "cube111", "entercar"], wardrobe.Active());
        }

        wardrobe.Press("againcall");
        wardrobe.Press("venu");
        wardrobe.Press("rightdestination");
        Assert.Equal(["ConversationPanel", "entercar"], wardrobe.Active());
    }
}
