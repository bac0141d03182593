using Roadworthy.Engine;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// The keys for the next step, in a line under the info message: what the message asks for, worded for where the
/// player is (at the wheel or on foot) and how far the supply has come (not bought, lying by the vehicle, in hand).
/// "Press Button to Open Garage Gate" is followed by the key for the gate, an empty tank at the wheel by the keys to
/// get out and to shop, and so on. Keys are named as the player has bound them. The line is made again only when one
/// of those changes, or a binding; every line it can show is laid out when the scene starts (and again when a binding
/// changes), so showing one makes nothing.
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
    Consumable? shownSupply;
    Stage shownStage;
    int shownBindings;
    readonly Dictionary<(Step, Consumable?, Stage), string> lines = new();
    int linesBindings = -1;

    protected override void Start() => MakeLines();

    protected override void Update()
    {
        if (info == null || line == null) return;
        var supply = info.Enabled ? SupplyMessages.Of(info.Value) : null;
        var step = supply != null ? Step.Supply
            : info.Enabled && StepOfMessage.TryGetValue(info.Value, out var s) ? s : Step.None;
        var stage = StageOf(supply);
        if (step == shownStep && supply == shownSupply && stage == shownStage && shownBindings == Input.BindingsVersion) return;
        (shownStep, shownSupply, shownStage) = (step, supply, stage);
        shownBindings = Input.BindingsVersion;
        if (linesBindings != Input.BindingsVersion) MakeLines();
        line.Value = lines[(step, supply, stage)];
        line.Object.Parent?.SetActive(line.Value.Length > 0);
    }

    void MakeLines()
    {
        linesBindings = Input.BindingsVersion;
        lines.Clear();
        foreach (var stage in Enum.GetValues<Stage>())
        {
            foreach (var step in Enum.GetValues<Step>())
                if (step != Step.Supply) lines[(step, null, stage)] = KeyText.Format(Input, Wording(step, null, stage));
            foreach (var supply in Consumable.All)
                lines[(Step.Supply, supply, stage)] = KeyText.Format(Input, Wording(Step.Supply, supply, stage));
        }
    }

    /// <summary>How far the supply has come: the one bought and out, if any of the shop's items for it is.</summary>
    Stage StageOf(Consumable? supply)
    {
        if (ActivePlayerVehicle.In(Host) != null) return Stage.Driving;
        var manager = GameManager.GameInstance(Host);
        SceneObject? bought = null;
        var items = ShopCatalogue.Items;
        for (int i = 0; manager != null && i < items.Count && bought is not { ActiveInHierarchy: true }; i++)
            if (items[i].Supplies == supply) bought = items[i].Delivered(manager);
        if (bought == null || !bought.ActiveInHierarchy) return Stage.NotBought;
        return bought.Parent == null ? Stage.Lying : Stage.InHand;
    }

    static string Wording(Step step, Consumable? supply, Stage stage) => step switch
    {
        Step.Gate => Gate,
        Step.GetIn => GetIn,
        Step.Drive => Drive,
        Step.Supply => Wording(supply!, stage),
        _ => "",
    };

    /// <summary>Getting out and buying at the wheel, the shop on foot, and then what is done with what was bought.</summary>
    static string Wording(Consumable supply, Stage stage) => stage switch
    {
        Stage.Driving => GetOutAndBuy(supply.Supply),
        Stage.NotBought => KeyMarkup.Of("{B}", "buy " + supply.Supply + " in the shop"),
        _ when supply == Consumable.Rest => KeyMarkup.Of("{Z}", "sleep, once you lie " + supply.RefillPoint),
        _ when supply == Consumable.Tyre => KeyMarkup.Of("{T}", "change it, standing " + supply.RefillPoint),
        Stage.Lying => KeyMarkup.Of("{E}", "pick up the " + (supply == Consumable.Fuel ? "can" : "bottle") + " by the vehicle"),
        _ => KeyMarkup.Of("{E}", "pour it in " + supply.RefillPoint),
    };

    static string GetOutAndBuy(string what) =>
        KeyMarkup.Of("{S}", "brake") + Gap + KeyMarkup.Of("{F}", "get out") + Gap + KeyMarkup.Of("{B}", "buy " + what);
}
