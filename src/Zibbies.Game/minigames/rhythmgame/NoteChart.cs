using System.Globalization;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>Reads a chart: one "milliseconds=lane" pair per line, in time order.</summary>
public static class NoteChart
{
    public const int Lanes = 3;

    /// <summary>
    /// The notes of <paramref name="chart"/>. A hand-edited chart may carry blank lines, carriage returns or a
    /// typo: such lines are skipped with a warning rather than ending the song, and the notes are put in time
    /// order so a line out of place cannot hold back every note after it.
    /// </summary>
    public static NoteTime[] Parse(string? chart)
    {
        if (string.IsNullOrEmpty(chart)) return [];
        var notes = new List<NoteTime>();
        var lines = chart.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            var parts = line.Split('=');
            if (parts.Length == 2
                && int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var time) && time >= 0
                && int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var lane) && lane >= 0)
            {
                notes.Add(new NoteTime(time, lane));
            }
            else
            {
                Log.Warning($"Chart line {i + 1} is not 'milliseconds=lane': '{line}'");
            }
        }
        return [.. notes.OrderBy(n => n.timeStamp)];
    }
}
