namespace Roadworthy.Engine;

/// <summary>
/// What the stored settings do while they cannot be saved (a read-only or full disk, a folder in the file's place):
/// the first failure is logged and told to the player, later ones are logged at most once a minute, and each
/// attempt waits twice as long as the last, up to a minute, so a broken disk costs nothing per frame.
/// </summary>
internal sealed class SaveFailures(string path, EngineLog log, PlayerNotices? notices, TimeProvider time)
{
    static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1), LongestWait = TimeSpan.FromMinutes(1), LogEvery = TimeSpan.FromMinutes(1);
    int failures;
    long nextAttempt, lastLogged;

    public bool Failing => failures > 0;
    public bool MayTry => failures == 0 || time.GetTimestamp() >= nextAttempt;

    public void Failed(string reason, bool quitting)
    {
        failures++;
        long now = time.GetTimestamp();
        var wait = TimeSpan.FromTicks(Math.Min(LongestWait.Ticks, FirstWait.Ticks << Math.Min(failures - 1, 16)));
        nextAttempt = now + (long)(wait.TotalSeconds * time.TimestampFrequency);
        if (failures == 1)
        {
            log.Error($"Progress cannot be saved to {path}: {reason} It is kept in memory, and saving is tried again.");
            notices?.Tell(StoredSettings.CannotSaveHeadline, $"{path} cannot be written ({reason.TrimEnd('.')}). The game plays on, keeps your progress in memory and keeps trying.");
        }
        else if (quitting) log.Error($"Progress of this session could not be saved to {path} before quitting ({failures} attempts failed): {reason}");
        else if (time.GetElapsedTime(lastLogged, now) >= LogEvery) log.Error($"Progress still cannot be saved to {path} ({failures} attempts failed): {reason}");
        else return;
        lastLogged = now;
    }

    public void Succeeded()
    {
        if (failures == 0) return;
        log.Info($"Progress is saved again to {path}, after {failures} failed attempts.");
        failures = 0;
    }
}
