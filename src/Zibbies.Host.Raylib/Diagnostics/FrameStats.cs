using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Zibbies.Host.Raylib.Diagnostics;

/// <summary>
/// Per-frame costs for <c>--stats</c>: update and draw-submission time on the game thread, and bytes allocated
/// on it, plus the time until the first frame was shown and the peak memory of the process.
/// </summary>
internal sealed class FrameStats
{
    private long updateStart;
    private long drawStart;
    private long allocationStart;
    private long frameStart;

    /// <summary>A frame this long shows as a stall; such frames are listed one by one.</summary>
    private const double SlowFrameMs = 50;

    private const int SlowFramesListed = 200;
    private static readonly DateTime ProcessStart = ReadProcessStart();
    private readonly List<string> slowFrames = [];
    private int slowFramesNotListed;

    public SampleSeries UpdateMs { get; } = new();

    public SampleSeries DrawMs { get; } = new();

    public SampleSeries AllocatedBytes { get; } = new();

    /// <summary>The same figures for each scene on top when the frame ran.</summary>
    public Dictionary<string, (SampleSeries Update, SampleSeries Draw, SampleSeries Allocated)> PerScene { get; } = new(StringComparer.Ordinal);

    public int Frames => AllocatedBytes.Count;

    public void BeginFrame()
    {
        allocationStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    public void BeginUpdate() => updateStart = Stopwatch.GetTimestamp();

    public void EndUpdate() => UpdateMs.Add(Stopwatch.GetElapsedTime(updateStart).TotalMilliseconds);

    public void BeginDraw() => drawStart = Stopwatch.GetTimestamp();

    /// <summary>Frames that were drawn; the others showed the same as the frame before and were skipped.</summary>
    public int DrawnFrames { get; private set; }

    public void EndDraw(bool drawn)
    {
        DrawMs.Add(Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
        if (drawn) DrawnFrames++;
    }

    public void EndFrame(string scene)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocationStart;
        AllocatedBytes.Add(allocated);
        if (!PerScene.TryGetValue(scene, out var series))
        {
            series = (new SampleSeries(), new SampleSeries(), new SampleSeries());
            PerScene[scene] = series;
        }
        series.Update.Add(UpdateMs.Samples[^1]);
        series.Draw.Add(DrawMs.Samples[^1]);
        series.Allocated.Add(allocated);
        var frameMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        // The first frame opens the window and loads the font: only stalls after it are worth naming.
        if (frameMs >= SlowFrameMs && Frames > 1)
        {
            var inv = CultureInfo.InvariantCulture;
            // A long session on a slow machine must not grow the list without end.
            if (slowFrames.Count >= SlowFramesListed) slowFramesNotListed++;
            else slowFrames.Add(string.Create(inv, $"slow frame {Frames} ({scene}): {frameMs:F0} ms, update {UpdateMs.Samples[^1]:F0} ms, draw {DrawMs.Samples[^1]:F0} ms, at {(DateTime.Now - ProcessStart).TotalMilliseconds:F0} ms;{FramePhases.Describe()}"));
        }
    }

    public string Report(IReadOnlyList<(string Name, double Milliseconds)>? milestones = null)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(inv, $"frames: {Frames} ({DrawnFrames} drawn, the rest unchanged)");
        text.AppendLine(inv, $"update ms per frame: median {UpdateMs.Percentile(50):F3}, p99 {UpdateMs.Percentile(99):F3}");
        text.AppendLine(inv, $"draw ms per frame: median {DrawMs.Percentile(50):F3}, p99 {DrawMs.Percentile(99):F3}");
        text.AppendLine(inv, $"bytes allocated per frame: median {AllocatedBytes.Percentile(50):F0}");
        foreach (var (name, ms) in milestones ?? []) text.AppendLine(inv, $"time to {name}: {ms:F0} ms");
        foreach (var (scene, series) in PerScene)
        {
            text.AppendLine(inv, $"scene {scene}: {series.Update.Count} frames, update median {series.Update.Percentile(50):F3} p99 {series.Update.Percentile(99):F3} ms, draw median {series.Draw.Percentile(50):F3} p99 {series.Draw.Percentile(99):F3} ms, allocated median {series.Allocated.Percentile(50):F0} B");
        }
        foreach (var line in slowFrames) text.AppendLine(line);
        if (slowFramesNotListed > 0) text.AppendLine(string.Create(inv, $"... and {slowFramesNotListed} more slow frames"));
        if (Rendering.RevealMaskTextures.UploadedRows > 0)
        {
            text.AppendLine(string.Create(inv, $"reveal mask uploads: {Rendering.RevealMaskTextures.UploadedRows} rows, {Rendering.RevealMaskTextures.UploadMs:F1} ms in all"));
        }
        text.Append(inv, $"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB");
        return text.ToString();
    }

    private static DateTime ReadProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime;
    }
}
