/*
 * Checks that two sinks made one after the other on the same folder add to one tab-separated file,
 * with a parseable time first and the event name second.
 */
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Tests.Platform;

public class FileAnalyticsSinkTests
{
    [Fact]
    public void Events_are_appended_with_a_timestamp_across_runs()
    {
        // A fresh GUID keeps earlier leftovers out of the exact two-line comparison.
        string folder = Path.Combine(Path.GetTempPath(), "rw-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            new FileAnalyticsSink(folder).LogEvent("On_Pause");
            new FileAnalyticsSink(folder).LogEvent("On_Win");
            var lines = File.ReadAllLines(Path.Combine(folder, FileAnalyticsSink.FileName));
            Assert.Equal(new[] { "On_Pause", "On_Win" }, lines.Select(l => l.Split('\t')[1]));
            Assert.All(lines, l => Assert.True(DateTime.TryParse(l.Split('\t')[0], out _), l));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
