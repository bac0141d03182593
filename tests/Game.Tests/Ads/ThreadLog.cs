using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.Ads;

/// <summary>A log sink that keeps each line with the thread that wrote it.</summary>
internal sealed class ThreadLog : ILogSink
{
    readonly List<(int Thread, LogLevel Level, string Message)> lines = new();

    public IReadOnlyList<(int Thread, LogLevel Level, string Message)> Lines => lines;
    public IEnumerable<string> Messages => lines.Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((Environment.CurrentManagedThreadId, level, message));
    }
}
