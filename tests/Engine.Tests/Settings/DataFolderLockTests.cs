using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Roadworthy.Engine.Tests;

/// <summary>
/// Two copies of the game on one data folder would save over each other's purchases: the second is refused, whatever
/// lies in the folder, and a copy that cannot lock the folder saves nothing there.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderLockTests : DataFolderFixture
{
    /// <summary>
    /// Each access builds new options, but with the same folder, which is what makes two hosts
    /// collide.
    /// </summary>
    HostOptions Options => new() { DataFolder = Folder, Terminal = Terminal };

    string LockPath => Path.Combine(Folder, DataFolderLock.FileName);

    public static TheoryData<string> InTheFolder => ["nothing", "a folder named roadworthy.lock", "a link to nowhere named roadworthy.lock", "a lock file nobody may open"];

    [Theory]
    [MemberData(nameof(InTheFolder))]
    public void A_second_host_on_the_folder_is_refused_and_leaves_the_first_ones_log_and_settings_alone(string what)
    {
        switch (what)
        {
            case "a folder named roadworthy.lock": Directory.CreateDirectory(Path.Combine(LockPath, "inside")); break;
            case "a link to nowhere named roadworthy.lock": File.CreateSymbolicLink(LockPath, Path.Combine(Folder, "gone", "lock")); break;
            case "a lock file nobody may open":
                File.WriteAllText(LockPath, "");
                File.SetUnixFileMode(LockPath, UnixFileMode.None);
                break;
        }
        using (var first = new GameHost(Options))
        {
            first.Log.Info("the first copy");
            first.Settings.SetInt("Score", 9999);
            first.Settings.Save();
            first.Settings.Flush();

            var refused = Assert.Throws<DataFolderInUseException>(() => new GameHost(Options));
            Assert.Equal(Folder, refused.Folder);

            first.Settings.SetInt("Score", 9974);
            first.Settings.Save();
            first.Settings.Flush();
            Assert.False(File.Exists(Path.Combine(Folder, "roadworthy.1.log")));
        }
        Assert.Contains("the first copy", File.ReadAllText(Path.Combine(Folder, FileLogSink.FileName)));
        Assert.Equal(9974, new StoredSettings(Log, Folder).GetInt("Score"));
        Assert.Empty(Terminal.ToString());
    }

    [Fact]
    public void The_folder_is_free_again_once_the_first_host_ends()
    {
        new GameHost(Options).Dispose();
        using var next = new GameHost(Options);
        Assert.Empty(Terminal.ToString());
    }

    // A link the player opens starts the desktop's opener, which may start a browser that outlives the game.
    [Fact]
    public void A_program_the_game_starts_does_not_keep_the_folder_locked_after_it()
    {
        var held = DataFolderLock.Take(Folder);
        using var child = Process.Start(new ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
        try
        {
            held.Dispose();
            using var next = DataFolderLock.Take(Folder);
            Assert.True(next.Held);
        }
        finally
        {
            child.Kill();
        }
    }

    // Nothing can be saved where the folder cannot even be made: the game plays in memory only, says so once, and
    // does not start saving unlocked should the folder become possible later on.
    [Fact]
    public void A_folder_that_cannot_be_made_is_played_unlocked_and_nothing_is_saved_there_even_later()
    {
        string blocker = Path.Combine(Folder, "not-a-folder"), data = Path.Combine(blocker, "data");
        File.WriteAllText(blocker, "");
        var host = new GameHost(new HostOptions { DataFolder = data, Terminal = Terminal });
        File.Delete(blocker);
        Directory.CreateDirectory(data);

        host.Settings.SetInt("Score", 600);
        for (int frame = 0; frame < 5; frame++) host.RunFrame(1.0 / 60);
        host.Settings.Flush();
        host.Dispose();

        Assert.False(File.Exists(Path.Combine(data, StoredSettings.FileName)));
        Assert.Equal(600, host.Settings.GetInt("Score"));
        Assert.True(host.Settings.CannotSave);
        // Besides the lines that say the log cannot be written.
        Assert.Single(Terminal.ToString().Split('\n'), l => l.StartsWith($"roadworthy: {StoredSettings.CannotSaveHeadline}: ", StringComparison.Ordinal));
    }

    // A folder the game may write in but not read (mode -wx) cannot be locked; playing there unlocked would let a
    // second copy save over this one, so the host refuses it.
    [Fact]
    public void A_folder_that_can_be_written_but_not_locked_is_refused()
    {
        File.SetUnixFileMode(Folder, UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            var refused = AsPlainUser(() => Record.Exception(() => new GameHost(Options).Dispose()));
            var unlockable = Assert.IsType<DataFolderUnlockableException>(refused);
            Assert.Equal(Folder, unlockable.Folder);
            Assert.False(File.Exists(Path.Combine(Folder, StoredSettings.FileName)));
        }
        finally
        {
            File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Runs the action where file modes apply: as root, on a thread of its own whose file checks are made as the
    /// folder's owner would be, an unprivileged user (root itself reads every folder).
    /// </summary>
    T AsPlainUser<T>(Func<T> action)
    {
        if (geteuid() != 0) return action();
        const int Nobody = 65534;
        if (chown(Folder, Nobody, Nobody) != 0) throw new InvalidOperationException("chown failed");
        T result = default!;
        var thread = new Thread(() =>
        {
            setfsuid(Nobody);
            result = action();
        });
        thread.Start();
        thread.Join();
        return result;
    }

    [DllImport("libc")] static extern uint geteuid();
    [DllImport("libc")] static extern int setfsuid(int uid);
    [DllImport("libc", SetLastError = true)] static extern int chown(string path, int owner, int group);
}
