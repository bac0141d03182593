using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The five consumables the game adds to the vehicle controller: fuel, engine oil, coolant, the driver's rest
/// and tyre tread. Each drains with engine speed on every physics step, warns below 3 and stops the engine at 0,
/// again on every step while it stays there.
/// </summary>
public partial class VehicleController
{
    /// <summary>A level below this warns; the autopilot stops for it too.</summary>
    public const float WarnBelow = 3f;

    public float coolantWaterCapacity = 15f;
    public float coolantWaterTank = 15f;
    public float tenttime = 18f;
    public float coolantWaterConsumtionRate = 0.045f;
    public float tenttimeconsume = 0.045f;
    public float tenttimecapacity = 18f;
    public float engineOilsCapacity = 1000f;
    public float engineOilsTank = 1000f;
    public float engineOilsConsumtionRate = 0.015f;
    public float tyrecapacity = 30f;
    public float tyrefullchange = 30f;
    public float tyreconsume = 0.025f;

    enum Consumable { Fuel, EngineOil, Coolant, Rest, Tyre }

    /// <summary>The game's drains, run by the physics step between the engine's own work and its steering help.</summary>
    partial void GameStepsInPhysicsStep()
    {
        if (useFuelConsumption) Fuel();
        EngineOil();
        Coolant();
        tent();
        puncturetyre();
    }

    public void Fuel() => Drain(ref fuelTank, fuelConsumptionRate, fuelTankCapacity, Consumable.Fuel);
    public void EngineOil() => Drain(ref engineOilsTank, engineOilsConsumtionRate, engineOilsCapacity, Consumable.EngineOil);
    public void Coolant() => Drain(ref coolantWaterTank, coolantWaterConsumtionRate, coolantWaterCapacity, Consumable.Coolant);
    public void tent() => Drain(ref tenttime, tenttimeconsume, tenttimecapacity, Consumable.Rest);
    public void puncturetyre() => Drain(ref tyrefullchange, tyreconsume, tyrecapacity, Consumable.Tyre);

    /// <summary>How much a level falls in one step at the current engine speed, in single precision and in this order.</summary>
    internal float StepDrain(float rate) => engineRPM / -10000f * rate * Clock.FixedDeltaTime;

    void Drain(ref float level, float rate, float capacity, Consumable which)
    {
        float next = level + StepDrain(rate);
        if (next < 0f) level = 0f;
        else
        {
            level = Math.Min(next, capacity);
            if (level >= WarnBelow) return;
        }
        Warn(which);
        if (level != 0f) return;
        fuelInput = 0f;
        engineRunning = false;
        Empty(which);
    }

    void Warn(Consumable which)
    {
        var info = MessageHandler.MessageInstance(Host);
        switch (which)
        {
            case Consumable.Fuel: info?.ShowInfo(InfoLines.FuelLow); break;
            case Consumable.EngineOil: info?.ShowInfo(InfoLines.EngineOilLow); break;
            case Consumable.Coolant: info?.ShowInfo(InfoLines.CoolantLow); break;
            case Consumable.Rest: info?.ShowInfo(InfoLines.Tired); break;
            case Consumable.Tyre:
                info?.ShowInfo(InfoLines.TyreWorn);
                GameManager.GameInstance(Host)?.changetyre();
                break;
        }
    }

    void Empty(Consumable which)
    {
        var manager = GameManager.GameInstance(Host);
        var info = MessageHandler.MessageInstance(Host);
        switch (which)
        {
            case Consumable.Fuel: manager?.LowFuelMessage(); info?.ShowInfo(InfoLines.FuelEmpty); break;
            case Consumable.EngineOil: manager?.LowEngineOilMessage(); info?.ShowInfo(InfoLines.EngineOilEmpty); break;
            case Consumable.Coolant: manager?.LowCoolantMessage(); info?.ShowInfo(InfoLines.CoolantEmpty); break;
            case Consumable.Rest: manager?.tenton(); info?.ShowInfo(InfoLines.Sleep); break;
            case Consumable.Tyre: manager?.changetyre(); info?.ShowInfo(InfoLines.TyreFlat); break;
        }
    }

    // Refills, bound to controls in the scenes: each adds its amount without clamping, then starts the engine.
    public void fuelrefillll() { fuelTank += 25f; StartEngine(); }
    public void tyrerefillll() { tyrefullchange += 25f; StartEngine(); }
    public void tenton() { tenttime += 18f; StartEngine(); }
    public void coolentrefill() { coolantWaterTank += 15f; StartEngine(); }
    public void EngineOilrefilll() { engineOilsTank += 15f; StartEngine(); }
}
