namespace Roadworthy.Game.Missions;

/// <summary>One step of a mission: the scene objects shown for it.</summary>
public class Objective
{
    public AssociateObject[] AssociatedObjects = [];
}
