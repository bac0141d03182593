using System.Numerics;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// The autopilot as a person plays (<see cref="likeAPerson"/>, "--autopilot human"): it fires only a quarter of a
/// second after an enemy comes into sight, its aim wanders round the enemy's chest, it walks rather than runs, and it
/// falls like anyone, so that a soak shows how long a level takes a player and how often one fails.
/// </summary>
public partial class Autopilot
{
    /// <summary>Plays like a person rather than as fast as it can.</summary>
    public bool likeAPerson;

    const double ReactionSeconds = 0.25;
    /// <summary>How far the aim wanders from the chest, metres, and how often it settles somewhere new.</summary>
    const float WobbleRadius = 0.45f;
    const double WobbleEvery = 0.3;

    readonly Random hand = new(28);
    CharacterDamage? aimedAt;
    double seenSince = double.PositiveInfinity;
    double wobbleAt;
    Vector3 wobble;

    /// <summary>
    /// Where the aim strays from the chest of <paramref name="foe"/> now; keeps when the enemy came into sight, for the
    /// reaction.
    /// </summary>
    Vector3 Wobble(CharacterDamage foe, bool inSight)
    {
        if (foe != aimedAt || !inSight)
        {
            aimedAt = foe;
            seenSince = inSight ? Time.GameTime : double.PositiveInfinity;
        }
        else if (double.IsPositiveInfinity(seenSince)) seenSince = Time.GameTime;
        if (Time.GameTime >= wobbleAt)
        {
            wobbleAt = Time.GameTime + WobbleEvery;
            float angle = (float)hand.NextDouble() * MathF.Tau, radius = WobbleRadius * MathF.Sqrt((float)hand.NextDouble());
            wobble = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
        }
        return wobble;
    }
}
