/*
 * Checks StoredSettings against a temporary folder, with a log whose lines are captured. xUnit
 * creates an instance for each test case, so each case has its own folder name, and Dispose
 * removes the folder afterwards. Tests write through one store and read through another, or plant
 * a file before a store opens it. The folder does not exist at first, so a test that plants the
 * first file must create it.
 */
namespace Roadworthy.Engine.Tests;

public sealed class SettingsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-settings-" + Guid.NewGuid().ToString("N"));
    readonly EngineLog log = new();
    readonly CapturingLogSink captured = new();

    public SettingsTests() => log.AddSink(captured);
    /// <summary>
    /// A test can end before anything has created the folder; without the check, Delete would throw
    /// for a missing directory.
    /// </summary>
    public void Dispose() { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }

    string FilePath => Path.Combine(folder, StoredSettings.FileName);

    [Fact]
    public void Values_round_trip_through_the_file_with_exact_keys_and_types()
    {
        // Nothing has created the folder yet, so this also shows that a store can start and save
        // without one.
        var s = new StoredSettings(log, folder);
        // Absent keys give the fallback: 0 when none is passed, or the 1 given for MusicVol.
        Assert.Equal(0, s.GetInt("Score"));
        Assert.Equal(1f, s.GetFloat("MusicVol", 1f));
        s.SetInt("Score", 500);
        // This must not overwrite the 500 under "Score", since keys are compared with their case.
        s.SetInt("score", -7);
        s.SetInt("Big", int.MinValue);
        s.SetFloat("MusicVol", 0.3f);
        s.Save();

        var again = new StoredSettings(log, folder);
        Assert.Equal(500, again.GetInt("Score"));
        Assert.Equal(-7, again.GetInt("score"));
        Assert.Equal(int.MinValue, again.GetInt("Big"));
        Assert.Equal(0.3f, again.GetFloat("MusicVol"));
        Assert.Equal(0f, again.GetFloat("Score"));
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_keeps_the_old_file()
    {
        var s = new StoredSettings(log, folder);
        s.SetInt("Score", 500);
        s.Save();
        // What a crash mid-save leaves behind: a half-written temporary file beside the good one.
        File.WriteAllText(FilePath + ".tmp", "{\"ints\":{\"Score\":4");

        // The partial text breaks off after a 4, so reading it in place of the good file could not
        // give the saved 500.
        var again = new StoredSettings(log, folder);
        Assert.Equal(500, again.GetInt("Score"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, JSON whose root is an array, and an empty
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_corrupt_file_is_kept_aside_and_the_defaults_are_used(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        var s = new StoredSettings(log, folder);
        Assert.Equal(0, s.GetInt("Score"));
        // Single throws unless there is exactly one copy. The name has a varying ending, so it is
        // found by its prefix.
        var aside = Directory.GetFiles(folder, StoredSettings.FileName + ".corrupt-*").Single();
        Assert.Equal(content, File.ReadAllText(aside));
        var error = Assert.Single(captured.Of(LogLevel.Error));
        Assert.Contains(aside, error);

        s.SetInt("Score", 1);
        s.Save();
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_absent_and_is_logged()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "{\"ints\":{\"Score\":\"lots\",\"coins\":1.5,\"Weapon3\":3},\"floats\":{\"MusicVol\":true}}");

        // A bad entry does not spoil its neighbours: text, a fraction and a boolean give the
        // fallback, while Weapon3 in the same section still reads 3.
        var s = new StoredSettings(log, folder);
        Assert.Equal(0, s.GetInt("Score"));
        Assert.Equal(0, s.GetInt("coins"));
        Assert.Equal(3, s.GetInt("Weapon3"));
        Assert.Equal(1f, s.GetFloat("MusicVol", 1f));
        Assert.Equal(3, captured.Of(LogLevel.Error).Count());
    }

    [Fact]
    public void The_host_saves_at_the_end_of_a_frame_in_which_something_changed()
    {
        var host = new GameHost(new HostOptions { DataFolder = folder });
        // The scene is empty, so the first frame changes no setting and must leave no file behind.
        host.Scenes.Register(new SceneDefinition("S", 0, _ => { }));
        host.Scenes.LoadNow("S");
        host.RunFrame(1.0 / 60);
        Assert.False(File.Exists(FilePath));
        host.Settings.SetInt("Score", 475);
        // No Save call follows; the file has to appear through the host's own frame.
        host.RunFrame(1.0 / 60);
        Assert.Contains("475", File.ReadAllText(FilePath));
        host.Dispose();
        Assert.True(File.Exists(Path.Combine(folder, FileLogSink.FileName)));
    }
}
