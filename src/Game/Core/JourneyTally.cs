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

    /// <summary>Metres the vehicle has been driven.</summary>
    public double Distance { get; private set; }
    /// <summary>Times the player got out of the vehicle on the way.</summary>
    public int Stops { get; private set; }
    /// <summary>Nights the driver slept on the way; the journey's days are one more.</summary>
    public int Nights { get; private set; }
    /// <summary>Seconds of game time played in the journey.</summary>
    public double TimePlayed { get; private set; }

    public int DaysOnTheRoad => Nights + 1;

    public void RecordEnemyDown() => EnemiesDown++;
    public void AddDistance(double metres) => Distance += metres;
    public void RecordStop() => Stops++;
    public void RecordNight() => Nights++;
    public void AddTimePlayed(double seconds) => TimePlayed += seconds;
    public void RecordDeath() => Deaths++;
    public void RecordRetry() => Retries++;
}
