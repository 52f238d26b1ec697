using Zibbies.Engine.Audio;

namespace Zibbies.Tests.Engine.Audio;

/// <summary>
/// Clips made in code. Constant levels make the mix exact to check: each sound is recognisable in the recording by
/// its value, and stereo clips with one silent side keep two sounds apart on the two channels.
/// </summary>
internal static class TestClips
{
    public const int Rate = 44100;

    public static AudioClip Constant(string name, int frames, float value, int rate = Rate) =>
        new(name, Enumerable.Repeat(value, frames).ToArray(), 1, rate);

    public static AudioClip Constant(string name, float seconds, float value) => Constant(name, (int)MathF.Round(seconds * Rate), value);

    /// <summary>A stereo clip with one level on the left and another on the right.</summary>
    public static AudioClip Sides(string name, float seconds, float left, float right)
    {
        var frames = (int)MathF.Round(seconds * Rate);
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[i * 2] = left;
            samples[i * 2 + 1] = right;
        }
        return new AudioClip(name, samples, 2, Rate);
    }

    public static AudioClip Samples(string name, float[] mono, int rate = Rate) => new(name, mono, 1, rate);
}
