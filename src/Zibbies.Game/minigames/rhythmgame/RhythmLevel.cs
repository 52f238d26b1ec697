using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>The game's one level: one song from start to end.</summary>
public sealed class RhythmLevel : GameLevel
{
    public NoteTimingController? noteTiming;

    /// <summary>Which song plays; a negative value picks one at random.</summary>
    public int songIndex = -1;

    private Action? ended;

    public string SongId { get; private set; } = "";

    public override void ConfigureLevel()
    {
        if (noteTiming == null) return;
        var index = songIndex >= 0 ? songIndex % RhythmSongs.Ids.Length : Random.Shared.Next(RhythmSongs.Ids.Length);
        SongId = RhythmSongs.Ids[index];
        noteTiming.SongEnded -= ended;
        noteTiming.SongEnded += ended ??= SongEnded;
        noteTiming.Begin(RhythmSongs.Load(SongId));
    }

    private void SongEnded()
    {
        if (progressionGameController is GuitarHeroController game && noteTiming != null) game.AwardStarsForHits(noteTiming.noteTimes.Length);
        LevelPassed();
    }
}
