namespace Zibbies.AudioTool.Output;

/// <summary>Where an audio file belongs: background music, an effect, or a pet's own sound.</summary>
public enum AssetKind
{
    Music,
    Sfx,
    Pet,
}
