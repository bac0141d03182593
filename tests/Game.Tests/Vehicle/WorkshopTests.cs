/*
 * Plays the game scene against a data folder of its own, buys upgrades with key presses and checks
 * the money, the car's figures, the journey's record and the selection screen. Launch has to come
 * first in a test, since game is null until then. A test imitates a restart by disposing the game
 * and launching again on the same folder, which carries the saved state across. Dispose then
 * closes the last game and removes the folder.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>The journey's money spent: the workshop's upgrades, fitted in levels, kept with the journey, shown on the selection.</summary>
public sealed class WorkshopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the folder is unique to a case yet shared
    /// by the launches within it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-workshop-" + Guid.NewGuid().ToString("N"));
    GameTestHost game = null!;

    public void Dispose()
    {
        // The game is closed before its folder is deleted, so it no longer uses the files there.
        // The existence check matters because Directory.Delete throws on a missing folder.
        game.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    void Launch(int money, string scene = GamePlayScene.Name)
    {
        game = GameTestHost.Start(scene, dataFolder: folder, settings: s =>
        {
            // A negative amount leaves the stored settings as the previous launch saved them; zero
            // or more overwrites the score.
            if (money < 0) return;
            s.Set(StoredKeys.initReward, 1);
            s.Set(StoredKeys.Score, money);
        });
    }

    int Money => game.Host.Settings.Get(StoredKeys.Score);

    /// <summary>Opens the workshop from the shop and presses the upgrade's key, as a player does.</summary>
    void Fit(Upgrade upgrade)
    {
        // Tests call this several times in a row, so the sequence has to end where it began, with
        // B opening the shop again.
        game.Press(Key.B);
        game.Press(WorkshopPrefab.OpenKey);
        game.Press(upgrade.Key);
        game.Press(WorkshopPrefab.OpenKey);
    }

    [Fact]
    public void A_level_bought_is_paid_fitted_counted_and_fitted_again_after_a_restart()
    {
        Launch(2000);
        var car = game.Find<VehicleController>();
        float capacity = car.fuelTankCapacity;
        Fit(Upgrades.BiggerTank);

        // The namespace is written out because the Money property of this class hides the shorter
        // name. Index 0 is the price of the first level.
        Assert.Equal(2000 - Roadworthy.Game.Core.Money.Workshop.Tank[0], Money);
        Assert.Equal(capacity * 1.25f, car.fuelTankCapacity);
        Assert.Equal(1, GameState.Of(game.Host).Tally.Bought[Upgrades.BiggerTank.Name]);
        // The pump fills the bigger tank to the brim.
        car.fuelTank = 1f;
        car.fuelrefillll();
        car.Fuel();
        float brim = car.fuelTank;
        // A brim above the old capacity shows that the pump fills to the upgraded figure and not
        // to the one the car started with.
        Assert.True(brim > capacity, $"{brim} of {car.fuelTankCapacity}");
        game.Dispose();

        Launch(-1);
        car = game.Find<VehicleController>();
        // The factor is applied once to the newly loaded car. Fitting it twice would give 1.5625
        // times the capacity.
        Assert.Equal(capacity * 1.25f, car.fuelTankCapacity);
        Assert.Equal(brim, car.fuelTank, 2);
        Assert.Equal(1, Upgrades.Fitted(GameState.Of(game.Host).Journey, 0, Upgrades.BiggerTank));
    }

    [Theory]
    [InlineData(699, 0)]
    [InlineData(700, 1)]
    [InlineData(100000, 3)]
    public void Each_level_costs_more_and_nothing_is_charged_past_what_the_money_pays_or_the_last_level(int money, int levels)
    {
        Launch(money);
        var car = game.Find<VehicleController>();
        float rate = car.coolantWaterConsumtionRate;
        // Five presses are more than the three levels on sale. With 100000 the last two must
        // charge nothing, with 700 only the first is paid for, and with 699 none is.
        for (int press = 0; press < 5; press++) Fit(Upgrades.Cooler);

        int paid = Roadworthy.Game.Core.Money.Workshop.Cooler.Take(levels).Sum();
        Assert.Equal(money - paid, Money);
        Assert.Equal(levels, Upgrades.Fitted(GameState.Of(game.Host).Journey, 0, Upgrades.Cooler));
        // Each level divides the rate by 1.4, so three levels divide it by 2.744.
        Assert.Equal(rate / MathF.Pow(1.4f, levels), car.coolantWaterConsumtionRate, 6);
        // Pairs each price with the next one, so an equal or lower neighbour fails.
        Assert.True(Roadworthy.Game.Core.Money.Workshop.Cooler.Zip(Roadworthy.Game.Core.Money.Workshop.Cooler.Skip(1)).All(p => p.First < p.Second));
    }

    [Fact]
    public void The_selection_shows_what_the_upgrades_add_to_the_bars_of_the_vehicle_they_are_fitted_to()
    {
        Launch(20000);
        Fit(Upgrades.StrongerEngine);
        Fit(Upgrades.StrongerEngine);
        Fit(Upgrades.BetterTyres);
        game.Host.Scenes.LoadScene("CarSelection");
        game.RunFrames(3);

        var tag = game.Find<Roadworthy.Game.FrontEnd.CarSelection>().Car_Prices[0];
        var model = VehicleLineup.Models[0];
        // Bars are filled in tenths and each fitted level adds one point: a rating of 5 with two
        // levels would fill 0.7.
        Assert.Equal((model.Ratings.accel + 2) / 10f, tag.Find("Acceleration bar")!.Find("Upgraded")!.GetComponent<Image>()!.FillAmount);
        Assert.Equal((model.Ratings.grip + 1) / 10f, tag.Find("Grip bar")!.Find("Upgraded")!.GetComponent<Image>()!.FillAmount);
        // No upgrade bought here touches the brakes, so that bar gets no Upgraded part at all.
        Assert.Null(tag.Find("Brakes bar")!.Find("Upgraded"));
        Assert.Equal("Workshop: Stronger engine 2/3, Better tyres 1/3", tag.Find("Fitted")!.GetComponent<Text>()!.Value);
        // Another vehicle of the lineup has none of them.
        var pickup = game.Find<Roadworthy.Game.FrontEnd.CarSelection>().Car_Prices[1];
        Assert.Null(pickup.Find("Acceleration bar")!.Find("Upgraded"));
    }
}
