namespace Zibbies.Engine.Audio;

/// <summary>Where mixed sound goes: the sound device, a recording buffer, or nowhere.</summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    bool IsAvailable { get; }

    /// <summary>
    /// Receives interleaved stereo frames as they are mixed: once per game frame, on the main thread, exactly that
    /// frame's time in samples (735 frames at 60 frames per second and 44.1 kHz), ready to be queued for the device.
    /// </summary>
    void Write(ReadOnlySpan<float> interleavedStereo);

    void Close();
}
