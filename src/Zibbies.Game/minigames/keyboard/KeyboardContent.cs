using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>What the keyboard needs: a note for every key and a loop for every beat button.</summary>
public sealed class KeyboardContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var note in PianoKeys.Notes) lint.RequireClip(source, $"the key '{note}' of the scene '{KeyboardScene.Name}'", PlayroomSounds.PathOf(PianoKeys.NoteId(note)));
        foreach (var beat in KeyboardScene.BeatIds) lint.RequireClip(source, $"the beat '{beat}' of the scene '{KeyboardScene.Name}'", KeyboardScene.BeatPath(beat));
    }
}
