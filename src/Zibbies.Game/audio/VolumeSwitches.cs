using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>The parents' two sound switches (all sound, music), kept in the preferences store and applied to the mixer.</summary>
internal sealed class VolumeSwitches(Func<AudioMixer> mixer)
{
    public static float SavedMasterVolume => VolumeSwitchLevel.Read(Runtime.Current.Preferences, AudioManager.MasterVolume, AudioManager.DefaultMasterVolume, AudioManager.MutedVolume);

    public static float SavedMusicVolume => VolumeSwitchLevel.Read(Runtime.Current.Preferences, AudioManager.MusicVolume, AudioManager.DefaultMusicVolume, AudioManager.MutedVolume);

    public static bool MasterIsOn => Approximately(SavedMasterVolume, AudioManager.DefaultMasterVolume);

    public static bool MusicIsOn => Approximately(SavedMusicVolume, AudioManager.DefaultMusicVolume);

    /// <summary>Puts the stored levels on the mixer.</summary>
    public void Apply()
    {
        mixer().SetFloat(AudioManager.MasterVolume, SavedMasterVolume);
        mixer().SetFloat(AudioManager.MusicVolume, SavedMusicVolume);
    }

    public void SetMusic(bool on) => SetLevel(AudioManager.MusicVolume, on ? AudioManager.DefaultMusicVolume : AudioManager.MutedVolume);

    public void SetMaster(bool on) => SetLevel(AudioManager.MasterVolume, on ? AudioManager.DefaultMasterVolume : AudioManager.MutedVolume);

    /// <summary>Equal but for float rounding: closer than a millionth of the larger size, or than eight of the smallest floats.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void SetLevel(string parameter, float decibels)
    {
        mixer().SetFloat(parameter, decibels);
        Runtime.Current.Preferences.SetFloat(parameter, decibels);
    }
}
