using Roadworthy.Game.World;

namespace Roadworthy.Game.Road;

/// <summary>The lands the road runs through.</summary>
public enum Land
{
    Farmland,
    Hills,
    Desert,
    Jungle,
    Coast,
}

/// <summary>
/// The land beside the road along the route: each stretch between the story's places has its own, from the farms
/// round the garage through the hills, the desert past the motel and the jungle, to the coast near the borders and
/// the coffee hills of Colombia. Read from the route's own places, so a place that moves takes its land with it.
/// </summary>
public static class Country
{
    /// <summary>How far before a border the coast begins.</summary>
    public const float CoastBefore = 600f;

    /// <summary>Each stretch's land from where it begins, in metres along the road, in order.</summary>
    public static readonly (float From, Land Land)[] Stretches =
    [
        (0f, Land.Farmland),
        (RouteTable.Market.Distance, Land.Hills),
        (RouteTable.Motel.Distance, Land.Desert),
        (RouteTable.Jungle.Distance, Land.Jungle),
        (Destinations.California.BorderDistance - CoastBefore, Land.Coast),
        (Destinations.Dubai.BorderDistance - CoastBefore, Land.Desert),
        (Destinations.Sydney.BorderDistance - CoastBefore, Land.Coast),
        (Destinations.Colombia.BorderDistance, Land.Hills),
    ];

    /// <summary>The land at a distance along the road; before the road's start, the first stretch's.</summary>
    public static Land At(double distance)
    {
        var land = Stretches[0].Land;
        for (int i = 1; i < Stretches.Length && distance >= Stretches[i].From; i++) land = Stretches[i].Land;
        return land;
    }

    /// <summary>Where the stretch of a land begins first, for a look at it.</summary>
    public static float FirstOf(Land land)
    {
        foreach (var (from, l) in Stretches) if (l == land) return from;
        return 0f;
    }
}
