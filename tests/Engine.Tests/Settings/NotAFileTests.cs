using System.Diagnostics;

namespace Roadworthy.Engine.Tests;

/// <summary>
/// Something other than a regular file where the settings should be: a FIFO would wait for ever and a link to a
/// device would never end, so only regular files are read; anything else is moved aside like a corrupt file.
/// </summary>
public sealed class NotAFileTests : DataFolderFixture
{
    public static TheoryData<string> Cases => ["a folder", "a FIFO", "a link to /dev/zero", "a link to nowhere", "a file of 17 MB"];

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task It_is_moved_aside_and_the_game_starts_from_defaults_and_saves_again(string what)
    {
        Put(what, SettingsPath);

        // Read on another thread, so a read that never ends fails the test instead of hanging it.
        var s = await Task.Run(() => new StoredSettings(Log, Folder)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(0, s.GetInt("Score"));
        var aside = Assert.Single(Named(StoredSettings.FileName + ".corrupt-"));
        Assert.Contains(aside, Assert.Single(Captured.Of(LogLevel.Error)));

        s.SetInt("Score", 500);
        s.Save();
        s.Flush();
        Assert.Equal(500, new StoredSettings(Log, Folder).GetInt("Score"));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task As_a_leftover_temporary_file_it_does_not_stop_the_start_nor_later_saves(string what)
    {
        File.WriteAllText(SettingsPath, """{"ints":{"Score":9999}}""");
        string tmp = SettingsPath + ".tmp";
        Put(what, tmp);

        var s = await Task.Run(() => new StoredSettings(Log, Folder)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(9999, s.GetInt("Score"));
        Assert.False(Path.Exists(tmp) || new FileInfo(tmp).LinkTarget != null, "the temporary file's place is still taken");
        if (what == "a folder")
        {
            // A folder may hold something of the player's: it is moved aside, not deleted.
            var aside = Assert.Single(Named(StoredSettings.FileName + ".tmp.corrupt-"));
            Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
            Assert.Contains(aside, Assert.Single(Captured.Lines).Message);
        }
        else Assert.Empty(Captured.Lines);

        s.SetInt("Score", 9899);
        s.Save();
        s.Flush();
        Assert.False(s.CannotSave);
        Assert.Equal(9899, new StoredSettings(Log, Folder).GetInt("Score"));
    }

    static void Put(string what, string path)
    {
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a FIFO":
                Process.Start("mkfifo", [path])!.WaitForExit();
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to nowhere":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            default:
                using (var big = File.Create(path)) big.SetLength(17L * 1024 * 1024);
                break;
        }
    }
}
