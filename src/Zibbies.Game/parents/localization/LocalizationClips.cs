using Zibbies.Engine.Audio;
using Zibbies.Game.Audio;

namespace Zibbies.Game.Parents.Localization;

/// <summary>Spoken lines for the audio manager, resolved by the localisation system for the selected language.</summary>
public sealed class LocalizationClips : ILocalizedClips
{
    public AudioClip? Get(string table, string key) => new LocalizedAudioClip(table, key).Load();
}
