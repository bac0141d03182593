using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The five consumables the game adds to the vehicle controller (<see cref="Consumable"/>): fuel, engine oil, coolant,
/// the driver's rest and tyre tread. Each drains with engine speed on every physics step, warns below 3 and stops the
/// engine at 0, again on every step while it stays there. What is shown then goes through the host's
/// <see cref="IUpkeepHooks"/>.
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

    /// <summary>The game's drains, run by the physics step between the engine's own work and its steering help.</summary>
    partial void GameStepsInPhysicsStep()
    {
        if (useFuelConsumption) Fuel();
        EngineOil();
        Coolant();
        tent();
        puncturetyre();
    }

    public void Fuel() => Drain(Consumable.Fuel);
    public void EngineOil() => Drain(Consumable.EngineOil);
    public void Coolant() => Drain(Consumable.Coolant);
    public void tent() => Drain(Consumable.Rest);
    public void puncturetyre() => Drain(Consumable.Tyre);

    /// <summary>
    /// How much a level falls in one step at the current engine speed, in single precision and in this order, times
    /// the game's drain factor (its difficulty) when it has one.
    /// </summary>
    internal float StepDrain(float rate) => engineRPM / -10000f * (rate * DrainFactor) * Clock.FixedDeltaTime;

    float DrainFactor => Host.Services.Get<IUpkeepHooks>()?.DrainFactor ?? 1f;

    void Drain(Consumable consumable)
    {
        ref float level = ref consumable.Level(this);
        float next = level + StepDrain(consumable.Rate(this));
        if (next < 0f) level = 0f;
        else
        {
            level = Math.Min(next, consumable.Capacity(this));
            if (level >= WarnBelow) return;
        }
        var hooks = Host.Services.Get<IUpkeepHooks>();
        consumable.Warn(hooks);
        if (level != 0f) return;
        fuelInput = 0f;
        engineRunning = false;
        consumable.RunDry(hooks);
    }

    // Refills, bound to controls in the scenes: each adds its amount without clamping, then starts the engine.
    public void fuelrefillll() { fuelTank += 25f; StartEngine(); }
    public void tyrerefillll() { tyrefullchange += 25f; StartEngine(); }
    public void tenton() { tenttime += 18f; StartEngine(); }
    public void coolentrefill() { coolantWaterTank += 15f; StartEngine(); }
    public void EngineOilrefilll() { engineOilsTank += 15f; StartEngine(); }
}
