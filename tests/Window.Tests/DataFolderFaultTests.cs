using System.Diagnostics;
using System.Text.Json;
using Roadworthy.Engine;

namespace Roadworthy.Window.Tests;

/// <summary>
/// The real game, headless with the autopilot, on data folders that players' machines produce: hand-edited files,
/// odd files, full and read-only disks. It starts at the second level, out on the road beside the vehicle, where the
/// autopilot gets in at once and so saves, before any fight changes the balance. In each it plays to the end, keeps
/// the balance, keeps aside what it cannot read and logs a bounded number of lines.
/// </summary>
public sealed partial class DataFolderFaultTests : IDisposable
{
    const string Rich = """{"ints":{"Score":9999,"initReward":1}}""";
    const int MostLines = 20;
    readonly string root = Path.Combine(Path.GetTempPath(), "roadworthy-faults-" + Guid.NewGuid().ToString("N"));
    readonly Stack<Action> undo = new();

    public DataFolderFaultTests() => Directory.CreateDirectory(Folder);

    string Folder => Path.Combine(root, "data");
    string SettingsPath => Path.Combine(Folder, StoredSettings.FileName);

    /// <summary>How a folder is spoilt, and what must come of playing on it.</summary>
    sealed record Fault(string Name, string? Content, Action<DataFolderFaultTests> Spoil, int? Balance, string? KeptAside, bool CannotSave);

    static readonly Fault[] Faults =
    [
        new("a key twice", """{"ints":{"Score":1,"initReward":1,"Score":9999}}""", _ => { }, 9999, "unread", false),
        new("a section twice", """{"ints":{"Score":9999},"ints":{"initReward":1}}""", _ => { }, 9999, "unread", false),
        new("1e39 as a float", """{"ints":{"Score":9999,"initReward":1},"floats":{"MusicVol":1e39}}""", _ => { }, 9999, "unread", false),
        new("a NaN token", """{"ints":{"Score":9999,"initReward":1},"floats":{"LookSensitivity":NaN}}""", _ => { }, 9999, "unread", false),
        new("initReward as text", """{"ints":{"Score":9999,"initReward":"1"}}""", _ => { }, 9999, "unread", false),
        new("initReward among the floats", """{"ints":{"Score":9999},"floats":{"initReward":1}}""", _ => { }, 9999, null, false),
        new("the balance as text", """{"ints":{"Score":"777","initReward":1}}""", _ => { }, 777, "unread", false),
        new("a folder as the file", null, t => Directory.CreateDirectory(Path.Combine(t.SettingsPath, "inside")), 500, "corrupt", false),
        new("a folder as the temporary file", Rich, t => Directory.CreateDirectory(t.SettingsPath + ".tmp"), 9999, null, true),
        new("an immutable file", Rich, t => t.Freeze(Disk.IsRoot ? t.SettingsPath : t.Folder), 9999, null, true),
        new("a read-only disk", Rich, t => t.ReadOnlyDisk(), 9999, null, true),
        new("a FIFO as the file", null, t => Process.Start("mkfifo", [t.SettingsPath])!.WaitForExit(), 500, "corrupt", false),
        new("a link to /dev/zero", null, t => File.CreateSymbolicLink(t.SettingsPath, "/dev/zero"), 500, "corrupt", false),
        new("a full disk", Rich, t => t.FullDisk(), 9999, null, true),
        new("a corrupt file that cannot be moved aside", "{not json", t => t.Freeze(t.Folder), null, null, true),
    ];

    public static TheoryData<string> Cases => [.. Faults.Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_plays_through_keeps_the_balance_and_keeps_aside_what_it_cannot_read(string what)
    {
        var fault = Faults.Single(f => f.Name == what);
        if (fault.Content != null) File.WriteAllText(SettingsPath, fault.Content);
        fault.Spoil(this);

        var run = GameProcess.Run(null, "--headless", "--autopilot", "--scene", "GamePlayLevel2", "--frames", "1500", "--data-dir", Folder);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Output}");
        Assert.Equal(fault.Balance, BalanceOnDisk());
        if (fault.Balance == null) Assert.Equal(fault.Content, File.ReadAllText(SettingsPath));
        var aside = Directory.GetFileSystemEntries(Folder, StoredSettings.FileName + ".*-*");
        if (fault.KeptAside == null) Assert.Empty(aside);
        else
        {
            Assert.StartsWith(SettingsPath + "." + fault.KeptAside + "-", Assert.Single(aside));
            if (fault.Content != null) Assert.Equal(fault.Content, File.ReadAllText(aside[0]));
        }
        var output = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int lines = output.Length + LogLines();
        Assert.True(lines <= MostLines, $"{lines} lines in the output and the log");
        Assert.Equal(fault.CannotSave ? 1 : 0, output.Count(l => l.StartsWith("roadworthy: " + StoredSettings.CannotSaveHeadline, StringComparison.Ordinal)));
    }

