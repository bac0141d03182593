/*
 * Runs FileLogSink against real files in the fixture's folder and reads back the log files, the
 * Dropped count and what was told on Terminal. Failures are provoked by putting something else
 * where a file should go: a link to /dev/full or a directory. Each test disposes the sink before
 * it reads anything, so that the file is closed and the closing total is told.
 */
namespace Roadworthy.Engine.Tests;

/// <summary>A log that cannot be written never stops play: lines are dropped, counted and told once.</summary>
[Collection(FullDeviceCollection.Name)]
public sealed class FileLogSinkTests : DataFolderFixture
{
    string LogPath => Path.Combine(Folder, FileLogSink.FileName);

    [Fact]
    public void On_a_full_disk_lines_are_dropped_counted_and_told_once()
    {
        // /dev/full fails every write as a full disk does; the folder in the last run's place keeps it from being moved on.
        File.CreateSymbolicLink(LogPath, "/dev/full");
        Directory.CreateDirectory(Path.Combine(Folder, "roadworthy.1.log"));
        var log = new EngineLog();
        var sink = new FileLogSink(Folder, Terminal);
        log.AddSink(sink);

        for (int i = 0; i < 1000; i++) log.Error("Stopped by an error: No space left on device");
        // The second line on the terminal holds the total, which is known only after the last
        // write, so it is read after Dispose.
        sink.Dispose();

        Assert.Equal(1000, sink.Dropped.Count);
        var told = Terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, told.Length);
        Assert.Contains("No space left on device", told[0]);
        Assert.Equal($"roadworthy: 1000 writes to the log {LogPath} were dropped.", told[1]);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_drops_its_lines()
    {
        // A directory at the log's own path cannot be opened as a file.
        Directory.CreateDirectory(LogPath);
        var sink = new FileLogSink(Folder, Terminal);
        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Info, "two");
        sink.Dispose();

        Assert.Equal(2, sink.Dropped.Count);
        // Two lines whatever the number of drops, as with the 1000 above: the match with the two
        // lost entries is chance.
        Assert.Equal(2, Terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void When_the_old_logs_cannot_be_moved_on_this_run_goes_after_the_last()
    {
        File.WriteAllText(LogPath, "the last run\n");
        // The directory occupies the name the old log would move to, so the old log stays and this
        // run is added below it.
        Directory.CreateDirectory(Path.Combine(Folder, "roadworthy.1.log"));
        using (var sink = new FileLogSink(Folder, Terminal)) sink.Write(LogLevel.Info, "this run");

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal("the last run", lines[0]);
        Assert.EndsWith("[info] this run", lines[1]);
    }

    [Fact]
    public void Each_start_keeps_the_last_four_runs()
    {
        for (int run = 1; run <= 6; run++)
            using (var sink = new FileLogSink(Folder, Terminal)) sink.Write(LogLevel.Info, "run " + run);

        Assert.EndsWith("run 6", File.ReadAllText(LogPath).Trim());
        // After six runs the plain name holds run 6, number 1 holds run 5 and number 4 holds run
        // 2. Run 1 has dropped off the end instead of becoming number 5.
        for (int n = 1; n <= 4; n++) Assert.EndsWith("run " + (6 - n), File.ReadAllText(Path.Combine(Folder, $"roadworthy.{n}.log")).Trim());
        Assert.False(File.Exists(Path.Combine(Folder, "roadworthy.5.log")));
    }
}
