using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Items;

public class FuelPumpTests
{
    [Theory]
    [InlineData(true, 500, 480)]
    [InlineData(false, 500, 250)]
    [InlineData(true, 19, 19)]
    [InlineData(false, 249, 249)]
    public void The_pump_sells_for_its_price_and_the_balance_on_the_hud_follows(bool fill, int balance, int left)
    {
        var game = GameTestHost.Start(settings: s => { s.Set(StoredKeys.initReward, 1); s.Set(StoredKeys.Score, balance); });
        // The petrol station's own pump comes with its place further up the road; this one stands in the garage.
        var vehicle = game.Find<VehicleController>();
        var pump = game.Host.CreateObject("Pump").AddComponent<FuelPump>();
        pump.vehicle = vehicle;
        game.RunFrames(1);
        vehicle.fuelTank = vehicle.engineOilsTank = vehicle.coolantWaterTank = 5f;

        if (fill) pump.fill(); else pump.topup();

        bool sold = left != balance;
        Assert.Equal(left, game.Host.Settings.Get(StoredKeys.Score));
        Assert.Equal(sold ? "$" + left : balance.ToString(), GameManager.GameInstance(game.Host)!.PlayerScoreText.Value);
        Assert.Equal(sold ? (fill ? FuelPump.Filled : FuelPump.ToppedUp) : FuelPump.TooPoor,
            MessageHandler.MessageInstance(game.Host)!.text!.Value);
        Assert.Equal(sold && fill, vehicle.fuelTank > 5f);
        Assert.Equal(sold && !fill, vehicle.engineOilsTank > 5f && vehicle.coolantWaterTank > 5f);

        // The pump's word is for the moment: then the line says again what it said before.
        game.RunSeconds(MessageHandler.BriefSeconds + 0.5);
        Assert.Equal("Press Button to Open Garage Gate", MessageHandler.MessageInstance(game.Host)!.text!.Value);
    }

    /// <summary>The pump and the shop sell the same supplies; the pump is the cheaper, the shop's price being for delivery anywhere.</summary>
    [Fact]
    public void The_pump_sells_for_less_than_the_shop_delivers_the_same_for_and_fills_the_tank()
    {
        Assert.True(Money.Pump.Fill < Money.Shop.Fuel, "a tankful at the pump against a can from the shop");
        Assert.True(Money.Pump.TopUp < Money.Shop.EngineOil + Money.Shop.Coolant, "oil and coolant at the pump against the two bottles");
        var game = GameTestHost.Start();
        var vehicle = game.Find<VehicleController>();
        game.RunFrames(1);
        // The pump's tankful fills the tank, as a can poured does.
        vehicle.fuelTank = 1f;
        game.Host.CreateObject("Pump").AddComponent<FuelPump>().vehicle = vehicle;
        game.Find<FuelPump>().fill();
        vehicle.Fuel();
        Assert.Equal(vehicle.fuelTankCapacity, vehicle.fuelTank);
    }
}
