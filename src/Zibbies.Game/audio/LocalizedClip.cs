using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>
/// An authored reference to a voice line: which entry of which table. It is resolved for the current language
/// each time it is played, so switching language needs no reload.
/// </summary>
public sealed record LocalizedClip(string Table, string Key)
{
    public const string VoiceTable = "voice";

    public static LocalizedClip Voice(string key) => new(VoiceTable, key);

    public AudioClip? Load() => LocalizedClips.Current.Get(Table, Key);

    public override string ToString() => Table + "/" + Key;
}
