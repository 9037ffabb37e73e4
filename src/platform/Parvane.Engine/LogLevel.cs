/*
 * Grades a log line; LogFile prints the member's name, so renaming one changes the file's text.
 */
namespace Parvane.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
