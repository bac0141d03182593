namespace Roadworthy.Game.Core;

/// <summary>
/// The journey's counters for its summary at the end: plain numbers, each changed by its one method. Money earned and
/// spent are the economy's.
/// </summary>
public sealed class JourneyTally
{
    /// <summary>Enemies the player brought down (animals not counted).</summary>
    public int EnemiesDown { get; private set; }
    /// <summary>Times the walking player fell in a fight.</summary>
    public int Deaths { get; private set; }
    /// <summary>Times a fallen player went on from the level's last checkpoint.</summary>
    public int Retries { get; private set; }

    public void RecordEnemyDown() => EnemiesDown++;
    public void RecordDeath() => Deaths++;
    public void RecordRetry() => Retries++;
}
