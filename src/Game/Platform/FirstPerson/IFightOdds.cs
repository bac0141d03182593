namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// How the game sets the odds of a fight, which the package's enemies read as they strike: how hard a blow hits and
/// how well they aim, over their own figures, and whether they may go for the player at all yet. The composition root
/// binds one per host; without one enemies fight by their own figures.
/// </summary>
public interface IFightOdds
{
    float DamageFactor { get; }
    /// <summary>At close range the share of blows that land (at most all); a marksman divides its spread by it.</summary>
    float AimFactor { get; }
    /// <summary>Whether enemies may notice and go for the player now.</summary>
    bool MayEngage { get; }
}
