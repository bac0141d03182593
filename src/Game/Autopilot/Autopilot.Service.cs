using System.Collections;

namespace Roadworthy.Game.Autopilot;

/// <summary>How the autopilot sees to each need; the supplies and their refill points come with the carrying.</summary>
public partial class Autopilot
{
    IEnumerator OpenTheWay()
    {
        yield break;
    }

    IEnumerator Service(Need need)
    {
        Say($"Autopilot: no way yet to see to {need}; driving on");
        serviced[need] = serviced.GetValueOrDefault(need) + 1;
        yield break;
    }
}