    // Two copies on one folder would save over each other's purchases; the second says so and leaves.
    [Fact]
    public void A_second_copy_on_the_folder_says_it_is_in_use_and_leaves_the_first_alone()
    {
        File.WriteAllText(SettingsPath, Rich);
        var first = GameProcess.Start(null, "--headless", "--game-minutes", "600", "--data-dir", Folder);
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!Locked() && DateTime.UtcNow < deadline && !first.HasExited) Thread.Sleep(50);
            Assert.True(Locked(), "the first copy did not lock the folder");

            var second = GameProcess.Run(null, "--headless", "--frames", "60", "--data-dir", Folder);

            Assert.Equal(1, second.ExitCode);
            var said = Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal($"roadworthy: the data folder {Folder} is in use by another copy of the game; close that one first, or give this one its own --data-dir.", said);
            Assert.False(first.HasExited);
            // The second copy must not have rotated the first one's log away.
            Assert.False(File.Exists(Path.Combine(Folder, "roadworthy.1.log")));
        }
        finally
        {
            first.Kill();
        }
        Assert.Equal(0, GameProcess.Run(null, "--headless", "--frames", "60", "--data-dir", Folder).ExitCode);
        Assert.Equal(9999, BalanceOnDisk());
    }

    /// <summary>Whether a process holds the folder's lock.</summary>
    bool Locked()
    {
        try
        {
            using var probe = new FileStream(Path.Combine(Folder, DataFolderLock.FileName), FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException e) when (e is not FileNotFoundException)
        {
            return true;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }

    int? BalanceOnDisk()
    {
        if (!File.Exists(SettingsPath)) return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(SettingsPath));
            return json.RootElement.GetProperty("ints").GetProperty("Score").GetInt32();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A log that is a link (to /dev/full, where a full disk cannot be mounted) holds no lines to count.
    int LogLines()
    {
        var log = new FileInfo(Path.Combine(Folder, FileLogSink.FileName));
        return log.Exists && log.LinkTarget == null ? File.ReadAllLines(log.FullName).Length : 0;
    }

    void Freeze(string path)
    {
        Disk.Freeze(path);
        undo.Push(() => Disk.Thaw(path));
    }

    /// <summary>A file system of its own mounted read-only where the test may; else a folder nothing may change.</summary>
    void ReadOnlyDisk()
    {
        if (!Disk.TryMountTmpfs(Folder, 256))
        {
            Freeze(Folder);
            return;
        }
        undo.Push(() => Disk.Unmount(Folder));
        File.WriteAllText(SettingsPath, Rich);
        Disk.RemountReadOnly(Folder);
    }

    /// <summary>
    /// A small file system filled to the last block where the test may mount one; else every write of the log fails
    /// as on a full disk (it is /dev/full, and a folder in the last run's place keeps it from being moved on), and
    /// the settings cannot be written for a folder in the temporary file's place.
    /// </summary>
    void FullDisk()
    {
        if (Disk.TryMountTmpfs(Folder, 256))
        {
            undo.Push(() => Disk.Unmount(Folder));
            File.WriteAllText(SettingsPath, Rich);
            Disk.Fill(Folder);
            return;
        }
        File.CreateSymbolicLink(Path.Combine(Folder, FileLogSink.FileName), "/dev/full");
        Directory.CreateDirectory(Path.Combine(Folder, "roadworthy.1.log"));
        Directory.CreateDirectory(SettingsPath + ".tmp");
    }

    public void Dispose()
    {
        while (undo.Count > 0) undo.Pop()();
        Directory.Delete(root, recursive: true);
    }
}
