/*
 * Walks a visitor into and out of each kind of service trigger and compares which of the trigger's
 * objects are active, and what it logs, after every step. ServiceTriggerFixture makes an object
 * for each SceneObject field and names it after the field, so the strings in the tables must match
 * the field names to the letter. The Reactions table feeds the main theory, gives the pouring test
 * its starting objects and is the source of the names that Strangers varies. The hood trigger,
 * bontopen, shows its effect on the animator instead and is tested apart.
 */
using Roadworthy.Game.Items;

namespace Roadworthy.Game.Tests.Items;

public class ServiceTriggerTests
{
    const string Player = "FPS Player";
    const string Hello = "Hello: " + ServiceTriggerFixture.TriggerName;

    /// <summary>
    /// Per trigger: who it waits for, which of its objects are shown at first, after the visitor walks in, and after it
    /// walks out again at once; then when "ink" shows <c>interact</c> (0: the trigger has no "ink"). A pouring spot's
    /// supply shown at first has not been poured yet, so walking out leaves it (and the spot) alone.
    /// </summary>
    public static TheoryData<Type, string, string[], string[], string[], float> Reactions => new()
    {
        { typeof(collanfillanim), Player, ["collantanimTRIGGER", "collantbottle"],
            ["collanfillanimanim", "collantanimTRIGGER", "collantbottle"], ["collanfillanimanim", "collantanimTRIGGER", "collantbottle"], 3f },
        { typeof(engineoilrefillfull), Player, ["ENIGINEOILCOLLIDER", "engineoilbottle"],
            ["engineoilanim", "ENIGINEOILCOLLIDER", "engineoilbottle"], ["engineoilanim", "ENIGINEOILCOLLIDER", "engineoilbottle"], 3f },
        { typeof(fuelrefillanimation), Player, ["FUELTRIGGER", "FUELBOTTLE"],
            ["animation", "FUELTRIGGER", "FUELBOTTLE"], ["animation", "FUELTRIGGER", "FUELBOTTLE"], 3f },
        { typeof(tanttrigger), Player, [], ["drive"], ["drive"], 12f },
        { typeof(tanttrig2), Player, ["tentcam"], ["tentcam", "drive"], ["tentcam", "drive"], 12f },
        { typeof(tirechangetriiger), Player, [], ["Tyreanim", "interact"], [], 0f },
        { typeof(fuelanim), Player, [], ["animfule"], [], 0f },
        { typeof(tenton), "tANTON", [], ["Tentpannel"], ["Tentpannel"], 0f },
        { typeof(CARTRIGGER), Player, [], ["Tentpannel"], ["Tentpannel"], 0f },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Walking_in_and_straight_out_applies_both_effects_and_ink_still_shows_the_interaction_after_its_delay(
        Type trigger, string visitor, string[] atFirst, string[] afterEnter, string[] afterExit, float inkDelay)
    {
        var spot = ServiceTriggerFixture.Start(trigger, visitor, atFirst);
        // Confirms the starting set first, since a misspelt field name in the table would
        // otherwise just be ignored by the fixture.
        Assert.Equivalent(atFirst, spot.Active(), strict: true);

        spot.WalkIn();
        Assert.Equivalent(afterEnter, spot.Active(), strict: true);
        Assert.Equal([Hello], spot.Greetings());

        spot.WalkOut();
        Assert.Equivalent(afterExit, spot.Active(), strict: true);
        // These two triggers greet on the way in only; the others in the table log the same line
        // again on the way out.
        bool reactsToExit = trigger != typeof(tenton) && trigger != typeof(CARTRIGGER);
        Assert.Equal(reactsToExit ? [Hello, Hello] : [Hello], spot.Greetings());

        if (inkDelay == 0f)
        {
            // 15 s is longer than the longest delay in the table, 12 s, so a late change would
            // show. The return also keeps these rows from looking up "interact", which not all of
            // them have.
            spot.Game.RunSeconds(15);
            Assert.Equivalent(afterExit, spot.Active(), strict: true);
            return;
        }
        // The two walks have already used 0.2 s, so for a delay of 3 s the checks fall about 2.8 s
        // and 3.2 s after the visitor stepped in.
        spot.Game.RunSeconds(inkDelay - 0.4);
        Assert.False(spot.Fields["interact"].ActiveSelf);
        spot.Game.RunSeconds(0.4);
        Assert.True(spot.Fields["interact"].ActiveSelf);
    }

    /// <summary>
    /// The counterpart to the table's rows where the supply is still there on leaving. For coolant,
    /// three objects are active after walking in; the pour removes the bottle and walking out hides
    /// collantanimTRIGGER, which leaves collanfillanimanim. The engine oil spot keeps its collider.
    /// </summary>
    [Theory]
    [InlineData(typeof(collanfillanim), "collantbottle", new[] { "collanfillanimanim" })]
    [InlineData(typeof(engineoilrefillfull), "engineoilbottle", new[] { "engineoilanim", "ENIGINEOILCOLLIDER" })]
    [InlineData(typeof(fuelrefillanimation), "FUELBOTTLE", new[] { "animation" })]
    public void Walking_out_of_a_pouring_spot_once_its_supply_is_poured_hides_what_the_spot_hides(Type trigger, string supply, string[] afterExit)
    {
        // Takes the objects shown at first from the trigger's row in Reactions; Single throws if a
        // trigger has no row there or more than one.
        var spot = ServiceTriggerFixture.Start(trigger, Player, Reactions.Single(r => (Type)r[0] == trigger)[2] as string[] ?? []);
        spot.WalkIn();
        // The pour takes the supply away.
        spot.Fields[supply].SetActive(false);
        spot.WalkOut();
        Assert.Equivalent(afterExit, spot.Active(), strict: true);
    }

    /// <summary>
    /// Near misses that an exact comparison of names must turn away: other case, a trailing space,
    /// and the name another trigger waits for. "FPS Player" gives "fps player", "FPS PLAYER" and
    /// "FPS Player ".
    /// </summary>
    public static TheoryData<Type, string> Strangers()
    {
        var data = new TheoryData<Type, string>();
        foreach (var row in Reactions)
        {
            var trigger = (Type)row[0];
            string expected = (string)row[1];
            data.Add(trigger, "Car");
            data.Add(trigger, expected.ToLowerInvariant());
            data.Add(trigger, expected.ToUpperInvariant());
            data.Add(trigger, expected + " ");
            data.Add(trigger, expected == Player ? "tANTON" : Player);
        }
        // Added by hand because bontopen has no row in Reactions.
        data.Add(typeof(bontopen), "fps player");
        data.Add(typeof(bontopen), "Car");
        return data;
    }

    [Theory]
    [MemberData(nameof(Strangers))]
    public void Any_other_name_changes_nothing_and_logs_nothing(Type trigger, string visitor)
    {
        // Some objects start active so that wrongly hiding one is noticed as well as wrongly
        // showing one. Names that the trigger has no field for have no effect.
        var spot = ServiceTriggerFixture.Start(trigger, visitor, "interact", "collantbottle", "FUELBOTTLE", "engineoilbottle");
        var atFirst = spot.Active();

        spot.WalkIn();
        spot.WalkOut();
        spot.Game.RunSeconds(13);

        Assert.Equivalent(atFirst, spot.Active(), strict: true);
        Assert.Empty(spot.Greetings());
        // The fixture starts the animator with Open false and Close true; for bontopen these flags
        // are where a reaction would show.
        Assert.False(spot.Animator.GetBool("Open"));
        Assert.True(spot.Animator.GetBool("Close"));
    }

    [Fact]
    public void The_hood_opens_while_the_player_stands_at_it_and_closes_when_it_leaves()
    {
        var spot = ServiceTriggerFixture.Start(typeof(bontopen), Player);
        for (int visit = 0; visit < 2; visit++)
        {
            spot.WalkIn();
            Assert.True(spot.Animator.GetBool("Open"));
            Assert.False(spot.Animator.GetBool("Close"));
            spot.WalkOut();
            Assert.False(spot.Animator.GetBool("Open"));
            Assert.True(spot.Animator.GetBool("Close"));
        }
        // The fixture fills in SceneObject fields only, so the trigger has found this animator by
        // itself.
        Assert.Same(spot.Animator, ((bontopen)spot.Trigger).animator);
        Assert.Equal(4, spot.Greetings().Length);
    }

    [Fact]
    public void Two_visits_to_a_tent_each_schedule_their_own_ink()
    {
        var spot = ServiceTriggerFixture.Start(typeof(tanttrigger), Player);
        spot.WalkIn();
        spot.WalkOut();
        spot.Game.RunSeconds(5);
        spot.WalkIn();
        spot.WalkOut();
        // The second visit starts 5.2 s after the first. This wait ends at about 12.9 s, after the
        // first ink at 12 s and before the second at 17.2 s.
        spot.Game.RunSeconds(7.5);
        Assert.True(spot.Fields["interact"].ActiveSelf, "the first visit's ink, 12 s after it");
        // Hidden again so that the second ink has something to change; the next wait ends at about
        // 17.9 s.
        spot.Fields["interact"].SetActive(false);
        spot.Game.RunSeconds(5);
        Assert.True(spot.Fields["interact"].ActiveSelf, "the second visit's ink, 12 s after it");
    }
}
