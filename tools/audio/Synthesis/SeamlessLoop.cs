namespace Zibbies.AudioTool.Synthesis;

/// <summary>
/// Turns a longer rendering of a steady sound into an exact loop: the part just past the loop end is
/// cross-faded into the loop start, so the last sample flows into the first as if the sound went on.
/// </summary>
public static class SeamlessLoop
{
    public static Sound Make(Sound longer, double loopSeconds, double overlapSeconds)
    {
        int loop = (int)Math.Round(loopSeconds * Sound.SampleRate);
        int overlap = (int)Math.Round(overlapSeconds * Sound.SampleRate);
        if (longer.Length < loop + overlap)
        {
            throw new ArgumentException("The rendering must run at least one overlap past the loop end");
        }
        var result = new float[loop];
        Array.Copy(longer.Samples, result, loop);
        for (int i = 0; i < overlap; i++)
        {
            double fadeIn = (double)i / overlap;
            result[i] = (float)(longer.Samples[i] * Math.Sqrt(fadeIn) + longer.Samples[loop + i] * Math.Sqrt(1 - fadeIn));
        }
        return new Sound(result);
    }
}
