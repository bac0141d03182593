/*
 * Checks that the file sink appends one timestamped line per event, and that it neither throws nor
 * blocks when its file cannot be opened. Each test works in a folder of its own and hands the sink
 * a string writer as the terminal, so the messages meant for the player can be compared word for
 * word.
 */
using System.Diagnostics;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Tests.Platform;

public sealed class FileAnalyticsSinkTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-analytics-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter terminal = new();

    string FilePath => Path.Combine(folder, FileAnalyticsSink.FileName);

    [Fact]
    public void Events_are_appended_with_a_timestamp_across_runs()
    {
        // The first sink is disposed of before the second opens the file, and the second must add
        // to what it finds instead of starting afresh.
        using (var first = new FileAnalyticsSink(folder, terminal)) first.LogEvent("On_Pause");
        using (var second = new FileAnalyticsSink(folder, terminal)) second.LogEvent("On_Win");

        var lines = File.ReadAllLines(FilePath);
        // A tab separates the fields of a line: the timestamp is field 0 and the event name field
        // 1.
        Assert.Equal(new[] { "On_Pause", "On_Win" }, lines.Select(l => l.Split('\t')[1]));
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l.Split('\t')[0], out _), l));
        Assert.Equal("", terminal.ToString());
    }

    // A FIFO in the file's place would wait for a reader for ever, at the first event or in the check.
    [Theory]
    [InlineData("a FIFO", "it is not a regular file")]
    [InlineData("a folder", "it is a folder, not a file")]
    public async Task Where_the_file_cannot_be_had_events_are_dropped_told_once_and_nothing_waits(string what, string reason)
    {
        Directory.CreateDirectory(folder);
        // The FIFO is made by the Unix mkfifo command, which must have finished before the sink
        // looks at the path.
        if (what == "a FIFO") Process.Start("mkfifo", [FilePath])!.WaitForExit();
        else Directory.CreateDirectory(FilePath);

        var sink = new FileAnalyticsSink(folder, terminal);
        // The calls run on another thread under a limit of ten seconds, so an open that blocks
        // fails the test with a timeout instead of hanging the whole run.
        var status = await Task.Run(() =>
        {
            sink.LogEvent("On_Pause");
            sink.LogEvent("On_Win");
            sink.Dispose();
            return sink.CheckDependencies();
        }).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(DependencyStatus.UnavailableOther, status);
        Assert.Equal(2, sink.Dropped.Count);
        // Two failed events give one notice of the cause and one closing count, not a message for
        // each event.
        Assert.Equal(
            [$"roadworthy: cannot write analytics to {FilePath} ({reason}); the game plays on and drops what it cannot write.",
             $"roadworthy: 2 writes to analytics to {FilePath} were dropped."],
            terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
