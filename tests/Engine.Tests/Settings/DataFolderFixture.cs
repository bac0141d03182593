namespace Roadworthy.Engine.Tests;

/// <summary>A data folder of its own for one test, with the log and the terminal captured; removed afterwards.</summary>
public class DataFolderFixture : IDisposable
{
    public DataFolderFixture()
    {
        Directory.CreateDirectory(Folder);
        Log.AddSink(Captured);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "rw-data-" + Guid.NewGuid().ToString("N"));
    public EngineLog Log { get; } = new();
    public CapturingLogSink Captured { get; } = new();
    public StringWriter Terminal { get; } = new();
    public string SettingsPath => Path.Combine(Folder, StoredSettings.FileName);

    /// <summary>The entries of the folder whose names start so, such as "settings.json.corrupt-".</summary>
    public string[] Named(string prefix) => Directory.GetFileSystemEntries(Folder, prefix + "*");

    /// <summary>Every copy of the settings kept aside, as unreadable or with entries not read.</summary>
    public string[] KeptAside => [.. Named(StoredSettings.FileName + ".corrupt-"), .. Named(StoredSettings.FileName + ".unread-")];

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
