namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>How an enemy fights once it knows of the player.</summary>
public enum EnemyRole
{
    /// <summary>Comes straight for the player and strikes at close range.</summary>
    Brawler,
    /// <summary>A brawler that runs in fast and falls back when badly hurt.</summary>
    Rusher,
    /// <summary>Shoots from a distance it keeps, and goes behind cover when shot at.</summary>
    Rifleman,
    /// <summary>Shoots from where it stands, high up, from far off; never moves.</summary>
    Sniper,
}
