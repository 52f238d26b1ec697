namespace Zibbies.AudioTool.Synthesis;

/// <summary>What one synthetic voice says: its pitch, loudness and vowels over time.</summary>
public sealed class VoiceLine
{
    public required double Seconds { get; init; }

    /// <summary>Fundamental frequency over time (Hz).</summary>
    public required Envelope Pitch { get; init; }

    public required Envelope Level { get; init; }

    /// <summary>Vowel targets at points in time; the voice glides between them.</summary>
    public required (double Time, Vowel Vowel)[] Vowels { get; init; }

    /// <summary>How much of the sound is breath noise rather than voice, 0 to 1.</summary>
    public double Breath { get; init; } = 0.04;

    /// <summary>Breath noise alone over time, for "h" sounds and sighs (multiplies the level).</summary>
    public Envelope? Whisper { get; init; }

    public double VibratoHz { get; init; } = 5.5;

    public double VibratoDepth { get; init; } = 0.012;

    /// <summary>Formant scaling: 1 is an adult, about 1.25 a child, more a small creature.</summary>
    public double Size { get; init; } = 1.25;

    public Vowel VowelAt(double time)
    {
        if (time <= Vowels[0].Time)
        {
            return Vowels[0].Vowel;
        }
        for (int i = 1; i < Vowels.Length; i++)
        {
            if (time <= Vowels[i].Time)
            {
                var (t0, v0) = Vowels[i - 1];
                var (t1, v1) = Vowels[i];
                double amount = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
                // Smooth the glide so the vowel changes sound like a mouth, not a switch.
                amount = 0.5 - 0.5 * Math.Cos(Math.PI * amount);
                return v0.Lerp(v1, amount);
            }
        }
        return Vowels[^1].Vowel;
    }
}
