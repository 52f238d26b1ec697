/*
 * Severity of a log entry, from which ConsoleLogSink picks its prefix.
 */
namespace Zibbies.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
