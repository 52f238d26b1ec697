/*
 * Builds a 16-bar loop in which one steel-drum melody runs throughout, over chords shared by
 * guitar, piano and bass. Guitar and piano interlock: the guitar plays between the beats and the
 * piano marks beats 1 and 3. Melody, chord text and drum patterns cover the same 16 bars, so
 * adding or removing a bar means changing all of them and the Score length.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>Racing and steering games: a bouncy road-trip tune in G with steel drums and a steady beat.</summary>
public sealed class DrivingTheme : ISong
{
    /// <summary>
    /// These channel numbers hide imported instruments of the same name, hence GeneralMidi.Piano
    /// for the program but plain CleanGuitar.
    /// </summary>
    private const int SteelDrums = 0, Piano = 1, Guitar = 2, Bass = 5;

    public string Id => "driving";

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(120, 4, 16);
        score.Setup(new ChannelSetup(SteelDrums, 0, GeneralMidi.SteelDrums, Volume: 100, Pan: 64, Reverb: 45));
        score.Setup(new ChannelSetup(Piano, 0, GeneralMidi.Piano, Volume: 70, Pan: 80, Reverb: 40));
        score.Setup(new ChannelSetup(Guitar, 0, CleanGuitar, Volume: 78, Pan: 40, Reverb: 35));
        score.Setup(new ChannelSetup(Bass, 0, FingeredBass, Volume: 76, Pan: 64, Reverb: 15));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 80, Pan: 64, Reverb: 30));

        var chords = Progression.Parse(
            "G | C | D | G | Em | C | Am7 | D |" +
            "C | D | Bm | Em | C | D | Am7 D | G D7", 4);

        // Each bar between the | marks must add up to 4 beats to stay with the chords. The last
        // bar climbs A4, B4, C5, D5 and so leads into the D5 that restarts the tune.
        Phrase.Add(score, SteelDrums, score.Bar(0),
            "D5:0.5 G5:0.5 r:0.5 G5:0.5 A5:0.5 B5:1 G5:0.5 | E5:0.5 G5:0.5 r:0.5 G5:0.5 A5:0.5 G5:1 E5:0.5 |" +
            "F#5:0.5 A5:0.5 r:0.5 A5:0.5 B5:0.5 A5:0.5 F#5:0.5 D5:0.5 | G5:2 r:1 D5:0.5 E5:0.5 |" +
            "G5:0.5 B5:0.5 r:0.5 B5:0.5 A5:0.5 G5:0.5 E5:1 | E5:0.5 G5:0.5 r:0.5 G5:0.5 F#5:0.5 E5:0.5 C5:1 |" +
            "C5:0.5 E5:0.5 G5:0.5 A5:0.5 C6:1 B5:0.5 A5:0.5 | A5:2 F#5:1 r:1 |" +
            "E5:1 G5:0.5 E5:0.5 C5:1 E5:1 | F#5:1 A5:0.5 F#5:0.5 D5:1 F#5:1 | B5:1 A5:0.5 F#5:0.5 D5:1 F#5:1 |" +
            "G5:1.5 F#5:0.5 E5:2 | C5:0.5 E5:0.5 G5:0.5 C6:0.5 B5:1 G5:1 | A5:0.5 F#5:0.5 D5:0.5 F#5:0.5 A5:1 D6:1 |" +
            "C6:1 A5:1 F#5:1 D5:1 | G5:1 B4:1 A4:0.5 B4:0.5 C5:0.5 D5:0.5", 82);

        Accompaniment.Stabs(score, Guitar, chords, 64, ".x.x.x.x", 2, 52, 0.45, strum: 0.02);
        Accompaniment.Stabs(score, Piano, chords, 60, "x...x...", 2, 42, 0.9);
        Accompaniment.Bass(score, Bass, chords, 36, "R:0.5' R:0.5' R:0.5' R:0.5' 5:0.5' 5:0.5' 8:0.5' 5:0.5'", 78);

        DrumPattern.Add(score, 0, 16, Kick, "x...x...x...x...", 58);
        DrumPattern.Add(score, 0, 16, Snare, "....x.......x...", 46);
        DrumPattern.Add(score, 0, 16, ClosedHat, "x.x.x.x.x.x.x.o.", 36);
        // Step 14, beat 3.5 counted from 0, is also where the closed hat has its o.
        DrumPattern.Add(score, 0, 16, OpenHat, "..............x.", 26);
        DrumPattern.Add(score, 0, 16, Tambourine, "oxoxoxoxoxoxoxox", 22);
        return score;
    }
}
