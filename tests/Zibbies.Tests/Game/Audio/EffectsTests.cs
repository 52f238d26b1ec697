/*
 * Checks the one-shot effects by playing them through an AudioRig and measuring what reaches the
 * recorded left and right channels. Each test hands its own clips to the manager in the rig's
 * configure callback, triggers a Play method, runs the host long enough for the sound to finish,
 * and then reads runs of constant level with Listening.Sounds. Lengths are in samples at 44100 per
 * second, so a changed pitch shows up as a changed length.
 */
using Zibbies.Tests.Engine.Audio;

namespace Zibbies.Tests.Game.Audio;

public class EffectsTests
{
    [Theory]
    [InlineData("munch", "badge")]
    [InlineData("badge", "munch")]
    public void Overlapping_pitched_shots_each_play_at_their_pitch_and_the_player_ends_back_at_pitch_1(string firstShot, string secondShot)
    {
        // The munch sounds on the left, the badge on the right, so both can be measured while they overlap.
        var munch = TestClips.Sides("munch", 0.3f, 0.5f, 0f);
        var badge = TestClips.Sides("badge", 0.4f, 0f, 0.5f);
        var click = TestClips.Constant("click", 0.05f, 0.5f);
        using var rig = new AudioRig(m =>
        {
            m.munchSounds = [munch];
            m.badgeUnlockSound = badge;
            m.clickSound = click;
        });
        // The pitch is read straight after each shot, because the second shot changes the source's
        // pitch and the expected length of the first still depends on its own.
        var pitches = new Dictionary<string, float>();

        foreach (var shot in new[] { firstShot, secondShot })
        {
            if (shot == "munch") rig.Manager.PlayRandomMunchSound();
            else rig.Manager.PlayBadgeUnlockSound();
            pitches[shot] = rig.Effects.Pitch;
            // Six frames are 0.1 s, less than the 0.25 s the munch lasts even at pitch 1.2, so the
            // second shot starts while the first still sounds.
            rig.Host.Step(6);
        }
        // The longest case is the badge at pitch 0.8, 0.4 / 0.8 = 0.5 s, so both shots are over
        // before the pitch is checked and the click is played.
        rig.Host.RunSeconds(0.6f);
        Assert.Equal(1f, rig.Effects.Pitch);
        rig.Manager.PlayClickSound();
        rig.Host.RunSeconds(0.3f);

        Assert.All(pitches.Values, p => Assert.InRange(p, 0.8f, 1.2f));
        var left = Listening.Sounds(rig.Left);
        var right = Listening.Sounds(rig.Right);
        // Resampled, the last sample blends into the silence after it: allow it either way.
        Assert.Equal(munch.FrameCount / pitches["munch"], left[0].Length, 2f);
        // The badge has 17640 frames, so at pitch 0.8 it should last 22050 samples.
        Assert.Equal(badge.FrameCount / pitches["badge"], right[0].Length, 2f);
        // The click after them is at pitch 1 again: exactly its own length.
        Assert.Equal(click.FrameCount, left[^1].Length);
        Assert.Equal(click.FrameCount, right[^1].Length);
    }

    [Theory]
    [InlineData("evolution", 1f)]
    [InlineData("jingle", 0.25f)]
    [InlineData("click", 1f)]
    [InlineData("cheering", 1f)]
    public void Each_effect_plays_at_its_own_volume(string effect, float volume)
    {
        var clip = TestClips.Constant(effect, 0.1f, 0.5f);
        using var rig = new AudioRig(m =>
        {
            m.evolutionSound = clip;
            m.jingleSound = clip;
            m.clickSound = clip;
            m.childrenCheeringSound = clip;
        });

        Action play = effect switch
        {
            "evolution" => rig.Manager.PlayEvolutionSound,
            "jingle" => rig.Manager.PlayJingleSound,
            "click" => rig.Manager.PlayClickSound,
            _ => rig.Manager.PlayChildrenCheeringSound,
        };
        play();
        rig.Host.RunSeconds(0.2f);

        // A run holds level, start and length. The jingle, for example, must come out at 0.5 *
        // 0.25 = 0.125, starting one frame (735 samples) into the recording, at its full length.
        Assert.Equal([new Listening.Run(0.5f * volume, 735, clip.FrameCount)], Listening.Sounds(rig.Left));
    }
}
