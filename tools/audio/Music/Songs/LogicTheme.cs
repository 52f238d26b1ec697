/*
 * Lays one marimba melody over 16 bars, with music box, pad and bass derived from a single chord
 * list. The melody is the only pitched line written out by hand, so a chord change moves the other
 * parts but leaves the marimba where it is. Percussion repeats a sparse one-bar pattern.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>Memory and logic games: a calm, curious tune in A minor with marimba, music box and a warm pad.</summary>
public sealed class LogicTheme : ISong
{
    private const int Marimba = 0, MusicBox = 1, Pad = 4, Bass = 5;

    public string Id => "logic";

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(90, 4, 16);
        score.Setup(new ChannelSetup(Marimba, 0, GeneralMidi.Marimba, Volume: 110, Pan: 60, Reverb: 60));
        score.Setup(new ChannelSetup(MusicBox, 0, GeneralMidi.MusicBox, Volume: 70, Pan: 80, Reverb: 70));
        score.Setup(new ChannelSetup(Pad, 0, WarmPad, Volume: 62, Pan: 64, Reverb: 80));
        score.Setup(new ChannelSetup(Bass, 0, FretlessBass, Volume: 80, Pan: 64, Reverb: 25));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 66, Pan: 64, Reverb: 40));

        var chords = Progression.Parse(
            "Am | F | C | G | Am | F | Dm | E7 |" +
            "F | G | Em | Am | Dm | G | Fmaj7 | E", 4);

        // G#5 in bars 7 and 15 is the third of the E chords there; in bar 15 it leads back to the
        // A minor of bar 0.
        Phrase.Add(score, Marimba, score.Bar(0),
            "E5:1 A5:1 C6:1.5 B5:0.5 | A5:2 F5:1 r:1 | G5:1 E5:1 C5:1 E5:1 | D5:3 r:1 |" +
            "E5:1 A5:1 B5:1 C6:1 | D6:1.5 C6:0.5 A5:2 | F5:1 A5:1 D5:1 F5:1 | E5:2 G#5:1 B5:1 |" +
            "C6:1.5 A5:0.5 F5:2 | B5:1.5 G5:0.5 D5:2 | E5:1 G5:1 B5:1 G5:1 | A5:2 C5:1 E5:1 |" +
            "F5:1 E5:1 D5:1 A5:1 | G5:1 F5:1 D5:1 B4:1 | C5:1 E5:1 A5:1 G5:1 | G#5:2 B4:2", 78);

        // Eight half-beat steps span a bar, and the gate outlasts the step so neighbouring notes
        // overlap.
        Accompaniment.Arpeggio(score, MusicBox, chords, 72, "0 1 2 1 3 1 2 1", 0.5, 40, gate: 1.5);
        Accompaniment.Pad(score, Pad, chords, 60, 40);
        Accompaniment.Bass(score, Bass, chords, 33, "R:1.5 R:0.5 5:2", 72);

        DrumPattern.Add(score, 0, 16, Shaker, "o.x.o.x.o.x.o.x.", 30);
        // Steps are quarter beats, so 0 and 10 put the kick on beats 0 and 2.5.
        DrumPattern.Add(score, 0, 16, Kick, "x.........x.....", 40);
        DrumPattern.Add(score, 0, 16, SideStick, "........x.......", 34);
        return score;
    }
}
