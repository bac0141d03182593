using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// One kind of enemy: the hit points it takes, how hard and how often it strikes (for a gun, what a shot that lands
/// takes and the seconds between shots), how fast it runs and how far it sees, how big it is built, its jacket and its
/// weapon, how it fights, the share of its hit points at which it falls back, and how much wider or tighter than the
/// level's its aim is.
/// </summary>
public sealed record EnemyKind(string Name, float HitPoints, float AttackDamage, float AttackInterval, float ChaseSpeed,
    float NoticeRange, float Build, Color Jacket, EnemyWeapon Weapon, EnemyRole Role = EnemyRole.Brawler,
    float RetreatBelow = 0f, float AimFactor = 1f)
{
    /// <summary>
    /// The first level's enemy, for a player still finding the keys: a few punches fell one, it strikes softly and
    /// seldom, and it is slow to come.
    /// </summary>
    public static readonly EnemyKind Lout = new("Lout", 60f, 6f, 1.4f, 2.1f, 12f, 0.95f, Color.FromBytes(200, 110, 40), EnemyWeapon.Club);
    /// <summary>The first-person package's enemy as it comes, with a club.</summary>
    public static readonly EnemyKind Thug = new("Thug", 100f, 10f, 1f, 2.6f, 16f, 1f, Color.FromBytes(190, 40, 40), EnemyWeapon.Club);
    /// <summary>A rusher: runs in faster than a player walks, and falls back when badly cut.</summary>
    public static readonly EnemyKind Raider = new("Raider", 160f, 12f, 0.9f, 4.2f, 18f, 1f, Color.FromBytes(70, 110, 50), EnemyWeapon.Machete,
        EnemyRole.Rusher, RetreatBelow: 0.25f);
    /// <summary>A rifleman: keeps 9 to 24 m off, shoots, and takes cover when shot at.</summary>
    public static readonly EnemyKind Gunman = new("Gunman", 90f, 7f, 1.1f, 3f, 34f, 1f, Color.FromBytes(150, 130, 80), EnemyWeapon.Rifle,
        EnemyRole.Rifleman, RetreatBelow: 0.35f);
    /// <summary>A sniper on the camp's tower: sees far, shoots seldom and hard, with a tighter aim.</summary>
    public static readonly EnemyKind Sniper = new("Sniper", 70f, 18f, 2.8f, 0f, 75f, 1f, Color.FromBytes(60, 70, 60), EnemyWeapon.Rifle,
        EnemyRole.Sniper, AimFactor: 0.45f);
    public static readonly EnemyKind Brute = new("Brute", 320f, 22f, 1.5f, 2.3f, 14f, 1.25f, Color.FromBytes(45, 45, 50), EnemyWeapon.Sledgehammer);
}
