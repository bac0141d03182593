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
        Say($"Autopilot: no way yet to see to {need}; driving on");
        serviced[need] = serviced.GetValueOrDefault(need) + 1;
        yield break;
    }
}
