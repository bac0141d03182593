using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The workshop: upgrades (<see cref="Upgrades"/>) for the vehicle driven, bought level by level with the journey's
/// money and kept with the journey for that vehicle. What is fitted is fitted again as the vehicle is built, before
/// its saved levels are put back (a bigger tank holds what it held).
/// </summary>
public class Workshop : Component
{
    public VehicleController vehicle = null!;
    /// <summary>The vehicle's place in the lineup: each vehicle has its own upgrades.</summary>
    public int lineupIndex;
    /// <summary>The buy button of each upgrade, in the order of <see cref="Upgrades.All"/>.</summary>
    public Button[] buttons = [];

    // The levels fitted, read once from the journey: the panel's labels follow them without reading keys every frame.
    int[] fitted = [];
    int shownBalance = int.MinValue;
    bool changed = true;

    protected override void Awake()
    {
        var journey = GameState.Of(Host).Journey;
        fitted = new int[Upgrades.All.Count];
        for (int i = 0; i < fitted.Length; i++)
        {
            fitted[i] = Upgrades.Fitted(journey, lineupIndex, Upgrades.All[i]);
            for (int level = fitted[i]; level > 0; level--) Upgrades.All[i].FitOneLevel(vehicle);
        }
    }

    /// <summary>Fits the next level of the upgrade at <paramref name="index"/> when the journey's money pays for it.</summary>
    public void Buy(int index)
    {
        if ((uint)index >= (uint)Upgrades.All.Count) return;
        var upgrade = Upgrades.All[index];
        var state = GameState.Of(Host);
        if (upgrade.PriceAfter(fitted[index]) is not { } price || !state.Money.Spend(Account.Journey, price, MoneyReason.Upgrade)) return;
        fitted[index]++;
        changed = true;
        state.Journey.Store.Set(JourneyKeys.Upgrade(lineupIndex, upgrade.Name), fitted[index]);
        upgrade.FitOneLevel(vehicle);
        state.Tally.RecordPurchase(upgrade.Name);
        state.Journey.SaveSoon();
        GameManager.GameInstance(Host)?.ShowBalance();
        Log.Info("Workshop: fitted " + upgrade.Name + " " + Number(fitted[index]) + " of " + Number(upgrade.Levels) + " for " + Money.Text(price));
    }

    // While the panel is open, its labels are written again when the balance changes or a level is fitted.
    protected override void Update()
    {
        if (buttons.Length == 0 || !buttons[0].Object.ActiveInHierarchy) return;
        int balance = GameState.Of(Host).Money.Balance(Account.Journey);
        if (balance == shownBalance && !changed) return;
        (shownBalance, changed) = (balance, false);
        for (int i = 0; i < buttons.Length && i < fitted.Length; i++)
        {
            var upgrade = Upgrades.All[i];
            var price = upgrade.PriceAfter(fitted[i]);
            buttons[i].Label = upgrade.Name + "  " + Number(fitted[i]) + "/" + Number(upgrade.Levels) + "  " + (price is { } p ? Money.Text(p) : "fitted");
            buttons[i].Interactable = price is { } due && Account.Journey.Covers(balance, due);
        }
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
