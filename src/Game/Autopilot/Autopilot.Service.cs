/*
 * Coroutines that meet the autopilot's needs through the keys and walking a player would use.
 * Service pairs a purchase with its use: Buy works the shop by key presses, then CarryAndPour,
 * SleepInTent or ChangeTyre acts on what was delivered. Buy hands back no result, so each of those
 * looks for the delivered object itself and ends early when it is not active. OpenTheWay stands
 * apart and deals with the garage gate.
 */
using System.Collections;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Autopilot;

/// <summary>How the autopilot sees to each need; the supplies and their refill points come with the carrying.</summary>
public partial class Autopilot
{
    /// <summary>Opens the garage gate when the journey starts behind a closed one.</summary>
    IEnumerator OpenTheWay()
    {
        var gate = Host.FindObjectOfType<GarageHandler>();
        // The gate's status is read again before each try, so the loop stops once it reports open,
        // or after five uses. With no gate in the scene only the wait below remains.
        for (int attempt = 0; gate != null && !gate.garageDoorStatus && attempt < 5; attempt++)
        {
            Say("Autopilot: opening the garage gate");
            yield return UseObject(gate.Object, "the garage gate");
        }
        yield return Wait.Seconds(2f);
    }

    /// <summary>
    /// A refused purchase does not skip the second step, which still runs after Buy's wait and
    /// finds out for itself whether anything came. A need without a case ends at once.
    /// </summary>
    IEnumerator Service(Need need)
    {
        switch (need)
        {
            case Need.Rest:
                yield return Buy(ShopCatalogue.Tent);
                yield return SleepInTent();
                break;
            case Need.Tyre:
                yield return Buy(ShopCatalogue.Tyre);
                yield return ChangeTyre();
                break;
            case Need.Fuel:
                yield return Buy(ShopCatalogue.Fuel);
                // The corners are in the vehicle's frame: the walk crosses from x -2.4 to 2.2
                // while z stays at -3.4, and only then moves in to z -1.2, so it goes round the
                // vehicle.
                yield return CarryAndPour(ShopCatalogue.Fuel, Host.FindObjectOfType<FuelRefillInteraction>(),
                    new Vector3(-2.4f, 0f, -3.4f), new Vector3(2.2f, 0f, -3.4f), new Vector3(2.1f, 0f, -1.2f));
                break;
            case Need.EngineOil:
                yield return Buy(ShopCatalogue.EngineOil);
                yield return CarryAndPour(ShopCatalogue.EngineOil, Host.FindObjectOfType<EngineOilInteraction>(),
                    new Vector3(-2.4f, 0f, 3.4f), new Vector3(-0.4f, 0f, 3.1f));
                break;
            case Need.Coolant:
                yield return Buy(ShopCatalogue.Coolant);
                yield return CarryAndPour(ShopCatalogue.Coolant, Host.FindObjectOfType<CoolantInteraction>(),
                    new Vector3(-2.4f, 0f, 3.4f), new Vector3(0.4f, 0f, 3.1f));
                break;
        }
    }

    /// <summary>Opens the shop, buys with the item's key and closes what the purchase opened.</summary>
    IEnumerator Buy(ShopItem item)
    {
        Say($"Autopilot: buying {item.Label.ToLowerInvariant()} for ${item.Price}");
        yield return PressKey(Key.B);
        yield return PressKey(item.Key);
        // The open panel is the only sign of a refusal. The minute's wait also holds up the
        // caller, as Service goes on only when this ends.
        if (manager.Insuffipannel.ActiveSelf)
        {
            Say($"Autopilot: not enough money for {item.Label.ToLowerInvariant()}; waiting a minute before trying again");
            yield return PressKey(Key.Enter);
            yield return PressKey(Key.B);
            yield return Wait.Seconds(60f);
            yield break;
        }
        yield return PressKey(Key.Enter);
    }

    /// <summary>Picks the bought supply up, walks round the vehicle by the given points (in its frame) and pours it.</summary>
    IEnumerator CarryAndPour(ShopItem bought, Component? refillPoint, params Vector3[] route)
    {
        var supply = bought.Delivered(manager);
        string what = "the " + bought.Label.ToLowerInvariant();
        yield return Wait.Seconds(0.3f);
        if (!supply.ActiveInHierarchy || refillPoint == null)
        {
            Say($"Autopilot: {what} did not come");
            yield break;
        }
        // A parent on the supply is the sign that it is in hand, so one already carried is not
        // used again.
        for (int attempt = 0; supply.Parent == null && attempt < 3; attempt++) yield return UseObject(supply, what);
        if (supply.Parent == null)
        {
            Say($"Autopilot: could not pick up {what}");
            yield break;
        }
        // Each corner is turned into a world point only as its leg begins, from where the vehicle
        // stands then.
        foreach (var corner in route) yield return WalkTo(vehicle.Object.TransformPoint(corner), 0.5f, 20f);
        var point = refillPoint.Object.Position;
        yield return LookAt(point, 3f);
        Say("Autopilot: pouring");
        // Tap returns at once and the key comes up on the third input sample, so the wait that
        // follows covers both the release and the pouring before the panel is closed.
        input.Tap(Key.E);
        yield return Wait.Seconds(2.5f);
        // Close the supply's panel ("Back").
        yield return PressKey(Key.Backspace);
        // Back round to the driver's door the same way.
        for (int i = route.Length - 1; i >= 0; i--) yield return WalkTo(vehicle.Object.TransformPoint(route[i]), 0.5f, 20f);
    }

    IEnumerator SleepInTent()
    {
        var tent = ShopCatalogue.Tent.Delivered(manager);
        yield return Wait.Seconds(0.2f);
        if (!tent.ActiveInHierarchy) yield break;
        yield return WalkTo(tent.Position, 1.5f, 30f);
        Say("Autopilot: lying down in the tent");
        yield return Wait.Seconds(12.5f);
        yield return PressKey(Key.Z, 3.5f);
        Say("Autopilot: slept");
    }

    /// <summary>
    /// Unlike the poured supplies, nothing is picked up here: the delivered object marks the place
    /// to walk to, and the key is pressed there.
    /// </summary>
    IEnumerator ChangeTyre()
    {
        var spot = ShopCatalogue.Tyre.Delivered(manager);
        yield return Wait.Seconds(0.2f);
        if (!spot.ActiveInHierarchy) yield break;
        yield return WalkTo(spot.Position, 0.8f, 30f);
        yield return Wait.Seconds(0.5f);
        yield return PressKey(Key.T, 1f);
        Say("Autopilot: changed the tyre");
    }
}
