namespace Zibbies.AudioTool.Synthesis;

/// <summary>A mono sound at 44100 Hz that effects are built up in.</summary>
public sealed class Sound
{
    public const int SampleRate = 44100;

    public Sound(double seconds) : this(new float[(int)Math.Round(seconds * SampleRate)])
    {
    }

    public Sound(float[] samples)
    {
        Samples = samples;
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public double Duration => (double)Length / SampleRate;

    public static double TimeOf(int index) => (double)index / SampleRate;

    /// <summary>Adds another sound into this one, starting at <paramref name="atSeconds"/>; whatever runs past the end is dropped.</summary>
    public Sound Mix(Sound other, double atSeconds = 0, double gain = 1)
    {
        int offset = (int)Math.Round(atSeconds * SampleRate);
        for (int i = 0; i < other.Length && offset + i < Length; i++)
        {
            if (offset + i >= 0)
            {
                Samples[offset + i] += (float)(other.Samples[i] * gain);
            }
        }
        return this;
    }

    public Sound Scale(double gain)
    {
        for (int i = 0; i < Length; i++)
        {
            Samples[i] *= (float)gain;
        }
        return this;
    }

    /// <summary>Multiplies every sample by an envelope over time.</summary>
    public Sound Shape(Envelope envelope)
    {
        for (int i = 0; i < Length; i++)
        {
            Samples[i] *= (float)envelope.At(TimeOf(i));
        }
        return this;
    }

    public Sound Filter(Biquad filter)
    {
        for (int i = 0; i < Length; i++)
        {
            Samples[i] = (float)filter.Process(Samples[i]);
        }
        return this;
    }

    /// <summary>A low-pass whose cut-off follows <paramref name="cutoff"/> over time (Hz).</summary>
    public Sound SweepLowPass(Envelope cutoff, double q = 0.707)
    {
        var filter = new Biquad();
        for (int i = 0; i < Length; i++)
        {
            if (i % 32 == 0)
            {
                filter.SetLowPass(cutoff.At(TimeOf(i)), q);
            }
            Samples[i] = (float)filter.Process(Samples[i]);
        }
        return this;
    }

    /// <summary>A band-pass whose centre follows <paramref name="centre"/> over time (Hz).</summary>
    public Sound SweepBandPass(Envelope centre, double q)
    {
        var filter = new Biquad();
        for (int i = 0; i < Length; i++)
        {
            if (i % 32 == 0)
            {
                filter.SetBandPass(centre.At(TimeOf(i)), q);
            }
            Samples[i] = (float)filter.Process(Samples[i]);
        }
        return this;
    }

    /// <summary>Removes any DC offset and rumble below 30 Hz.</summary>
    public Sound CleanLowEnd()
    {
        var filter = new Biquad();
        filter.SetHighPass(30, 0.707);
        return Filter(filter);
    }

    public float Peak()
    {
        float peak = 0;
        foreach (float sample in Samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak;
    }

    /// <summary>Scales the sound so its loudest sample is <paramref name="peak"/>.</summary>
    public Sound NormalizePeak(double peak = 0.9)
    {
        float current = Peak();
        return current > 0 ? Scale(peak / current) : this;
    }

    public Sound Copy() => new((float[])Samples.Clone());

    public static Sound Silence(double seconds) => new(seconds);
}
