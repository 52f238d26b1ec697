namespace Zibbies.AudioTool.Music;

/// <summary>
/// Chord progressions written bar by bar: "F | Dm | Gm7 C7 | F". Chords inside one bar share it equally.
/// </summary>
public static class Progression
{
    public static IReadOnlyList<ChordSpan> Parse(string text, int beatsPerBar, double startBeat = 0)
    {
        var spans = new List<ChordSpan>();
        double barStart = startBeat;
        foreach (string bar in text.Split('|'))
        {
            string[] symbols = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (symbols.Length == 0)
            {
                continue;
            }
            double length = (double)beatsPerBar / symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
            {
                spans.Add(new ChordSpan(barStart + i * length, length, Chord.Parse(symbols[i])));
            }
            barStart += beatsPerBar;
        }
        return spans;
    }
}
