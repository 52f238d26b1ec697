using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Audio;

/// <summary>
/// A sound in the content folder (Ogg Vorbis or WAV), decoded on first use into interleaved float samples,
/// or samples made in code. A clip that cannot be read logs one error and plays as silence.
/// </summary>
public sealed class AudioClip
{
    private float[]? samples;
    private bool loadAttempted;
    private int channels = 1;
    private int sampleRate = 44100;

    public AudioClip(string name, string? path)
    {
        Name = name;
        Path = path;
    }

    public AudioClip(string name, float[] interleaved, int channels, int sampleRate)
    {
        Name = name;
        samples = interleaved;
        this.channels = channels;
        this.sampleRate = sampleRate;
        loadAttempted = true;
    }

    public string Name { get; }

    public string? Path { get; }

    public int Channels { get { EnsureLoaded(); return channels; } }

    public int SampleRate { get { EnsureLoaded(); return sampleRate; } }

    /// <summary>Interleaved samples from -1 to 1 (empty when the file could not be read).</summary>
    public float[] Samples { get { EnsureLoaded(); return samples!; } }

    public int FrameCount => Samples.Length / Math.Max(1, Channels);

    public float Length => SampleRate == 0 ? 0f : (float)FrameCount / SampleRate;

    public bool IsValid => Samples.Length > 0;

    public void EnsureLoaded()
    {
        if (loadAttempted) return;
        loadAttempted = true;
        try
        {
            var decoded = AudioDecoder.Decode(Path!);
            samples = decoded.Samples;
            channels = decoded.Channels;
            sampleRate = decoded.SampleRate;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Sound '{Name}' could not be read: {exception.Message}");
            samples = [];
        }
    }

    public override string ToString() => Name;
}
