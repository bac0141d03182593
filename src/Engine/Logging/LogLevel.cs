/*
 * Grades log entries by severity.
 */
namespace Roadworthy.Engine;

/// <summary>
/// Keep ascending: TextLogSink skips levels that compare below its minimum.
/// </summary>
public enum LogLevel { Info, Warning, Error }
