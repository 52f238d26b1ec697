namespace Zibbies.Engine.Diagnostics;

/// <summary>
/// The one log of the process. Failures are logged, not thrown: game code writes here and
/// sinks (console, test capture, analytics) subscribe. Sinks may be called from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<LogEntry>[] sinks = [];

    /// <summary>Raised for every entry; handlers must not throw.</summary>
    public static void AddSink(Action<LogEntry> sink)
    {
        lock (Gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(Action<LogEntry> sink)
    {
        lock (Gate) sinks = sinks.Where(s => s != sink).ToArray();
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, null));

    public static void Exception(Exception exception, string? context = null)
    {
        var message = context == null ? exception.ToString() : context + ": " + exception;
        Write(new LogEntry(LogLevel.Error, message, exception));
    }

    private static void Write(LogEntry entry)
    {
        var current = sinks;
        foreach (var sink in current)
        {
            try
            {
                sink(entry);
            }
            catch
            {
                // A broken sink must never take the game down with it.
            }
        }
    }
}
