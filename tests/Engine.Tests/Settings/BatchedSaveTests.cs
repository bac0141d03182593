namespace Roadworthy.Engine.Tests;

/// <summary>
/// A value that changes frame after frame (a slider dragged) is not written every frame: the first change after a
/// quiet frame is written at once, the rest when the changes stop or once every so many frames meanwhile.
/// </summary>
public sealed class BatchedSaveTests : DataFolderFixture
{
    readonly HeldWrites writes = new();

    float? VolumeOnDisk() => File.Exists(SettingsPath) ? new StoredSettings(new EngineLog(), Folder).GetFloat("MasterVol", -1f) : null;

    /// <summary>Frames of a drag, each changing the value and saving; a disk that writes at once; how many writes it took.</summary>
    int Drag(StoredSettings s, int frames, int from = 0)
    {
        int written = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            s.SetFloat("MasterVol", (from + frame) / 1000f);
            s.Save();
            if (writes.Waiting > 0) written++;
            writes.Release();
        }
        return written;
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(StoredSettings.MostFramesBetweenWritesWhileChanging, 1, true)]
    // The 61st frame's change is written as the longest wait runs out: nothing is left for the frame after.
    [InlineData(StoredSettings.MostFramesBetweenWritesWhileChanging + 1, 2, false)]
    [InlineData(600, 10, true)]
    public void A_drag_is_written_once_as_it_starts_then_at_most_once_every_so_many_frames_and_once_when_it_stops(
        int frames, int duringDrag, bool afterDrag)
    {
        var s = new StoredSettings(Log, Folder, scheduler: writes);
        Assert.Equal(duringDrag, Drag(s, frames));

        // The frame after the last change writes what the drag left.
        s.Save();
        bool last = writes.Waiting > 0;
        writes.Release();
        s.Save();
        Assert.Equal(afterDrag, last);
        Assert.Equal((frames - 1) / 1000f, VolumeOnDisk()!.Value, 5);
        Assert.False(s.HasChanges);
    }

    [Fact]
    public void A_change_after_a_quiet_frame_is_written_in_its_own_frame_and_quitting_mid_drag_keeps_the_last_value()
    {
        var s = new StoredSettings(Log, Folder, scheduler: writes);
        Drag(s, 30);
        s.Save();
        writes.Release();
        s.Save();

        s.SetFloat("MasterVol", 0.5f);
        s.Save();
        Assert.Equal(1, writes.Waiting);
        writes.Release();
        Assert.Equal(0.5f, VolumeOnDisk());

        Drag(s, 10, from: 100);
        s.SaveBeforeQuitting();
        Assert.Equal(0.109f, VolumeOnDisk()!.Value, 5);
    }
}
