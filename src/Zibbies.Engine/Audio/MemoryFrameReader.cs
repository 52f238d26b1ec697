namespace Zibbies.Engine.Audio;

/// <summary>Samples already in memory read like a file: sounds made in code and uncompressed files can stream too.</summary>
public sealed class MemoryFrameReader(float[] interleaved, int channels, int sampleRate) : IFrameReader
{
    private long position;

    public int Channels => channels;

    public int SampleRate => sampleRate;

    public long TotalFrames => interleaved.Length / Math.Max(1, channels);

    public int Read(Span<float> destination)
    {
        var start = (int)(position * channels);
        var count = Math.Min(destination.Length - destination.Length % channels, interleaved.Length - start);
        if (count <= 0) return 0;
        interleaved.AsSpan(start, count).CopyTo(destination);
        position += count / channels;
        return count;
    }

    public void SeekToFrame(long frame) => position = Math.Clamp(frame, 0, TotalFrames);

    public void Dispose() { }
}
