namespace Zibbies.AudioTool.Synthesis;

/// <summary>Oscillators whose pitch and level follow envelopes.</summary>
public static class Tone
{
    public enum Wave
    {
        Sine,
        Triangle,
        /// <summary>A sine with a little second and third harmonic: rounder than a pure sine, still soft.</summary>
        Warm,
        /// <summary>Odd harmonics falling off quickly: a soft, hollow square.</summary>
        SoftSquare,
    }

    public static Sound Sweep(double seconds, Envelope frequency, Envelope level, Wave wave = Wave.Sine,
        double vibratoHz = 0, double vibratoDepth = 0)
    {
        var sound = new Sound(seconds);
        double phase = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            double f = frequency.At(t) * (1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t));
            phase += 2 * Math.PI * f / Sound.SampleRate;
            sound.Samples[i] = (float)(Shape(wave, phase) * level.At(t));
        }
        return sound;
    }

    public static Sound Beep(double seconds, double frequency, Envelope level, Wave wave = Wave.Sine) =>
        Sweep(seconds, Envelope.Constant(frequency), level, wave);

    private static double Shape(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Math.Sin(phase),
        Wave.Triangle => 2 / Math.PI * Math.Asin(Math.Sin(phase)),
        Wave.Warm => 0.8 * Math.Sin(phase) + 0.15 * Math.Sin(2 * phase) + 0.05 * Math.Sin(3 * phase),
        Wave.SoftSquare => Math.Sin(phase) + Math.Sin(3 * phase) / 6 + Math.Sin(5 * phase) / 20,
        _ => 0,
    };
}
