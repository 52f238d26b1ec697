/*
 * Pairs a left and a right sample array and rejects unequal lengths on construction, which lets
 * Length and the mixdown rely on the left array's length alone.
 */
namespace Zibbies.AudioTool.Music;

/// <summary>Rendered stereo samples at 44100 Hz.</summary>
public sealed class StereoAudio
{
    public StereoAudio(float[] left, float[] right)
    {
        if (left.Length != right.Length)
        {
            throw new ArgumentException("Both channels must have the same length");
        }
        // Keeps the caller's arrays, not copies.
        Left = left;
        Right = right;
    }

    public float[] Left { get; }

    public float[] Right { get; }

    public int Length => Left.Length;

    public float[] MixDownToMono()
    {
        var mono = new float[Length];
        for (int i = 0; i < mono.Length; i++)
        {
            // Halving keeps the sum within the inputs' range: 1 and 1 give 1.
            mono[i] = 0.5f * (Left[i] + Right[i]);
        }
        return mono;
    }
}
