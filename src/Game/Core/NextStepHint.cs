using Roadworthy.Engine;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.Vehicle;
using static Roadworthy.Game.Core.SupplyMessages;

namespace Roadworthy.Game.Core;

/// <summary>
/// The keys for the next step, in a line under the info message: what the message asks for, worded for where the
/// player is (at the wheel or on foot) and how far the supply has come (not bought, lying by the vehicle, in hand).
/// "Press Button to Open Garage Gate" is followed by the key for the gate, an empty tank at the wheel by the keys to
/// get out and to shop, and so on. Keys are named as the player has bound them. The line is made again only when one
/// of those changes, or a binding.
/// </summary>
public class NextStepHint : Component
{
    enum Step { None, Gate, GetIn, Drive, Supply }

    enum Stage { Driving, NotBought, Lying, InHand }

    /// <summary>The info message the hint follows.</summary>
    public Text? info;
    /// <summary>The hint's own line; its parent (the backing) is shown only while there is a hint.</summary>
    public Text? line;
    static readonly Dictionary<string, Step> StepOfMessage = new(StringComparer.Ordinal)
    {
        [InfoLines.OpenGate] = Step.Gate,
        [InfoLines.OpenGateAgain] = Step.Gate,
        [InfoLines.GetIn] = Step.GetIn,
        [InfoLines.Drive] = Step.Drive,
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
    Supply shownSupply;
    Stage shownStage;
    int shownBindings;

    protected override void Update()
    {
        if (info == null || line == null) return;
        var supply = info.Enabled ? SupplyMessages.Of(info.Value) : Supply.None;
        var step = supply != Supply.None ? Step.Supply
            : info.Enabled && StepOfMessage.TryGetValue(info.Value, out var s) ? s : Step.None;
        var stage = StageOf(supply);
        if (step == shownStep && supply == shownSupply && stage == shownStage && shownBindings == Input.BindingsVersion) return;
        (shownStep, shownSupply, shownStage) = (step, supply, stage);
        shownBindings = Input.BindingsVersion;
        line.Value = KeyText.Format(Input, Wording(step, supply, stage));
        line.Object.Parent?.SetActive(line.Value.Length > 0);
    }

    Stage StageOf(Supply supply)
    {
        if (ActivePlayerVehicle.In(Host) != null) return Stage.Driving;
        var manager = GameManager.GameInstance(Host);
        var bought = manager == null ? null : supply switch
        {
            Supply.Fuel => ShopCatalogue.Fuel.Delivered(manager),
            Supply.EngineOil => ShopCatalogue.EngineOil.Delivered(manager),
            Supply.Coolant => ShopCatalogue.Coolant.Delivered(manager),
            Supply.Rest => manager.tantpref.ActiveInHierarchy ? manager.tantpref : manager.tantprefo,
            Supply.Tyre => ShopCatalogue.Tyre.Delivered(manager),
            _ => null,
        };
        if (bought == null || !bought.ActiveInHierarchy) return Stage.NotBought;
        return bought.Parent == null ? Stage.Lying : Stage.InHand;
    }

    static string Wording(Step step, Supply supply, Stage stage) => step switch
    {
        Step.Gate => Gate,
        Step.GetIn => GetIn,
        Step.Drive => Drive,
        Step.Supply => Wording(supply, stage),
        _ => "",
    };

    static string Wording(Supply supply, Stage stage) => supply switch
    {
        Supply.Fuel => Poured(stage, "fuel", "can", "at the fuel cap, on the right rear side"),
        Supply.EngineOil => Poured(stage, "engine oil", "bottle", "under the hood"),
        Supply.Coolant => Poured(stage, "coolant", "bottle", "under the hood"),
        Supply.Rest => stage switch
        {
            Stage.Driving => GetOutAndBuy("a tent"),
            Stage.NotBought => KeyMarkup.Of("{B}", "buy a tent in the shop"),
            _ => KeyMarkup.Of("{Z}", "sleep, once you lie in the tent by the road"),
        },
        Supply.Tyre => stage switch
        {
            Stage.Driving => GetOutAndBuy("a tyre"),
            Stage.NotBought => KeyMarkup.Of("{B}", "buy a tyre in the shop"),
            _ => KeyMarkup.Of("{T}", "change it, standing at the rear left wheel"),
        },
        _ => "",
    };

    static string Poured(Stage stage, string what, string container, string where) => stage switch
    {
        Stage.Driving => GetOutAndBuy(what),
        Stage.NotBought => KeyMarkup.Of("{B}", "buy " + what + " in the shop"),
        Stage.Lying => KeyMarkup.Of("{E}", "pick up the " + container + " by the vehicle"),
        _ => KeyMarkup.Of("{E}", "pour it in " + where),
    };

    static string GetOutAndBuy(string what) =>
        KeyMarkup.Of("{S}", "brake") + Gap + KeyMarkup.Of("{F}", "get out") + Gap + KeyMarkup.Of("{B}", "buy " + what);
}
