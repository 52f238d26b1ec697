using Zibbies.Engine;

namespace Zibbies.Game.Audio;

public sealed partial class AudioManager
{
    /// <summary>True when the stored overall level is the "sound on" level.</summary>
    public bool SavedMasterVolumePrefs => Approximately(SavedMasterVolume, DefaultMasterVolume);

    /// <summary>True when the stored music level is the "music on" level.</summary>
    public bool SavedMusicVolumePrefs => Approximately(SavedMusicVolume, DefaultMusicVolume);

    private static float SavedMasterVolume => VolumeSwitchLevel.Read(Runtime.Current.Preferences, MasterVolume, DefaultMasterVolume, MutedVolume);

    private static float SavedMusicVolume => VolumeSwitchLevel.Read(Runtime.Current.Preferences, MusicVolume, DefaultMusicVolume, MutedVolume);

    public void ToggleMusicVolume(bool onOff) => SetLevel(MusicVolume, onOff ? DefaultMusicVolume : MutedVolume);

    public void ToggleMasterVolume(bool onOff) => SetLevel(MasterVolume, onOff ? DefaultMasterVolume : MutedVolume);

    /// <summary>Equal but for float rounding: closer than a millionth of the larger size, or than eight of the smallest floats.</summary>
    internal static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void SetLevel(string parameter, float decibels)
    {
        Mixer.SetFloat(parameter, decibels);
        Runtime.Current.Preferences.SetFloat(parameter, decibels);
    }
}
