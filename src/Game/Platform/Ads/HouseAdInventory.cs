namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// The adverts the house network serves, which the publisher hands it as a service on the host. A network with none
/// finds no fill for every load.
/// </summary>
public sealed record HouseAdInventory(IReadOnlyList<HouseAdCreative> Creatives);
