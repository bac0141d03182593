using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// One kind of enemy: the hit points it takes, how hard and how often it strikes, how fast it chases and from how far
/// it notices the player, how big it is built, its jacket and its weapon.
/// </summary>
public sealed record EnemyKind(string Name, float HitPoints, float AttackDamage, float AttackInterval, float ChaseSpeed,
    float NoticeRange, float Build, Color Jacket, EnemyWeapon Weapon)
{
    /// <summary>
    /// The first level's enemy, for a player still finding the keys: a few punches fell one, it strikes softly and
    /// seldom, and it is slow to come.
    /// </summary>
    public static readonly EnemyKind Lout = new("Lout", 60f, 6f, 1.4f, 2.1f, 12f, 0.95f, Color.FromBytes(200, 110, 40), EnemyWeapon.Club);
    /// <summary>The first-person package's enemy as it comes, with a club.</summary>
    public static readonly EnemyKind Thug = new("Thug", 100f, 10f, 1f, 2.6f, 16f, 1f, Color.FromBytes(190, 40, 40), EnemyWeapon.Club);
    public static readonly EnemyKind Raider = new("Raider", 160f, 12f, 0.9f, 3.1f, 18f, 1f, Color.FromBytes(70, 110, 50), EnemyWeapon.Machete);
    public static readonly EnemyKind Brute = new("Brute", 320f, 22f, 1.5f, 2.3f, 14f, 1.25f, Color.FromBytes(45, 45, 50), EnemyWeapon.Sledgehammer);
}
