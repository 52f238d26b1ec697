using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>What the rhythm game needs: every song's music and a chart with at least one readable line.</summary>
public sealed class RhythmGameContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var id in RhythmSongs.Ids)
        {
            lint.RequireClip(source, $"the song '{id}' of the scene '{RhythmGameScene.Name}'", RhythmSongs.ClipPath(id));
            var chart = RhythmSongs.ChartPath(id);
            if (!lint.Content.Exists(chart)) lint.ReportError(source, $"the chart '{chart}' of the song '{id}' is missing");
            else if (NoteChart.Parse(lint.Content.ReadText(chart)).Length == 0) lint.ReportError(source, $"the chart '{chart}' of the song '{id}' has no notes");
        }
    }
}
