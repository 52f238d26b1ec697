/*
 * Requires a sound clip for each entry in GuitarScene.Strings, with the path built from the same
 * NoteId the scene uses, so check and scene ask for the same sound.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>What the guitar needs: a note for every string.</summary>
public sealed class GuitarContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var (note, _, _) in GuitarScene.Strings) lint.RequireClip(source, $"the string '{note}' of the scene '{GuitarScene.Name}'", PlayroomSounds.PathOf(GuitarScene.NoteId(note)));
    }
}
