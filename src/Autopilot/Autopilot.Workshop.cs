using System.Collections;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Autopilot;

// Spending as a player would: at a stop, the next level of the cheapest upgrade the money pays for with some to spare.
public partial class Autopilot
{
    /// <summary>What it keeps back for the road's running costs when it buys an upgrade.</summary>
    const int UpkeepReserve = 600;

    IEnumerator UpgradeWhenRich()
    {
        if (Host.FindObjectOfType<Workshop>() is not { } workshop || CheapestUpgrade(workshop) is not { } choice) yield break;
        var (index, price) = choice;
        var upgrade = Upgrades.All[index];
        int before = Balance;
        doing = "fitting " + upgrade.Name.ToLowerInvariant();
        Say($"Autopilot: fitting the next {upgrade.Name.ToLowerInvariant()} for ${price} (money {before})");
        if (!manager.ShopPanel.ActiveSelf) yield return PressControl(Key.B);
        yield return PressKey(Key.U);
        yield return PressKey(upgrade.Key);
        yield return PressKey(Key.U);
        if (manager.ShopPanel.ActiveSelf) yield return PressControl(Key.B);
        if (Balance >= before) Say("Autopilot: the workshop did not fit it");
    }

    /// <summary>The upgrade whose next level costs least, if the money pays for it and leaves the reserve.</summary>
    (int Index, int Price)? CheapestUpgrade(Workshop workshop)
    {
        var journey = GameState.Of(Host).Journey;
        (int Index, int Price)? best = null;
        for (int i = 0; i < Upgrades.All.Count; i++)
        {
            var upgrade = Upgrades.All[i];
            if (upgrade.PriceAfter(Upgrades.Fitted(journey, workshop.lineupIndex, upgrade)) is not { } price) continue;
            if (Balance - price >= UpkeepReserve && (best == null || price < best.Value.Price)) best = (i, price);
        }
        return best;
    }
}
