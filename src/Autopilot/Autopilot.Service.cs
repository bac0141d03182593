using System.Collections;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// How the autopilot sees to each need; the supplies and their refill points come with the carrying. Every step is
/// checked: a purchase that did not go through, a supply it could not pick up, a pour that did not fill the tank is
/// tried again another way, and said in the log. It buys a supply only while none is out already, and one it cannot
/// reach is fetched back by driving on, as the vehicle brings along what it left behind.
/// </summary>
public partial class Autopilot
{
    const int PickUpTries = 4, PourTries = 3;
    /// <summary>Far enough that a supply left lying is packed into the vehicle, to come out beside it at the next stop.</summary>
    const float LeaveBehind = 100f;

    /// <summary>Opens the garage gate when the journey starts behind a closed one.</summary>
    IEnumerator OpenTheWay()
    {
        var gate = Host.FindObjectOfType<GarageHandler>();
        for (int attempt = 0; gate != null && !gate.garageDoorStatus && attempt < 5; attempt++)
        {
            Say(attempt == 0 ? "Autopilot: opening the garage gate" : "Autopilot: the gate is still shut; trying again");
            yield return UseObject(gate.Object, "the garage gate");
        }
        yield return Wait.Seconds(2f);
    }

    IEnumerator Service(Consumable need)
    {
        if (need == Consumable.Rest)
        {
            yield return Buy(ShopCatalogue.Tent);
            yield return SleepInTent();
        }
        else if (need == Consumable.Tyre)
        {
            yield return Buy(ShopCatalogue.Tyre);
            yield return ChangeTyre();
        }
        else if (need == Consumable.Fuel)
            yield return Refill(ShopCatalogue.Fuel, Host.FindObjectOfType<FuelRefillInteraction>(),
                new Vector3(-2.4f, 0f, -3.4f), new Vector3(2.2f, 0f, -3.4f), new Vector3(2.1f, 0f, -1.2f));
        else if (need == Consumable.EngineOil)
            yield return Refill(ShopCatalogue.EngineOil, Host.FindObjectOfType<EngineOilInteraction>(),
                new Vector3(-2.4f, 0f, 3.4f), new Vector3(-0.4f, 0f, 3.1f));
        else
            yield return Refill(ShopCatalogue.Coolant, Host.FindObjectOfType<CoolantInteraction>(),
                new Vector3(-2.4f, 0f, 3.4f), new Vector3(0.4f, 0f, 3.1f));
    }

    static string Named(ShopItem item) => item.Label.ToLowerInvariant();

    /// <summary>
    /// Opens the shop, buys with the item's key and closes what the purchase opened, checking that the money went and
    /// the thing came; nothing is bought while one bought before is still out, unused.
    /// </summary>
    IEnumerator Buy(ShopItem item)
    {
        var bought = item.Delivered(manager);
        if (bought.ActiveInHierarchy)
        {
            Say($"Autopilot: the {Named(item)} bought before is still out; using it rather than buying another");
            yield break;
        }
        for (int attempt = 0; attempt < 3; attempt++)
        {
            doing = "buying " + Named(item);
            int before = Balance;
            Say($"Autopilot: buying {Named(item)} for ${item.Price}");
            if (!manager.ShopPanel.ActiveSelf) yield return PressControl(Key.B);
            if (!manager.ShopPanel.ActiveSelf)
            {
                Say("Autopilot: the shop did not open; trying again");
                continue;
            }
            yield return PressKey(item.Key);
            if (manager.Insuffipannel.ActiveSelf)
            {
                Say($"Autopilot: not enough money for {Named(item)} (${before}); waiting a minute before trying again");
                yield return PressKey(Key.Enter);
                if (manager.ShopPanel.ActiveSelf) yield return PressControl(Key.B);
                doing = "waiting for money for " + Named(item);
                yield return Wait.Seconds(60f);
                yield break;
            }
            if (bought.ActiveInHierarchy && Balance < before)
            {
                yield return PressKey(Key.Enter);
                yield break;
            }
            Say($"Autopilot: buying {Named(item)} did not go through; trying again");
            if (manager.ShopPanel.ActiveSelf) yield return PressControl(Key.B);
        }
        Say($"Autopilot: could not buy {Named(item)}");
    }

    /// <summary>Buys the supply, picks it up, walks round the vehicle by the given points (in its frame) and pours it.</summary>
    IEnumerator Refill(ShopItem supplyItem, RefillPoint? refillPoint, params Vector3[] route)
    {
        var supply = supplyItem.Delivered(manager);
        string what = "the " + Named(supplyItem);
        if (refillPoint == null)
        {
            Say($"Autopilot: this vehicle has no refill point for {what}");
            yield break;
        }
        yield return Buy(supplyItem);
        yield return Wait.Seconds(0.3f);
        if (!supply.ActiveInHierarchy)
        {
            Say($"Autopilot: {what} did not come");
            yield break;
        }
        yield return PickUp(supply, what);
        if (supply.Parent == null)
        {
            // Left behind, it is packed into the vehicle and comes out beside it at the next stop, where it can be reached.
            Say($"Autopilot: could not pick up {what} at {Where(supply.Position)}; driving on {LeaveBehind:0} m to fetch it back");
            yield return DriveOn(LeaveBehind);
            yield return Wait.Seconds(0.5f);
            yield return PickUp(supply, what);
            if (supply.Parent == null)
            {
                Say($"Autopilot: {what} is still out of reach; leaving it");
                yield break;
            }
        }
        yield return Pour(refillPoint, what, route);
        // Back round to the driver's door the same way.
        for (int i = route.Length - 1; i >= 0; i--) yield return WalkTo(vehicle.Object.TransformPoint(route[i]), 0.5f, 20f);
    }

