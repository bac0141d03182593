namespace Roadworthy.Game.World;

/// <summary>
/// The journey's places in the order the road passes them, each a drive of a minute or more from the last at
/// cruising speed. Every distance of the route is here and nowhere else. After the last place the road goes on
/// without end. A new place (a level's fight, say) is one more line, at a distance of its own.
/// </summary>
public static class RouteTable
{
    public static readonly RoutePlace[] Places =
    [
        new(PlaceKind.Market, "Market", 1200f),
        new(PlaceKind.Child, "Village", 2500f),
        new(PlaceKind.Motel, "Sunset Motel", 3900f),
        new(PlaceKind.PetrolStation, "Petrol station", 5400f),
        new(PlaceKind.Jungle, "Jungle", 6900f),
        new(PlaceKind.TyreWorkshop, "Tyre workshop", 7800f),
        new(PlaceKind.CaliforniaBorder, "California", 9300f),
        new(PlaceKind.DubaiBorder, "Dubai", 10800f),
        new(PlaceKind.SydneyBorder, "Sydney", 12300f),
        new(PlaceKind.ColombiaBorder, "Colombia", 13800f),
    ];
}
