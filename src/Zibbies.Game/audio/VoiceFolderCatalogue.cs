using System.Globalization;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Audio;

/// <summary>
/// Spoken names and lines found by their file names in the voice tables, in the current language: items by id
/// (so a picture's file name finds its item), letters, numbers, colours, and the numbered praise, mistake and
/// goodbye lines. It serves until the content catalogue answers these questions itself.
/// </summary>
public sealed class VoiceFolderCatalogue : IVoiceCatalogue
{
    private static ILocalizedClips Clips => LocalizedClips.Current;

    public AudioClip? GetLetterAudio(string character) => Clips.Get("letters", "name." + character.ToLowerInvariant());

    public AudioClip? GetPlanetAudio(string planetName) => Clips.Get("items", planetName);

    public AudioClip? GetNumberAudio(int number) => Clips.Get("numbers", number.ToString(CultureInfo.InvariantCulture));

    public AudioClip? GetAnimalNameClip(string name) => Item(name);

    public AudioClip? GetAnimalNameClip(Sprite sprite) => Item(sprite.Name);

    public AudioClip? GetPlantNameClip(string name) => Item(name);

    public AudioClip? GetPlantNameClip(Sprite sprite) => Item(sprite.Name);

    public AudioClip? GetObjectNameClip(string name) => Item(name);

    public AudioClip? GetObjectNameClip(Sprite sprite) => Item(sprite.Name);

    public AudioClip? GetAnyNameClip(string anyName) => Item(anyName);

    public AudioClip? GetAnyNameClip(Sprite anySprite) => Item(anySprite.Name);

    public AudioClip? GetColorNameClip(string colorName) => Clips.Get("colors", colorName);

    public AudioClip? GetRandomMotivationalClip() => RandomLine("praise");

    public AudioClip? GetRandomMistakeClip() => RandomLine("mistake");

    public AudioClip? GetRandomGoodbyeClip() => RandomLine("goodbye");

    private static AudioClip? Item(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        // Names typed in capitals (CAT) still find their item (Cat).
        return Clips.Get("items", name) ?? Clips.Get("items", char.ToUpperInvariant(name[0]) + name[1..].ToLowerInvariant());
    }

    /// <summary>One of the lines <c>prefix.1</c>, <c>prefix.2</c>, ... of the voice table, chosen evenly.</summary>
    private static AudioClip? RandomLine(string prefix)
    {
        var count = 0;
        while (Clips.Get(LocalizedClip.VoiceTable, Key(prefix, count + 1)) != null) count++;
        return count == 0 ? null : Clips.Get(LocalizedClip.VoiceTable, Key(prefix, Runtime.Current.Random.Range(1, count + 1)));
    }

    private static string Key(string prefix, int number) => prefix + "." + number.ToString(CultureInfo.InvariantCulture);
}
