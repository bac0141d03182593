namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>A field of the vehicle controller that a consumable keeps its level, capacity or rate in.</summary>
public delegate ref float VehicleField(VehicleController vehicle);

/// <summary>
/// One of the five consumables the game adds to the vehicle controller, with everything that is said or done about
/// it: its name, the fields of its level, capacity and rate, its warning below <see cref="VehicleController.WarnBelow"/>
/// and its message at 0, what the gameplay manager is asked to do then, and what is bought for it and where it goes
/// in, as the hints put them. Read by the drain steps, the dashboard, the HUD, the supply messages, the hints and the
/// autopilot. Like the partial parts beside it, it is the game's addition to the vehicle package, so it names the
/// game only through <see cref="IUpkeepHooks"/>.
/// </summary>
public sealed class Consumable
{
    Consumable(string name, VehicleField level, VehicleField capacity, VehicleField rate, string warning, string empty,
        Action<IUpkeepHooks> whenEmpty, string supply, string refillPoint, Action<IUpkeepHooks>? alsoWhenLow = null)
    {
        Name = name;
        Level = level;
        Capacity = capacity;
        Rate = rate;
        Warning = warning;
        Empty = empty;
        this.whenEmpty = whenEmpty;
        Supply = supply;
        RefillPoint = refillPoint;
        this.alsoWhenLow = alsoWhenLow;
    }

    readonly Action<IUpkeepHooks> whenEmpty;
    readonly Action<IUpkeepHooks>? alsoWhenLow;

    /// <summary>The name the HUD gives it.</summary>
    public string Name { get; }
    public VehicleField Level { get; }
    public VehicleField Capacity { get; }
    /// <summary>How fast it drains: per second at 10,000 rpm.</summary>
    public VehicleField Rate { get; }
    /// <summary>The info line's text while the level is below the warning.</summary>
    public string Warning { get; }
    /// <summary>The info line's text while the level is 0.</summary>
    public string Empty { get; }
    /// <summary>What the shop sells for it, as the hints name it.</summary>
    public string Supply { get; }
    /// <summary>Where on the vehicle it is seen to, as the hints say it.</summary>
    public string RefillPoint { get; }

    public static readonly Consumable Fuel = new("Fuel",
        static v => ref v.fuelTank, static v => ref v.fuelTankCapacity, static v => ref v.fuelConsumptionRate,
        "Please refill vehicle fuel.", "Fuel Tank is empty. Please Refill.", static h => h.LowFuelMessage(),
        "fuel", "at the fuel cap, on the right rear side");

    public static readonly Consumable EngineOil = new("Engine oil",
        static v => ref v.engineOilsTank, static v => ref v.engineOilsCapacity, static v => ref v.engineOilsConsumtionRate,
        "Please refill vehicle engine oil.", "Engine Oil is empty. Please Refill.", static h => h.LowEngineOilMessage(),
        "engine oil", "under the hood");

    public static readonly Consumable Coolant = new("Coolant",
        static v => ref v.coolantWaterTank, static v => ref v.coolantWaterCapacity, static v => ref v.coolantWaterConsumtionRate,
        "Please refill vehicle coolant.", "Coolant Tank is empty. Please Refill.", static h => h.LowCoolantMessage(),
        "coolant", "under the hood");

    public static readonly Consumable Rest = new("Rest",
        static v => ref v.tenttime, static v => ref v.tenttimecapacity, static v => ref v.tenttimeconsume,
        "Player is tired.", "Buy camp and sleep.", static h => h.tenton(),
        "a tent", "in the tent by the road");

    /// <summary>The tread; a worn tyre also shows the punctured one on the vehicle while it warns.</summary>
    public static readonly Consumable Tyre = new("Tyre",
        static v => ref v.tyrefullchange, static v => ref v.tyrecapacity, static v => ref v.tyreconsume,
        "Your tyre is not in good condition pucture, replace it.", "Replace Tyre.", static h => h.changetyre(),
        "a tyre", "at the rear left wheel", alsoWhenLow: static h => h.changetyre());

    /// <summary>The five, in the order the physics step drains them.</summary>
    public static readonly IReadOnlyList<Consumable> All = [Fuel, EngineOil, Coolant, Rest, Tyre];

    /// <summary>Whether the vehicle's level of it is below the warning.</summary>
    public bool IsLow(VehicleController vehicle) => Level(vehicle) < VehicleController.WarnBelow;

    /// <summary>The warning: its text, and for the tyre the punctured tyre shown.</summary>
    internal void Warn(IUpkeepHooks? hooks)
    {
        if (hooks == null) return;
        hooks.ShowInfo(Warning);
        alsoWhenLow?.Invoke(hooks);
    }

    /// <summary>At 0: the gameplay manager's operation, then the message.</summary>
    internal void RunDry(IUpkeepHooks? hooks)
    {
        if (hooks == null) return;
        whenEmpty(hooks);
        hooks.ShowInfo(Empty);
    }
}
