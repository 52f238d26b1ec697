using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Flute;

/// <summary>What the flute needs: the mouthpiece's air and a note for every finger key.</summary>
public sealed class FluteContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        lint.RequireClip(source, $"the mouthpiece of the scene '{FluteScene.Name}'", PlayroomSounds.PathOf("flute_breath"));
        foreach (var (note, _) in FluteScene.Keys) lint.RequireClip(source, $"the key '{note}' of the scene '{FluteScene.Name}'", PlayroomSounds.PathOf(FluteScene.NoteId(note)));
    }
}
