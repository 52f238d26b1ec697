using NVorbis;

namespace Zibbies.Engine.Audio;

/// <summary>An Ogg Vorbis file decoded as it is read.</summary>
public sealed class VorbisFrameReader(string path) : IFrameReader
{
    private VorbisReader reader = new(path);

    public int Channels => reader.Channels;

    public int SampleRate => reader.SampleRate;

    public long TotalFrames => Math.Max(0, reader.TotalSamples);

    public int Read(Span<float> interleaved)
    {
        var whole = interleaved.Length - interleaved.Length % Math.Max(1, Channels);
        return whole <= 0 ? 0 : reader.ReadSamples(interleaved[..whole]);
    }

    /// <summary>
    /// Decodes from the start up to the frame. The decoder's own seek hangs or throws for some positions near the
    /// start of a file; decoding forward is slower but always lands on the very sample, and seeks are rare.
    /// </summary>
    public void SeekToFrame(long frame)
    {
        reader.Dispose();
        reader = new VorbisReader(path);
        var skip = new float[4096 * Math.Max(1, Channels)];
        var left = Math.Max(0, frame) * Channels;
        while (left > 0)
        {
            var got = Read(skip.AsSpan(0, (int)Math.Min(skip.Length, left)));
            if (got <= 0) break;
            left -= got;
        }
    }

    public void Dispose() => reader.Dispose();
}
