using System.Globalization;
using Zibbies.AudioTool.Analysis;
using Zibbies.AudioTool.Output;

namespace Zibbies.AudioTool.Commands;

/// <summary>
/// "gain file.wav targetLufs maxPeakDb": prints the gain in dB that brings the file to the target
/// loudness without its peak rising above the ceiling. Details go to standard error.
/// </summary>
public static class GainCommand
{
    public static int Run(string[] args)
    {
        var (rate, channels) = WavFile.Read(args[0]);
        double target = double.Parse(args[1], CultureInfo.InvariantCulture);
        double ceiling = double.Parse(args[2], CultureInfo.InvariantCulture);
        double lufs = LoudnessMeter.IntegratedLufs(channels, rate);
        double peak = LoudnessMeter.PeakDecibels(channels);
        if (double.IsInfinity(lufs) || double.IsInfinity(peak))
        {
            Console.Error.WriteLine($"{args[0]} is silent");
            return 1;
        }
        double gain = Math.Min(target - lufs, ceiling - peak);
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Path.GetFileName(args[0])}: {lufs:F1} LUFS, peak {peak:F1} dBFS -> gain {gain:+0.0;-0.0} dB = {lufs + gain:F1} LUFS, peak {peak + gain:F1}"));
        Console.WriteLine(gain.ToString("F2", CultureInfo.InvariantCulture));
        return 0;
    }
}
