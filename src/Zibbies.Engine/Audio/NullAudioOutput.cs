namespace Zibbies.Engine.Audio;

/// <summary>Discards sound; used in tests and when no sound device opens.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public int SampleRate => 44100;

    public bool IsAvailable => false;

    public void Write(ReadOnlySpan<float> interleavedStereo) { }

    public void Close() { }
}