    /// <summary>Picks a lying supply up, coming at it from another side after each try that did not take it in hand.</summary>
    IEnumerator PickUp(SceneObject supply, string what)
    {
        var use = player.Object.GetComponent<PlayerUse>();
        var box = supply.GetComponent<Collider>();
        for (int attempt = 0; attempt < PickUpTries && supply.Parent == null; attempt++)
        {
            if (!supply.ActiveInHierarchy)
            {
                Say($"Autopilot: {what} is gone");
                yield break;
            }
            var centre = box != null ? supply.TransformPoint(box.Center) : supply.Position;
            yield return WalkTo(Around(centre, attempt), 0.3f, 20f);
            doing = "looking at " + what;
            yield return LookAt(centre, 3f);
            if (use != null && use.Target != box)
            {
                Say($"Autopilot: the use ray does not reach {what} from {Where(player.Object.Position)} ({Seen(use)}); trying another side");
                continue;
            }
            Say($"Autopilot: using {what}");
            input.Tap(Key.E);
            yield return Wait.Seconds(0.6f);
            if (supply.Parent == null) Say($"Autopilot: {what} is not in hand; trying another side");
        }
    }

    /// <summary>A place to stand 0.9 m from a point: on the side towards the player first, then round it a quarter at a time.</summary>
    Vector3 Around(Vector3 point, int attempt)
    {
        var from = player.Object.Position - point;
        float angle = MathF.Atan2(from.X, from.Z) + attempt * MathF.PI / 2f;
        return point + 0.9f * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    static string Seen(PlayerUse use) => use.Target == null ? "nothing usable in reach" : "it meets " + use.Target.Object.Name;

    /// <summary>Walks the route to the refill point and pours, closer each time the level did not rise.</summary>
    IEnumerator Pour(RefillPoint refillPoint, string what, Vector3[] route)
    {
        foreach (var corner in route) yield return WalkTo(vehicle.Object.TransformPoint(corner), 0.5f, 20f);
        var use = player.Object.GetComponent<PlayerUse>();
        var box = refillPoint.Object.GetComponent<Collider>();
        for (int attempt = 0; attempt < PourTries && refillPoint.SupplyInHand; attempt++)
        {
            if (attempt > 0)
            {
                // Closer in, straight out from the point.
                var outward = player.Object.Position - refillPoint.Object.Position;
                outward.Y = 0f;
                float reach = 1.4f - 0.3f * attempt;
                yield return WalkTo(refillPoint.Object.Position + reach * Vector3.Normalize(outward), 0.2f, 10f);
            }
            doing = "pouring " + what;
            yield return LookAt(refillPoint.Object.Position, 3f);
            if (use != null && use.Target != box)
            {
                Say($"Autopilot: the use ray does not reach the refill point from {Where(player.Object.Position)} ({Seen(use)}); moving closer");
                continue;
            }
            Say("Autopilot: pouring");
            input.Tap(Key.E);
            yield return Wait.Seconds(2.5f);
        }
        if (refillPoint.SupplyInHand) Say($"Autopilot: could not pour {what}; still holding it");
        // Close the supply's panel ("Back").
        yield return PressKey(Key.Backspace);
    }

    /// <summary>Gets in, drives on along the lane for a distance and stops, then gets out again.</summary>
    IEnumerator DriveOn(float metres)
    {
        yield return GetIn();
        var from = vehicle.Object.Position;
        double until = Time.GameTime + 60.0;
        while (Vector3.Distance(from, vehicle.Object.Position) < metres && Time.GameTime < until)
        {
            Drive();
            yield return null;
        }
        yield return StopVehicle();
        yield return GetOut();
    }

    IEnumerator SleepInTent()
    {
        var tent = ShopCatalogue.Tent.Delivered(manager);
        yield return Wait.Seconds(0.2f);
        if (!tent.ActiveInHierarchy)
        {
            Say("Autopilot: no tent to sleep in");
            yield break;
        }
        yield return WalkTo(tent.Position, 1.5f, 30f);
        Say("Autopilot: lying down in the tent");
        doing = "lying in the tent until the Sleep button comes";
        yield return Wait.Seconds(12.5f);
        yield return PressKey(Key.Z, 3.5f);
        Say(vehicle.tenttime > VehicleController.WarnBelow ? "Autopilot: slept" : "Autopilot: the Sleep button did not come; the driver is still tired");
    }

    IEnumerator ChangeTyre()
    {
        var spot = ShopCatalogue.Tyre.Delivered(manager);
        yield return Wait.Seconds(0.2f);
        if (!spot.ActiveInHierarchy)
        {
            Say("Autopilot: no tyre to change");
            yield break;
        }
        yield return WalkTo(spot.Position, 0.8f, 30f);
        yield return Wait.Seconds(0.5f);
        yield return PressKey(Key.T, 1f);
        Say(vehicle.tyrefullchange > VehicleController.WarnBelow ? "Autopilot: changed the tyre" : "Autopilot: the tyre is still worn");
    }
}
