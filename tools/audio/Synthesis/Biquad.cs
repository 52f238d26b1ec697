/*
 * Runs samples one at a time through a recursive filter whose coefficients come from a frequency
 * in Hz and a Q. The setters go through Prepare and Set and replace only the coefficients, so a
 * filter can be retuned in mid-sound. The last two inputs and outputs stay in the instance, so
 * each signal needs its own filter.
 */
namespace Zibbies.AudioTool.Synthesis;

/// <summary>A second-order filter (the usual audio-cookbook low-pass, high-pass and band-pass shapes).</summary>
public sealed class Biquad
{
    /// <summary>
    /// These defaults pass the input through unchanged until a setter runs.
    /// </summary>
    private double b0 = 1, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double frequency, double q = 0.707)
    {
        var filter = new Biquad();
        filter.SetLowPass(frequency, q);
        return filter;
    }

    public static Biquad HighPass(double frequency, double q = 0.707)
    {
        var filter = new Biquad();
        filter.SetHighPass(frequency, q);
        return filter;
    }

    public static Biquad BandPass(double frequency, double q)
    {
        var filter = new Biquad();
        filter.SetBandPass(frequency, q);
        return filter;
    }

    public void SetLowPass(double frequency, double q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double frequency, double q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB gain at the centre.</summary>
    public void SetBandPass(double frequency, double q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first; otherwise x1 would be overwritten before x2 takes it.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // Limits the frequency to 10..19845 Hz, short of the 22050 Hz where sin(w0) falls to zero.
        // q is not checked and must be above zero.
        double clamped = Math.Clamp(frequency, 10, Sound.SampleRate * 0.45);
        double w0 = 2 * Math.PI * clamped / Sound.SampleRate;
        return (Math.Cos(w0), Math.Sin(w0) / (2 * q));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 here means Process needs no scaling of its result.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
