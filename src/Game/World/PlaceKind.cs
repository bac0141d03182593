namespace Roadworthy.Game.World;

/// <summary>What stands at a place of the route; the gameplay scene builds one set piece for each.</summary>
public enum PlaceKind
{
    Market,
    Child,
    Motel,
    PetrolStation,
    Jungle,
    TyreWorkshop,
    /// <summary>The border of one of the <see cref="Destinations"/>.</summary>
    Border,
    /// <summary>A camp beside the road where a level's enemies wait.</summary>
    Fight,
}
