using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>Finds the spoken clip of a voice table entry in the child's current language; null when there is none.</summary>
public interface ILocalizedClips
{
    AudioClip? Get(string table, string key);
}
