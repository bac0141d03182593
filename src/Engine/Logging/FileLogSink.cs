namespace Roadworthy.Engine;

/// <summary>
/// Writes the log of this run to "roadworthy.log" in the data folder, keeping the logs of the last few runs
/// as "roadworthy.1.log" (the run before) up to "roadworthy.4.log".
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "roadworthy.log";
    const int KeptRuns = 4;
    readonly StreamWriter writer;

    public FileLogSink(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        Path = System.IO.Path.Combine(dataFolder, FileName);
        Rotate(dataFolder);
        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public string Path { get; }

    static void Rotate(string folder)
    {
        string Old(int n) => System.IO.Path.Combine(folder, $"roadworthy.{n}.log");
        if (File.Exists(Old(KeptRuns))) File.Delete(Old(KeptRuns));
        for (int n = KeptRuns - 1; n >= 1; n--)
            if (File.Exists(Old(n))) File.Move(Old(n), Old(n + 1));
        string current = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(current)) File.Move(current, Old(1));
    }

    public void Write(LogLevel level, string message)
    {
        lock (writer) writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {TextLogSink.Prefix(level)}{message}");
    }

    public void Dispose()
    {
        lock (writer) writer.Dispose();
    }
}
