/*
 * Blocks the place of the temporary file, lets the store fail there, and checks memory, log,
 * terminal and disk. Save asks for a write and Flush waits for it, so a test can look at the
 * outcome straight after. The store takes its time from ManualTime, so the wait between attempts
 * passes only through Advance. Where a second store reads the file back, it gets a log of its own,
 * which keeps its lines out of the captured ones.
 */
namespace Roadworthy.Engine.Tests;

/// <summary>
/// A settings file that cannot be written (here a folder where the temporary file goes, or a full device):
/// play goes on with the values in memory, the player is told once, the log hears of it once and then at most
/// once a minute, and saving is tried again less and less often.
/// </summary>
[Collection(FullDeviceCollection.Name)]
public sealed class SaveFailureTests : DataFolderFixture
{
    readonly ManualTime time = new();

    string Blocker => SettingsPath + ".tmp";

    StoredSettings Store() => new(Log, Folder, new PlayerNotices(Terminal), time);

    [Fact]
    public void Ten_minutes_of_frames_that_cannot_save_log_a_dozen_lines_and_tell_the_player_once()
    {
        File.WriteAllText(SettingsPath, """{"ints":{"Score":9999}}""");
        var s = Store();
        // The folder goes in only once the store is open: opening clears the temporary file's
        // place, so an earlier folder would be moved aside and the saves would succeed.
        Directory.CreateDirectory(Blocker);

        s.SetInt("Score", 9899);
        // 36,000 frames of 1/60 s make ten minutes. Attempts fall at about 0, 1, 3, 7, 15, 31 and
        // 63 s, then every 60 s up to 543 s, which is 15; the quitting save tries once more.
        for (int frame = 0; frame < 10 * 60 * 60; frame++)
        {
            s.Save();
            s.Flush();
            time.Advance(TimeSpan.FromSeconds(1.0 / 60));
        }
        s.SaveBeforeQuitting();

        Assert.Equal(9899, s.GetInt("Score"));
        Assert.True(s.CannotSave);
        var errors = Captured.Of(LogLevel.Error).ToList();
        Assert.InRange(errors.Count, 2, 12);
        Assert.Contains(SettingsPath, errors[0]);
        // Waits of 1, 2, 4 … 32 s, then one a minute: about 15 attempts in ten minutes, not 36,000.
        Assert.Matches(@"\((1[3-8]) attempts failed\)", errors[^1]);
        var told = Assert.Single(Terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"roadworthy: {StoredSettings.CannotSaveHeadline}: {SettingsPath} cannot be written (", told);
        Assert.Equal(9999, new StoredSettings(new EngineLog(), Folder).GetInt("Score"));
    }

    [Fact]
    public void Once_the_file_can_be_written_again_the_next_attempt_saves_and_says_so()
    {
        var s = Store();
        Directory.CreateDirectory(Blocker);
        s.SetInt("Score", 500);
        s.Save();
        s.Flush();
        Assert.True(s.CannotSave);

        Directory.Delete(Blocker);
        // The clock has not moved since the failure, so this save is passed over although the way
        // is free; the one after a full second is due.
        s.Save();
        s.Flush();
        Assert.False(File.Exists(SettingsPath));
        time.Advance(TimeSpan.FromSeconds(1));
        s.Save();
        s.Flush();

        Assert.False(s.CannotSave);
        Assert.Equal(500, new StoredSettings(new EngineLog(), Folder).GetInt("Score"));
        Assert.Contains("saved again", Captured.Of(LogLevel.Info).Single());
    }

    [Fact]
    public void The_save_before_quitting_does_not_wait_for_the_next_attempt()
    {
        var s = Store();
        Directory.CreateDirectory(Blocker);
        s.SetInt("Score", 500);
        s.Save();
        s.Flush();
        Directory.Delete(Blocker);

        // An ordinary Save would still be waiting here, as no time has passed since the failure.
        // This one writes at once and needs no Flush.
        s.SaveBeforeQuitting();
        Assert.Equal(500, new StoredSettings(new EngineLog(), Folder).GetInt("Score"));
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_last_complete_file()
    {
        File.WriteAllText(SettingsPath, """{"ints":{"Score":9999,"initReward":1}}""");
        var s = Store();
        // Every write to /dev/full fails as on a full disk.
        File.CreateSymbolicLink(Blocker, "/dev/full");

        s.SetInt("Score", 9874);
        s.Save();
        s.Flush();

        Assert.True(s.CannotSave);
        Assert.Contains("No space left on device", Captured.Of(LogLevel.Error).Single());
        Assert.Equal("""{"ints":{"Score":9999,"initReward":1}}""", File.ReadAllText(SettingsPath));
        // File.Exists follows the link to the device, so false means the failed save has taken the
        // link itself away.
        Assert.False(File.Exists(Blocker));
        Assert.Equal(9874, s.GetInt("Score"));
    }

    [Fact]
    public void A_file_with_unread_entries_is_not_saved_over_before_its_copy_is_made()
    {
        const string content = """{"ints":{"Score":9999,"coins":"lots"}}""";
        File.WriteAllText(SettingsPath, content);
        var s = Store();
        // The coins entry is no number and would be lost in a rewrite. While the temporary file's
        // place is blocked the old file must stay as it is; the later save that succeeds leaves
        // one exact copy of it.
        Directory.CreateDirectory(Blocker);
        s.SetInt("Score", 9899);
        s.Save();
        s.Flush();
        Assert.Equal(content, File.ReadAllText(SettingsPath));

        Directory.Delete(Blocker);
        time.Advance(TimeSpan.FromSeconds(1));
        s.Save();
        s.Flush();
        Assert.Equal(content, File.ReadAllText(Assert.Single(Named(StoredSettings.FileName + ".unread-"))));
        Assert.Equal(9899, new StoredSettings(new EngineLog(), Folder).GetInt("Score"));
    }
}
