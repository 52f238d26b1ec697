using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>A song of the rhythm game: the music and one note chart per instrument.</summary>
public sealed class GuitarHeroSong
{
    public string songName = "";

    public List<InstrumentsCharts> songCharts = [];

    public AudioClip? songClip;

    public float noteOffset;

    public string SongName => songName;

    public AudioClip? SongClip => songClip;

    /// <summary>The chart text of the first record for that instrument, or null (logged) when there is none.</summary>
    public string? GetInstrumentChart(InstrumentType instrumentType)
    {
        foreach (var chart in songCharts)
        {
            if (chart.instrumentType == instrumentType) return chart.instrumentChart;
        }
        Log.Error("InstrumentChart not found!");
        return null;
    }
}
