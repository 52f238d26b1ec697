/*
 * Builds a 16-bar lullaby in three-beat bars, with a music-box melody above harp, pad and low
 * strings that share one chord list. The beat count of 3 goes to both Score and Progression.Parse,
 * and the two must agree or the chords drift away from the melody. No drums are added.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>The sleeping-pet screen: a slow lullaby in G, three beats to the bar, music box over harp and pad.</summary>
public sealed class SleepLullaby : ISong
{
    private const int MusicBox = 0, Harp = 3, Pad = 4, LowStrings = 5;

    public string Id => "sleep";

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(63, 3, 16);
        score.Setup(new ChannelSetup(MusicBox, 0, GeneralMidi.MusicBox, Volume: 100, Pan: 64, Reverb: 80));
        score.Setup(new ChannelSetup(Harp, 0, GeneralMidi.Harp, Volume: 82, Pan: 48, Reverb: 75));
        score.Setup(new ChannelSetup(Pad, 0, WarmPad, Volume: 58, Pan: 70, Reverb: 90));
        score.Setup(new ChannelSetup(LowStrings, 0, SlowStrings, Volume: 60, Pan: 64, Reverb: 70));

        // Bar 14 gives C and D 1.5 beats each, matching the melody's E5 and D5.
        var chords = Progression.Parse(
            "G | C | G | D | G | Em | Am | D |" +
            "C | G | C | G | Em | Am | C D | D7", 3);

        Phrase.Add(score, MusicBox, score.Bar(0),
            "B4:2 D5:1 | E5:2 D5:1 | D5:1.5 B4:0.5 G4:1 | A4:3 | B4:2 D5:1 | G5:2 E5:1 | E5:1.5 D5:0.5 C5:1 | D5:3 |" +
            "E5:2 G5:1 | D5:2 B4:1 | C5:1 E5:1 G5:1 | B4:3 | G4:1 B4:1 E5:1 | C5:2 E5:1 | E5:1.5 D5:1.5 | C5:1 A4:1 F#4:1", 62);

        // Six half-beat steps rise and fall once per three-beat bar.
        Accompaniment.Arpeggio(score, Harp, chords, 55, "0 1 2 3 2 1", 0.5, 36, gate: 2);
        Accompaniment.Pad(score, Pad, chords, 62, 34);
        Accompaniment.Bass(score, LowStrings, chords, 38, "R:3", 40);
        return score;
    }
}
