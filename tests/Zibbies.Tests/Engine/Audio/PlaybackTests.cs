/*
 * Runs the runtime over many frames and checks what its audio does with time: how many samples a
 * frame renders, where a sound ends, what stopping silences, and that mixing allocates no memory.
 * A RecordingAudioOutput passed in through RuntimeOptions keeps what host.Step renders, and the
 * tests read it back by channel. The allocation test calls audio.Update directly, so only the
 * audio work is measured.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Audio;

public class PlaybackTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(59)]
    [InlineData(30)]
    [InlineData(10)]
    public void Every_frame_renders_its_own_time_in_samples(int framesPerSecond)
    {
        var recording = new RecordingAudioOutput();
        using var host = new HeadlessHost(options: new RuntimeOptions { AudioOutput = recording });
        host.FrameTime = 1f / framesPerSecond;

        host.Step(framesPerSecond);

        // Fractions of a sample have to carry over between frames: at 59 frames per second a frame
        // is 747.46 samples, and dropping the rest would end at 44073. The range leaves one sample
        // for rounding.
        Assert.InRange(recording.FrameCount, 44099, 44100);
        Assert.Equal(recording.FrameCount, host.Runtime.Audio.RenderedFrames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_moves_on_by_what_was_rendered_and_stops_playing_where_its_samples_end(bool withRecording)
    {
        var recording = new RecordingAudioOutput();
        using var host = new HeadlessHost(options: new RuntimeOptions { AudioOutput = withRecording ? recording : new NullAudioOutput() });
        // Half a second is exactly 30 frames of 735 samples.
        var player = new GameObject("voice").AddComponent<AudioSource>(p => p.Clip = TestClips.Constant("line", 22050, 0.5f));
        player.Play();

        var frames = 0;
        while (player.IsPlaying && frames < 100)
        {
            host.Step();
            frames++;
            if (player.IsPlaying) Assert.Equal(frames * 735, player.Time * 44100f, 0.01f);
        }

        Assert.Equal(30, frames);
        if (withRecording) Assert.Equal([new Listening.Run(0.5f, 0, 22050)], Listening.Sounds(recording.Channel(0)));
    }

    [Theory]
    [InlineData("stop", 0f)]
    [InlineData("disable", 0f)]
    [InlineData("new clip", 0.2f)]
    public void Stopping_a_player_silences_its_one_shots_too_while_a_new_clip_only_ends_the_old_one(string action, float heardAfter)
    {
        var recording = new RecordingAudioOutput();
        using var host = new HeadlessHost(options: new RuntimeOptions { AudioOutput = recording });
        // The float 1f picks the overload in seconds; a plain 1 would make a clip of one sample. A
        // second outlasts the four frames stepped, so silence at the end comes from the action and
        // not from the clip running out.
        var player = new GameObject("player").AddComponent<AudioSource>(p => { p.Clip = TestClips.Constant("main", 1f, 0.1f); p.Loop = true; });
        player.Play();
        player.PlayOneShot(TestClips.Constant("shot", 1f, 0.2f));
        host.Step();

        switch (action)
        {
            case "stop": player.Stop(); break;
            case "disable": player.Enabled = false; break;
            default: player.Clip = TestClips.Constant("other", 1f, 0.4f); break;
        }
        host.Step(3);

        var left = recording.Channel(0);
        Assert.Equal(0.3f, left[0], 1e-6f);
        // Clip and shot add up to 0.3 before the action. After the clip change only the shot's 0.2
        // is left: the new clip, at 0.4, does not start by itself.
        Assert.Equal(heardAfter, left[^1], 1e-6f);
    }

    [Fact]
    public void Mixing_eight_players_frame_after_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 8; i++)
        {
            var clip = i % 2 == 0 ? TestClips.Constant("mono", 0.3f, 0.05f) : TestClips.Sides("stereo", 0.7f, 0.05f, 0.02f);
            var pitch = 0.8f + i * 0.05f;
            new GameObject("player").AddComponent<AudioSource>(p => { p.Clip = clip; p.Loop = true; p.Pitch = pitch; }).Play();
        }
        var audio = host.Runtime.Audio;
        // Warms up first, so that one-time allocations fall outside the measured windows.
        for (var i = 0; i < 100; i++) audio.Update(1f / 60f);

        // With other tests running alongside, the runtime's own bookkeeping can land in one window now and then;
        // mixing that allocated would show in every window.
        var cleanest = long.MaxValue;
        for (var attempt = 0; attempt < 5 && cleanest > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++) audio.Update(1f / 60f);
            cleanest = Math.Min(cleanest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, cleanest);
        // All eight still play, so the window without allocations was measured under full load.
        Assert.Equal(8, audio.Playing.Count);
    }
}
