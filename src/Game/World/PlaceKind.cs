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
    CaliforniaBorder,
    DubaiBorder,
    SydneyBorder,
    ColombiaBorder,
}
