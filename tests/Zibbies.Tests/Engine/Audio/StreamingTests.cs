/*
 * Checks that a clip decoded piece by piece sounds the same as one held whole, across loop seams,
 * after seeks, and when decoding is late or fails. Seeded noise or a music file goes through a
 * player at half volume, and the rendered blocks are compared with the source samples or with a
 * recording of the whole clip. Two tests decode in the background: one holds its reader back with
 * events to starve the mix, the other works on ClipStream and its ring directly. Both bound their
 * waits with timeouts.
 */
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Audio;

public class StreamingTests
{
    private const int Block = 735;

    /// <summary>Longer than the stream's ring, and not a whole number of blocks, so the seam falls inside a block.</summary>
    private const int LoopFrames = 40_001;

    /// <summary>
    /// 200 blocks are 147000 output frames. They cross the seam of the 40001-frame loop three times
    /// at pitch 1 and 44100, four times at pitch 1.13 and once at 22050; the last two rows also
    /// interpolate between samples on either side of it.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 44100)]
    [InlineData(2, 1f, 44100)]
    [InlineData(2, 1.13f, 44100)]
    [InlineData(1, 1f, 22050)]
    public void A_streamed_loop_sounds_exactly_like_the_clip_held_whole_across_its_seams(int channels, float pitch, int rate)
    {
        var samples = Signal(LoopFrames * channels, seed: channels);
        var whole = new AudioClip("whole", samples, channels, rate);
        var streamed = new AudioClip("streamed", () => new MemoryFrameReader(samples, channels, rate));

        var expected = Record(whole, pitch, blocks: 200);
        var heard = Record(streamed, pitch, blocks: 200);

        Assert.True(streamed.IsStreamed);
        AssertSameSound(expected, heard);
    }

    [Fact]
    public void A_music_file_streams_to_the_same_samples_as_when_decoded_whole_and_joins_its_loop_without_a_click()
    {
        var content = new ContentLibrary();
        var music = content.Clip("audio/music/intro.ogg");
        Assert.True(music.IsStreamed);
        var decoded = AudioDecoder.Decode(music.Path!);
        var whole = new AudioClip("intro whole", decoded.Samples, decoded.Channels, decoded.SampleRate);
        var frames = whole.FrameCount;
        var blocks = frames * 2 / Block + 10;

        var heard = Record(music, 1f, blocks);
        var expected = Record(whole, 1f, blocks);

        AssertSameSound(expected, heard);
        // Round the seam, every sample is the file's own: the end runs straight into the start.
        for (var i = -64; i < 64; i++)
        {
            // Output frames and file frames are counted as the same, which holds for a file at the
            // output rate. At i = -1 the source is the file's last frame, and at i = 0 it wraps to
            // frame 0.
            var frame = frames + i;
            var source = (frame % frames) * decoded.Channels;
            Assert.Equal(decoded.Samples[source] * 0.5f, heard[frame * 2], 1e-5f);
        }
    }

    [Fact]
    public void A_streamed_sound_that_is_not_looped_ends_where_its_samples_end()
    {
        var samples = Signal(LoopFrames, seed: 7);
        using var host = new HeadlessHost();
        var player = Player(new AudioClip("once", () => new MemoryFrameReader(samples, 1, 44100)), loop: false);
        player.Play();

        var buffer = new float[Block * 2];
        var blocks = 0;
        while (player.IsPlaying && blocks < 100)
        {
            host.Runtime.Audio.Render(buffer);
            blocks++;
        }

        // Rounds up: 40001 frames fill 54 blocks and 311 frames of a 55th, so frame 311 of the
        // last buffer is the first one past the end.
        Assert.Equal((LoopFrames + Block - 1) / Block, blocks);
        Assert.Equal(0f, buffer[(LoopFrames % Block) * 2]);
    }

