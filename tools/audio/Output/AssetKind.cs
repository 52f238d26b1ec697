namespace Zibbies.AudioTool.Output;

/// <summary>Where an audio file belongs: background music, an effect, a pet's own sound, or a note of a playroom instrument.</summary>
public enum AssetKind
{
    Music,
    Sfx,
    Pet,
    Instrument,
}
