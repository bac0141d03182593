using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The difficulty and assists the player chose for the journey, kept in the stored settings and read where they
/// apply (the drain, the enemies, the pay, the steering, the game's speed). Plain gets and sets, so the saved
/// journey can keep and restore them with the rest of it.
/// </summary>
public sealed class JourneyDifficulty(GameHost host)
{
    /// <summary>The game's speed while the slower game is on.</summary>
    public const float SlowerSpeed = 0.75f;

    /// <summary>Seconds an enemy that waits gives a player who has just got out of the vehicle.</summary>
    public const float WaitOnFootSeconds = 3f;

    StoredSettings Settings => host.Settings;

    public Difficulty Level
    {
        get => (Difficulty)Math.Clamp(Settings.Get(StoredKeys.Difficulty), 0, DifficultyTable.Rows.Count - 1);
        set => Settings.Set(StoredKeys.Difficulty, (int)value);
    }

    /// <summary>The next level after the chosen one, round from the hardest to the gentlest.</summary>
    public void ChooseNext() => Level = (Difficulty)(((int)Level + 1) % DifficultyTable.Rows.Count);

    /// <summary>The factors of the chosen level.</summary>
    public DifficultyRow Row => DifficultyTable.Of(Level);

    /// <summary>Steadier steering: the vehicle holds its line and slides less.</summary>
    public bool SteeringHelp
    {
        get => Settings.Get(StoredKeys.SteeringHelp) != 0;
        set => Settings.Set(StoredKeys.SteeringHelp, value ? 1 : 0);
    }

    /// <summary>Enemies hold back while the player drives and for a moment after getting out.</summary>
    public bool EnemiesWait
    {
        get => Settings.Get(StoredKeys.EnemiesWait) != 0;
        set => Settings.Set(StoredKeys.EnemiesWait, value ? 1 : 0);
    }

    /// <summary>The whole game runs at <see cref="SlowerSpeed"/>.</summary>
    public bool SlowerGame
    {
        get => Settings.Get(StoredKeys.SlowerGame) != 0;
        set
        {
            Settings.Set(StoredKeys.SlowerGame, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>What a reward of <paramref name="amount"/> pays at this difficulty, in whole money.</summary>
    public int Paid(int amount) => (int)MathF.Round(amount * Row.Pay);

    /// <summary>Puts what is not read where it applies to work: the game's speed.</summary>
    public void Apply() => host.Clock.GameSpeed = SlowerGame ? SlowerSpeed : 1f;
}
