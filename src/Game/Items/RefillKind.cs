using GlobalConstant;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>The vehicle level a refill point pours into.</summary>
internal delegate ref float VehicleLevel(VehicleController vehicle);

/// <summary>
/// What tells the three refill points apart, side by side: the kind flag tested with <see cref="Global.haveItemPicked"/>,
/// the vehicle level, the quest flag and the gameplay manager's full and not-picked messages.
/// </summary>
internal sealed record RefillKind(Func<bool> Picked, VehicleLevel Level, Func<bool> Quest, Action<GameManager> Full, Action<GameManager> NotPicked)
{
    public static readonly RefillKind Fuel = new(static () => Global.fuelPicked, static v => ref v.fuelTank,
        static () => Global.fuelTankQuest, static m => m.FuelTankFullMessage(), static m => m.FuelTankNotPicked());

    public static readonly RefillKind EngineOil = new(static () => Global.engineOilPicked, static v => ref v.engineOilsTank,
        static () => Global.engineOilQuest, static m => m.EngineOilFullMessage(), static m => m.EngineOilNotPicked());

    public static readonly RefillKind Coolant = new(static () => Global.coolantPicked, static v => ref v.coolantWaterTank,
        static () => Global.coolantQuest, static m => m.CoolantFullMessage(), static m => m.CoolantNotPicked());
}
