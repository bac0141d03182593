using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>What <see cref="GamePlayWorld"/> builds that the gameplay scene hands to its manager.</summary>
public sealed record GamePlayWorldParts
{
    public required SceneObject FuelCan { get; init; }
    public required SceneObject EngineOilBottle { get; init; }
    public required SceneObject CoolantBottle { get; init; }
    /// <summary>The pouring spots at the refill points, shown by a purchase.</summary>
    public required SceneObject FuelPourSpot { get; init; }
    public required SceneObject EngineOilPourSpot { get; init; }
    public required SceneObject CoolantPourSpot { get; init; }
    /// <summary>The fuel can the manager's <c>task1</c> shows, and the one its trigger volume shows.</summary>
    public required SceneObject FuelCanShown { get; init; }
    public required SceneObject FuelCanByTheRoad { get; init; }
    public required SceneObject Driver { get; init; }
    public required SceneObject Arrow { get; init; }
}
