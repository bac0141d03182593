namespace Roadworthy.Game.World;

/// <summary>A place of the route: what stands there, the name the HUD gives it, and how far along the road it is.</summary>
/// <param name="Distance">Metres along the road from where it leaves the garage.</param>
public sealed record RoutePlace(PlaceKind Kind, string Name, float Distance);
