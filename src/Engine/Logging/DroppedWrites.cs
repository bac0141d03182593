namespace Roadworthy.Engine;

/// <summary>
/// Keeps count of the writes to one file that failed (a full disk, a folder in the file's place) and were dropped
/// so that play goes on. The first is told on the terminal, once; <see cref="ReportTotal"/> tells how many there were.
/// </summary>
public sealed class DroppedWrites(string what, TextWriter terminal)
{
    /// <summary>Writes dropped so far.</summary>
    public int Count { get; private set; }

    public void Drop(string reason)
    {
        if (Count++ == 0)
            terminal.WriteLine(LogText.Clean($"roadworthy: cannot write {what} ({reason}); the game plays on and drops what it cannot write."));
    }

    public void ReportTotal()
    {
        if (Count > 0) terminal.WriteLine(LogText.Clean($"roadworthy: {Count} writes to {what} were dropped."));
    }
}
