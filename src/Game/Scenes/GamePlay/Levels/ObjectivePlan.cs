using System.Globalization;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>One objective of a level: the camp of the route where it is fought, and who waits there.</summary>
public sealed record ObjectivePlan(RoutePlace Site, EnemyKind[] Enemies)
{
    /// <summary>
    /// What the objective asks, as the HUD says it: "Defeat the 2 louts at the Roadside camp" (by their kind when they
    /// are all of one, else "enemies").
    /// </summary>
    public string Goal
    {
        get
        {
            bool oneKind = Enemies.All(e => e == Enemies[0]);
            string kind = oneKind ? Enemies[0].Name.ToLowerInvariant() : "enemy";
            string who = Enemies.Length == 1 ? "the " + kind
                : "the " + Enemies.Length.ToString(CultureInfo.InvariantCulture) + " " + (oneKind ? kind + "s" : "enemies");
            return "Defeat " + who + " at the " + Site.Name;
        }
    }
}
