using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>A scene object shown for an objective, and whether clearing the objective hides it again.</summary>
public class AssociateObject
{
    public bool DeActivateAfterCompletion;
    public SceneObject? AssociatedObject;
}
