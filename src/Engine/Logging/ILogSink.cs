namespace Roadworthy.Engine;

/// <summary>Where log lines go: standard error, a file, a list in a test.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