    [Fact]
    public void A_slow_decoder_never_holds_up_the_mix_which_plays_silence_meanwhile_and_says_so_once()
    {
        var samples = Signal(LoopFrames, seed: 3);
        // Both events are declared before the host, so they are disposed after it.
        using var gate = new ManualResetEventSlim(false);
        using var firstChunkIn = new ManualResetEventSlim(false);
        using var host = new HeadlessHost();
        // Decoding has to leave the mixing thread here, or the gated reader would block the mix
        // itself.
        host.Runtime.Audio.DecodeStreamsInBackground = true;
        var reader = new GatedReader(new MemoryFrameReader(samples, 1, 44100), gate, firstChunkIn);
        var player = Player(new AudioClip("slow", () => reader), loop: true);
        player.Play();
        Assert.True(firstChunkIn.Wait(TimeSpan.FromSeconds(30)), "the decoder never started");

        // The decoder is now stuck after its first chunk; were the mix waiting for it, this thread would never end.
        const int Blocks = 30;
        // 30 blocks are 22050 frames, enough to run past the one chunk that gets decoded.
        var heard = new float[Blocks * Block * 2];
        var mixing = new Thread(() =>
        {
            // Makes the host current for this thread before it mixes; the test thread does the
            // same for itself after the join.
            host.MakeCurrent();
            for (var i = 0; i < Blocks; i++) host.Runtime.Audio.Render(heard.AsSpan(i * Block * 2, Block * 2));
        });
        mixing.Start();
        var finished = mixing.Join(TimeSpan.FromSeconds(30));
        host.MakeCurrent();
        // Opened before the assertions that follow, so a failing one does not leave the decoder
        // stuck.
        gate.Set();

        Assert.True(finished, "the mix waited for the decoder");
        // The last decoded frame waits for the one after it, which it leads into.
        const int Heard = ClipStream.ChunkFrames - 1;
        for (var frame = 0; frame < Blocks * Block; frame++)
        {
            Assert.Equal(frame < Heard ? samples[frame] * 0.5f : 0f, heard[frame * 2], 1e-6f);
        }
        Assert.True(player.IsPlaying);
        Assert.Single(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("'slow' was not decoded in time", StringComparison.Ordinal));

        // Once the decoder catches up the sound goes on from where it paused.
        var next = new float[Block * 2];
        // Gives the decoder about five seconds. Silent blocks do not move the sound on, so the
        // first block heard has to start at samples[Heard], with nothing skipped.
        for (var tries = 0; tries < 1000 && next[0] == 0f; tries++)
        {
            Thread.Sleep(5);
            host.Runtime.Audio.Render(next);
        }
        Assert.Equal(samples[Heard] * 0.5f, next[0], 1e-6f);
    }

    [Fact]
    public void Asking_the_pool_for_more_frames_allocates_nothing_on_the_mixing_thread()
    {
        using var stream = new ClipStream(() => new MemoryFrameReader(Signal(LoopFrames, seed: 9), 1, 44100), background: true, firstFrame: 0, loop: true);
        FrameRing? ring = null;
        // Less than one chunk free means the ring is as full as it gets, since no further chunk
        // fits.
        Assert.True(SpinWait.SpinUntil(() => (ring = stream.Ring) != null && ring.Free < ClipStream.ChunkFrames, TimeSpan.FromSeconds(30)), "the pool never filled the ring");
        var asked = 0L;
        for (var refill = 0; refill < 20; refill++)
        {
            // The mixer has heard a chunk's worth, which makes room; it asks on every block until the pool has refilled.
            ring!.ReleaseBefore(ring.Written - ring.Capacity + ClipStream.ChunkFrames);
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // The release leaves Capacity - ChunkFrames frames in the ring, so one chunk fits
            // again and the loop is entered. It ends once the pool has written that chunk.
            while (ring.Free >= ClipStream.ChunkFrames && DateTime.UtcNow < deadline)
            {
                // The counter is per thread, so what the pool allocates while decoding stays out,
                // and only Request lies between the two readings.
                var before = GC.GetAllocatedBytesForCurrentThread();
                stream.Request();
                asked += GC.GetAllocatedBytesForCurrentThread() - before;
                Thread.Yield();
            }
            Assert.True(ring.Free < ClipStream.ChunkFrames, "the pool never refilled the ring");
        }

        Assert.Equal(0, asked);
    }

    [Fact]
    public void A_stream_that_cannot_be_read_logs_one_error_and_ends()
    {
        using var host = new HeadlessHost();
        var player = Player(new AudioClip("broken", () => throw new InvalidDataException("not a sound")), loop: true);
        player.Play();

        host.Runtime.Audio.Render(new float[Block * 2]);
        // A second block would show a retry as a second error. The player loops, so the failure is
        // what ends it.
        host.Runtime.Audio.Render(new float[Block * 2]);

        Assert.False(player.IsPlaying);
        Assert.Single(host.Errors, e => e.Message.Contains("'broken' could not be read: not a sound", StringComparison.Ordinal));
    }

