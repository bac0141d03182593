/*
 * Plays the story once on the gameplay scene and lets the tests check what was recorded. Played
 * makes a wrong call by key, then hands the same input source to the autopilot and runs 26 minutes
 * of game time, while an ActiveWatch notes when the watched objects are shown and hidden. Journey
 * keeps the result in a static Lazy, so the first test to ask pays for the run and the others
 * share it. The tests therefore only read: one that ran the game further or changed an object
 * would alter what the rest see.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Autopilot;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Story;

/// <summary>
/// The story on the real gameplay scene, from the keys: a wrong destination first, then the autopilot takes over,
/// calls again, names the right one and drives the whole route, stopping where the story asks.
/// </summary>
public class JourneyRouteTests
{
    // Every notice, sign and dialog of the route, in the order the road comes to them.
    static readonly string[] InRouteOrder =
    [
        "savepanel", "goroom", "roompanel", "backtoroom", "entercar", "petrolpanel", "Fuel Break Panel", "fuelpanel1",
        "textpanel", "Campsite Board", "replacestatement",
        "Sign California", "Sign Dubai", "Sign Sydney", "Sign Colombia",
    ];

    // The ones that go by themselves, with how long they stay up.
    public static TheoryData<string, double> TimedNotices => new()
    {
        { "instructionpanel", 3 }, { "goroom", 3 }, { "roompanel", 5 }, { "Room Path Text", 4 }, { "petrolpanel", 5 },
        { "Sign California", 2 }, { "Sign Dubai", 3 }, { "Sign Sydney", 3 }, { "Sign Colombia", 3 },
    };

    /// <summary>
    /// The watch has to be in place before the first second runs, or early notices would go
    /// unrecorded. The assertions in here belong to the shared run: Lazy keeps an exception thrown
    /// by its factory, so one failure here fails each test that reads Journey.
    /// </summary>
    static (GameTestHost Game, ActiveWatch Watch, calling Call, StoryVehicleParts Car) Played()
    {
        // The route on its own: no level is being played, so the autopilot drives it through without a fight.
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = -1);
        var input = new AutopilotInput();
        game.Host.Input.Source = input;
        var canvas = game.Host.Scenes.ActiveScene!.FindRoot("StoryCanvas")!;
        var watch = game.Host.CreateObject("Watch").AddComponent<ActiveWatch>();
        // Only direct children of the canvas are put on the watch, so the names in InRouteOrder
        // and TimedNotices must be found at that level.
        foreach (var child in canvas.Children) watch.Watched[child.Name] = child;
        var call = game.Find<calling>();
        var vehicle = game.Find<VehicleController>();
        var car = new StoryVehicleParts(vehicle.Object.Find("puncturetyreT")!, vehicle.Object.Find("originaltyre")!);
        watch.Watched["punctured"] = car.Punctured;
        watch.Watched["cube"] = call.cube;
        watch.Followed = vehicle.Object;
        void Tap(Key key) { input.Tap(key); game.RunSeconds(0.3); }

        game.RunSeconds(1);
        Tap(StoryControls.Call);
        Assert.True(call.conversationpanel.ActiveSelf && call.destination.ActiveSelf && call.persioncube.ActiveSelf);
        Assert.False(call.callbutton.ActiveSelf);
        // The first entry of Destinations has to be a wrong one, as the assertions that follow
        // expect the Wrong child.
        Tap(StoryControls.Destinations[0].Key);
        Assert.True(call.panel.ActiveSelf);
        Assert.True(call.panel.Find("Wrong")!.ActiveSelf);
        Assert.False(call.panel.Find("Right")!.ActiveSelf);
        Tap(Key.Enter);
        Assert.True(call.callbutton.ActiveSelf, "a wrong destination brings the call button back");
        Assert.True(call.cube.ActiveSelf);

        game.Host.CreateObject("Autopilot").AddComponent<Game.Autopilot.Autopilot>().input = input;
        // That is 1560 s of game time. A route that takes longer would be cut short, and its last
        // signs would count as never shown.
        game.RunSeconds(26 * 60);
        return (game, watch, call, car);
    }

    sealed record StoryVehicleParts(SceneObject Punctured, SceneObject Intact);

    static readonly Lazy<(GameTestHost Game, ActiveWatch Watch, calling Call, StoryVehicleParts Car)> Journey = new(Played);

    [Fact]
    public void The_call_is_made_again_and_the_right_destination_takes_the_barrier_away_and_the_phone_with_it()
    {
        var (game, watch, call, _) = Journey.Value;
        Assert.False(call.cube.ActiveSelf);
        Assert.False(call.GARAGE.ActiveSelf);
        Assert.Contains("Autopilot: driving to Colombia", game.Log.Messages);
        Assert.True(watch.Hidden["cube"] < watch.Shown["savepanel"]);
    }

    [Fact]
    public void Every_place_is_passed_in_order_with_its_panel_or_sign()
    {
        var watch = Journey.Value.Watch;
        foreach (var name in InRouteOrder) Assert.True(watch.Shown.ContainsKey(name), name + " was never shown");
        // Equal times pass, so two notices that come up at the same moment are still in order.
        for (int i = 1; i < InRouteOrder.Length; i++)
            Assert.True(watch.Shown[InRouteOrder[i - 1]] <= watch.Shown[InRouteOrder[i]],
                $"{InRouteOrder[i - 1]} at {watch.Shown[InRouteOrder[i - 1]]:0.0} s came after {InRouteOrder[i]} at {watch.Shown[InRouteOrder[i]]:0.0} s");
        Assert.Null(Journey.Value.Game.Find<Route>().Next);
    }

    [Theory]
    [MemberData(nameof(TimedNotices))]
    public void A_notice_goes_when_its_delay_is_up(string name, double seconds)
    {
        // Both values are rounded to one decimal: 3.04 s passes for 3, while 3.06 s becomes 3.1
        // and fails.
        Assert.Equal(seconds, Journey.Value.Watch.SecondsShown(name), 1);
    }

    [Fact]
    public void The_wash_and_the_petrol_stop_are_counted()
    {
        var events = Journey.Value.Game.Analytics.Events;
        Assert.Contains("Car_Wash", events);
        Assert.Contains("On_Petrol", events);
    }

    [Fact]
    public void The_tyre_bursts_in_the_jungle_and_is_replaced_at_the_workshop()
    {
        var (_, watch, _, car) = Journey.Value;
        Assert.Equal(watch.Shown["textpanel"], watch.Shown["punctured"], 1);
        // The burst tyre may go in the same moment as the replacement notice comes up, but not
        // before it.
        Assert.True(watch.Hidden["punctured"] >= watch.Shown["replacestatement"]);
        Assert.False(car.Punctured.ActiveSelf);
        Assert.True(car.Intact.ActiveSelf);
    }

    [Fact]
    public void The_world_stays_near_the_origin_and_nothing_fails()
    {
        var (game, watch, _, _) = Journey.Value;
        // The distance alone would also hold for a short trip, so the log must show as well that
        // the world was shifted back.
        Assert.True(watch.FarthestZ < 2000f, $"the vehicle was {watch.FarthestZ} m out");
        Assert.Contains(game.Log.Messages, m => m.StartsWith("World shifted back", StringComparison.Ordinal));
        Assert.Empty(game.Log.Of(LogLevel.Error));
    }
}
