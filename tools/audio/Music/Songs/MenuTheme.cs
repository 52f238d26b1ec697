/*
 * Arranges 20 bars in four sections: a 2-bar glockenspiel opening, 8 bars led by flute, 8 by
 * vibraphone, and a 2-bar flute turn back to the start. The chord text is laid out in the same
 * grouping, and the melody calls name the bar where their section begins. Lengthening a section
 * therefore means moving the later start bars, the drum counts and the Score length too.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>The main menu: a warm, sunny tune in F major with flute, vibraphone, nylon guitar and brushes.</summary>
public sealed class MenuTheme : ISong
{
    private const int Flute = 0, Glockenspiel = 1, Guitar = 2, Vibraphone = 3, Strings = 4, Bass = 5;

    public string Id => "menu";

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(100, 4, 20);
        score.Setup(new ChannelSetup(Flute, 0, GeneralMidi.Flute, Volume: 100, Pan: 60, Reverb: 60));
        score.Setup(new ChannelSetup(Glockenspiel, 0, GeneralMidi.Glockenspiel, Volume: 62, Pan: 84, Reverb: 70));
        score.Setup(new ChannelSetup(Guitar, 0, NylonGuitar, Volume: 92, Pan: 40, Reverb: 45));
        score.Setup(new ChannelSetup(Vibraphone, 0, GeneralMidi.Vibraphone, Volume: 124, Pan: 74, Reverb: 60));
        score.Setup(new ChannelSetup(Strings, 0, GeneralMidi.Strings, Volume: 58, Pan: 64, Reverb: 80));
        score.Setup(new ChannelSetup(Bass, 0, AcousticBass, Volume: 86, Pan: 64, Reverb: 20));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, BrushKit, Volume: 78, Pan: 64, Reverb: 40));

        var chords = Progression.Parse(
            "F | Bb C |" +
            "F | Dm | Bb | C | F | Dm | Gm7 C7 | F |" +
            "Bb | C | Am | Dm | Gm | C | F/A Bb | C |" +
            "Dm Bb | Gm7 C7", 4);

        Phrase.Add(score, Glockenspiel, score.Bar(0), "F5:0.5 A5:0.5 C6:1 A5:1 r:1 | Bb5:0.5 A5:0.5 G5:1 E5:1 r:1", 58);
        Phrase.Add(score, Flute, score.Bar(2),
            "A4:1 C5:1 F5:1.5 E5:0.5 | D5:1 C5:1 A4:2 | Bb4:1 D5:1 F5:1 D5:1 | C5:1.5 Bb4:0.5 A4:1 G4:1 |" +
            "A4:1 C5:1 F5:1.5 G5:0.5 | A5:1 G5:1 F5:1 D5:1 | Bb4:1 D5:1 E5:1 G5:1 | F5:3 r:1", 84);
        // Bar 9 starts at beat 36, so the last F5 lands on beat 39, where the flute's held note
        // gives way to a rest.
        Phrase.Add(score, Glockenspiel, score.Bar(9), "r:2 C6:0.5 A5:0.5 F5:1", 50);
        Phrase.Add(score, Vibraphone, score.Bar(10),
            "F5:1.5 D5:0.5 Bb4:1 D5:1 | E5:1.5 C5:0.5 G4:1 C5:1 | E5:1 A5:1 G5:1 E5:1 | F5:2 D5:1 r:1 |" +
            "D5:1 Bb4:1 G4:1 Bb4:1 | C5:1 E5:1 G5:1 C6:1 | A5:1 F5:1 Bb5:1 F5:1 | G5:3 r:1", 98);
        // The line steps down from F5 to G4 and ends on C5 over C7, which resolves to the F of bar
        // 0.
        Phrase.Add(score, Flute, score.Bar(18), "F5:1 E5:1 D5:1 C5:1 | Bb4:1 A4:1 G4:1 C5:1", 76);

        Accompaniment.Arpeggio(score, Guitar, chords, 60, "0 2 1 2 3 2 1 2", 0.5, 56, gate: 1.6);
        Accompaniment.Pad(score, Strings, chords, 62, 38);
        Accompaniment.Bass(score, Bass, chords, 36, "R:1.5 5:0.5 8:1 5:1", 78);

        DrumPattern.Add(score, 0, 20, ClosedHat, "o.x.o.x.o.x.o.x.", 34);
        // The numbers are first bar and bar count, not end bar: 2 + 18 reaches the 20-bar end, and
        // the opening keeps only the hat.
        DrumPattern.Add(score, 2, 18, Kick, "x.......x.......", 52);
        DrumPattern.Add(score, 2, 18, Snare, "....x.......x...", 42);
        return score;
    }
}
