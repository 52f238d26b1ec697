using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>The songs of the rhythm game: each a rendered piece of music and its guitar chart.</summary>
public static class RhythmSongs
{
    public static readonly string[] Ids = ["song_sunny", "song_bounce", "song_parade"];

    public static string ClipPath(string id) => "audio/music/" + id + ".ogg";

    public static string ChartPath(string id) => "charts/rhythmgame/" + id + ".txt";

    /// <summary>The song <paramref name="id"/> from the content; a missing clip or chart leaves it silent or empty.</summary>
    public static GuitarHeroSong Load(string id)
    {
        var content = Runtime.Current.Content;
        var clip = ClipPath(id);
        var chart = ChartPath(id);
        return new GuitarHeroSong
        {
            songName = id,
            songClip = content.Exists(clip) ? content.Clip(clip) : null,
            songCharts = content.Exists(chart) ? [new InstrumentsCharts(InstrumentType.Guitar, content.ReadText(chart))] : [],
        };
    }
}
