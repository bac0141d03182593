/*
 * Checks how StoredSettings keeps numbers in its file: what it reads back, what it refuses, and
 * what it makes of damaged or leftover files. Most tests put content in the folder or set values,
 * then call Save and Flush in that order, since Flush waits for the write that Save asked for. A
 * new store over the same folder then shows what reached the disk, apart from what the first one
 * holds in memory. The last test leaves the saving to GameHost.
 */
using Roadworthy.Tests;

namespace Roadworthy.Engine.Tests;

public sealed class SettingsTests : DataFolderFixture
{
    [Fact]
    public void Values_round_trip_through_the_file_with_exact_keys_and_types()
    {
        var s = new StoredSettings(Log, Folder);
        Assert.Equal(0, s.GetInt("Score"));
        Assert.Equal(1f, s.GetFloat("MusicVol", 1f));
        s.SetInt("Score", 500);
        // Differs from the key above only in case, so a store that ignored case would give -7 for
        // both.
        s.SetInt("score", -7);
        // The limit itself is allowed in both directions; the first value refused is one beyond
        // it.
        s.SetInt("Big", StoredSettings.Limit);
        s.SetInt("Small", -StoredSettings.Limit);
        s.SetFloat("MusicVol", 0.3f);
        s.Save();
        s.Flush();

        var again = new StoredSettings(Log, Folder);
        Assert.Equal(500, again.GetInt("Score"));
        Assert.Equal(-7, again.GetInt("score"));
        Assert.Equal(StoredSettings.Limit, again.GetInt("Big"));
        Assert.Equal(-StoredSettings.Limit, again.GetInt("Small"));
        // Compared without a tolerance: the text in the file must give back the very same float.
        Assert.Equal(0.3f, again.GetFloat("MusicVol"));
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_keeps_the_old_file()
    {
        var s = new StoredSettings(Log, Folder);
        s.SetInt("Score", 500);
        s.Save();
        s.Flush();
        // What a crash mid-save leaves behind: a half-written temporary file beside the good one.
        File.WriteAllText(SettingsPath + ".tmp", "{\"ints\":{\"Score\":4");

        // The settings file is still there, so the half-written one is dropped unread, and Score
        // stays 500 rather than turning into 4 or the default.
        var again = new StoredSettings(Log, Folder);
        Assert.Equal(500, again.GetInt("Score"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    // The very first save of a folder killed before its rename leaves a temporary file and no settings file.
    [Theory]
    [InlineData("complete, with no file", null, """{"version":1,"ints":{"Score":700,"initReward":1}}""", 700)]
    [InlineData("half written, with no file", null, "{\"ints\":{\"Score\":7", 0)]
    [InlineData("complete, beside the file", """{"ints":{"Score":500,"initReward":1}}""", """{"ints":{"Score":700,"initReward":1}}""", 500)]
    public void A_leftover_temporary_file_is_the_save_only_where_it_is_complete_and_no_file_is_left(string what, string? file, string temporary, int score)
    {
        if (file != null) File.WriteAllText(SettingsPath, file);
        File.WriteAllText(SettingsPath + ".tmp", temporary);

        // With no settings file, a complete temporary file is taken as the save (700) and a
        // cut-off one gives the default 0. Beside a settings file even a complete one loses, so
        // 500 stands and not 700.
        var s = new StoredSettings(Log, Folder);
        Assert.True(s.GetInt("Score") == score, $"{what}: the balance reads {s.GetInt("Score")}");
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Empty(KeptAside);
        Assert.Empty(Captured.Of(LogLevel.Error));
        // The temporary file is gone by now, so a second store can read 700 only if the first one
        // put it in the settings file's place.
        Assert.Equal(score, new StoredSettings(Log, Folder).GetInt("Score"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("{\"ints\":{\"Score\":4")]
    [InlineData("{\"ints\":{\"Score\":4}} and more")]
    public void A_corrupt_file_is_kept_aside_and_the_defaults_are_used(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var s = new StoredSettings(Log, Folder);
        // Valid JSON is not enough: the list has the wrong shape, and the object with text after
        // it is refused whole, so its Score of 4 is not used either.
        Assert.Equal(0, s.GetInt("Score"));
        var aside = Assert.Single(Named(StoredSettings.FileName + ".corrupt-"));
        Assert.Equal(content, File.ReadAllText(aside));
        var error = Assert.Single(Captured.Of(LogLevel.Error));
        Assert.Contains(aside, error);

        s.SetInt("Score", 1);
        s.Save();
        s.Flush();
        // The new save goes to the settings file and must leave the copy as it was, since that is
        // the only place the old content is left.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, new StoredSettings(Log, Folder).GetInt("Score"));
    }

    // Every frame ends with a save; one with nothing new to write must cost nothing.
    [Fact]
    public void A_frame_s_save_with_nothing_changed_allocates_nothing_and_a_change_is_still_written()
    {
        var s = new StoredSettings(Log, Folder);
        s.SetInt("Score", 1);
        s.Save();
        s.Flush();
        // The first save is flushed beforehand, so nothing is left to write while allocations are
        // counted. The change to 2 afterwards shows that the idle saves do not make the store miss
        // a later one.
        Allocations.AssertNoneIn(100, s.Save, "saves with nothing changed");

        s.SetInt("Score", 2);
        s.Save();
        s.Flush();
        Assert.Equal(2, new StoredSettings(Log, Folder).GetInt("Score"));
    }

    [Fact]
    public void A_whole_number_kept_in_the_other_section_is_read_and_logged_once()
    {
        File.WriteAllText(SettingsPath, "{\"ints\":{\"MusicVol\":1},\"floats\":{\"initReward\":1,\"Half\":0.5}}");

        var s = new StoredSettings(Log, Folder);
        // initReward stands among the floats and MusicVol among the ints; each is found there
        // because 1 is a whole number. Half is 0.5, so GetInt gives the caller's default of 7
        // instead.
        Assert.Equal(1, s.GetInt("initReward"));
        Assert.Equal(1f, s.GetFloat("MusicVol", 0.2f));
        int sum = 0;
        // Both values have been read once already, so their warnings are logged before the
        // counting starts. 100 rounds of 1 + 1 give the 200 below.
        Allocations.AssertNoneIn(100, () => sum += s.GetInt("initReward") + (int)s.GetFloat("MusicVol", 0.2f), "frames of reads");
        Assert.Equal(200, sum);
        Assert.Equal(7, s.GetInt("Half", 7));
        Assert.Equal(2, Captured.Of(LogLevel.Warning).Count());
        Assert.Empty(KeptAside);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(3e38f)]
    [InlineData(-2e9f)]
    public void A_float_that_is_not_finite_or_far_out_of_range_is_refused_and_the_old_value_kept(float value)
    {
        var s = new StoredSettings(Log, Folder);
        s.SetFloat("LookSensitivity", 2f);
        s.Save();
        s.Flush();
        // Set a hundred times, as a caller would frame after frame, yet only one warning may come
        // of it. 3e38 and -2e9 are finite and are refused for their size alone.
        for (int frame = 0; frame < 100; frame++) s.SetFloat("LookSensitivity", value);
        s.Save();
        s.Flush();

        Assert.Equal(2f, s.GetFloat("LookSensitivity"));
        Assert.Single(Captured.Of(LogLevel.Warning));
        Assert.Equal(2f, new StoredSettings(Log, Folder).GetFloat("LookSensitivity"));
    }

    /// <summary>
    /// Limit + 1 is the smallest number refused. int.MinValue has no positive counterpart in an
    /// int, so a range check through Math.Abs would throw on it.
    /// </summary>
    [Theory]
    [InlineData(StoredSettings.Limit + 1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_whole_number_beyond_a_billion_either_way_is_refused_and_the_old_value_kept(int value)
    {
        var s = new StoredSettings(Log, Folder);
        s.SetInt("Score", 9999);
        for (int frame = 0; frame < 100; frame++) s.SetInt("Score", value);
        s.Save();
        s.Flush();

        Assert.Equal(9999, s.GetInt("Score"));
        Assert.Single(Captured.Of(LogLevel.Warning));
        Assert.Equal(9999, new StoredSettings(Log, Folder).GetInt("Score"));
    }

    [Fact]
    public void The_host_saves_at_the_end_of_a_frame_in_which_something_changed()
    {
        var host = new GameHost(new HostOptions { DataFolder = Folder });
        host.Scenes.Register(new SceneDefinition("S", 0, _ => { }));
        host.Scenes.LoadNow("S");
        host.RunFrame(1.0 / 60);
        // A frame without a change writes no file at all. After SetInt the test never calls Save
        // itself: RunFrame does, and Flush only waits for that write before the file is read.
        Assert.False(File.Exists(SettingsPath));
        host.Settings.SetInt("Score", 475);
        host.RunFrame(1.0 / 60);
        host.Settings.Flush();
        Assert.Contains("475", File.ReadAllText(SettingsPath));
        host.Dispose();
        Assert.True(File.Exists(Path.Combine(Folder, FileLogSink.FileName)));
    }
}
