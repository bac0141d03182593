namespace Roadworthy.Engine.Tests;

/// <summary>
/// The settings are written off the frame: a frame hands a snapshot over and goes on, whatever the disk does; changes
/// made meanwhile go into the next write; quitting waits for the write under way and then writes the last values.
/// </summary>
public sealed class BackgroundSaveTests : DataFolderFixture
{
    readonly HeldWrites writes = new();

    StoredSettings Store() => new(Log, Folder, scheduler: writes);

    int? ScoreOnDisk() => File.Exists(SettingsPath) ? new StoredSettings(new EngineLog(), Folder).GetInt("Score") : null;

    [Fact]
    public void A_frame_hands_the_values_over_and_goes_on_before_they_are_written()
    {
        var s = Store();
        s.SetInt("Score", 500);
        s.Save();

        Assert.Equal(1, writes.Waiting);
        Assert.Null(ScoreOnDisk());
        Assert.True(s.HasChanges);

        // Frames go on while the write waits: a change made now is not in the snapshot, and no second write starts.
        s.SetInt("Score", 400);
        s.Save();
        s.Save();
        Assert.Equal(1, writes.Waiting);

        writes.Release();
        Assert.Equal(500, ScoreOnDisk());
        s.Save();
        Assert.Equal(1, writes.Waiting);
        writes.Release();
        s.Save();
        Assert.Equal(400, ScoreOnDisk());
        Assert.False(s.HasChanges);
        Assert.Equal(0, writes.Waiting);
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void Quitting_waits_for_the_write_under_way_and_then_writes_the_last_values()
    {
        var s = Store();
        s.SetInt("Score", 500);
        s.Save();
        s.SetInt("Score", 300);

        s.SaveBeforeQuitting();

        Assert.Equal(300, ScoreOnDisk());
        Assert.False(s.HasChanges);
        Assert.Equal(0, writes.Waiting);
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public void A_host_frame_does_not_wait_for_the_disk_and_its_end_writes_what_was_left()
    {
        var host = new GameHost(new HostOptions { DataFolder = Folder, SettingsWrites = writes });
        host.Scenes.Register(new SceneDefinition("S", 0, _ => { }));
        host.Scenes.LoadNow("S");
        for (int frame = 0; frame < 10; frame++)
        {
            host.Settings.SetInt("Score", 500 - frame);
            host.RunFrame(1.0 / 60);
        }
        Assert.Equal(1, writes.Waiting);
        Assert.Null(ScoreOnDisk());

        host.Dispose();
        Assert.Equal(491, ScoreOnDisk());
    }
}
