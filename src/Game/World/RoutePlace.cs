namespace Roadworthy.Game.World;

/// <summary>
/// A place of the route: what stands there, the name the HUD gives it, how far along the road it is, and for a border
/// the destination it belongs to.
/// </summary>
/// <param name="Distance">Metres along the road from where it leaves the garage.</param>
public sealed record RoutePlace(PlaceKind Kind, string Name, float Distance, Destination? Destination = null)
{
    /// <summary>The border of a destination, where the destinations' table puts it.</summary>
    public static RoutePlace BorderOf(Destination destination) =>
        new(PlaceKind.Border, destination.Name, destination.BorderDistance, destination);
}
