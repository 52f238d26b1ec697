namespace Zibbies.AudioTool.Synthesis;

/// <summary>
/// A formant resonator with unity gain at 0 Hz, so that several can be chained and the vowel's
/// formant peaks come out at their natural relative levels.
/// </summary>
public sealed class Resonator
{
    private double a, b, c;
    private double y1, y2;

    public void Tune(double frequency, double bandwidth)
    {
        double t = 1.0 / Sound.SampleRate;
        double f = Math.Min(frequency, Sound.SampleRate * 0.45);
        c = -Math.Exp(-2 * Math.PI * bandwidth * t);
        b = 2 * Math.Exp(-Math.PI * bandwidth * t) * Math.Cos(2 * Math.PI * f * t);
        a = 1 - b - c;
    }

    public double Process(double x)
    {
        double y = a * x + b * y1 + c * y2;
        y2 = y1;
        y1 = y;
        return y;
    }
}
