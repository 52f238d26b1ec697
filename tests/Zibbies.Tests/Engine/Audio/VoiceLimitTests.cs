/*
 * Checks the bounds on how many sounds play at once, one for the whole mix and one for a single
 * bus. Each test starts more sounds than a bound allows, renders, and looks at audio.Playing or
 * the samples to see which remain. The clips are longer than what is rendered, so a sound that is
 * gone was dropped and did not run out.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Audio;

/// <summary>Played fast, an instrument must not pile up notes: at the bound the oldest note gives way, fading out.</summary>
public class VoiceLimitTests
{
    /// <summary>
    /// Zero means no bound, as the last row shows. With both set the tighter one decides: 3 on the
    /// bus wins over 6 overall.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 10, 4)]
    [InlineData(0, 6, 10, 6)]
    [InlineData(3, 6, 10, 3)]
    [InlineData(0, 0, 10, 10)]
    public void The_bounds_keep_the_newest_notes(int busVoices, int allVoices, int notes, int expectedHeard)
    {
        using var host = new HeadlessHost();
        var audio = host.Runtime.Audio;
        audio.MaxVoices = allVoices;
        var bus = audio.Mixer.Define("Notes", audio.Mixer.Effects);
        bus.MaxVoices = busVoices;
        var sounds = new List<PlayingSound>();
        // Collects the sounds in the order they start, so the tail of the list holds the newest
        // notes.
        audio.Started += sounds.Add;
        for (var i = 0; i < notes; i++) Player(bus).PlayOneShot(TestClips.Constant("note " + i, 5000, 0.01f));

        var buffer = new float[512 * 2];
        audio.Render(buffer);

        var heard = audio.Playing.Select(s => s.Clip.Name).ToList();
        Assert.Equal(sounds.TakeLast(expectedHeard).Select(s => s.Clip.Name), heard);
        Assert.All(sounds.SkipLast(expectedHeard), s => Assert.True(s.Finished));
    }

    [Fact]
    public void A_dropped_note_fades_out_instead_of_stopping_dead()
    {
        using var host = new HeadlessHost();
        var audio = host.Runtime.Audio;
        var bus = audio.Mixer.Define("Notes", audio.Mixer.Effects);
        bus.MaxVoices = 1;
        var first = Player(bus);
        first.PlayOneShot(TestClips.Constant("old", 5000, 0.5f));
        var warm = new float[64 * 2];
        audio.Render(warm);
        // The new note is silent, so what is heard below is the old one alone.
        Player(bus).PlayOneShot(TestClips.Constant("new", 5000, 0f));

        // Fading from 0.5 over 100 frames takes steps of 0.005, under the 0.01 allowed; a dead
        // stop would jump by 0.5.
        var buffer = new float[100 * 2];
        audio.Render(buffer);

        // The old note goes from its level to silence in even steps across the block: no jump anywhere.
        for (var i = 1; i < 100; i++) Assert.True(MathF.Abs(buffer[i * 2] - buffer[(i - 1) * 2]) < 0.01f, $"jump at frame {i}");
        Assert.True(buffer[0] > 0.45f);
        Assert.True(MathF.Abs(buffer[99 * 2]) < 0.01f);
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void Looping_music_is_never_dropped_for_a_note()
    {
        using var host = new HeadlessHost();
        var audio = host.Runtime.Audio;
        audio.MaxVoices = 2;
        var music = new GameObject("music").AddComponent<AudioSource>(p =>
        {
            p.Clip = TestClips.Constant("theme", 5000, 0.1f);
            p.Loop = true;
        });
        music.Play();
        for (var i = 0; i < 5; i++) Player(null).PlayOneShot(TestClips.Constant("note " + i, 5000, 0.01f));

        audio.Render(new float[256 * 2]);

        Assert.Contains(audio.Playing, s => s.Clip.Name == "theme");
        // Six sounds compete for two places. The theme is the oldest but loops, so the notes give
        // way until one is left.
        Assert.Equal(2, audio.Playing.Count);
    }

    private static AudioSource Player(MixerGroup? bus) => new GameObject("player").AddComponent<AudioSource>(p => p.Output = bus);
}
