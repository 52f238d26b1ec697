/*
 * Puts a 16-bar ocarina melody over strummed ukulele, bass and percussion, with a short
 * glockenspiel figure closing each group of four bars. Ukulele and bass take their notes from the
 * shared chord list; ocarina and glockenspiel are spelled out note by note. A change of key
 * therefore has to be made in the chord text and in both of those lines.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>The playroom: a happy ukulele tune in A with ocarina and hand claps.</summary>
public sealed class PlayroomTheme : ISong
{
    private const int Ocarina = 0, Glockenspiel = 1, Ukulele = 2, Bass = 5;

    public string Id => "playroom";

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(108, 4, 16);
        score.Setup(new ChannelSetup(Ocarina, 0, GeneralMidi.Ocarina, Volume: 96, Pan: 60, Reverb: 55));
        score.Setup(new ChannelSetup(Glockenspiel, 0, GeneralMidi.Glockenspiel, Volume: 60, Pan: 84, Reverb: 70));
        // The other channels use bank 0; this instrument is picked by its own bank as well as its
        // program number, so change the two together.
        score.Setup(new ChannelSetup(Ukulele, UkuleleBank, GeneralMidi.Ukulele, Volume: 96, Pan: 44, Reverb: 40));
        score.Setup(new ChannelSetup(Bass, 0, AcousticBass, Volume: 100, Pan: 64, Reverb: 20));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 72, Pan: 64, Reverb: 40));

        // Bar 6 is split, with Bm7 from beat 24 and E7 from 26, which is where the melody moves to
        // G#5.
        var chords = Progression.Parse(
            "A | F#m | D | E | A | F#m | Bm7 E7 | A |" +
            "D | E | A | F#m | D | E | Bm7 | E7", 4);

        Phrase.Add(score, Ocarina, score.Bar(0),
            "E5:1 C#5:0.5 E5:0.5 A5:1 E5:1 | F#5:1 E5:0.5 C#5:0.5 A4:2 | F#5:0.5 E5:0.5 D5:0.5 E5:0.5 F#5:1 A5:1 |" +
            "G#5:1 F#5:0.5 E5:0.5 B4:2 | C#5:0.5 E5:0.5 A5:0.5 G#5:0.5 A5:1 E5:1 | F#5:1 A5:1 C#6:1 A5:1 |" +
            "B5:1 A5:0.5 F#5:0.5 G#5:1 E5:1 | A5:3 r:1 |" +
            "A5:1 F#5:1 D5:1 F#5:1 | G#5:1 E5:1 B4:1 E5:1 | C#5:0.5 D5:0.5 E5:0.5 F#5:0.5 E5:1 C#5:1 | A4:1 C#5:1 F#5:2 |" +
            "F#5:1 A5:1 F#5:0.5 E5:0.5 D5:1 | E5:1 G#5:1 B5:2 | A5:1 F#5:1 D5:1 B4:1 | D5:1 C#5:1 B4:1 D5:1", 80);
        foreach (int bar in new[] { 3, 7, 11, 15 })
        {
            // After 3 beats of rest the three notes fill the last beat, so in bar 3 they start at
            // beat 15.
            Phrase.Add(score, Glockenspiel, score.Bar(bar), "r:3 E6:0.25' C#6:0.25' A5:0.5", 42);
        }

        Accompaniment.Stabs(score, Ukulele, chords, 64, "x.xx.xx.", 2, 58, 0.8, strum: 0.025);
        Accompaniment.Bass(score, Bass, chords, 33, "R:1.5 R:0.5 5:1 3:1", 76);

        DrumPattern.Add(score, 0, 16, Kick, "x.......x.......", 48);
        DrumPattern.Add(score, 0, 16, Clap, "....x.......x...", 40);
        DrumPattern.Add(score, 0, 16, Shaker, "oxoxoxoxoxoxoxox", 26);
        return score;
    }
}
