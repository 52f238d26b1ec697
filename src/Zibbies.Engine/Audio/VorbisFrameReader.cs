using NVorbis;

namespace Zibbies.Engine.Audio;

/// <summary>An Ogg Vorbis file decoded as it is read.</summary>
public sealed class VorbisFrameReader(string path) : IFrameReader
{
    private readonly VorbisReader reader = new(path);

    public int Channels => reader.Channels;

    public int SampleRate => reader.SampleRate;

    public long TotalFrames => Math.Max(0, reader.TotalSamples);

    public int Read(Span<float> interleaved)
    {
        var whole = interleaved.Length - interleaved.Length % Math.Max(1, Channels);
        return whole <= 0 ? 0 : reader.ReadSamples(interleaved[..whole]);
    }

    public void SeekToFrame(long frame) => reader.SeekTo(frame);

    public void Dispose() => reader.Dispose();
}
