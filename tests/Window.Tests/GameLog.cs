using System.Diagnostics;
using Roadworthy.Engine;

namespace Roadworthy.Window.Tests;

/// <summary>The log of a game running in a data folder, read as it is written, to wait for what the game says it did.</summary>
internal sealed class GameLog(string dataFolder)
{
    string Path => System.IO.Path.Combine(dataFolder, FileLogSink.FileName);

    public string Text
    {
        get
        {
            if (!File.Exists(Path)) return "";
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
    }

    /// <summary>How many lines end with this text so far.</summary>
    public int Count(string line) => Text.Split('\n').Count(l => l.TrimEnd('\r').EndsWith(line, StringComparison.Ordinal));

    /// <summary>
    /// Waits until at least <paramref name="times"/> lines end with the text; fails with the log so far when it takes
    /// far longer than the <paramref name="seconds"/> it takes on a quiet machine (<see cref="GameProcess.BusyMachine"/>).
    /// </summary>
    public void WaitFor(string line, double seconds, int times = 1)
    {
        var clock = Stopwatch.StartNew();
        double patience = seconds * GameProcess.BusyMachine;
        while (Count(line) < times)
        {
            if (clock.Elapsed.TotalSeconds > patience) Assert.Fail($"\"{line}\" did not come within {patience} s; the log:\n{Text}");
            Thread.Sleep(100);
        }
    }
}
