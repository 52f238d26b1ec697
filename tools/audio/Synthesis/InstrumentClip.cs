using Zibbies.AudioTool.Music;

namespace Zibbies.AudioTool.Synthesis;

/// <summary>Short effects played on soundfont instruments (glockenspiel sparkles, marimba answers, fanfares).</summary>
public sealed class InstrumentClip
{
    private readonly ScoreRenderer renderer;

    public InstrumentClip(ScoreRenderer renderer)
    {
        this.renderer = renderer;
    }

    /// <summary>Renders <paramref name="score"/> once, lets it ring for <paramref name="tailSeconds"/>, and folds it to mono.</summary>
    public Sound Render(Score score, double tailSeconds, int seed = 7) =>
        new(renderer.Render(score, tailSeconds, seed).MixDownToMono());

    /// <summary>A score with one instrument on channel 0, for the common case.</summary>
    public static Score Solo(double beatsPerMinute, int beats, int program, int reverb = 50, int bank = 0)
    {
        var score = new Score(beatsPerMinute, beats, 1);
        score.Setup(new ChannelSetup(0, bank, program, Volume: 110, Pan: 64, Reverb: reverb));
        return score;
    }
}
