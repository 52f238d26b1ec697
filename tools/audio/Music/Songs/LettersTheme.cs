/*
 * Passes a 16-bar tune from xylophone to recorder at bar 8, over guitar, bass and drums that keep
 * their patterns throughout. The xylophone stays on as an answering voice on the same channel,
 * which works because its own melody ends where the recorder starts. Guitar and bass follow the
 * parsed chords, while both melodies need matching by hand.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>Letter and word games: a simple sing-along tune in D with xylophone, recorder and strummed guitar.</summary>
public sealed class LettersTheme : ISong
{
    private const int Xylophone = 0, Recorder = 1, Guitar = 2, Bass = 5;

    public string Id => "letters";

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(105, 4, 16);
        score.Setup(new ChannelSetup(Xylophone, 0, GeneralMidi.Xylophone, Volume: 127, Pan: 70, Reverb: 55));
        score.Setup(new ChannelSetup(Recorder, 0, GeneralMidi.Recorder, Volume: 84, Pan: 58, Reverb: 55));
        score.Setup(new ChannelSetup(Guitar, 0, SteelGuitar, Volume: 80, Pan: 44, Reverb: 40));
        score.Setup(new ChannelSetup(Bass, 0, AcousticBass, Volume: 80, Pan: 64, Reverb: 20));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 72, Pan: 64, Reverb: 35));

        var chords = Progression.Parse(
            "D | G | A | D | Bm | G | Em7 A7 | D |" +
            "G | A | F#m | Bm | G | A | G A | D A7", 4);

        Phrase.Add(score, Xylophone, score.Bar(0),
            "D5:1 F#5:1 A5:1 F#5:1 | G5:1 B5:1 A5:2 | E5:1 G5:1 F#5:1 E5:1 | F#5:2 D5:2 |" +
            "D5:1 F#5:1 B5:1 A5:1 | G5:1 F#5:1 E5:1 D5:1 | E5:1 G5:1 C#5:1 E5:1 | D5:3 r:1", 104);
        // The closing A4 falls on the A7 and leads up to the D5 of bar 0 when the song repeats.
        Phrase.Add(score, Recorder, score.Bar(8),
            "B4:1 D5:1 G5:2 | A4:1 C#5:1 E5:2 | F#5:1 E5:1 C#5:1 A4:1 | B4:2 D5:2 |" +
            "G5:1 F#5:1 E5:1 D5:1 | C#5:1 D5:1 E5:2 | D5:1 B4:1 C#5:1 E5:1 | D5:2 r:1 A4:1", 78);
        foreach (int bar in new[] { 9, 11, 13 })
        {
            // The 2.5-beat rest places the answer under a held recorder note: in bar 9, beats 36
            // to 40, it starts at 38.5 while the E5 from beat 38 still sounds.
            Phrase.Add(score, Xylophone, score.Bar(bar), "r:2.5 A5:0.5' F#5:0.5' E5:0.5'", 48);
        }

        // Eight half-beat steps make one bar, so the strums fall at beats 0, 1, 1.5, 2.5 and 3.
        Accompaniment.Stabs(score, Guitar, chords, 60, "x.xx.xx.", 2, 46, 0.9, strum: 0.03);
        Accompaniment.Bass(score, Bass, chords, 36, "R:1 5:1 R:1 5:1", 76);

        DrumPattern.Add(score, 0, 16, Kick, "x.......x.......", 48);
        DrumPattern.Add(score, 0, 16, SideStick, "....x.......x...", 44);
        DrumPattern.Add(score, 0, 16, Tambourine, "....x.......x...", 32);
        DrumPattern.Add(score, 0, 16, ClosedHat, "o.o.o.o.o.o.o.o.", 30);
        return score;
    }
}
