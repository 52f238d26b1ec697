/*
 * Draws every value from one random stream, so results depend on the seed and also on the order
 * and number of earlier calls.
 */
namespace Zibbies.AudioTool.Synthesis;

/// <summary>Seeded white noise, so that every build produces the same effects.</summary>
public sealed class Noise
{
    private readonly Random random;

    public Noise(int seed)
    {
        random = new Random(seed);
    }

    public double Next() => random.NextDouble() * 2 - 1;

    public double Between(double low, double high) => low + random.NextDouble() * (high - low);

    public int Pick(int count) => random.Next(count);

    /// <summary>
    /// Uses one draw per sample, so a different length shifts all later values.
    /// </summary>
    public Sound White(double seconds, double gain = 1)
    {
        var sound = new Sound(seconds);
        for (int i = 0; i < sound.Length; i++)
        {
            sound.Samples[i] = (float)(Next() * gain);
        }
        return sound;
    }
}
