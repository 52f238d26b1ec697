using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zibbies.Engine.Audio;
using Zibbies.Host.Raylib.Pacing;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Audio;

/// <summary>
/// Sends the game's mixed sound to the sound card through a Raylib audio stream (44.1 kHz, stereo, float).
/// The device pulls samples on its own thread from a ring buffer that <see cref="Write"/> fills; when the game has
/// not written enough, the device plays silence. There is one sound device per process, hence the static ring.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const int Rate = 44100;

    // Half a second of stereo: enough to ride out a slow frame, short enough that sound never lags far behind. The
    // lead covers the longest wait between two steps while sound plays.
    private static readonly AudioRing Ring = new(Rate, (int)(Rate * 2 * FramePacer.SoundFeedInterval));
    private AudioStream stream;
    private bool open;

    private RaylibAudioOutput(AudioStream stream)
    {
        this.stream = stream;
        open = true;
    }

    public int SampleRate => Rate;

    public bool IsAvailable => open;

    /// <summary>Opens the stream on an initialised audio device.</summary>
    public static RaylibAudioOutput Start()
    {
        var stream = Native.LoadAudioStream(Rate, 32, 2);
        Native.SetAudioStreamCallback(stream, &Fill);
        Native.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (open) Ring.Write(interleavedStereo);
    }

    public void Close()
    {
        if (!open) return;
        open = false;
        Native.StopAudioStream(stream);
        Native.UnloadAudioStream(stream);
        Native.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        Ring.Read(new Span<float>(buffer, (int)frames * 2));
    }
}
