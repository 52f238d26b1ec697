namespace Zibbies.Host.Raylib.Audio;

/// <summary>
/// Samples waiting for the sound device. The game writes on the main thread and the device reads on its own,
/// so both sides take a lock. When the game runs ahead, the oldest samples go, which keeps the delay bounded.
/// The game's first samples follow <paramref name="leadSamples"/> of silence: each step writes the sound of the
/// time since the one before, so without a lead the device would run dry, and skip, whenever the steps space out
/// (a calm or resting game) until its own gaps had built one.
/// </summary>
internal sealed class AudioRing(int capacity, int leadSamples = 0)
{
    private readonly float[] buffer = new float[capacity];
    private readonly object gate = new();
    private int start;
    private int count;
    private bool led = leadSamples <= 0;

    public int Capacity => buffer.Length;

    public int Count
    {
        get { lock (gate) return count; }
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            if (!led)
            {
                // Nothing was written yet, so the samples ahead of the reader are still the buffer's zeros.
                led = true;
                count = Math.Min(leadSamples, buffer.Length - 1) / 2 * 2;
            }
            if (samples.Length >= buffer.Length)
            {
                samples[^buffer.Length..].CopyTo(buffer);
                start = 0;
                count = buffer.Length;
                return;
            }
            var overflow = count + samples.Length - buffer.Length;
            if (overflow > 0)
            {
                start = (start + overflow) % buffer.Length;
                count -= overflow;
            }
            var write = (start + count) % buffer.Length;
            var first = Math.Min(samples.Length, buffer.Length - write);
            samples[..first].CopyTo(buffer.AsSpan(write));
            samples[first..].CopyTo(buffer);
            count += samples.Length;
        }
    }

    /// <summary>Fills <paramref name="destination"/>; what the game has not written yet is silence. Returns the samples that were real.</summary>
    public int Read(Span<float> destination)
    {
        lock (gate)
        {
            var take = Math.Min(count, destination.Length);
            var first = Math.Min(take, buffer.Length - start);
            buffer.AsSpan(start, first).CopyTo(destination);
            buffer.AsSpan(0, take - first).CopyTo(destination[first..]);
            destination[take..].Clear();
            start = (start + take) % buffer.Length;
            count -= take;
            return take;
        }
    }
}
