using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>What the drums need: a note for every drum of every set.</summary>
public sealed class DrumsContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var set in DrumSets.All)
        {
            foreach (var drum in set) lint.RequireClip(source, $"the sound '{drum.NoteId}' of the scene '{DrumsScene.Name}'", PlayroomSounds.PathOf(drum.NoteId));
        }
    }
}
