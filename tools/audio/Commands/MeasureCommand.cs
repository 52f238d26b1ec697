using System.Globalization;
using Zibbies.AudioTool.Analysis;
using Zibbies.AudioTool.Output;

namespace Zibbies.AudioTool.Commands;

/// <summary>
/// "measure file.wav [loop]": prints "lufs peakDb" and, for loops, the seam check
/// ("seam ok|BAD step wrapStep/nearbyStep rms before/after (largest jump elsewhere)"). Exits non-zero when a loop's seam is rough.
/// </summary>
public static class MeasureCommand
{
    public static int Run(string[] args)
    {
        var (rate, channels) = WavFile.Read(args[0]);
        double lufs = LoudnessMeter.IntegratedLufs(channels, rate);
        double peak = LoudnessMeter.PeakDecibels(channels);
        var line = string.Create(CultureInfo.InvariantCulture, $"{lufs:F1} {peak:F1}");
        bool ok = true;
        if (args.Length > 1 && args[1] == "loop")
        {
            var seam = SeamReport.Measure(channels);
            ok = seam.IsSmooth;
            line += string.Create(CultureInfo.InvariantCulture,
                $" seam {(ok ? "ok" : "BAD")} step {seam.WrapStep:F4}/{seam.LargestNearbyStep:F4} rms {seam.RmsBeforeDb:F1}/{seam.RmsAfterDb:F1} dB (jumps elsewhere up to {seam.LargestRmsJumpElsewhereDb:F1})");
        }
        Console.WriteLine(line);
        return ok ? 0 : 2;
    }
}
