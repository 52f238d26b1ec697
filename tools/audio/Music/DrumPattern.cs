namespace Zibbies.AudioTool.Music;

/// <summary>
/// Drum parts on the General MIDI percussion channel, written one instrument per grid:
/// "x...x..." where every character is one step of a bar (16 steps = sixteenths in 4/4).
/// "X" accents, "o" plays softly, "." rests.
/// </summary>
public static class DrumPattern
{
    public static void Add(Score score, int firstBar, int bars, int drumKey, string grid, int velocity)
    {
        double step = (double)score.BeatsPerBar / grid.Length;
        for (int bar = firstBar; bar < firstBar + bars; bar++)
        {
            for (int i = 0; i < grid.Length; i++)
            {
                int accent = grid[i] switch { 'X' => 15, 'o' => -15, _ => 0 };
                if (grid[i] != '.')
                {
                    score.AddNote(Score.DrumChannel, drumKey, velocity + accent, score.Bar(bar) + i * step, step * 0.9);
                }
            }
        }
    }
}
