/*
 * Writes a 16-bar piece in two halves: the celesta carries bars 0 to 7, then the clarinet leads
 * from bar 8 while the celesta drops to short echoes. Compose sets up the channels, parses the
 * chords once and builds the accompaniment from that list. The melodies are written out
 * separately, so a harmony change has to be matched in them by hand.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>Drawing and colouring games: a light, tiptoeing tune in C with celesta, clarinet and pizzicato.</summary>
public sealed class ArtTheme : ISong
{
    /// <summary>
    /// Channel numbers, not instruments. They hide imported names they share, so the program needs
    /// the GeneralMidi prefix; a bare Celesta would pass 0.
    /// </summary>
    private const int Celesta = 0, Clarinet = 1, Pizzicato = 2, Harp = 3, Bass = 5;

    public string Id => "art";

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(96, 4, 16);
        score.Setup(new ChannelSetup(Celesta, 0, GeneralMidi.Celesta, Volume: 120, Pan: 70, Reverb: 60));
        score.Setup(new ChannelSetup(Clarinet, 0, GeneralMidi.Clarinet, Volume: 92, Pan: 54, Reverb: 55));
        score.Setup(new ChannelSetup(Pizzicato, 0, GeneralMidi.Pizzicato, Volume: 88, Pan: 44, Reverb: 50));
        score.Setup(new ChannelSetup(Harp, 0, GeneralMidi.Harp, Volume: 80, Pan: 84, Reverb: 65));
        score.Setup(new ChannelSetup(Bass, 0, AcousticBass, Volume: 86, Pan: 64, Reverb: 20));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 70, Pan: 64, Reverb: 45));

        // Two chords in one bar share it: Dm7 starts at beat 24 and G7 at 26.
        var chords = Progression.Parse(
            "C | Am | F | G | C | Am | Dm7 G7 | C |" +
            "F | G | Em | Am | Dm | G | C/E F | G7", 4);

        Phrase.Add(score, Celesta, score.Bar(0),
            "E5:0.5' G5:0.5' C6:1 B5:0.5' A5:0.5' G5:1 | A5:0.5' C6:0.5' E5:1 D5:0.5' C5:0.5' E5:1 |" +
            "F5:0.5' A5:0.5' C6:1 A5:1 F5:1 | G5:1.5 F5:0.5 E5:1 D5:1 |" +
            "E5:0.5' G5:0.5' C6:1 D6:0.5' C6:0.5' G5:1 | A5:1 E5:1 C5:1 E5:1 | F5:1 A5:1 G5:1 B4:1 | C5:2 r:2", 80);
        Phrase.Add(score, Clarinet, score.Bar(3), "r:2 B4:0.5 C5:0.5 D5:1", 60);
        // Fills the celesta's two-beat rest and climbs into the A4 that opens bar 8.
        Phrase.Add(score, Clarinet, score.Bar(7), "r:2 E4:0.5 F4:0.5 G4:1", 60);
        Phrase.Add(score, Clarinet, score.Bar(8),
            "A4:1.5 C5:0.5 F5:2 | D5:1.5 E5:0.5 D5:1 B4:1 | G4:1 B4:1 E5:1.5 D5:0.5 | C5:3 r:1 |" +
            "D5:1 F5:1 A5:1 F5:1 | G5:1 F5:1 D5:1 B4:1 | C5:1 E5:1 F5:1 A5:1 | G5:2 F5:1 D5:1", 76);
        foreach (int bar in new[] { 8, 10, 12 })
        {
            Phrase.Add(score, Celesta, score.Bar(bar), "r:3 G5:0.25' C6:0.25' E6:0.5", 46);
        }

        Accompaniment.Stabs(score, Pizzicato, chords, 60, ".x.x.x.x", 2, 50, 0.5);
        // The filter is what delays the harp to bar 8, beat 32. Sixteen quarter-beat steps fill a
        // bar: six notes, then 2.5 beats of rest.
        Accompaniment.Arpeggio(score, Harp, chords.Where(c => c.StartBeat >= score.Bar(8)).ToList(), 55,
            "0 1 2 3 4 5 r r r r r r r r r r", 0.25, 42, gate: 3);
        Accompaniment.Bass(score, Bass, chords, 36, "R:1' 5:1' R:1' 5:1'", 74);

        DrumPattern.Add(score, 0, 16, Shaker, "o.x.o.x.o.x.o.x.", 34);
        DrumPattern.Add(score, 0, 16, OpenTriangle, "x...............", 36);
        DrumPattern.Add(score, 0, 16, Kick, "x.......x.......", 40);
        return score;
    }
}
