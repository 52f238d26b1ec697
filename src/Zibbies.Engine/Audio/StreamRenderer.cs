using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Audio;

/// <summary>
/// Adds one streamed sound into a stereo mix the way <see cref="SoundRenderer"/> adds a clip held whole (same
/// interpolation, same gain ramp), reading the frames its decoder has ready. What the decoder has not made yet is
/// not waited for: the rest of the block stays silent and the sound holds its place until the frames arrive.
/// </summary>
internal static class StreamRenderer
{
    /// <summary>Returns false when the sound ran out during this block, or cannot be decoded at all.</summary>
    public static bool MixInto(PlayingSound sound, Span<float> stereo, int outputRate, float gain)
    {
        var stream = sound.Stream!;
        stream.Loop = sound.Loops;
        if (stream.Failure is { } failure)
        {
            Log.Error($"Sound '{sound.Clip.Name}' could not be read: {failure}");
            return false;
        }
        var ring = stream.Ring;
        var startGain = float.IsNaN(sound.LastGain) ? gain : sound.LastGain;
        sound.LastGain = gain;
        if (ring == null || ring.Written == stream.FirstFrame || outputRate <= 0)
        {
            // Still opening or decoding its first frames: a moment of latency at the start, not a dry stream.
            stream.Request();
            return true;
        }
        var channels = stream.Channels;
        var frames = stereo.Length / 2;
        var step = Math.Max(0f, sound.Pitch) * (double)stream.SampleRate / outputRate;
        if (step <= 0d || frames == 0) return true;

        var position = sound.StreamPosition;
        var gainStep = (gain - startGain) / frames;
        var written = ring.Written;
        var ended = false;
        for (var f = 0; f < frames; f++)
        {
            var index = (long)position;
            var atEnd = stream.AtEnd;
            var end = atEnd ? stream.EndFrame : long.MaxValue;
            if (position >= end)
            {
                ended = true;
                break;
            }
            // Interpolation needs the frame after this one too, unless this is the very last.
            var needed = Math.Min(index + 2, end);
            if (needed > written)
            {
                ring.ReleaseBefore(index);
                stream.Request();
                written = ring.Written;
                if (needed > written && !stream.AtEnd)
                {
                    if (!sound.DryLogged)
                    {
                        sound.DryLogged = true;
                        Log.Warning($"Sound '{sound.Clip.Name}' was not decoded in time; it pauses in silence until the decoder catches up.");
                    }
                    break;
                }
                f--;
                continue;
            }
            var fraction = (float)(position - index);
            var hasNext = index + 1 < end;
            var g = startGain + gainStep * (f + 1);
            float left, right;
            if (channels == 1)
            {
                var a = ring.Sample(index, 0);
                var b = hasNext ? ring.Sample(index + 1, 0) : 0f;
                left = right = a + (b - a) * fraction;
            }
            else
            {
                var aLeft = ring.Sample(index, 0);
                var aRight = ring.Sample(index, 1);
                float bLeft = 0f, bRight = 0f;
                if (hasNext)
                {
                    bLeft = ring.Sample(index + 1, 0);
                    bRight = ring.Sample(index + 1, 1);
                }
                left = aLeft + (bLeft - aLeft) * fraction;
                right = aRight + (bRight - aRight) * fraction;
            }
            stereo[f * 2] += left * g;
            stereo[f * 2 + 1] += right * g;
            position += step;
        }
        sound.StreamPosition = position;
        ring.ReleaseBefore((long)position);
        var pass = stream.PassFrames;
        sound.Advance(pass > 0 ? position % pass : position);
        if (ended) return false;
        stream.Request();
        return true;
    }
}