    [Fact]
    public void Moving_a_streamed_sound_by_hand_plays_on_from_the_new_place()
    {
        var samples = Signal(LoopFrames, seed: 5);
        using var host = new HeadlessHost();
        var player = Player(new AudioClip("seek", () => new MemoryFrameReader(samples, 1, 44100)), loop: true);
        player.Play();
        host.Runtime.Audio.Render(new float[Block * 2]);

        player.Time = 30_000f / 44100f;
        var buffer = new float[Block * 2];
        host.Runtime.Audio.Render(buffer);

        var start = (int)Math.Round(30_000f / 44100f * 44100f);
        // A time held as a float can land a fraction of a sample off and blend in the neighbouring
        // sample, hence the wider tolerance.
        Assert.Equal(samples[start] * 0.5f, buffer[0], 1e-3f);
        Assert.Equal(start + Block, player.Time * 44100f, 1f);
    }

    /// <summary>
    /// Frame 1 lies behind the 735 frames already played and the other two ahead of them, so
    /// seeking is covered in both directions.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    [InlineData(44100)]
    public void A_music_file_moved_by_hand_plays_on_from_that_very_sample(int frame)
    {
        using var host = new HeadlessHost();
        var music = host.Runtime.Content.Clip("audio/music/intro.ogg");
        var decoded = AudioDecoder.Decode(music.Path!);
        var player = Player(music, loop: true);
        player.Play();
        host.Runtime.Audio.Render(new float[Block * 2]);

        player.Time = frame / (float)decoded.SampleRate;
        var buffer = new float[Block * 2];
        host.Runtime.Audio.Render(buffer);

        // Works back from the time after the block to the frame it began at. The cast truncates,
        // so rounding can give frame - 1, and the samples are compared from whichever frame
        // results.
        var start = (int)(player.Time * decoded.SampleRate) - Block;
        Assert.InRange(start, frame - 1, frame);
        for (var i = 0; i < 16; i++) Assert.Equal(decoded.Samples[(start + i) * decoded.Channels] * 0.5f, buffer[i * 2], 1e-3f);
    }

    /// <summary>Interleaved stereo of a looping player at half volume, block by block as the game mixes.</summary>
    private static float[] Record(AudioClip clip, float pitch, int blocks)
    {
        // A fresh host for each recording starts the clip at frame 0 with nothing else in the mix.
        using var host = new HeadlessHost();
        var player = Player(clip, loop: true);
        player.Pitch = pitch;
        player.Play();
        var all = new float[blocks * Block * 2];
        for (var i = 0; i < blocks; i++) host.Runtime.Audio.Render(all.AsSpan(i * Block * 2, Block * 2));
        return all;
    }

    private static AudioSource Player(AudioClip clip, bool loop) =>
        new GameObject("music").AddComponent<AudioSource>(p =>
        {
            p.Clip = clip;
            p.Loop = loop;
            // Half volume keeps a full-scale clip at 0.5, below the 0.8 above which the mixer
            // bends loud sums, so output and source differ by a plain factor.
            p.Volume = 0.5f;
        });

    private static void AssertSameSound(float[] expected, float[] heard)
    {
        Assert.Equal(expected.Length, heard.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            // Stops at the first difference and names its place. Two values make a frame, so
            // sample 7 is the right side of frame 3.
            if (MathF.Abs(expected[i] - heard[i]) > 1e-6f) Assert.Fail($"sample {i} (frame {i / 2}) is {heard[i]}, held whole it is {expected[i]}");
        }
    }

    /// <summary>Noise, so a sample out of place anywhere shows.</summary>
    private static float[] Signal(int length, int seed)
    {
        var random = new Random(seed);
        var samples = new float[length];
        for (var i = 0; i < length; i++) samples[i] = (float)(random.NextDouble() - 0.5);
        return samples;
    }

    /// <summary>A decoder that decodes its first chunk and then nothing more until the test lets it.</summary>
    private sealed class GatedReader(IFrameReader inner, ManualResetEventSlim gate, ManualResetEventSlim firstChunkIn) : IFrameReader
    {
        private int reads;

        public int Channels => inner.Channels;

        public int SampleRate => inner.SampleRate;

        public long TotalFrames => inner.TotalFrames;

        public int Read(Span<float> interleaved)
        {
            // Asked again means the first chunk is in the ring.
            if (++reads > 1)
            {
                // Signals before it blocks: the test waits for this event before it opens the
                // gate, so the other order would leave both waiting.
                firstChunkIn.Set();
                gate.Wait();
            }
            return inner.Read(interleaved);
        }

        public void SeekToFrame(long frame) => inner.SeekToFrame(frame);

        public void Dispose() => inner.Dispose();
    }
}
