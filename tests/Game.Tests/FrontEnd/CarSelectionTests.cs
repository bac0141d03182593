/*
 * Tests the vehicle selection screen: browsing, buying, choosing and the reward that adds to the
 * balance. Start builds a small stage with the screen's fields filled in and, if asked, a stored
 * balance; the tests then call the button methods directly. Results are read from three places:
 * the stored settings, the objects shown or hidden, and the log, where a refused purchase leaves
 * its message. Vehicles are indexed from 0 but stored from 1, so index 2 is "Vehicle3" with
 * Vehicle3Price.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;

namespace Roadworthy.Game.Tests.FrontEnd;

public class CarSelectionTests
{
    /// <summary>
    /// A stage of <paramref name="vehicles"/> hidden vehicles 1 m above the floor, each with a hidden price tag, the
    /// buy button and the balance label; the vehicles at indices 1 to 3 cost 300, 400 and 500.
    /// </summary>
    static (GameTestHost Game, CarSelection Selection) Start(int shownFirst = 0, int vehicles = 4, int? balance = null)
    {
        // Set by the build callback, which has run by the time GameTestHost.Start returns; the
        // screen has then also done its first show, so tests read it without running a frame.
        CarSelection selection = null!;
        var game = GameTestHost.Start(
            settings: s => { if (balance is int b) s.SetInt("TotalEarning", b); },
            build: scene =>
            {
                selection = scene.Create("Selection").AddComponent<CarSelection>();
                // The index is set while the scene is built, before the screen shows its first
                // vehicle, so that vehicle is the one the test asked for.
                selection.activeObjectIdx = shownFirst;
                selection.vehicleList = new SceneObject[vehicles];
                selection.Car_Prices = new SceneObject[vehicles];
                for (int i = 0; i < vehicles; i++)
                {
                    selection.vehicleList[i] = Hidden(scene, "Vehicle " + i, new Vector3(3f * i, 1f, 0f));
                    selection.Car_Prices[i] = Hidden(scene, "Price " + i, new Vector3(3f * i, 0f, 1f));
                }
                selection.Vehicle2Price = 300;
                selection.Vehicle3Price = 400;
                selection.Vehicle4Price = 500;
                selection.buyBtn = scene.Create("Buy");
                selection.totalEarningTxt = scene.Create("Balance").AddComponent<Text>();
            });
        return (game, selection);
    }

    /// <summary>
    /// Starts inactive, so anything found active later was shown by the selection screen.
    /// </summary>
    static SceneObject Hidden(Scene scene, string name, Vector3 at)
    {
        var o = scene.Create(name);
        o.Position = at;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// For the ownership keys, 1 means owned and 0 not owned.
    /// </summary>
    static int Stored(GameTestHost game, string key) => game.Host.Settings.GetInt(key);

    /// <summary>
    /// Counts refused purchases: BuyFun logs this message when it sells nothing, and a sale leaves
    /// the count as it was.
    /// </summary>
    static int OKkk(GameTestHost game) => game.Log.Messages.Count(m => m == "OKkk");

    /// <summary>The indices of the vehicles shown, then those of the price tags shown: "2 / 2".</summary>
    static string Shown(CarSelection selection) =>
        string.Join(",", Enumerable.Range(0, selection.vehicleList.Length).Where(i => selection.vehicleList[i].ActiveSelf)) + " / " +
        string.Join(",", Enumerable.Range(0, selection.Car_Prices.Length).Where(i => selection.Car_Prices[i].ActiveSelf));

    [Fact]
    public void A_fresh_install_shows_the_first_vehicle_owns_it_and_can_buy_nothing()
    {
        var (game, selection) = Start();
        Assert.Equal("0", selection.totalEarningTxt.Value);
        Assert.Equal(1, Stored(game, "Vehicle1"));
        Assert.Equal("0 / 0", Shown(selection));
        // Placed at 1 m and lifted by 0.3 when shown.
        Assert.Equal(1.3f, selection.vehicleList[0].Position.Y, 5);
        Assert.Equal(-1, game.Host.Device.SleepTimeout);
        // With no balance stored, Earning is 500 while the label and the stored value are 0, so it
        // does not tell what can be spent.
        Assert.Equal(500, selection.Earning);

        // Tries indices 1, 2 and 3 in turn. Each is refused, the 300 one too, so the purchase goes
        // by the stored 0 and not by the 500 in Earning.
        for (int i = 0; i < 3; i++)
        {
            selection.RightFun();
            selection.BuyFun();
        }
        Assert.Equal(3, OKkk(game));
        Assert.Equal(0, Stored(game, "TotalEarning"));
        Assert.True(selection.buyBtn.ActiveSelf);
        Assert.All(new[] { "Vehicle2", "Vehicle3", "Vehicle4" }, key => Assert.Equal(0, Stored(game, key)));
    }

    [Fact]
    public void The_screen_starts_at_normal_speed_with_the_stored_balance_in_plain_digits()
    {
        var (game, selection) = Start(shownFirst: 2, balance: 1250);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.Equal("1250", selection.totalEarningTxt.Value);
        Assert.Equal(1250, selection.Earning);
        Assert.Equal("2 / 2", Shown(selection));
    }

    /// <summary>
    /// Index 2 costs 400. A balance equal to the price is refused and stays 400; with 401 the sale
    /// goes through and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(400, false, 400)]
    [InlineData(401, true, 1)]
    public void A_balance_must_be_above_the_price_to_buy(int balance, bool bought, int left)
    {
        var (game, selection) = Start(shownFirst: 2, balance: balance);
        selection.BuyFun();
        Assert.Equal(bought ? 1 : 0, Stored(game, "Vehicle3"));
        Assert.Equal(left, Stored(game, "TotalEarning"));
        Assert.Equal(!bought, selection.buyBtn.ActiveSelf);
        Assert.Equal(bought ? 0 : 1, OKkk(game));
    }

    [Fact]
    public void Buying_the_third_vehicle_leaves_600_of_1000_and_a_second_press_changes_nothing()
    {
        var (game, selection) = Start(shownFirst: 2, balance: 1000);
        selection.BuyFun();
        Assert.Equal(600, Stored(game, "TotalEarning"));
        Assert.Equal(1, Stored(game, "Vehicle3"));
        Assert.False(selection.buyBtn.ActiveSelf);
        // Buying changes the stored balance but not the label, which keeps the amount from when
        // the screen opened.
        Assert.Equal("1000", selection.totalEarningTxt.Value);
        Assert.Equal(0, OKkk(game));

        // The 600 left would still pay the price of 400, so the refusal is not for want of money.
        selection.BuyFun();
        Assert.Equal(1, OKkk(game));
        Assert.Equal(600, Stored(game, "TotalEarning"));

        // Moves on to index 3, which is not owned; browsing does not bring the buy button back.
        selection.RightFun();
        Assert.False(selection.buyBtn.ActiveSelf);
    }

    /// <summary>
    /// Only indices 1 to 3 have a price. Index 0 and index 4 of five are refused however large the
    /// balance, and the button stays.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    public void The_first_vehicle_and_any_past_the_fourth_cannot_be_bought(int shown, int vehicles)
    {
        var (game, selection) = Start(shownFirst: shown, vehicles: vehicles, balance: 100_000);
        selection.BuyFun();
        Assert.Equal(1, OKkk(game));
        Assert.Equal(100_000, Stored(game, "TotalEarning"));
        Assert.True(selection.buyBtn.ActiveSelf);
    }

    /// <summary>
    /// With four vehicles, right from 3 wraps to 0 and left from 0 wraps to 3.
    /// </summary>
    [Theory]
    [InlineData(3, nameof(CarSelection.RightFun), 0)]
    [InlineData(1, nameof(CarSelection.RightFun), 2)]
    [InlineData(0, nameof(CarSelection.LeftFun), 3)]
    [InlineData(2, nameof(CarSelection.LeftFun), 1)]
    public void Browsing_goes_round_a_ring_and_shows_only_the_new_vehicle(int from, string step, int to)
    {
        var (_, selection) = Start(shownFirst: from);
        // Attribute arguments must be constants, so the step comes as a method name and is called
        // by reflection; nameof makes the compiler check that the method exists.
        typeof(CarSelection).GetMethod(step)!.Invoke(selection, null);
        Assert.Equal(to, selection.activeObjectIdx);
        Assert.Equal(to + " / " + to, Shown(selection));
    }

    [Fact]
    public void Every_show_lifts_the_vehicle_by_another_0_3()
    {
        var (_, selection) = Start();
        selection.RightFun();
        selection.LeftFun();
        selection.RightFun();
        selection.LeftFun();
        // Vehicle 0 was shown three times, at the start and after each step left: 1 + 3 × 0.3 =
        // 1.9. Vehicle 1 was shown twice, giving 1.6. Hiding does not take the lift back, and X
        // and Z stay as placed.
        var first = selection.vehicleList[0].Position;
        Assert.Equal((0f, 0f), (first.X, first.Z));
        Assert.Equal(1.9f, first.Y, 5);
        Assert.Equal(1.6f, selection.vehicleList[1].Position.Y, 5);
    }

    [Fact]
    public void Choosing_a_vehicle_stores_its_number_whether_it_is_owned_or_not()
    {
        var (game, selection) = Start(shownFirst: 3);
        // Stores the index plus one under "Vehicle", a key apart from the numbered ownership keys:
        // index 3 gives 4, and after wrapping to index 0 it gives 1.
        selection.NextBtnFun();
        Assert.Equal(0, Stored(game, "Vehicle4"));
        Assert.Equal(4, Stored(game, "Vehicle"));
        selection.RightFun();
        selection.NextBtnFun();
        Assert.Equal(1, Stored(game, "Vehicle"));
    }

    /// <summary>
    /// Starting 30 below the ceiling, adding 100 would overshoot by 70, so the result is held at
    /// the ceiling; at the ceiling nothing is added.
    /// </summary>
    [Theory]
    [InlineData(250, 350)]
    [InlineData(Money.Ceiling - 30, Money.Ceiling)]
    [InlineData(Money.Ceiling, Money.Ceiling)]
    public void The_earning_handler_adds_100_up_to_the_ceiling_and_shows_the_balance_with_a_dollar(int before, int after)
    {
        var (game, selection) = Start(balance: before);
        // The assignment makes the compiler check that the method fits EventHandler. It is called
        // with no sender and empty arguments, so the reward may not depend on either.
        EventHandler reward = selection.earningtext;
        reward(null, EventArgs.Empty);
        Assert.Equal(after, Stored(game, "TotalEarning"));
        // Unlike the plain digits shown when the screen opens, the label now carries a dollar sign
        // and a space.
        Assert.Equal("$ " + after, selection.totalEarningTxt.Value);
    }
}
