namespace Roadworthy.Game.Platform.Analytics;

/// <summary>Appends each event as a line "UTC timestamp, tab, name" to "analytics.log" in the data folder.</summary>
public sealed class FileAnalyticsSink(string dataFolder) : IAnalyticsSink
{
    public const string FileName = "analytics.log";

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FileName);

    public void LogEvent(string name)
    {
        Directory.CreateDirectory(dataFolder);
        File.AppendAllText(Path, $"{DateTime.UtcNow:O}\t{name}\n");
    }

    /// <summary>Available when the file can be opened for appending (the folder is made if need be).</summary>
    public DependencyStatus CheckDependencies()
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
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
}
