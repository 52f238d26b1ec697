/*
 * Pulls blocks of samples straight from a headless host's mixer and checks their exact values:
 * gains, stereo placement, resampling, looping, limiting, volume ramps and bus levels. Player sets
 * up a source, the test starts it, and Render splits the interleaved output into left and right.
 * No frame is stepped, so time passes only as samples are rendered, and the order of play, change
 * and render decides what a block holds.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Audio;

public class MixerTests
{
    /// <summary>
    /// Frames rendered when a test names no count; longer than the clips used with it, so the
    /// silence after a 1000-frame clip is in view.
    /// </summary>
    private const int Block = 2048;

    /// <summary>
    /// The factors multiply, with a level in decibels counting as 10^(dB/20). In the third row 1 *
    /// 0.5 * 0.5 is 0.25, so the 0.5 clip is heard at 0.125. At -80 dB the factor is 0.0001, which
    /// the tolerance accepts as silence.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 1f, 0f, 0f, 0.5f)]
    [InlineData(1f, 0.5f, -6.0206f, 0f, 0.25f)]
    [InlineData(0.8f, 1f, -12.68f, 0f, 0.18569f)]
    [InlineData(1f, 1f, 0f, -6.0206f, 0.5f)]
    [InlineData(1f, 1f, 0f, -80f, 0f)]
    public void A_one_shot_is_heard_at_volume_times_scale_times_the_levels_of_its_buses(float volume, float scale, float effectsDb, float masterDb, float expectedGain)
    {
        using var host = new HeadlessHost();
        var mixer = host.Runtime.Audio.Mixer;
        mixer.SetFloat("EffectsVolume", effectsDb);
        mixer.SetFloat("MasterVolume", masterDb);
        // No bus set: a player feeds the effects bus.
        var player = Player(null, p => p.Volume = volume);
        player.PlayOneShot(TestClips.Constant("level", 1000, 0.5f), scale);

        var left = Render(host).Left;

        Assert.Equal(0.5f * expectedGain, left[0], 1e-4f);
        Assert.Equal(0.5f * expectedGain, left[999], 1e-4f);
        Assert.Equal(0f, left[1000]);
    }

    [Fact]
    public void Mono_plays_in_the_centre_and_stereo_keeps_its_sides()
    {
        using var host = new HeadlessHost();
        Player(TestClips.Constant("mono", 100, 0.25f)).Play();
        Player(TestClips.Sides("stereo", 0.01f, 0.3f, -0.2f)).Play();

        var (left, right) = Render(host);

        // While the mono clip lasts the two add up: 0.25 + 0.3 on the left, 0.25 - 0.2 on the
        // right. By frame 200 it is over and the 441-frame stereo clip plays alone.
        Assert.Equal(0.55f, left[0], 1e-6f);
        Assert.Equal(0.05f, right[0], 1e-6f);
        Assert.Equal(0.3f, left[200], 1e-6f);
        Assert.Equal(-0.2f, right[200], 1e-6f);
    }

    [Theory]
    [InlineData(1f, 44100, 1000)]
    [InlineData(2f, 44100, 500)]
    [InlineData(0.5f, 44100, 2000)]
    [InlineData(1f, 22050, 2000)]
    [InlineData(1f, 88200, 500)]
    [InlineData(1.25f, 44100, 800)]
    public void Pitch_and_the_clip_rate_set_how_long_a_sound_lasts(float pitch, int clipRate, int expectedFrames)
    {
        using var host = new HeadlessHost();
        Player(TestClips.Constant("tone", 1000, 0.5f, clipRate), p => p.Pitch = pitch).Play();

        var left = Render(host, 3000).Left;

        // Summed because a slowed clip can end in a second run: at pitch 0.5 the last frame lies
        // halfway past the final sample and comes out at 0.25 instead of 0.5.
        Assert.Equal(expectedFrames, Listening.Sounds(left).Sum(r => r.Length));
    }

    [Fact]
    public void Resampling_interpolates_linearly_between_samples()
    {
        using var host = new HeadlessHost();
        Player(TestClips.Samples("steps", [0f, 0.4f, 0.8f, 0.4f], 22050)).Play();

        var left = Render(host, 10).Left;

        // At half the output rate each output frame moves half a sample, so every second value is
        // a midpoint. The last sample leads into silence, which gives 0.2 at position 3.5.
        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f], left.Select(v => MathF.Round(v, 5)).ToArray());
    }

    [Fact]
    public void A_looping_clip_wraps_around_without_a_gap()
    {
        using var host = new HeadlessHost();
        // Values run from 0.005 to 0.5 and never touch zero, so a gap at a seam shows.
        var ramp = Enumerable.Range(0, 100).Select(i => (i + 1) / 200f).ToArray();
        Player(TestClips.Samples("ramp", ramp), p => p.Loop = true).Play();

        var left = Render(host, 350).Left;

        for (var f = 0; f < 350; f++) Assert.Equal(ramp[f % 100], left[f], 1e-6f);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.4f)]
    [InlineData(2, 0.45f)]
    [InlineData(4, 0.5f)]
    [InlineData(8, 1f)]
    public void Loud_mixes_bend_to_stay_within_full_scale_while_quiet_ones_pass_untouched(int players, float level)
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < players; i++) Player(TestClips.Constant("loud", 100, level)).Play();

        var left = Render(host, 100).Left;

        // A sum up to 0.8 passes unchanged. Above that, 2 * 0.45 = 0.9 and 8 * 1 = 8 both have to
        // land between 0.8 and 1.
        var sum = players * level;
        if (sum <= 0.8f) Assert.Equal(sum, left[0], 1e-6f);
        else Assert.InRange(left[0], 0.8f, 1f);
    }

    [Fact]
    public void A_volume_change_ramps_across_the_next_block_instead_of_jumping()
    {
        using var host = new HeadlessHost();
        var player = Player(TestClips.Constant("hum", 1000, 0.5f));
        player.Play();
        var buffer = new float[200];
        // This block gives the sound an old level to ramp from.
        host.Runtime.Audio.Render(buffer);

        player.Volume = 0f;
        host.Runtime.Audio.Render(buffer);

        // Over 100 frames, frame f gets 0.5 * (1 - (f + 1) / 100): 0.495 at frame 0, 0.25 at frame
        // 49, zero at frame 99.
        Assert.Equal(0.5f * 0.99f, buffer[0], 1e-6f);
        Assert.Equal(0.25f, buffer[98], 1e-6f);
        Assert.Equal(0f, buffer[198], 1e-6f);
    }

    [Fact]
    public void A_bus_the_caller_defines_gets_an_exposed_level_under_master_and_is_found_again_by_name()
    {
        using var host = new HeadlessHost();
        var mixer = host.Runtime.Audio.Mixer;
        Assert.Null(mixer.Group("Pet"));
        Assert.False(mixer.SetFloat("PetVolume", -6f));

        var pet = mixer.Define("Pet");

        Assert.Same(pet, mixer.Define("Pet"));
        Assert.Same(pet, mixer.Group("Pet"));
        Assert.Same(mixer.Master, pet.Parent);
        Assert.True(mixer.SetFloat("PetVolume", -6.0206f));
        mixer.SetFloat("MasterVolume", -6.0206f);
        // A group's gain takes in its parent's: 0.5 for Pet times 0.5 for Master.
        Assert.Equal(0.25f, pet.Gain, 1e-4f);
        // Define without a parent returned the existing group above, but naming a different parent
        // is refused.
        Assert.Throws<InvalidOperationException>(() => mixer.Define("Pet", mixer.Music));
    }

    private static AudioSource Player(AudioClip? clip, Action<AudioSource>? configure = null) =>
        new GameObject("player").AddComponent<AudioSource>(p =>
        {
            p.Clip = clip;
            configure?.Invoke(p);
        });

    private static (float[] Left, float[] Right) Render(HeadlessHost host, int frames = Block)
    {
        var buffer = new float[frames * 2];
        host.Runtime.Audio.Render(buffer);
        var left = new float[frames];
        var right = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            left[i] = buffer[i * 2];
            right[i] = buffer[i * 2 + 1];
        }
        return (left, right);
    }
}
