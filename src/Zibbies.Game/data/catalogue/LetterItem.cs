using Zibbies.Engine.Audio;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>One letter of an alphabet (a digraph such as LJ counts as one) with its name and its sound.</summary>
public sealed record LetterItem(string letter, AudioClip? letterSound, AudioClip? letterSoundPhonetic)
{
    public string Letter => letter;

    public AudioClip? LetterSound => letterSound;

    public AudioClip? LetterSoundPhonetic => letterSoundPhonetic;
}
