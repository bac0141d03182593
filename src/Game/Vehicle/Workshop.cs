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

    int shownBalance = int.MinValue, shownFitted = -1;

    protected override void Awake()
    {
        var journey = GameState.Of(Host).Journey;
        foreach (var upgrade in Upgrades.All)
            for (int level = Upgrades.Fitted(journey, lineupIndex, upgrade); level > 0; level--) upgrade.FitOneLevel(vehicle);
    }

    /// <summary>Fits the next level of the upgrade at <paramref name="index"/> when the journey's money pays for it.</summary>
    public void Buy(int index)
    {
        if ((uint)index >= (uint)Upgrades.All.Count) return;
        var upgrade = Upgrades.All[index];
        var state = GameState.Of(Host);
        int fitted = Upgrades.Fitted(state.Journey, lineupIndex, upgrade);
        if (upgrade.PriceAfter(fitted) is not { } price || !state.Money.Spend(Account.Journey, price, MoneyReason.Upgrade)) return;
        state.Journey.Store.Set(JourneyKeys.Upgrade(lineupIndex, upgrade.Name), fitted + 1);
        upgrade.FitOneLevel(vehicle);
        state.Tally.RecordPurchase(upgrade.Name);
        state.Journey.SaveSoon();
        GameManager.GameInstance(Host)?.ShowBalance();
        Log.Info("Workshop: fitted " + upgrade.Name + " " + Number(fitted + 1) + " of " + Number(upgrade.Levels) + " for " + Money.Text(price));
    }

    // The labels change only with the balance or a level fitted.
    protected override void Update()
    {
        var state = GameState.Of(Host);
        int balance = state.Money.Balance(Account.Journey), fittedInAll = 0;
        foreach (var upgrade in Upgrades.All) fittedInAll += Upgrades.Fitted(state.Journey, lineupIndex, upgrade);
        if (balance == shownBalance && fittedInAll == shownFitted) return;
        (shownBalance, shownFitted) = (balance, fittedInAll);
        for (int i = 0; i < buttons.Length && i < Upgrades.All.Count; i++)
        {
            var upgrade = Upgrades.All[i];
            int fitted = Upgrades.Fitted(state.Journey, lineupIndex, upgrade);
            var price = upgrade.PriceAfter(fitted);
            buttons[i].Label = upgrade.Name + "  " + Number(fitted) + "/" + Number(upgrade.Levels) + "  " + (price is { } p ? Money.Text(p) : "fitted");
            buttons[i].Interactable = price is { } due && Account.Journey.Covers(balance, due);
        }
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
