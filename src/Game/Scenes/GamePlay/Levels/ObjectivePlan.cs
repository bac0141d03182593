using System.Globalization;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// One objective of a level: the camp of the route where it is fought, who waits there, and, for a race against the
/// clock, the seconds within which the camp must be reached (0 for none).
/// </summary>
public sealed record ObjectivePlan(RoutePlace Site, EnemyKind[] Enemies, float TimeLimit = 0f)
{
    /// <summary>
    /// What the objective asks, as the HUD says it: "Defeat the 2 louts at the Roadside camp" (by their kind when they
    /// are all of one, else "enemies"), or "Reach the Gravel pit within 2 min, then defeat the 3 enemies".
    /// </summary>
    public string Goal
    {
        get
        {
            bool oneKind = Enemies.All(e => e == Enemies[0]);
            string kind = oneKind ? Enemies[0].Name.ToLowerInvariant() : "enemy";
            string who = Enemies.Length == 1 ? "the " + kind
                : "the " + Enemies.Length.ToString(CultureInfo.InvariantCulture) + " " + (oneKind ? kind + "s" : "enemies");
            return TimeLimit > 0f
                ? "Reach the " + Site.Name + " within " + ((int)(TimeLimit / 60f)).ToString(CultureInfo.InvariantCulture) + " min, then defeat " + who
                : "Defeat " + who + " at the " + Site.Name;
        }
    }
}
