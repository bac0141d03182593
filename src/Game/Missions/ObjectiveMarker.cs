using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>Marks where an objective is fought, with the name the HUD gives the place; one of the objective's objects.</summary>
public class ObjectiveMarker : Component
{
    public string label = "";
    /// <summary>What the objective asks, in a line: "Defeat the 2 louts at the Roadside camp".</summary>
    public string goal = "";
}
