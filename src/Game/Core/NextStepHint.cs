using Roadworthy.Engine;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// The keys for the next step, in a line under the info message: what the message asks for, worded for where the
/// player is (at the wheel or on foot) and how far the supply has come (not bought, lying by the vehicle, in hand).
/// "Press Button to Open Garage Gate" is followed by the key for the gate, an empty tank at the wheel by the keys to
/// get out and to shop, and so on. Once the supply is poured the message may stay up a long while: the line then
/// says how to get back in. Keys are named as the player has bound them. The line is made again only when one of
/// those changes, or a binding.
/// </summary>
public class NextStepHint : Component
{
    enum Step { None, Gate, GetIn, Drive, Fuel, EngineOil, Coolant, Rest, Tyre }

    enum Stage { Driving, NotBought, Lying, InHand }

    /// <summary>The info message the hint follows.</summary>
    public Text? info;
    /// <summary>The hint's own line; its parent (the backing) is shown only while there is a hint.</summary>
    public Text? line;
    /// <summary>The vehicle last driven, whose levels tell whether a supply's message is still to be seen to.</summary>
    VehicleController? vehicle;

    static readonly Dictionary<string, Step> StepOfMessage = new(StringComparer.Ordinal)
    {
        [InfoLines.OpenGate] = Step.Gate,
        [InfoLines.OpenGateAgain] = Step.Gate,
        [InfoLines.GetIn] = Step.GetIn,
        [InfoLines.Drive] = Step.Drive,
        [InfoLines.FuelLow] = Step.Fuel,
        [InfoLines.FuelEmpty] = Step.Fuel,
        [InfoLines.EngineOilLow] = Step.EngineOil,
        [InfoLines.EngineOilEmpty] = Step.EngineOil,
        [InfoLines.CoolantLow] = Step.Coolant,
        [InfoLines.CoolantEmpty] = Step.Coolant,
        [InfoLines.Tired] = Step.Rest,
        [InfoLines.Sleep] = Step.Rest,
        [InfoLines.TyreWorn] = Step.Tyre,
        [InfoLines.TyreFlat] = Step.Tyre,
    };

    const string Gap = "      ";
    // Written with the keys the game asks for ("{E}"); KeyText puts in the keys the player presses for them.
    const string Walk = "{W} {A} {S} {D}";
    static readonly string WalkThere = KeyMarkup.Of(Walk, "walk") + Gap;
    static readonly string Gate = WalkThere + KeyMarkup.Of("{E}", "open the gate");
    static readonly string GetIn = WalkThere + KeyMarkup.Of("{F}", "get in, standing by the vehicle");
    // S is the brake (and, once stopped, reverse); Space is the handbrake, which locks the rear wheels.
    // A and D steer as they walk, so the line keeps to what a new driver would not guess.
    static readonly string Drive = KeyMarkup.Of("{W}", "drive") + Gap + KeyMarkup.Of("{S}", "brake") + Gap
        + KeyMarkup.Of("{Space}", "handbrake") + Gap + KeyMarkup.Of("{F}", "get out when slow");

    Step shownStep = (Step)(-1);
    Stage shownStage;
    int shownBindings;

    protected override void Update()
    {
        if (info == null || line == null) return;
        vehicle = ActivePlayerVehicle.Vehicle ?? vehicle;
        var step = info.Enabled && StepOfMessage.TryGetValue(info.Value, out var s) ? s : Step.None;
        if (SeenTo(step)) step = ActivePlayerVehicle.Vehicle == null ? Step.GetIn : Step.Drive;
        var stage = StageOf(step);
        if (step == shownStep && stage == shownStage && shownBindings == Input.BindingsVersion) return;
        shownStep = step;
        shownStage = stage;
        shownBindings = Input.BindingsVersion;
        line.Value = KeyText.Format(Input, Wording(step, stage));
        line.Object.Parent?.SetActive(line.Value.Length > 0);
    }

    /// <summary>Whether the level a supply's message is about is back above the warning.</summary>
    bool SeenTo(Step step)
    {
        if (vehicle == null) return false;
        float level = step switch
        {
            Step.Fuel => vehicle.fuelTank,
            Step.EngineOil => vehicle.engineOilsTank,
            Step.Coolant => vehicle.coolantWaterTank,
            Step.Rest => vehicle.tenttime,
            Step.Tyre => vehicle.tyrefullchange,
            _ => 0f,
        };
        return level >= VehicleController.WarnBelow;
    }

    Stage StageOf(Step step)
    {
        if (ActivePlayerVehicle.Vehicle != null) return Stage.Driving;
        var manager = GameManager.GameInstance(Host);
        var bought = manager == null ? null : step switch
        {
            Step.Fuel => ShopCatalogue.Fuel.Delivered(manager),
            Step.EngineOil => ShopCatalogue.EngineOil.Delivered(manager),
            Step.Coolant => ShopCatalogue.Coolant.Delivered(manager),
            Step.Rest => manager.tantpref.ActiveInHierarchy ? manager.tantpref : manager.tantprefo,
            Step.Tyre => ShopCatalogue.Tyre.Delivered(manager),
            _ => null,
        };
        if (bought == null || !bought.ActiveInHierarchy) return Stage.NotBought;
        return bought.Parent == null ? Stage.Lying : Stage.InHand;
    }

    static string Wording(Step step, Stage stage) => step switch
    {
        Step.Gate => Gate,
        Step.GetIn => GetIn,
        Step.Drive => Drive,
        Step.Fuel => Supply(stage, "fuel", "can", "at the fuel cap, on the right rear side"),
        Step.EngineOil => Supply(stage, "engine oil", "bottle", "under the hood"),
        Step.Coolant => Supply(stage, "coolant", "bottle", "under the hood"),
        Step.Rest => stage switch
        {
            Stage.Driving => GetOutAndBuy("a tent"),
            Stage.NotBought => KeyMarkup.Of("{B}", "buy a tent in the shop"),
            _ => KeyMarkup.Of("{Z}", "sleep, once you lie in the tent by the road"),
        },
        Step.Tyre => stage switch
        {
            Stage.Driving => GetOutAndBuy("a tyre"),
            Stage.NotBought => KeyMarkup.Of("{B}", "buy a tyre in the shop"),
            _ => KeyMarkup.Of("{T}", "change it, standing at the rear left wheel"),
        },
        _ => "",
    };

    static string Supply(Stage stage, string what, string container, string where) => stage switch
    {
        Stage.Driving => GetOutAndBuy(what),
        Stage.NotBought => KeyMarkup.Of("{B}", "buy " + what + " in the shop"),
        Stage.Lying => KeyMarkup.Of("{E}", "pick up the " + container + " by the vehicle"),
        _ => KeyMarkup.Of("{E}", "pour it in " + where),
    };

    static string GetOutAndBuy(string what) =>
        KeyMarkup.Of("{S}", "brake") + Gap + KeyMarkup.Of("{F}", "get out") + Gap + KeyMarkup.Of("{B}", "buy " + what);
}
