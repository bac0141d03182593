namespace Roadworthy.Engine;

/// <summary>
/// Writes the log of this run to "roadworthy.log" in the data folder, keeping the logs of the last few runs
/// as "roadworthy.1.log" (the run before) up to "roadworthy.4.log". The lines reach the disk off the caller's
/// thread (<see cref="FileAppender"/>); a log that cannot be opened or written (a read-only or full disk, a FIFO
/// in its place) never stops play: its lines are dropped and counted (<see cref="Dropped"/>).
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "roadworthy.log";
    const int KeptRuns = 4;
    readonly FileAppender file;

    public FileLogSink(string dataFolder, TextWriter terminal)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        // When the old logs cannot be moved on, this run's lines go after the last run's rather than over them.
        var mode = TryRotate(dataFolder) ? FileMode.Create : FileMode.Append;
        file = new FileAppender(Path, mode, "the log " + Path, terminal);
    }

    public string Path { get; }
    public DroppedWrites Dropped => file.Dropped;

    static bool TryRotate(string folder)
    {
        string Old(int n) => System.IO.Path.Combine(folder, $"roadworthy.{n}.log");
        try
        {
            if (File.Exists(Old(KeptRuns))) File.Delete(Old(KeptRuns));
            for (int n = KeptRuns - 1; n >= 1; n--)
                if (File.Exists(Old(n))) File.Move(Old(n), Old(n + 1));
            string current = System.IO.Path.Combine(folder, FileName);
            if (File.Exists(current)) File.Move(current, Old(1));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Write(LogLevel level, string message) =>
        file.Append($"{DateTime.Now:HH:mm:ss.fff} {TextLogSink.Prefix(level)}{message}\n");

    public void Dispose() => file.Dispose();
}
