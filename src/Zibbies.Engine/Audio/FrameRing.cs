namespace Zibbies.Engine.Audio;

/// <summary>
/// Decoded frames between one writer (the decoder) and one reader (the mixer), without locks: each side only moves
/// its own counter, and counters are absolute frame numbers, so the reader can look at any frame it has not let go.
/// </summary>
internal sealed class FrameRing
{
    private readonly float[] samples;
    private readonly int channels;
    private long written;
    private long released;

    public FrameRing(int capacityFrames, int channels, long firstFrame)
    {
        Capacity = capacityFrames;
        this.channels = channels;
        samples = new float[capacityFrames * channels];
        written = released = firstFrame;
    }

    public int Capacity { get; }

    /// <summary>One past the last frame the writer has finished.</summary>
    public long Written => Volatile.Read(ref written);

    public int Free => Capacity - (int)(Written - Volatile.Read(ref released));

    /// <summary>Writer only: appends whole frames; the caller never writes more than <see cref="Free"/>.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        var frames = interleaved.Length / channels;
        var at = (int)(written % Capacity);
        var first = Math.Min(frames, Capacity - at);
        interleaved[..(first * channels)].CopyTo(samples.AsSpan(at * channels));
        interleaved[(first * channels)..(frames * channels)].CopyTo(samples);
        Volatile.Write(ref written, written + frames);
    }

    /// <summary>Reader only: a sample of a frame between the last one let go and <see cref="Written"/>.</summary>
    public float Sample(long frame, int channel) => samples[(int)(frame % Capacity) * channels + channel];

    /// <summary>Reader only: frames before <paramref name="frame"/> may be overwritten.</summary>
    public void ReleaseBefore(long frame)
    {
        if (frame > Volatile.Read(ref released)) Volatile.Write(ref released, Math.Min(frame, Written));
    }
}
