using GlobalConstant;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// What tells the three refill points apart, side by side: the kind flag tested with <see cref="Global.haveItemPicked"/>,
/// the consumable it pours into, the quest flag and the gameplay manager's full and not-picked messages.
/// </summary>
internal sealed record RefillKind(Func<bool> Picked, Consumable Into, Func<bool> Quest, Action<GameManager> Full, Action<GameManager> NotPicked)
{
    public static readonly RefillKind Fuel = new(static () => Global.fuelPicked, Consumable.Fuel,
        static () => Global.fuelTankQuest, static m => m.FuelTankFullMessage(), static m => m.FuelTankNotPicked());

    public static readonly RefillKind EngineOil = new(static () => Global.engineOilPicked, Consumable.EngineOil,
        static () => Global.engineOilQuest, static m => m.EngineOilFullMessage(), static m => m.EngineOilNotPicked());

    public static readonly RefillKind Coolant = new(static () => Global.coolantPicked, Consumable.Coolant,
        static () => Global.coolantQuest, static m => m.CoolantFullMessage(), static m => m.CoolantNotPicked());
}
