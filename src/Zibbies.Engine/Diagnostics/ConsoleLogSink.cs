namespace Zibbies.Engine.Diagnostics;

/// <summary>Writes log entries to standard error with a level prefix.</summary>
public static class ConsoleLogSink
{
    public static void Write(LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        };
        Console.Error.WriteLine(prefix + entry.Message);
    }
}
