using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// The petrol station's pump and its little shop: a tankful through the vehicle's own refill, or oil and coolant
/// together, each paid from the balance. Without the money nothing is sold and the info line says why. What it says
/// is true for the moment, so it is said briefly.
/// </summary>
public class FuelPump : Component
{
    public const string Filled = "Tank filled at the pump.";
    public const string ToppedUp = "Engine oil and coolant topped up.";
    public const string TooPoor = "Not enough money for that at the pump.";

    public VehicleController vehicle = null!;

    public void fill()
    {
        if (!Pay(Money.Pump.Fill, "Pump tankful")) return;
        vehicle.fuelrefillll();
        Say(Filled);
    }

    public void topup()
    {
        if (!Pay(Money.Pump.TopUp, "Pump oil and coolant")) return;
        vehicle.EngineOilrefilll();
        vehicle.coolentrefill();
        Say(ToppedUp);
    }

    bool Pay(int price, string what)
    {
        var state = GameState.Of(Host);
        if (!state.Money.Spend(Account.Journey, price, MoneyReason.Pump))
        {
            Say(TooPoor);
            return false;
        }
        state.Tally.RecordPurchase(what);
        state.Journey.SaveSoon();
        GameManager.GameInstance(Host)?.ShowBalance();
        return true;
    }

    void Say(string line) => MessageHandler.MessageInstance(Host)?.ShowBriefly(line);
}
