using System.Globalization;

namespace Parvane.Framework;

/// <summary>The framework's log, filtered by <see cref="Options.LogLevel"/>. Without a bound logger it is silent.</summary>
public static class Log
{
    public static void Trace(string message, params object?[] arguments) => At(1)?.Trace(Format(message, arguments));

    public static void Debug(string message, params object?[] arguments) => At(2)?.Debug(Format(message, arguments));

    public static void Info(string message, params object?[] arguments) => At(3)?.Info(Format(message, arguments));

    public static void Warning(string message, params object?[] arguments) => At(4)?.Warning(Format(message, arguments));

    public static void Error(string message, params object?[] arguments) => Logger.Current?.Log?.Error(Format(message, arguments));

    public static void Error(Exception exception) => Logger.Current?.Log?.Error(exception);

    private static ILog? At(int level) => (Options.Current?.LogLevel ?? 0) <= level ? Logger.Current?.Log : null;

    // A message without arguments is not a format, and may hold braces.
    private static string Format(string message, object?[] arguments) =>
        arguments.Length == 0 ? message : string.Format(CultureInfo.InvariantCulture, message, arguments);
}
