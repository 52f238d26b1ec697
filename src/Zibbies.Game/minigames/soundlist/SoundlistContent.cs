using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>What the listen-and-play game loads: the three note tones and the sounds of the journey.</summary>
public sealed class SoundlistContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in SoundlistScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{SoundlistScene.Name}'", sound);
        lint.RequireSpokenKeys(CatalogueLoader.VoiceTable, ["lets_try_again"]);
    }
}
