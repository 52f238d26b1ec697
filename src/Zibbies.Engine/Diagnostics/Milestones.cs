using System.Diagnostics;
using System.Globalization;

namespace Zibbies.Engine.Diagnostics;

/// <summary>
/// Moments worth timing from process start (first frame, menu ready), marked by the game once each and
/// printed by the host's statistics. With a timing log, every mark and every on-screen stamp is also written
/// as it happens, so a measuring script can follow a running game.
/// </summary>
public sealed class Milestones : IDisposable
{
    private static readonly DateTime ProcessStart = ReadProcessStart();
    private readonly List<(string Name, double Milliseconds)> marks = [];
    private readonly List<(string Name, bool Once)> shownAtNextFrame = [];
    private TextWriter? log;
    private bool framePresented;

    public IReadOnlyList<(string Name, double Milliseconds)> All => marks;

    /// <summary>Appends every mark and stamp to this file, one line each: name, ms since process start, Unix ms.</summary>
    public void WriteTo(string path)
    {
        log?.Dispose();
        try
        {
            log = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Timing is a measuring aid: a log that cannot be opened must not stop the game.
            Log.Warning($"Timing log '{path}' could not be opened: {exception.Message}");
            log = null;
        }
    }

    public void Mark(string name)
    {
        if (marks.Exists(m => m.Name == name)) return;
        var now = DateTime.Now;
        marks.Add((name, (now - ProcessStart).TotalMilliseconds));
        Write(name, now);
    }

    /// <summary>
    /// Writes <paramref name="name"/> to the timing log when the next frame has been presented, i.e. when what
    /// this frame changed is really on screen. Unlike marks, stamps repeat (every game opened, every screen).
    /// </summary>
    public void StampWhenShown(string name)
    {
        if (log != null) shownAtNextFrame.Add((name, false));
    }

    /// <summary>Marks <paramref name="name"/> (once) when the next frame has been presented: the moment the child can see it.</summary>
    public void MarkWhenShown(string name)
    {
        if (!marks.Exists(m => m.Name == name)) shownAtNextFrame.Add((name, true));
    }

    /// <summary>The host calls this after each presented frame.</summary>
    public void FramePresented()
    {
        if (!framePresented)
        {
            framePresented = true;
            Mark("first frame");
        }
        if (shownAtNextFrame.Count == 0) return;
        var now = DateTime.Now;
        foreach (var (name, once) in shownAtNextFrame)
        {
            if (once) Mark(name);
            else Write(name, now);
        }
        shownAtNextFrame.Clear();
    }

    public void Close()
    {
        log?.Dispose();
        log = null;
    }

    public void Dispose() => Close();

    private void Write(string name, DateTime now)
    {
        if (log == null) return;
        var inv = CultureInfo.InvariantCulture;
        log.WriteLine(string.Create(inv, $"{name}\t{(now - ProcessStart).TotalMilliseconds:F1}\t{new DateTimeOffset(now).ToUnixTimeMilliseconds()}"));
    }

    private static DateTime ReadProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime;
    }
}
