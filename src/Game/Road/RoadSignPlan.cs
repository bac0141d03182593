using Roadworthy.Game.World;

namespace Roadworthy.Game.Road;

/// <summary>A road sign of the route: how far along the road it stands, and the places it names (the second -1 for none).</summary>
public readonly record struct PlannedSign(float Distance, int Next, int Further);

/// <summary>
/// Where the route's road signs stand: one a little before each place and one every couple of kilometres, none too
/// near another or at a place's set piece. Each names the next place (as the HUD does when the player passes it) and,
/// when that is a camp, the next place of the story beyond it. After the last place the road has no signs.
/// </summary>
public static class RoadSignPlan
{
    /// <summary>How far before a place its sign stands, and how far apart the signs of the open road are, in metres.</summary>
    public const float Before = 250f + Offset, Every = 2000f;
    /// <summary>Half of the HUD's 10 m step: a sign stands mid-step, so the HUD shows its figure as the player passes it.</summary>
    const float Offset = 5f;
    /// <summary>The least room between two signs, and between a sign and a place's set piece, in metres.</summary>
    public const float Apart = 150f, ClearOfPlaces = 80f;
    /// <summary>Where the first sign may stand: past the garage's apron.</summary>
    public const float First = 40f;

    public static PlannedSign[] For(IReadOnlyList<RoutePlace> places)
    {
        if (places.Count == 0) return [];
        var at = new List<float>();
        foreach (var place in places) at.Add(place.Distance - Before);
        for (float d = Every; d < places[^1].Distance; d += Every) at.Add(d - Offset);
        at.Sort();
        var signs = new List<PlannedSign>();
        float last = float.NegativeInfinity;
        foreach (float d in at)
        {
            if (d < First || d - last < Apart || NearAPlace(places, d)) continue;
            int next = 0;
            while (places[next].Distance <= d) next++;
            int further = -1;
            if (places[next].Kind == PlaceKind.Fight)
                for (int i = next + 1; i < places.Count && further < 0; i++)
                    if (places[i].Kind != PlaceKind.Fight) further = i;
            signs.Add(new PlannedSign(d, next, further));
            last = d;
        }
        return [.. signs];
    }

    static bool NearAPlace(IReadOnlyList<RoutePlace> places, float d)
    {
        foreach (var place in places) if (MathF.Abs(place.Distance - d) < ClearOfPlaces) return true;
        return false;
    }
}
