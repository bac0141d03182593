namespace Roadworthy.Engine;

/// <summary>
/// Keeps count of the writes to one file that failed (a full disk, a folder in the file's place) and were dropped
/// so that play goes on. The first is told on the terminal, once; <see cref="ReportTotal"/> tells how many there were.
/// Writers on any thread may drop.
/// </summary>
public sealed class DroppedWrites(string what, TextWriter terminal)
{
    readonly Lock counting = new();
    int count;

    /// <summary>Writes dropped so far.</summary>
    public int Count
    {
        get
        {
            lock (counting) return count;
        }
    }

    public void Drop(string reason)
    {
        lock (counting)
            if (count++ == 0)
                terminal.WriteLine(LogText.Clean($"roadworthy: cannot write {what} ({reason}); the game plays on and drops what it cannot write."));
    }

    public void ReportTotal()
    {
        int total = Count;
        if (total > 0) terminal.WriteLine(LogText.Clean($"roadworthy: {total} writes to {what} were dropped."));
    }
}
