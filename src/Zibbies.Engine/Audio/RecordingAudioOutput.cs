namespace Zibbies.Engine.Audio;

/// <summary>
/// Keeps everything the mixer wrote, so a test can listen to what a child would have heard: interleaved stereo
/// frames from the first one written.
/// </summary>
public sealed class RecordingAudioOutput(int sampleRate = 44100) : IAudioOutput
{
    private float[] samples = new float[sampleRate * 2];
    private int count;

    public int SampleRate => sampleRate;

    public bool IsAvailable => true;

    public bool IsClosed { get; private set; }

    public int FrameCount => count / 2;

    public float Seconds => (float)FrameCount / sampleRate;

    /// <summary>Every interleaved stereo sample written so far.</summary>
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, count);

    /// <summary>One channel (0 left, 1 right) of a range of frames.</summary>
    public float[] Channel(int channel, int startFrame = 0, int frames = -1)
    {
        if (frames < 0) frames = FrameCount - startFrame;
        var result = new float[frames];
        for (var i = 0; i < frames; i++) result[i] = samples[(startFrame + i) * 2 + channel];
        return result;
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (count + interleavedStereo.Length > samples.Length)
        {
            Array.Resize(ref samples, Math.Max(samples.Length * 2, count + interleavedStereo.Length));
        }
        interleavedStereo.CopyTo(samples.AsSpan(count));
        count += interleavedStereo.Length;
    }

    public void Clear() => count = 0;

    public void Close() => IsClosed = true;
}
