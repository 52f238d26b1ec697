using Raylib_cs;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Audio;

/// <summary>Opens the sound card, or settles for silence: a machine without one must still run the game.</summary>
public static class AudioDevice
{
    public const string SilentWarning = "Audio device could not be opened; the game continues silently.";

    public static IAudioOutput Open()
    {
        // Raylib and ALSA report a failure in their own words; the game says it once, below.
        AlsaMessages.Silence();
        Native.SetTraceLogLevel(TraceLogLevel.Error);
        Native.InitAudioDevice();
        Native.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Native.IsAudioDeviceReady()) return RaylibAudioOutput.Start();
        Log.Warning(SilentWarning);
        return new NullAudioOutput();
    }
}
