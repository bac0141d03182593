/*
 * Checks how the file log sink behaves when its file cannot be written or the old logs cannot be
 * moved on, and what it keeps when all goes well. Each test works in the fixture's folder and
 * hands the sink the fixture's Terminal, where its complaints are read back. The sink is disposed
 * before anything is checked, since the count of dropped lines is told last and the file has to be
 * complete.
 */
using System.Diagnostics;
using Roadworthy.Window.Tests;

namespace Roadworthy.Engine.Tests;

/// <summary>A log that cannot be written never stops play: lines are dropped, counted and told once.</summary>
public sealed class FileLogSinkTests : DataFolderFixture
{
    string LogPath => Path.Combine(Folder, FileLogSink.FileName);

    [SkippableFact]
    public void On_a_full_disk_lines_are_dropped_counted_and_told_once()
    {
        Skip.IfNot(Disk.TryMountTmpfs(Folder, 64), "a full disk needs a small file system of its own, which only root may mount");
        try
        {
            // The disk is full before the sink exists, so no line finds room.
            Disk.Fill(Folder);
            var log = new EngineLog();
            var sink = new FileLogSink(Folder, Terminal);
            log.AddSink(sink);

            for (int i = 0; i < 1000; i++) log.Error("Stopped by an error: No space left on device");
            sink.Dispose();

            Assert.Equal(1000, sink.Dropped.Count);
            var told = Terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // A thousand failures make two messages: the reason once, and the total at the end.
            Assert.Equal(2, told.Length);
            Assert.Contains("No space left on device", told[0]);
            Assert.Equal($"roadworthy: 1000 writes to the log {LogPath} were dropped.", told[1]);
        }
        finally
        {
            // Unmounted even when an assertion fails, so that no mount is left on the test's
            // folder.
            Disk.Unmount(Folder);
        }
    }

    // A FIFO would wait for a reader for ever; a device is no log. Neither is opened, even when the old logs
    // cannot be moved on (the folder in the last run's place) and the run would append to it.
    [Theory]
    [InlineData("a folder", "it is a folder, not a file")]
    [InlineData("a FIFO", "it is not a regular file")]
    [InlineData("a link to /dev/full", "it is not a regular file")]
    public async Task A_log_that_is_not_a_file_to_append_to_drops_its_lines_and_nothing_waits(string what, string reason)
    {
        Directory.CreateDirectory(Path.Combine(Folder, "roadworthy.1.log"));
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(LogPath);
                break;
            case "a FIFO":
                // Waits for mkfifo to finish, or the sink might start before the FIFO is there and
                // create a plain file instead.
                Process.Start("mkfifo", [LogPath])!.WaitForExit();
                break;
            default:
                // Writing to /dev/full fails as on a full disk, but the expected reason is the
                // kind of file, so the sink has to find that out before it writes.
                File.CreateSymbolicLink(LogPath, "/dev/full");
                break;
        }

        // Runs on a worker with a time limit, because opening a FIFO that has no reader can block
        // for ever; a hang then fails the test after 10 seconds.
        var sink = await Task.Run(() =>
        {
            var sink = new FileLogSink(Folder, Terminal);
            sink.Write(LogLevel.Info, "one");
            sink.Write(LogLevel.Info, "two");
            sink.Dispose();
            return sink;
        }).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(2, sink.Dropped.Count);
        Assert.Equal(
            [$"roadworthy: cannot write the log {LogPath} ({reason}); the game plays on and drops what it cannot write.",
             $"roadworthy: 2 writes to the log {LogPath} were dropped."],
            Terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void When_the_old_logs_cannot_be_moved_on_this_run_goes_after_the_last()
    {
        File.WriteAllText(LogPath, "the last run\n");
        // A folder under the first old log's name blocks the move, so the sink must append and
        // leave the last run's line in front.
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
        // After six runs the current log holds run 6, and files 1 to 4 hold runs 5, 4, 3 and 2;
        // run 1 is gone.
        for (int n = 1; n <= 4; n++) Assert.EndsWith("run " + (6 - n), File.ReadAllText(Path.Combine(Folder, $"roadworthy.{n}.log")).Trim());
        Assert.False(File.Exists(Path.Combine(Folder, "roadworthy.5.log")));
    }

    // Lines come from the main thread and from workers (the ads' thread, the radio's); each reaches the file whole, in order.
    [Fact]
    public void Lines_from_several_threads_reach_the_file_whole_and_each_in_its_own_order()
    {
        var sink = new FileLogSink(Folder, Terminal);
        // Parallel.For returns only when all four writers are done, so Dispose cannot overtake a
        // Write.
        System.Threading.Tasks.Parallel.For(0, 4, writer =>
        {
            for (int i = 0; i < 500; i++) sink.Write(LogLevel.Info, $"writer {writer} line {i}");
        });
        sink.Dispose();

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(2000, lines.Length);
        for (int writer = 0; writer < 4; writer++)
        {
            var own = lines.Where(l => l.Contains($"writer {writer} line ", StringComparison.Ordinal)).ToList();
            // Cuts the 13 characters in front of "[info]" and compares the rest exactly, so a
            // torn, mixed or misplaced line fails. Order between writers is left open.
            Assert.Equal(Enumerable.Range(0, 500).Select(i => $"[info] writer {writer} line {i}"), own.Select(l => l[13..]));
        }
        Assert.Equal("", Terminal.ToString());
    }
}
