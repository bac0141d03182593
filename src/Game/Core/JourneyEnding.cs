namespace Roadworthy.Game.Core;

/// <summary>
/// What follows the wedding: the round of the journey (1 for the first; each new journey after a wedding is one
/// harder) and whether the player chose to keep driving the endless road with no levels.
/// </summary>
public sealed class JourneyEnding
{
    /// <summary>Each round after the first: enemies aim this much tighter and hit this much harder.</summary>
    public const float AimTighterBy = 0.85f, HitHarderBy = 1.2f;

    public int Round { get; set; } = 1;
    public int WeddingsReached { get; set; }
    public bool KeepDriving { get; set; }

    /// <summary>The factor on the enemies' aim error this round (1 on the first).</summary>
    public float AimFactor => MathF.Pow(AimTighterBy, Round - 1);
    /// <summary>The factor on the enemies' damage this round (1 on the first).</summary>
    public float DamageFactor => MathF.Pow(HitHarderBy, Round - 1);
}
