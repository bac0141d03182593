namespace Roadworthy.Game.Core;

/// <summary>How hard the journey is: what a player can fail at, made gentler or harsher.</summary>
public enum Difficulty { Relaxed, Standard, Hard }

/// <summary>
/// One difficulty's factors, each over the game's own figures: how fast the supplies drain, how hard an enemy's blow
/// or shot hits, how well enemies aim (the share of blows that land at close range, at most all; a marksman's
/// spread is divided by it), and how much a kill pays.
/// </summary>
public sealed record DifficultyRow(Difficulty Level, string Name, float Drain, float EnemyDamage, float EnemyAim, float Pay);

/// <summary>The difficulties, one row each; Standard is the game as it always played.</summary>
public static class DifficultyTable
{
    public static readonly IReadOnlyList<DifficultyRow> Rows =
    [
        new(Difficulty.Relaxed, "Relaxed", Drain: 0.6f, EnemyDamage: 0.5f, EnemyAim: 0.6f, Pay: 1.5f),
        new(Difficulty.Standard, "Standard", Drain: 1f, EnemyDamage: 1f, EnemyAim: 1f, Pay: 1f),
        new(Difficulty.Hard, "Hard", Drain: 1.5f, EnemyDamage: 1.5f, EnemyAim: 1.3f, Pay: 0.75f),
    ];

    public static DifficultyRow Of(Difficulty level) => Rows[(int)level];
}
