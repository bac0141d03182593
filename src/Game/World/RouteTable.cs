namespace Roadworthy.Game.World;

/// <summary>
/// The journey's places in the order the road passes them: the story's places, each a drive of a minute or more from
/// the last at cruising speed, and the camps where the levels' fights are. Every distance of the route is here and
/// nowhere else, but for the destinations' borders, whose table (<see cref="Destinations"/>) places them. After the
/// last place the road goes on without end.
/// </summary>
public static class RouteTable
{
    public static readonly RoutePlace RoadsideCamp = Fight("Roadside camp", 130f);
    public static readonly RoutePlace OldBarn = Fight("Old barn", 250f);
    public static readonly RoutePlace Market = new(PlaceKind.Market, "Market", 1200f);
    public static readonly RoutePlace DryCreek = Fight("Dry creek", 1710f);
    public static readonly RoutePlace GravelPit = Fight("Gravel pit", 2000f);
    public static readonly RoutePlace Village = new(PlaceKind.Child, "Village", 2500f);
    public static readonly RoutePlace Quarry = Fight("Quarry", 3060f);
    public static readonly RoutePlace RadioMast = Fight("Radio mast", 3400f);
    public static readonly RoutePlace Motel = new(PlaceKind.Motel, "Sunset Motel", 3900f);
    public static readonly RoutePlace Scrapyard = Fight("Scrapyard", 4560f);
    public static readonly RoutePlace PumpingStation = Fight("Pumping station", 4950f);
    public static readonly RoutePlace PetrolStation = new(PlaceKind.PetrolStation, "Petrol station", 5400f);
    public static readonly RoutePlace RangerHut = Fight("Ranger hut", 6060f);
    public static readonly RoutePlace OldMill = Fight("Old mill", 6450f);
    public static readonly RoutePlace Jungle = new(PlaceKind.Jungle, "Jungle", 6900f);
    public static readonly RoutePlace TyreWorkshop = new(PlaceKind.TyreWorkshop, "Tyre workshop", 7800f);
    public static readonly RoutePlace Sawmill = Fight("Sawmill", 8510f);
    public static readonly RoutePlace Dam = Fight("Dam", 8900f);
    public static readonly RoutePlace California = RoutePlace.BorderOf(Destinations.California);
    public static readonly RoutePlace RidgeCamp = Fight("Ridge camp", 10060f);
    public static readonly RoutePlace Lookout = Fight("Lookout", 10400f);
    public static readonly RoutePlace Dubai = RoutePlace.BorderOf(Destinations.Dubai);
    public static readonly RoutePlace OasisCamp = Fight("Oasis camp", 11610f);
    public static readonly RoutePlace DuneFort = Fight("Dune fort", 11900f);
    public static readonly RoutePlace Watchtower = Fight("Watchtower", 12150f);
    public static readonly RoutePlace Sydney = RoutePlace.BorderOf(Destinations.Sydney);
    public static readonly RoutePlace HarbourDepot = Fight("Harbour depot", 13160f);
    public static readonly RoutePlace BridgeCamp = Fight("Bridge camp", 13450f);
    public static readonly RoutePlace HillsideCamp = Fight("Hillside camp", 13700f);
    public static readonly RoutePlace Colombia = RoutePlace.BorderOf(Destinations.Colombia);
    public static readonly RoutePlace CoffeeFarm = Fight("Coffee farm", 14260f);
    public static readonly RoutePlace CartelRanch = Fight("Cartel ranch", 14800f);
    public static readonly RoutePlace JungleFort = Fight("Jungle fort", 15400f);

    /// <summary>
    /// Must stay below the fields it lists: static initialisers run in textual order, so higher up
    /// it would collect nulls. Route's places field starts out as this same array, so a changed
    /// element shows in each route using it.
    /// </summary>
    public static readonly RoutePlace[] Places =
    [
        RoadsideCamp, OldBarn, Market, DryCreek, GravelPit, Village, Quarry, RadioMast, Motel, Scrapyard, PumpingStation,
        PetrolStation, RangerHut, OldMill, Jungle, TyreWorkshop, Sawmill, Dam, California, RidgeCamp, Lookout, Dubai,
        OasisCamp, DuneFort, Watchtower, Sydney, HarbourDepot, BridgeCamp, HillsideCamp, Colombia, CoffeeFarm, CartelRanch,
        JungleFort,
    ];

    static RoutePlace Fight(string name, float distance) => new(PlaceKind.Fight, name, distance);
}
