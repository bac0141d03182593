/*
 * Drives the vehicle selection as a player would: browsing the ring, buying, driving off into the
 * journey and watching a rewarded advert. Selection starts the scene with chosen stored values,
 * keys and buttons act on it, and the tests compare three things that must agree: the stored
 * settings, the labels on screen and the CarSelection component. Vehicles are counted from 0 in
 * the ring but from 1 in the settings, where 0 means that none has been chosen. The advert tests
 * start elsewhere and go to the selection, so that an advert can have loaded on the way or not.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FrontEnd;

public class VehicleSelectionSceneTests
{
    /// <summary>
    /// The balance is written before the extra settings run, so those may still overwrite it.
    /// </summary>
    static FrontEndFixture Selection(int balance = 0, Action<StoredSettings>? more = null) => FrontEndFixture.Start("CarSelection", settings: s =>
    {
        s.Set(StoredKeys.TotalEarning, balance);
        more?.Invoke(s);
    });

    static SceneObject[] Vehicles(FrontEndFixture game) => game.Find<CarSelection>().vehicleList;

    /// <summary>
    /// Starting from the opposite extremes lets the first point set both corners. A mesh without
    /// points would come back with its minimum above its maximum. The corners are in the mesh's own
    /// space, so the vehicle's place in the scene does not matter.
    /// </summary>
    static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    [Fact]
    public void The_four_vehicles_differ_in_shape_size_and_paint_and_each_drives_on_its_own_wheels()
    {
        using var game = Selection();
        var vehicles = Vehicles(game);
        Assert.Equal(["Hatchback", "Pickup", "Camper van", "Roadster"], vehicles.Select(v => v.Name));
        var bodies = vehicles.Select(v => v.Find("Body")!.GetComponent<MeshRenderer>()!.Mesh).ToArray();
        var sizes = bodies.Select(b => Bounds(b).Max - Bounds(b).Min).ToArray();
        Assert.Equal(4, bodies.Distinct().Count());
        // Height and length are compared as a pair, rounded to a tenth, so two vehicles may share
        // one of them but not both.
        Assert.Equal(4, sizes.Select(s => (MathF.Round(s.Y, 1), MathF.Round(s.Z, 1))).Distinct().Count());
        Assert.Equal(4, VehicleLineup.Models.Select(m => m.Paint).Distinct().Count());
        // Tallest the camper, lowest the roadster, longest the pickup.
        Assert.Equal(2, Array.IndexOf(sizes, sizes.MaxBy(s => s.Y)));
        Assert.Equal(3, Array.IndexOf(sizes, sizes.MinBy(s => s.Y)));
        Assert.Equal(1, Array.IndexOf(sizes, sizes.MaxBy(s => s.Z)));
        Assert.All(vehicles, v =>
        {
            var wheels = new List<VehicleWheel>();
            // Only the vehicle on show is active, so the wheels of the other three are found only
            // by including inactive objects.
            v.GetComponentsInChildren(wheels, includeInactive: true);
            Assert.Equal(4, wheels.Count);
            Assert.NotNull(v.GetComponent<VehicleController>());
        });
    }

    /// <summary>
    /// From 0 the six keys lead to 1, 2, 3, 0, 3, 2: the fourth step wraps past the last vehicle,
    /// and Left from the first wraps back to the last.
    /// </summary>
    [Fact]
    public void The_arrows_and_a_d_browse_the_ring_showing_one_vehicle_and_its_tag_at_a_time()
    {
        using var game = Selection();
        var selection = game.Find<CarSelection>();
        var seen = new List<int> { selection.activeObjectIdx };
        foreach (var key in new[] { Key.Right, Key.D, Key.D, Key.D, Key.Left, Key.A })
        {
            game.Press(key);
            seen.Add(selection.activeObjectIdx);
            var shown = Vehicles(game).Where(v => v.ActiveSelf).ToArray();
            Assert.Single(shown);
            Assert.Same(Vehicles(game)[selection.activeObjectIdx], shown[0]);
            Assert.Single(selection.Car_Prices, t => t.ActiveSelf);
            Assert.True(selection.Car_Prices[selection.activeObjectIdx].ActiveSelf);
        }
        Assert.Equal([0, 1, 2, 3, 0, 3, 2], seen);
    }

    [Fact]
    public void A_vehicle_shown_is_lifted_and_settles_back_onto_the_turntable_under_physics()
    {
        using var game = Selection();
        game.RunSeconds(2);
        var pickup = Vehicles(game)[1];
        game.Press(Key.Right);
        // The height is read straight after the key, before physics has had time to bring the
        // pickup down.
        float lifted = pickup.Position.Y;
        game.RunSeconds(2.5);
        float settled = pickup.Position.Y;
        game.Press(Key.Right);
        // Going on to the camper and back shows the pickup a second time, and it must be lifted
        // again although it had already settled.
        game.Press(Key.Left);
        Assert.True(pickup.Position.Y > settled + 0.25f, $"shown again at {pickup.Position.Y}, settled at {settled}");
        game.RunSeconds(2.5);

        Assert.True(lifted > settled + 0.2f, $"lifted to {lifted}, settled at {settled}");
        // Both landings must end within 0.02 of each other, so repeated showing does not make the
        // vehicle creep up or sink.
        Assert.InRange(pickup.Position.Y, settled - 0.02f, settled + 0.02f);
        Assert.All(pickup.GetComponent<VehicleController>()!.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void On_a_fresh_install_the_balance_is_0_only_the_hatchback_drives_and_nothing_can_be_bought()
    {
        using var game = Selection();
        var selection = game.Find<CarSelection>();
        Assert.Equal("0", selection.totalEarningTxt.Value);
        // The test stores nothing for the first vehicle, so this 1 is written by the game itself:
        // the hatchback is owned from the start.
        Assert.Equal(1, game.Host.Settings.Get(StoredKeys.Vehicle1));
        Assert.True(game.Button("Drive").Interactable);
        Assert.False(game.Button("Buy").Interactable);

        game.Press(Key.Right);
        Assert.Equal((false, SelectionStatus.Locked), (game.Button("Drive").Interactable, game.Button("Drive").Label));
        Assert.False(game.Button("Buy").Interactable);
        Assert.Equal("$2000", selection.Car_Prices[1].Find("Price")!.GetComponent<Text>()!.Value);
        Assert.Contains("you have $0", game.Object("Advice").GetComponent<Text>()!.Value);
        // Drive, Enter and buy are tried in turn, and the frames after them leave time for a
        // wrongly started scene change to show itself.
        game.Press(Key.Space);
        game.Press(Key.Enter);
        game.Press(Key.B);
        game.RunFrames(5);

        Assert.Equal("CarSelection", game.Scene);
        Assert.Equal((0, 0, 0), (game.Host.Settings.Get(StoredKeys.TotalEarning), game.Host.Settings.Get(StoredKeys.Vehicle2), game.Host.Settings.Get(StoredKeys.Vehicle)));
    }

    [Fact]
    public void B_buys_the_vehicle_on_show_the_label_follows_and_space_drives_it_into_the_journey()
    {
        using var game = Selection(balance: 2700);
        var selection = game.Find<CarSelection>();
        game.Press(Key.Right);
        Assert.True(game.Button("Buy").Interactable);
        game.Press(Key.B);

        // The pickup costs 2000, so 2700 leaves 700, and the purchase is stored before another
        // frame runs; the labels are given one frame to follow.
        Assert.Equal((700, 1), (game.Host.Settings.Get(StoredKeys.TotalEarning), game.Host.Settings.Get(StoredKeys.Vehicle2)));
        game.RunFrames(1);
        Assert.Equal("$ 700", selection.totalEarningTxt.Value);
        Assert.Equal(SelectionStatus.Owned, selection.Car_Prices[1].Find("Price")!.GetComponent<Text>()!.Value);
        Assert.False(game.Shows("Buy"));
        Assert.True(game.Button("Drive").Interactable);

        game.Press(Key.Space);
        // The pickup is at index 1 in the ring, stored as 2.
        Assert.Equal(2, game.Host.Settings.Get(StoredKeys.Vehicle));
        game.RunUntilScene("GamePlay", 1);
        var vehicle = game.Object("Vehicle");
        // The journey must use the very mesh of the line-up, not merely one of the same shape, and
        // the paint is checked on the hood.
        Assert.Same(VehicleLineup.Pickup.Body, vehicle.Find("Body")!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(VehicleLineup.Pickup.Paint, vehicle.Find("Hood/Hood Panel")!.GetComponent<MeshRenderer>()!.Color);
    }

    /// <summary>
    /// Left from the hatchback wraps to the roadster at index 3, stored as 4 once driven. Not
    /// owned, Enter tries to buy it instead, so the scene and the stored choice stay as they were.
    /// </summary>
    [Theory]
    [InlineData(false, "CarSelection", 0)]
    [InlineData(true, "GamePlay", 4)]
    public void Enter_buys_a_vehicle_not_owned_and_drives_one_that_is(bool owned, string scene, int stored)
    {
        using var game = Selection(balance: 900, more: s => s.Set(StoredKeys.Vehicle4, owned ? 1 : 0));
        game.Press(Key.Left);
        game.Press(Key.Enter);
        game.RunFrames(6);

        Assert.Equal(scene, game.Scene);
        Assert.Equal(stored, game.Host.Settings.Get(StoredKeys.Vehicle));
        // The roadster costs 5000: a balance of 900 buys nothing.
        Assert.Equal(900, game.Host.Settings.Get(StoredKeys.TotalEarning));
    }

    [Fact]
    public void The_rewarded_ad_offered_on_the_selection_raises_the_balance_by_100()
    {
        using var game = FrontEndFixture.Start();
        // The default start and the way to the selection give the first advert time to load, which
        // the next checks rely on.
        game.ToTheSelection();
        var watch = game.Button("Watch");
        Assert.True(watch.Interactable);
        Assert.Equal(RewardedAdButton.Ready, watch.Label);

        game.Press(Key.V);
        game.RunFrames(2);
        // While the advert is open it holds the input, and closing it is what pays the reward.
        Assert.True(game.Host.Input.HeldByModalPanel);
        game.CloseAdvert();

        Assert.Equal(100, game.Host.Settings.Get(StoredKeys.TotalEarning));
        // The reward is counted in two stored values, the balance spent here and the coins, and
        // both must rise by 100.
        Assert.Equal(100, game.Host.Settings.Get(StoredKeys.coins));
        Assert.Equal("$ 100", game.Find<CarSelection>().totalEarningTxt.Value);
        // Closed, it is made anew, and not offered until the new one has loaded.
        Assert.False(watch.Interactable);
        game.RunSeconds(1);
        Assert.True(watch.Interactable);
    }

    /// <summary>
    /// The selection is loaded directly after the start and given two frames, too few for an advert
    /// to have loaded. With ads on, that gives the not-ready label; with ads removed, the other
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, RewardedAdButton.AdsOff)]
    [InlineData(0, RewardedAdButton.NotReady)]
    public void No_rewarded_ad_is_offered_with_ads_off_or_before_one_has_loaded(int removeAds, string label)
    {
        using var game = FrontEndFixture.Start(settings: s => s.Set(StoredKeys.RemoveAds, removeAds));
        game.Host.Scenes.LoadScene("CarSelection");
        game.RunFrames(2);
        var watch = game.Button("Watch");
        Assert.Equal((false, label), (watch.Interactable, watch.Label));
        game.Press(Key.V);
        Assert.False(game.Host.Input.HeldByModalPanel);
    }
    /// <summary>
    /// The balance must exceed the price, not just reach it: 2000 is refused for a vehicle costing
    /// 2000 and 2001 is accepted. The button, the advice and the result of pressing B must agree on
    /// that limit.
    /// </summary>
    [Theory]
    [InlineData(1999, false, "Needs more than $2000; you have $1999. Watch an ad for $100 more.")]
    [InlineData(2000, false, "Needs more than $2000; you have $2000. Watch an ad for $100 more.")]
    [InlineData(2001, true, "You can buy it: $2000 of your $2001.")]
    public void The_pickup_is_bought_only_with_more_than_its_price_and_the_screen_says_so(int balance, bool buys, string advice)
    {
        using var game = Selection(balance);
        game.Press(Key.Right);
        Assert.Equal(buys, game.Button("Buy").Interactable);
        Assert.Equal(advice, game.Object("Advice").GetComponent<Text>()!.Value);
        game.Press(Key.B);
        Assert.Equal(buys ? 1 : 0, game.Host.Settings.Get(StoredKeys.Vehicle2));
    }

    /// <summary>
    /// A stored choice opens at one less than its number, so 3 opens index 2, but only if that
    /// vehicle is owned. No choice, one not owned, or a number beyond the line-up such as 9 falls
    /// back to the hatchback at 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 0)]
    [InlineData(3, true, 2)]
    [InlineData(3, false, 0)]
    [InlineData(4, true, 3)]
    [InlineData(9, true, 0)]
    public void The_selection_opens_on_the_vehicle_the_journey_takes(int chosen, bool owned, int shown)
    {
        using var game = Selection(more: s =>
        {
            s.Set(StoredKeys.Vehicle, chosen);
            // The vehicle is marked as owned only where a key exists for its index; a null key
            // leaves the settings as they are.
            if (owned && CarSelection.OwnershipKey(chosen - 1) is { } key) s.Set(key, 1);
        });
        var selection = game.Find<CarSelection>();
        Assert.Equal(shown, selection.activeObjectIdx);
        for (int i = 0; i < selection.vehicleList.Length; i++)
        {
            Assert.Equal(i == shown, selection.vehicleList[i].ActiveSelf);
            Assert.Equal(i == shown, selection.Car_Prices[i].ActiveSelf);
        }
    }

    [Fact]
    public void The_rewarded_advert_says_what_the_selection_pays_for_it()
    {
        using var game = FrontEndFixture.Start();
        game.ToTheSelection();
        game.Press(Key.V);
        game.RunFrames(2);
        // The text is kept from before the advert closes, so the later check reads the same
        // component with its new wording.
        var status = game.Object("Full Screen").Find("Card/Status")!.GetComponent<Text>()!;
        Assert.Equal("Watch to the end for 100 dollars", status.Value);
        game.CloseAdvert();
        Assert.Equal(100, game.Host.Settings.Get(StoredKeys.TotalEarning));
        Assert.Equal("Reward earned: 100 dollars", status.Value);
        // A second lets the next advert load, after which the button offers the reward again.
        game.RunSeconds(1);
        Assert.Equal("Watch an ad: +$100", game.Button("Watch").Label);
    }

    [Fact]
    public void Each_tag_shows_economy_beside_the_four_figures_the_hatchback_best_the_camper_worst()
    {
        using var game = Selection();
        var selection = game.Find<CarSelection>();
        // Reads how full a bar is on the tag of the given vehicle, including tags not on show. The
        // figures run on a scale of ten, so a brake rating of 7 fills 0.7.
        float Bar(int vehicle, string name) =>
            selection.Car_Prices[vehicle].Find(name + " bar/Fill")!.GetComponent<Image>()!.FillAmount;
        var economy = Enumerable.Range(0, 4).Select(i => Bar(i, "Economy")).ToArray();
        for (int i = 0; i < 4; i++)
        {
            var model = VehicleLineup.Models[i];
            // Exact equality holds only because the expected value is worked out here by dividing
            // the same figure by 10; a bar that eased towards its value would fail.
            Assert.Equal(model.Upkeep.Economy / 10f, economy[i]);
            Assert.Equal(model.Ratings.brake / 10f, Bar(i, "Brakes"));
        }
        // Hatchback, pickup, camper, roadster: the hatchback goes furthest on a tank, the camper least far.
        Assert.Equal(economy.Max(), economy[0]);
        // Together with the next check this ranks them: hatchback, roadster, pickup, camper.
        Assert.Equal(economy.Min(), economy[2]);
        Assert.True(economy[3] > economy[1], "the roadster goes further on a tank than the pickup");
    }
}
