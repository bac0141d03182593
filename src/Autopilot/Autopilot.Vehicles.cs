using System.Collections;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Autopilot;

// Buying the next vehicle as a player would: once a level's bonuses have earned it, back to the menu from the
// level-complete panel, on through Continue to the selection, and the vehicle bought and driven.
public partial class Autopilot
{
    /// <summary>The first vehicle of the lineup not owned yet, if the selection's balance buys it.</summary>
    int? VehicleToBuy()
    {
        int balance = GameState.Of(Host).Money.Balance(Account.Selection);
        for (int i = 1; i < VehicleLineup.Models.Count; i++)
        {
            if (CarSelection.Owns(Settings, i)) continue;
            return Account.Selection.Covers(balance, VehicleLineup.Models[i].Price) ? i : null;
        }
        return null;
    }

    /// <summary>On the selection: the vehicle the balance buys is bought with B, then chosen to drive.</summary>
    IEnumerator BuyTheNextVehicle(CarSelection selection)
    {
        if (VehicleToBuy() is not { } index) yield break;
        int count = selection.vehicleList.Length;
        for (int tries = 0; selection.activeObjectIdx != index && tries < 3 * count; tries++) yield return PressKey(Key.Right);
        string name = selection.vehicleList[index].Name.ToLowerInvariant();
        Say($"Autopilot: buying the {name} for ${selection.PriceOf(index)}");
        yield return PressKey(Key.B);
        if (CarSelection.Owns(Settings, index)) Settings.Set(StoredKeys.Vehicle, index + 1);
        else Say("Autopilot: the " + name + " was not bought");
    }
}
