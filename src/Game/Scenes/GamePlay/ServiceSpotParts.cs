using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>What <see cref="ServiceSpots"/> builds that the gameplay scene hands to its manager.</summary>
public sealed record ServiceSpotParts
{
    public required SceneObject Tent { get; init; }
    public required SceneObject BigTent { get; init; }
    public required SceneObject IntactTyre { get; init; }
    public required SceneObject PuncturedTyre { get; init; }
    /// <summary>The spot at the rear wheel where the tyre is changed, shown by a purchase.</summary>
    public required SceneObject TyreChangeSpot { get; init; }
}
