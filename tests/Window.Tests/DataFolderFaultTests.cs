using System.Diagnostics;
using System.Text;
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
    // A balance the autopilot keeps as it plays: its cheapest upgrade would leave less than it holds back for the road.
    const string Rich = """{"ints":{"Score":1234,"initReward":1}}""";
    const int MostLines = 20;
    readonly string root = Path.Combine(Path.GetTempPath(), "roadworthy-faults-" + Guid.NewGuid().ToString("N"));
    readonly Stack<Action> undo = new();

    public DataFolderFaultTests() => Directory.CreateDirectory(Folder);

    string Folder => Path.Combine(root, "data");
    string SettingsPath => Path.Combine(Folder, StoredSettings.FileName);

    /// <summary>How a folder is spoilt, and what must come of playing on it: the balance on disk (none where the file must stay as it was), the copy kept aside, what the player is told.</summary>
    sealed record Fault(string Name, string? Content, Action<DataFolderFaultTests> Spoil, int? Balance, string? KeptAside, string? Told);

    const string CannotSave = StoredSettings.CannotSaveHeadline, Newer = StoredSettings.NewerFileHeadline;

    static readonly Fault[] Faults =
    [
        new("a key twice", """{"ints":{"Score":1,"initReward":1,"Score":1234}}""", _ => { }, 1234, "unread", null),
        new("a section twice", """{"ints":{"Score":1234},"ints":{"initReward":1}}""", _ => { }, 1234, "unread", null),
        new("1e39 as a float", """{"ints":{"Score":1234,"initReward":1},"floats":{"MusicVol":1e39}}""", _ => { }, 1234, "unread", null),
        new("a NaN token", """{"ints":{"Score":1234,"initReward":1},"floats":{"LookSensitivity":NaN}}""", _ => { }, 1234, "unread", null),
        new("initReward as text", """{"ints":{"Score":1234,"initReward":"1"}}""", _ => { }, 1234, "unread", null),
        new("initReward among the floats", """{"ints":{"Score":1234},"floats":{"initReward":1}}""", _ => { }, 1234, null, null),
        new("the balance as text", """{"ints":{"Score":"777","initReward":1}}""", _ => { }, 777, "unread", null),
        new("a folder as the file", null, t => Directory.CreateDirectory(Path.Combine(t.SettingsPath, "inside")), 500, "corrupt", null),
        new("a folder as the temporary file", Rich, t => Directory.CreateDirectory(Path.Combine(t.SettingsPath + ".tmp", "inside")), 1234, "tmp.corrupt", null),
        new("a complete temporary file and no file", null, t => File.WriteAllText(t.SettingsPath + ".tmp", Rich), 1234, null, null),
        new("a lone surrogate escape in a key", """{"ints":{"Score":1234,"initReward":1,"S\ud83d":1}}""", _ => { }, 1234, "unread", null),
        new("bytes that are not UTF-8 in a section name", null, t => t.WriteBytes([.. "{\"ints\":{\"Score\":1234,\"initReward\":1},\""u8, 0xFF, 0xFE, .. "\":{}}"u8]), 1234, "unread", null),
        new("a byte-order mark", null, t => t.WriteBytes([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Rich)]), 1234, null, null),
        new("a balance that wrapped past the integer limit", """{"ints":{"Score":-2147483548,"initReward":1}}""", _ => { }, 0, "unread", null),
        new("initReward 2", """{"ints":{"Score":1234,"initReward":2}}""", _ => { }, 1234, null, null),
        new("a folder as the lock file", Rich, t => Directory.CreateDirectory(Path.Combine(t.Folder, DataFolderLock.FileName, "inside")), 1234, null, null),
        new("a file from a newer game", """{"version":999,"ints":{"Score":1234,"initReward":1}}""", _ => { }, 1234, "newer", Newer),
        new("a file from a newer game that cannot be kept aside", """{"version":999,"ints":{"Score":1234,"initReward":1}}""", t => t.Freeze(t.Folder), null, null, CannotSave),
        new("an immutable file", Rich, t => t.Freeze(Disk.IsRoot ? t.SettingsPath : t.Folder), 1234, null, CannotSave),
        new("a read-only disk", Rich, t => t.ReadOnlyDisk(), 1234, null, CannotSave),
        new("a FIFO as the file", null, t => Process.Start("mkfifo", [t.SettingsPath])!.WaitForExit(), 500, "corrupt", null),
        new("a link to /dev/zero", null, t => File.CreateSymbolicLink(t.SettingsPath, "/dev/zero"), 500, "corrupt", null),
        new("a full disk", Rich, t => t.FullDisk(), 1234, null, CannotSave),
        new("a corrupt file that cannot be moved aside", "{not json", t => t.Freeze(t.Folder), null, null, CannotSave),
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
        if (fault.Balance == null) Assert.Equal(fault.Content, File.ReadAllText(SettingsPath));
        else Assert.Equal(fault.Balance, BalanceOnDisk());
        var aside = Directory.GetFileSystemEntries(Folder, StoredSettings.FileName + ".*-*");
        if (fault.KeptAside == null) Assert.Empty(aside);
        else
        {
            Assert.StartsWith(SettingsPath + "." + fault.KeptAside + "-", Assert.Single(aside));
            if (fault.Content != null && File.Exists(aside[0])) Assert.Equal(fault.Content, File.ReadAllText(aside[0]));
        }
        var output = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int lines = output.Length + LogLines();
        Assert.True(lines <= MostLines, $"{lines} lines in the output and the log");
        foreach (var headline in new[] { CannotSave, Newer })
            Assert.Equal(headline == fault.Told ? 1 : 0, output.Count(l => l.StartsWith($"roadworthy: {headline}: ", StringComparison.Ordinal)));
    }

    public static TheoryData<string> LockSpoils => ["nothing", "a folder named roadworthy.lock", "a link to nowhere named roadworthy.lock"];

    // Two copies on one folder would save over each other's purchases; the second says so and leaves, whatever has
    // been left in the folder where an older lock file was.
    [Theory]
    [MemberData(nameof(LockSpoils))]
    public void A_second_copy_on_the_folder_says_it_is_in_use_and_leaves_the_first_alone(string spoilt)
    {
        File.WriteAllText(SettingsPath, Rich);
        string lockPath = Path.Combine(Folder, DataFolderLock.FileName);
        if (spoilt == "a folder named roadworthy.lock") Directory.CreateDirectory(Path.Combine(lockPath, "inside"));
        if (spoilt == "a link to nowhere named roadworthy.lock") File.CreateSymbolicLink(lockPath, Path.Combine(root, "gone", "lock"));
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
        Assert.Equal(1234, BalanceOnDisk());
    }

    /// <summary>
    /// Whether a process holds the folder's lock, as the system lists it (an flock on the folder's inode); looking
    /// does not take the lock, so it cannot keep the first copy from taking it.
    /// </summary>
    bool Locked()
    {
        string inode = ":" + Disk.Inode(Folder) + " ";
        return File.ReadAllLines("/proc/locks").Any(l => l.Contains(" FLOCK ") && l.Contains(inode));
    }

    // Without --data-dir the folder goes under HOME; one that names no folder must not put it under the current folder.
    [Theory]
    [InlineData("/nonexistent/roadworthy-home")]
    [InlineData("relative/home")]
    public void A_home_that_names_no_folder_is_said_in_one_line_and_nothing_is_made(string home)
    {
        var run = GameProcess.StartIn(Folder, new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["DISPLAY"] = null },
            "--headless", "--frames", "10").Finish();

        Assert.Equal(1, run.ExitCode);
        var said = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"roadworthy: HOME ({home}) names no folder", said);
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
    }

    void WriteBytes(byte[] content) => File.WriteAllBytes(SettingsPath, content);

    int? BalanceOnDisk()
    {
        if (!File.Exists(SettingsPath)) return null;
        try
        {
            // An absent balance reads as 0.
            using var json = JsonDocument.Parse(File.ReadAllText(SettingsPath));
            return json.RootElement.GetProperty("ints").TryGetProperty("Score", out var score) ? score.GetInt32() : 0;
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
