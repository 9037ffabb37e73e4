namespace Parvane.Engine;

/// <summary>The engine's log. Any thread may write, and listeners are called on the writer's thread.</summary>
public static class EngineLog
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Information, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <param name="context">Where it happened, such as an object's path.</param>
    public static void Exception(Exception exception, string? context = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}", exception));
}
