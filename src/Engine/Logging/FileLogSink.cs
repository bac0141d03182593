using System.Text;

namespace Roadworthy.Engine;

/// <summary>
/// Writes the log of this run to "roadworthy.log" in the data folder, keeping the logs of the last few runs
/// as "roadworthy.1.log" (the run before) up to "roadworthy.4.log". A log that cannot be opened or written
/// (a read-only or full disk) never stops play: its lines are dropped and counted (<see cref="Dropped"/>).
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "roadworthy.log";
    const int KeptRuns = 4;
    readonly FileStream? file;
    readonly string? openFailure;
    // A line cut short by a failed write is ended before the next one, so the two cannot run together.
    bool lineCut;

    public FileLogSink(string dataFolder, TextWriter terminal)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        Dropped = new DroppedWrites("the log " + Path, terminal);
        try
        {
            Directory.CreateDirectory(dataFolder);
            // When the old logs cannot be moved on, this run's lines go after the last run's rather than over them.
            file = new FileStream(Path, TryRotate(dataFolder) ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            openFailure = e.Message;
        }
    }

    public string Path { get; }
    public DroppedWrites Dropped { get; }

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

    public void Write(LogLevel level, string message)
    {
        string line = $"{(lineCut ? "\n" : "")}{DateTime.Now:HH:mm:ss.fff} {TextLogSink.Prefix(level)}{message}\n";
        lock (Dropped)
        {
            if (file == null)
            {
                Dropped.Drop(openFailure!);
                return;
            }
            try
            {
                file.Write(Encoding.UTF8.GetBytes(line));
                lineCut = false;
            }
            catch (IOException e)
            {
                lineCut = true;
                Dropped.Drop(e.Message);
            }
        }
    }

    public void Dispose()
    {
        lock (Dropped)
        {
            file?.Dispose();
            Dropped.ReportTotal();
        }
    }
}
