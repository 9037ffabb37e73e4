namespace Parvane.Engine;

/// <param name="Exception">Set when the line reports one; such a line is at the error level.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);
