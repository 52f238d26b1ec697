using System.Globalization;
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>
/// The rhythm game's songs, written from their charts so every chord the child taps sounds on its beat: each chart
/// line is a strum of the chord its lane names (C, F or G), over a bass on the chord's root and a steady beat. A
/// chart time stamp is half the song time of its chord (the game's chords travel for twice the stamp).
/// </summary>
public sealed class RhythmSong(string id, double beatsPerMinute, string kick, string snare, string hat) : ISong
{
    private const int Guitar = 0;
    private const int Bass = 1;

    private static readonly string[] Strums = ["C4+E4+G4+C5", "F3+A3+C4+F4", "G3+B3+D4+G4"];
    private static readonly string[] Roots = ["C2", "F2", "G2"];

    public static RhythmSong[] All { get; } =
    [
        new("song_sunny", 96, "x.......x.......", "....x.......x...", "x.x.x.x.x.x.x.x."),
        new("song_bounce", 112, "x.....x.x.......", "....x.......x...", "xxx.xxx.xxx.xxx."),
        new("song_parade", 84, "x...x...x...x...", "..o...o...o.X.oo", "x.......x......."),
    ];

    public string Id => id;

    public bool Loops => false;

    public Score Compose()
    {
        var chords = ReadChart();
        var lastBeat = chords.Count == 0 ? 0 : chords[^1].Beat;
        var bars = (int)Math.Floor(lastBeat / 4) + 2;
        var score = new Score(beatsPerMinute, 4, bars);
        score.Setup(new ChannelSetup(Guitar, 0, SteelGuitar, Volume: 100, Pan: 64, Reverb: 40));
        score.Setup(new ChannelSetup(Bass, 0, FingeredBass, Volume: 92, Pan: 64, Reverb: 20));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 86, Pan: 64, Reverb: 30));
        DrumPattern.Add(score, 0, bars - 1, Kick, kick, 92);
        DrumPattern.Add(score, 0, bars - 1, Snare, snare, 80);
        DrumPattern.Add(score, 0, bars - 1, ClosedHat, hat, 58);
        DrumPattern.Add(score, bars - 1, 1, Kick, "x...............", 96);
        for (var i = 0; i < chords.Count; i++)
        {
            var (beat, lane) = chords[i];
            var length = i + 1 < chords.Count ? Math.Min(2, chords[i + 1].Beat - beat) : 4;
            Phrase.Add(score, Guitar, beat, Strums[lane] + ":" + length.ToString(CultureInfo.InvariantCulture) + "!", 96);
            for (var b = 0.0; b < length; b++) Phrase.Add(score, Bass, beat + b, Roots[lane] + ":1", 84);
        }
        return score;
    }

    private List<(double Beat, int Lane)> ReadChart()
    {
        var path = Path.Combine(ContentRoot(), "charts", "rhythmgame", id + ".txt");
        var chords = new List<(double, int)>();
        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split('=');
            if (parts.Length != 2) continue;
            var seconds = 2 * int.Parse(parts[0], CultureInfo.InvariantCulture) / 1000.0;
            var beat = Math.Round(seconds * beatsPerMinute / 60 * 2) / 2;
            chords.Add((beat, int.Parse(parts[1], CultureInfo.InvariantCulture) % Strums.Length));
        }
        return chords;
    }

    /// <summary>The repository's content folder, found from the tool's own place so the tool runs from anywhere.</summary>
    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(content, "content.marker"))) return content;
        }
        throw new DirectoryNotFoundException("The content folder was not found above " + AppContext.BaseDirectory);
    }
}
