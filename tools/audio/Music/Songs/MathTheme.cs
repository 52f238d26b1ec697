/*
 * Composes a 16-bar piece whose kalimba melody runs throughout while the backing thickens at bar
 * 8, when the pizzicato joins. The oom-pah is split between two parts: the tuba sounds on beats 1
 * and 3 and the accordion answers on the half beats. Both read the same chord list, so they change
 * harmony together.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>Number games: a bouncy counting tune in B flat with kalimba, tuba oom-pah, accordion and woodblocks.</summary>
public sealed class MathTheme : ISong
{
    private const int Kalimba = 0, Pizzicato = 1, Accordion = 2, Tuba = 5;

    public string Id => "math";

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(112, 4, 16);
        score.Setup(new ChannelSetup(Kalimba, 0, GeneralMidi.Kalimba, Volume: 112, Pan: 64, Reverb: 55));
        score.Setup(new ChannelSetup(Pizzicato, 0, GeneralMidi.Pizzicato, Volume: 84, Pan: 84, Reverb: 50));
        score.Setup(new ChannelSetup(Accordion, 0, GeneralMidi.Accordion, Volume: 64, Pan: 44, Reverb: 45));
        score.Setup(new ChannelSetup(Tuba, 0, GeneralMidi.Tuba, Volume: 80, Pan: 64, Reverb: 25));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 70, Pan: 64, Reverb: 35));

        var chords = Progression.Parse(
            "Bb | F | Bb | F | Eb | Bb | C7 | F7 |" +
            "Bb | Eb | Bb | Gm | Eb | F | Bb Gm | Cm7 F7", 4);

        // Bar 6 uses E5 rather than Eb5 because E is the third of the C7 beneath it.
        Phrase.Add(score, Kalimba, score.Bar(0),
            "D5:0.5 D5:0.5 F5:1 D5:0.5 D5:0.5 Bb4:1 | C5:0.5 C5:0.5 Eb5:1 C5:0.5 A4:0.5 F4:1 |" +
            "D5:0.5 F5:0.5 Bb5:1 A5:0.5 G5:0.5 F5:1 | Eb5:0.5 D5:0.5 C5:1 F5:2 |" +
            "G5:1 Eb5:1 Bb4:1 Eb5:1 | F5:1 D5:1 Bb4:1 D5:1 | E5:0.5 G5:0.5 Bb5:1 G5:0.5 E5:0.5 C5:1 | F5:2 A4:1 C5:1 |" +
            "Bb4:0.5 C5:0.5 D5:0.5 Eb5:0.5 F5:2 | G5:0.5 F5:0.5 Eb5:0.5 D5:0.5 C5:2 |" +
            "D5:0.5 Eb5:0.5 F5:0.5 G5:0.5 A5:1 Bb5:1 | G5:2 D5:2 |" +
            "Eb5:1 G5:1 Bb5:1 G5:1 | A5:1 F5:1 C5:1 A4:1 | Bb4:1 D5:1 G5:1 D5:1 | Eb5:1 C5:1 A4:1 C5:1", 86);

        // No start position is passed, so filtering the chords is what holds the pizzicato back
        // until beat 32. The gate is shorter than the 0.5 step, leaving gaps between notes.
        Accompaniment.Arpeggio(score, Pizzicato, chords.Where(c => c.StartBeat >= score.Bar(8)).ToList(), 67,
            "0 1 0 2 0 1 0 2", 0.5, 42, gate: 0.4);
        Accompaniment.Stabs(score, Accordion, chords, 62, ".x.x.x.x", 2, 46, 0.4);
        Accompaniment.Bass(score, Tuba, chords, 34, "R:1' r:1 5:1' r:1", 78);

        DrumPattern.Add(score, 0, 16, HighWoodblock, "x.......x.......", 34);
        // The two blocks alternate, high on steps 0 and 8 and low on 4 and 12, which gives one
        // knock per beat.
        DrumPattern.Add(score, 0, 16, LowWoodblock, "....x.......x...", 34);
        DrumPattern.Add(score, 0, 16, Kick, "x.......x.......", 46);
        DrumPattern.Add(score, 0, 16, Shaker, "..x...x...x...x.", 26);
        return score;
    }
}
