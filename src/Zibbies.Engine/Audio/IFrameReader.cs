namespace Zibbies.Engine.Audio;

/// <summary>A sound read in order, a little at a time, so only what is about to be heard needs to be in memory.</summary>
public interface IFrameReader : IDisposable
{
    int Channels { get; }

    int SampleRate { get; }

    /// <summary>Frames from start to end as the file announces them (the last read may find a few less).</summary>
    long TotalFrames { get; }

    /// <summary>Fills <paramref name="interleaved"/> from the current position; returns the samples read, 0 at the end.</summary>
    int Read(Span<float> interleaved);

    void SeekToFrame(long frame);
}
