using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// Stands where the player is: on the walking player while it walks, on the vehicle while it is driven (the walking
/// player's object is hidden then). What must be there round the player, whether driving or on foot (the land, the
/// places of the route), follows this object.
/// </summary>
public class PlayerWhereabouts : Component
{
    public SceneObject onFoot = null!;
    public SceneObject vehicle = null!;

    protected override void Awake() => Follow();

    protected override void Update() => Follow();

    void Follow() => Object.Position = onFoot.ActiveInHierarchy ? onFoot.Position : vehicle.Position;
}
