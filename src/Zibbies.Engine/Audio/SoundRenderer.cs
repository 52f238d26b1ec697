namespace Zibbies.Engine.Audio;

/// <summary>
/// Adds one sound into a stereo mix: its clip resampled by linear interpolation to the output rate and pitch,
/// mono placed in the centre (both channels), looping or ending, with the gain ramped from the previous block so
/// volume fades move smoothly instead of in frame-sized steps.
/// </summary>
internal static class SoundRenderer
{
    /// <summary>Returns false when the sound ran out during this block.</summary>
    public static bool MixInto(PlayingSound sound, Span<float> stereo, int outputRate, float gain)
    {
        var clip = sound.Clip;
        if (!clip.IsValid || outputRate <= 0) return false;
        var samples = clip.Samples;
        var channels = clip.Channels;
        var frameCount = samples.Length / channels;
        var frames = stereo.Length / 2;
        var step = Math.Max(0f, sound.Pitch) * (double)clip.SampleRate / outputRate;
        var startGain = float.IsNaN(sound.LastGain) ? gain : sound.LastGain;
        sound.LastGain = gain;
        if (step <= 0d || frames == 0) return true;

        var position = sound.Position;
        var loops = sound.Loops;
        if (startGain == 0f && gain == 0f)
        {
            // Silent sounds still keep time, at no cost per sample.
            position += step * frames;
            return Settle(sound, position, frameCount, loops);
        }

        var gainStep = (gain - startGain) / frames;
        for (var f = 0; f < frames; f++)
        {
            if (position >= frameCount)
            {
                if (!loops) return Settle(sound, position, frameCount, false);
                position %= frameCount;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1;
            if (next >= frameCount) next = loops ? 0 : -1;
            var g = startGain + gainStep * (f + 1);
            float left, right;
            if (channels == 1)
            {
                var a = samples[index];
                var b = next < 0 ? 0f : samples[next];
                left = right = a + (b - a) * fraction;
            }
            else
            {
                var i0 = index * channels;
                var aLeft = samples[i0];
                var aRight = samples[i0 + 1];
                float bLeft = 0f, bRight = 0f;
                if (next >= 0)
                {
                    var i1 = next * channels;
                    bLeft = samples[i1];
                    bRight = samples[i1 + 1];
                }
                left = aLeft + (bLeft - aLeft) * fraction;
                right = aRight + (bRight - aRight) * fraction;
            }
            stereo[f * 2] += left * g;
            stereo[f * 2 + 1] += right * g;
            position += step;
        }
        return Settle(sound, position, frameCount, loops);
    }

    private static bool Settle(PlayingSound sound, double position, int frameCount, bool loops)
    {
        if (position < frameCount)
        {
            sound.Advance(position);
            return true;
        }
        if (loops && frameCount > 0)
        {
            sound.Advance(position % frameCount);
            return true;
        }
        sound.Advance(frameCount);
        return false;
    }
}
