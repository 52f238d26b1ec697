/*
 * Feeds each sample to four delay loops side by side, averages their outputs and sends the result
 * through two more delays in series before adding it to the dry signal. The buffers last for one
 * call, so calls do not affect each other, and the dry sound is left as it was.
 */
namespace Zibbies.AudioTool.Synthesis;

/// <summary>A small room (four damped combs and two all-passes) to give synthetic sounds some air.</summary>
public static class RoomReverb
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassDelays = [225, 556];

    /// <summary>Returns a longer sound: the dry sound, the room's answer mixed in at <paramref name="wet"/>, and its tail.</summary>
    public static Sound Apply(Sound dry, double wet, double size = 0.78, double tailSeconds = 0.8)
    {
        var output = new Sound(dry.Duration + tailSeconds);
        // At the default size the factor is 0.99, so 1557 becomes 1541 samples, about 35 ms.
        var combs = CombDelays.Select(d => new float[(int)(d * (0.6 + size * 0.5))]).ToArray();
        var combIndex = new int[combs.Length];
        var combLow = new double[combs.Length];
        var allPasses = AllPassDelays.Select(d => new float[d]).ToArray();
        var allPassIndex = new int[allPasses.Length];
        for (int i = 0; i < output.Length; i++)
        {
            // Past the end of the dry sound, zeros go in while the loops ring out.
            double x = i < dry.Length ? dry.Samples[i] : 0;
            double sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                float delayed = combs[c][combIndex[c]];
                combLow[c] = delayed * 0.6 + combLow[c] * 0.4;
                // The smoothed echo is fed back times size, so size must stay below 1 for the
                // ringing to die away.
                combs[c][combIndex[c]] = (float)(x + combLow[c] * size);
                combIndex[c] = (combIndex[c] + 1) % combs[c].Length;
                sum += delayed;
            }
            double y = sum / combs.Length;
            for (int a = 0; a < allPasses.Length; a++)
            {
                float delayed = allPasses[a][allPassIndex[a]];
                // Written before y changes below, because the buffer needs this stage's input.
                allPasses[a][allPassIndex[a]] = (float)(y + delayed * 0.5);
                y = delayed - y * 0.5;
                allPassIndex[a] = (allPassIndex[a] + 1) % allPasses[a].Length;
            }
            output.Samples[i] = (float)(x + y * wet);
        }
        return output;
    }
}
