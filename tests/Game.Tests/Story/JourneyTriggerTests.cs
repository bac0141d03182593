/*
 * Runs the story's trigger and button components one at a time in a small scene from StoryFixture
 * and compares the set of shown objects before and after each step. The Entries table drives the
 * main test directly, and Delayed and Strangers derive their cases from it, so a new row there is
 * also tested for repeated entry, if it has a delayed call, and for foreign tags. Buttons has its
 * own table, since pressing needs no visitor. The remaining tests cover repeated visits, the timed
 * wash and the counting of analytics events.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Story;

namespace Roadworthy.Game.Tests.Story;

public class JourneyTriggerTests
{
    /// <summary>
    /// Per trigger: the tag it waits for, which of its objects are shown at first and after an entry, the delayed
    /// call the entry schedules and its delay (none: no call), the objects shown once it has run, and the analytics
    /// events it sends.
    /// </summary>
    public static TheoryData<Type, string, string[], string[], string?, float, string[], string[]> Entries => new()
    {
        { typeof(startjourny), "Player", ["cube1"], ["instructionpanel", "cube1"], "panel", 3f, [], [] },
        { typeof(californiatrigger), "california", [], ["california"], "californiaa", 2f, [], [] },
        { typeof(DUBAITRIGGER), "dubai", [], ["dubai"], "dubaii", 3f, [], [] },
        { typeof(SYDNYETRIGGER), "sydney", [], ["sydney"], "sydneyy", 3f, [], [] },
        { typeof(colombiatrigger), "colombia", [], ["colombia"], "colombiaa", 3f, [], [] },
        { typeof(ROOMTRIGGER), "room", [], ["goroom"], "gorooom", 3f, [], [] },
        { typeof(roomcheckpoints), "Player", ["arrow", "cube"], ["cube", "roompanel", "cube1"], "offpanel", 5f, ["cube1"], [] },
        { typeof(straighttoroom), "Player", ["cube", "arrow"], ["text", "cube", "arrow", "cube2"], "panel", 4f, ["cube2"], [] },
        { typeof(againbacktoroom), "Player", ["cube"], ["cube", "text"], "panel", 3f, [], [] },
        { typeof(backtorooom), "Player", ["arrow", "cube"], ["panel", "cube", "cube1"], "rooom", 5f, ["cube1"], [] },
        { typeof(washtrigger), "Player", ["pp", "panel"], ["washbutton", "pp", "panel", "clothes", "cube1"], "gotoroomm", 12f,
            ["washbutton", "pp", "clothes", "cube1"], [] },
        { typeof(petrol), "petroll", ["cube", "arrow"], ["petrolpanel", "cube"], "panel", 5f, [], ["On_Petrol"] },
        { typeof(fuelanimation), "Player", ["fuelbottle"], ["animation"], "fuelpanel", 2f, ["animation", "fuelpanel1"], [] },
        { typeof(marketriger), "Player", ["cube", "cube1", "arrow", "arrow1"], [], null, 0f, [], [] },
        { typeof(fueltanktrigger), "Player", ["patrolbottle", "fueltrigger", "blocker", "arrow"], [], null, 0f, [], [] },
        { typeof(savechild), "Player", ["cubetrigger"], ["savepanel", "cubetrigger"], null, 0f, ["savepanel", "cubetrigger"], [] },
        { typeof(tyretrigger), "jungle", ["realtyre"], ["textpanel", "puncturetyre"], null, 0f, ["textpanel", "puncturetyre"], [] },
        { typeof(replacetyretrigger), "Player", ["puncturetyre", "tyretrigger", "cube"], ["replacestatement", "realtyre", "tyretrigger", "cube"],
            null, 0f, ["replacestatement", "realtyre", "tyretrigger", "cube"], [] },
        { typeof(clothtriger), "Player", ["clothes", "cube111", "stop", "gotoroom"], ["SelectButton", "clothes", "cube111", "stop", "gotoroom"],
            null, 0f, ["SelectButton", "clothes", "cube111", "stop", "gotoroom"], [] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_with_the_tag_shows_and_hides_the_objects_and_its_delayed_call_finishes_on_time(
        Type trigger, string tag, string[] atFirst, string[] afterEntry, string? call, float delay, string[] afterCall, string[] events)
    {
        var spot = StoryFixture.Start(trigger, tag, atFirst);
        // The strict comparison ignores order but fails on an extra name, so an object that is
        // shown without being listed in the row is caught too.
        Assert.Equivalent(atFirst, spot.Active(), strict: true);

        spot.WalkIn();
        spot.WalkOut();
        Assert.Equivalent(afterEntry, spot.Active(), strict: true);
        if (call == null)
        {
            Assert.Equal(0, spot.Game.Host.DelayedCalls.PendingCount);
            // Fifteen seconds is longer than the longest delay in the table, 12 s, so a late
            // change would have happened by the end. These rows list the same objects after the
            // call as after the entry.
            spot.Game.RunSeconds(15);
        }
        else
        {
            Assert.True(spot.Component.IsInvoking(call));
            // Stops 0.4 s short of the delay, when the entry's objects must still stand, then runs
            // the rest. For a 3 s delay the checks come 2.6 s and 3 s after the walk, and the time
            // spent walking only adds to that.
            spot.Game.RunSeconds(delay - 0.4);
            Assert.Equivalent(afterEntry, spot.Active(), strict: true);
            // An event belongs to the delayed call and not to the entry: petrol has sent nothing
            // yet at this point, and "On_Petrol" is expected only after the delay.
            Assert.Empty(spot.Game.Analytics.Events);
            spot.Game.RunSeconds(0.4);
        }
        Assert.Equivalent(afterCall, spot.Active(), strict: true);
        Assert.Equal(events, spot.Game.Analytics.Events);
        Assert.Empty(spot.Game.Log.Of(LogLevel.Warning));
    }

    /// <summary>
    /// Takes the rows of Entries that name a delayed call, without that name and the events. The
    /// casts go by column position, so a change to the order of columns in Entries must be repeated
    /// here.
    /// </summary>
    public static TheoryData<Type, string, string[], string[], float, string[]> Delayed()
    {
        var data = new TheoryData<Type, string, string[], string[], float, string[]>();
        foreach (var row in Entries)
            if (row[4] != null) data.Add((Type)row[0], (string)row[1], (string[])row[2], (string[])row[3], (float)row[5], (string[])row[6]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Delayed))]
    public void A_second_entry_within_the_delay_does_not_keep_the_message_longer(
        Type trigger, string tag, string[] atFirst, string[] afterEntry, float delay, string[] afterCall)
    {
        var spot = StoryFixture.Start(trigger, tag, atFirst);
        spot.WalkIn();
        spot.WalkOut();
        spot.Game.RunSeconds(1);
        spot.WalkIn();
        Assert.Equivalent(afterEntry, spot.Active(), strict: true);

        // Brings the time since the first entry to at least the delay plus 0.2 s, while the second
        // entry is only the delay less 0.8 s old. With a 2 s delay that is 2.2 s against 1.2 s, so
        // a call postponed by the second entry would still be waiting and the check would fail.
        spot.Game.RunSeconds(delay - 1.2 + 0.4);
        Assert.Equivalent(afterCall, spot.Active(), strict: true);
        // Now the delay counted from the second entry has passed as well, by 0.4 s, and nothing
        // may change again.
        spot.Game.RunSeconds(1.2);
        Assert.Equivalent(afterCall, spot.Active(), strict: true);
    }

    /// <summary>
    /// Makes four wrong visitors for each row of Entries: no tag, the tag in capitals, the tag with
    /// a space after it, and a tag that belongs to another trigger. For "dubai" these are
    /// "Untagged", "DUBAI", "dubai " and "Player", so a match that ignores case or trims spaces
    /// fails.
    /// </summary>
    public static TheoryData<Type, string, string[]> Strangers()
    {
        var data = new TheoryData<Type, string, string[]>();
        foreach (var row in Entries)
        {
            var trigger = (Type)row[0];
            string tag = (string)row[1];
            var atFirst = (string[])row[2];
            data.Add(trigger, "Untagged", atFirst);
            data.Add(trigger, tag.ToUpperInvariant(), atFirst);
            data.Add(trigger, tag + " ", atFirst);
            data.Add(trigger, tag == "Player" ? "room" : "Player", atFirst);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Strangers))]
    public void Any_other_tag_changes_nothing(Type trigger, string visitorTag, string[] atFirst)
    {
        var spot = StoryFixture.Start(trigger, visitorTag, atFirst);
        spot.WalkIn();
        spot.WalkOut();
        Assert.Equal(0, spot.Game.Host.DelayedCalls.PendingCount);
        // Outlasts the longest delay of 12 s, so a call that was scheduled in spite of the tag
        // would have shown its effect.
        spot.Game.RunSeconds(13);
        Assert.Equivalent(atFirst, spot.Active(), strict: true);
        Assert.Empty(spot.Game.Analytics.Events);
    }

    [Theory]
    [InlineData(typeof(savechild), "Player", "savepanel", "ok")]
    [InlineData(typeof(tyretrigger), "jungle", "textpanel", "ok")]
    [InlineData(typeof(clothtriger), "Player", "SelectButton", "select")]
    public void Every_entry_shows_the_panel_again_after_its_button_closed_it(Type trigger, string tag, string panel, string button)
    {
        var spot = StoryFixture.Start(trigger, tag, "cubetrigger");
        for (int visit = 0; visit < 3; visit++)
        {
            spot.WalkIn();
            Assert.True(spot[panel].ActiveSelf, $"visit {visit}");
            spot.Press(button);
            Assert.False(spot[panel].ActiveSelf, $"visit {visit}");
            // The visitor has to leave before the next round, or the following WalkIn would not be
            // a new entry.
            spot.WalkOut();
        }
    }

    /// <summary>Per button: the objects shown before, the operation, the objects shown after it, and the analytics events.</summary>
    public static TheoryData<Type, string[], string, string[], string[]> Buttons => new()
    {
        { typeof(ok), ["backtoroom", "cube"], "ook", [], [] },
        { typeof(savechild), ["savepanel", "cubetrigger"], "ok", [], [] },
        { typeof(tyretrigger), ["textpanel", "realtyre"], "ok", ["realtyre"], [] },
        { typeof(replacetyretrigger), ["replacestatement", "realtyre", "tyretrigger", "cube"], "ok", ["realtyre", "cube11"], [] },
        { typeof(washtrigger), ["washbutton", "pp"], "carwash", ["washbutton", "pp"], ["Car_Wash"] },
        { typeof(washtrigger), ["washbutton"], "gotoroom", ["washbutton", "panel"], [] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_shows_and_hides_its_objects(Type component, string[] before, string button, string[] after, string[] events)
    {
        // Nobody walks in here; the objects a button expects are set up directly, which tests the
        // operation apart from the entry that normally leads to it.
        var spot = StoryFixture.Start(component, "Untagged", before);
        spot.Press(button);
        Assert.Equivalent(after, spot.Active(), strict: true);
        Assert.Equal(events, spot.Game.Analytics.Events);
    }

    [Fact]
    public void The_wash_stops_its_spray_after_5_s_and_then_shows_the_way_back_to_the_room()
    {
        var spot = StoryFixture.Start<washtrigger>("Untagged", "pp");
        spot.Press("ivparticle");
        // The two checks lie on either side of the 5 s mark, at 4.8 s and 5.1 s. The spray has to
        // go and the way back has to appear between them.
        spot.Game.RunSeconds(4.8);
        Assert.Equivalent(new[] { "pp" }, spot.Active(), strict: true);
        spot.Game.RunSeconds(0.3);
        Assert.Equivalent(new[] { "backtoroom" }, spot.Active(), strict: true);
        Assert.Empty(spot.Game.Log.Of(LogLevel.Warning));
    }

    [Fact]
    public void Two_car_washes_and_two_petrol_stops_are_each_counted()
    {
        var wash = StoryFixture.Start<washtrigger>();
        wash.Press("carwash");
        wash.Press("carwash");
        Assert.Equal(["Car_Wash", "Car_Wash"], wash.Game.Analytics.Events);

        var station = StoryFixture.Start<petrol>("petroll");
        for (int visit = 0; visit < 2; visit++)
        {
            station.WalkIn();
            station.WalkOut();
            // Lets the 5 s delay of this visit run out before the next one, because the event is
            // sent by the delayed call.
            station.Game.RunSeconds(5);
        }
        Assert.Equal(["On_Petrol", "On_Petrol"], station.Game.Analytics.Events);
    }
}
