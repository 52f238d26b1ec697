using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>
/// The keyboard's accompaniment beats: two bars of drums and a bass walking around C, so whatever the child
/// plays on the white keys fits. Each is a seamless loop the child switches between with the beat buttons.
/// </summary>
public sealed class KeyboardBeat(string id, double beatsPerMinute, string kick, string snare, string hat, string bass) : ISong
{
    private const int Bass = 1;

    public static KeyboardBeat[] All { get; } =
    [
        new("beat_pop", 120, "x.......x.x.....", "....x.......x...", "x.x.x.x.x.x.x.x.", "C2:1.5 C2:0.5 G2:1 A2:1 | F2:1.5 F2:0.5 G2:1 G2:1"),
        new("beat_march", 105, "x...x...x...x...", "..o...o...o.X.oo", "x.......x.......", "C2:1 G2:1 C2:1 G2:1 | F2:1 C2:1 G2:1 G2:1"),
        new("beat_dance", 126, "x...x...x...x...", "....x.......x...", "..x...x...x...x.", "C2:0.5 C3:0.5 C2:0.5 C3:0.5 A2:0.5 A3:0.5 A2:0.5 A3:0.5 | F2:0.5 F3:0.5 F2:0.5 F3:0.5 G2:0.5 G3:0.5 G2:0.5 G3:0.5"),
    ];

    public string Id => id;

    public bool Loops => true;

    public Score Compose()
    {
        var score = new Score(beatsPerMinute, 4, 2);
        score.Setup(new ChannelSetup(Bass, 0, FingeredBass, Volume: 96, Pan: 64, Reverb: 20));
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 90, Pan: 64, Reverb: 30));
        DrumPattern.Add(score, 0, 2, Kick, kick, 96);
        DrumPattern.Add(score, 0, 2, Snare, snare, 84);
        DrumPattern.Add(score, 0, 2, ClosedHat, hat, 62);
        Phrase.Add(score, Bass, 0, bass, 84);
        return score;
    }
}
