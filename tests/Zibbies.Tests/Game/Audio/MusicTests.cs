/*
 * Checks how game music hands over between the manager's two music sources. One test follows
 * clips, playing state and volume through two changes, and the other measures the cross-fade in
 * the recorded output. Both begin with the menu theme on the first source and let the host run
 * past the fade before looking at the end state.
 */
using Zibbies.Tests.Engine.Audio;

namespace Zibbies.Tests.Game.Audio;

public class MusicTests
{
    [Fact]
    public void Two_music_changes_a_second_apart_alternate_the_players_and_the_outgoing_one_lets_go_of_its_clip()
    {
        var menu = TestClips.Constant("menu", 3f, 0.1f);
        var math = TestClips.Constant("math", 3f, 0.2f);
        var art = TestClips.Constant("art", 3f, 0.3f);
        using var rig = new AudioRig(m => m.menuThemeClip = menu);
        var first = rig.Manager.firstAudioSource!;
        var second = rig.Manager.secondAudioSource!;
        Assert.Same(menu, first.Clip);

        rig.Manager.PlayGameMusic(math, 1f);
        // One second is enough for the fade to finish and for the outgoing source to stop and drop
        // its clip.
        rig.Host.RunSeconds(1f);
        Assert.Same(math, second.Clip);
        Assert.Null(first.Clip);
        Assert.False(first.IsPlaying);

        rig.Manager.PlayGameMusic(art, 1f);
        rig.Host.RunSeconds(1f);
        Assert.Same(art, first.Clip);
        Assert.Null(second.Clip);
        Assert.False(second.IsPlaying);
        Assert.Equal(1f, first.Volume);
    }

    [Fact]
    public void A_cross_fade_lowers_the_outgoing_theme_steadily_to_silence_while_the_incoming_one_rises()
    {
        // The outgoing theme sounds only on the left, the incoming one only on the right.
        var outgoing = TestClips.Sides("menu", 4f, 0.5f, 0f);
        var incoming = TestClips.Sides("math", 4f, 0f, 0.5f);
        using var rig = new AudioRig(m => m.menuThemeClip = outgoing);
        rig.Host.RunSeconds(1.5f);
        // Everything before this sample is the menu theme alone, so the measuring windows below
        // count from the start of the fade.
        var from = rig.Recording.FrameCount;

        rig.Manager.PlayGameMusic(incoming, 0.8f);
        rig.Host.RunSeconds(1.5f);

        var left = rig.Left;
        var right = rig.Right;
        // A tenth of a second at 44100 samples per second. Ten such windows span the fade.
        const int Tenth = 4410;
        var falling = Enumerable.Range(0, 10).Select(i => Listening.Rms(left, from + i * Tenth, Tenth)).ToArray();
        var rising = Enumerable.Range(0, 10).Select(i => Listening.Rms(right, from + i * Tenth, Tenth)).ToArray();
        // With an even one-second fade, window 5 averages about 0.45 of full level and window 0
        // about 0.95, a ratio near 0.47.
        for (var i = 1; i < 10; i++)
        {
            Assert.True(falling[i] < falling[i - 1], $"outgoing at {i}: {falling[i]} after {falling[i - 1]}");
            Assert.True(rising[i] > rising[i - 1], $"incoming at {i}: {rising[i]} after {rising[i - 1]}");
        }
        // The fade is even: halfway through, the outgoing theme is at about half its level.
        Assert.InRange(falling[5] / falling[0], 0.45f, 0.65f);
        // Starting at 1.1 s leaves one window of margin after the ten measured ones, so the
        // silence must be exact.
        var after = from + 11 * Tenth;
        Assert.Equal(0f, Listening.Rms(left, after, Tenth));
        // Turns the mixer's -12.68 dB into a factor of about 0.232. With clip level 0.5 and play
        // volume 0.8, the right channel should settle near 0.093.
        var musicLevel = MathF.Pow(10f, -12.68f / 20f);
        Assert.Equal(0.5f * 0.8f * musicLevel, Listening.Rms(right, after, Tenth), 1e-4f);
    }
}
