using Roadworthy.Engine;

namespace Roadworthy.TestKit;

/// <summary>Keeps every log line with its level and the thread that wrote it; lines may come from any thread.</summary>
public sealed class TestLog : ILogSink
{
    readonly List<(int Thread, LogLevel Level, string Message)> lines = new();

    /// <summary>The lines so far, oldest first (a copy: writes go on meanwhile).</summary>
    public IReadOnlyList<(int Thread, LogLevel Level, string Message)> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);
    public IEnumerable<string> Of(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <summary>How many times exactly this line was written.</summary>
    public int Count(string line) => Lines.Count(l => l.Message == line);

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((Environment.CurrentManagedThreadId, level, message));
    }

    public void Clear()
    {
        lock (lines) lines.Clear();
    }
}
