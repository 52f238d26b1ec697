namespace Zibbies.Engine.Audio;

/// <summary>Samples already in memory read like a file: sounds made in code and uncompressed files can stream too.</summary>
public sealed class MemoryFrameReader(float[] samples, int channels, int sampleRate) : IFrameReader
{
    private long position;

    public int Channels => channels;

    public int SampleRate => sampleRate;

    public long TotalFrames => samples.Length / Math.Max(1, channels);

    public int Read(Span<float> interleaved)
    {
        var start = (int)(position * channels);
        var count = Math.Min(interleaved.Length - interleaved.Length % channels, samples.Length - start);
        if (count <= 0) return 0;
        samples.AsSpan(start, count).CopyTo(interleaved);
        position += count / channels;
        return count;
    }

    public void SeekToFrame(long frame) => position = Math.Clamp(frame, 0, TotalFrames);

    public void Dispose() { }
}
