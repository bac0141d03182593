using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Analytics;

/// <summary>
/// Appends each event as a line "UTC timestamp, tab, name" to "analytics.log" in the data folder. Analytics are never
/// worth the game: the line reaches the disk off the main thread (<see cref="FileAppender"/>), and an event that
/// cannot be written (a full disk, a folder or a FIFO where the file should be) is dropped, counted and told once.
/// </summary>
public sealed class FileAnalyticsSink : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.log";

    readonly string dataFolder;
    readonly FileAppender file;

    /// <param name="terminal">Where a dropped event is told; standard error unless given.</param>
    public FileAnalyticsSink(string dataFolder, TextWriter? terminal = null)
    {
        this.dataFolder = dataFolder;
        Path = System.IO.Path.Combine(dataFolder, FileName);
        file = new FileAppender(Path, FileMode.Append, "analytics to " + Path, terminal ?? Console.Error);
    }

    public string Path { get; }
    public DroppedWrites Dropped => file.Dropped;

    public void LogEvent(string name) => file.Append($"{DateTime.UtcNow:O}\t{name}\n");

    /// <summary>Waits a few seconds at most for the events sent so far to reach the file.</summary>
    public void WaitUntilWritten() => file.WaitUntilWritten(TimeSpan.FromSeconds(10));

    /// <summary>Available when the file can be opened for appending (the folder is made if need be).</summary>
    public DependencyStatus CheckDependencies()
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (RegularFile.Problem(Path) != null) return DependencyStatus.UnavailableOther;
            using (File.Open(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    /// <summary>Writes what is still queued and tells how many events were dropped, if any.</summary>
    public void Dispose() => file.Dispose();
}
