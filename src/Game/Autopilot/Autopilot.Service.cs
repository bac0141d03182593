using System.Collections;
using Roadworthy.Engine;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Autopilot;

/// <summary>How the autopilot sees to each need; the supplies and their refill points come with the carrying.</summary>
public partial class Autopilot
{
    /// <summary>Opens the garage gate when the journey starts behind a closed one.</summary>
    IEnumerator OpenTheWay()
    {
        var gate = Host.FindObjectOfType<GarageHandler>();
        for (int attempt = 0; gate != null && !gate.garageDoorStatus && attempt < 5; attempt++)
        {
            Say("Autopilot: opening the garage gate");
            yield return UseObject(gate.Object, "the garage gate");
        }
        yield return Wait.Seconds(2f);
    }

    IEnumerator Service(Need need)
    {
        switch (need)
        {
            case Need.Rest:
                yield return Buy(Key.F4, "a tent");
                yield return SleepInTent();
                break;
            case Need.Tyre:
                yield return Buy(Key.F6, "a tyre");
                yield return ChangeTyre();
                break;
            default:
                Say($"Autopilot: no way yet to see to {need}; driving on");
                break;
        }
        serviced[need] = serviced.GetValueOrDefault(need) + 1;
    }

    /// <summary>Opens the shop, buys with the item's key and closes what the purchase opened.</summary>
    IEnumerator Buy(Key item, string what)
    {
        Say($"Autopilot: buying {what}");
        yield return PressKey(Key.B);
        yield return PressKey(item);
        if (manager.Insuffipannel.ActiveSelf)
        {
            Say("Autopilot: not enough money");
            yield return PressKey(Key.Enter);
            yield return PressKey(Key.B);
        }
        yield return PressKey(Key.Enter);
    }

    IEnumerator SleepInTent()
    {
        var tent = manager.tantpref;
        yield return Wait.Seconds(0.2f);
        if (!tent.ActiveInHierarchy) yield break;
        yield return WalkTo(tent.Position, 1.5f, 30f);
        Say("Autopilot: lying down in the tent");
        yield return Wait.Seconds(12.5f);
        yield return PressKey(Key.Z, 3.5f);
        Say("Autopilot: slept");
    }

    IEnumerator ChangeTyre()
    {
        var spot = manager.tyretrig;
        yield return Wait.Seconds(0.2f);
        if (!spot.ActiveInHierarchy) yield break;
        yield return WalkTo(spot.Position, 0.8f, 30f);
        yield return Wait.Seconds(0.5f);
        yield return PressKey(Key.T, 1f);
        Say("Autopilot: changed the tyre");
    }
}
