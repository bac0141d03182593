namespace Roadworthy.Engine;

/// <summary>
/// The engine log. Each message goes to every sink as one entry: a newline or control character in it, which may
/// come from outside, is made harmless first (<see cref="LogText"/>), so no message can pass for two.
/// </summary>
public sealed class EngineLog
{
    readonly List<ILogSink> sinks = new();

    public void AddSink(ILogSink sink) => sinks.Add(sink);
    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        message = LogText.Clean(message);
        for (int i = 0; i < sinks.Count; i++) sinks[i].Write(level, message);
    }
}
