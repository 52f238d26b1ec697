using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>What a one-phase catching game loads: its sounds and pictures, and in every language enough names of its kind.</summary>
public sealed class CatchingLettersContent(string scene, string kind, IReadOnlyList<string> sounds, IReadOnlyList<string> pictures) : IContentCheck
{
    /// <summary>Three levels at most, each word at most 3 + 4 letters; the youngest get one word of 4.</summary>
    public const int Levels = 3;

    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in sounds) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{scene}'", sound);
        foreach (var picture in pictures) lint.RequirePicture(source, $"a picture of the scene '{scene}'", picture);
        CatchingWordsContent.Check(lint, scene, kind, Levels, Levels + 3, Levels + 4);
    }
}
