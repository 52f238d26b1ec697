namespace Zibbies.Engine.Audio;

/// <summary>Where mixed sound goes: the sound device, a recording buffer, or nowhere.</summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    bool IsAvailable { get; }

    /// <summary>Receives interleaved stereo frames as they are mixed.</summary>
    void Write(ReadOnlySpan<float> interleavedStereo);

    void Close();
}
