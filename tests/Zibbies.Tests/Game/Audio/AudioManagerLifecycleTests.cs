/*
 * Follows the audio manager through start-up, duplicate creation, ducking and delayed voice lines.
 * AudioRig builds a headless game with a manager and has already run its first frame, so the tests
 * look at the result at once or advance time with Step and RunSeconds.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Game.Audio;
using Zibbies.Tests.Engine.Audio;

namespace Zibbies.Tests.Game.Audio;

public class AudioManagerLifecycleTests
{
    [Fact]
    public void A_second_manager_removes_only_itself_and_the_first_stays_the_instance()
    {
        using var rig = new AudioRig();
        var second = AudioManagerSetup.Create();
        rig.Host.Step();

        Assert.Same(rig.Manager, AudioManager.Instance);
        Assert.True(second.IsDestroyed);
        // Only the duplicate component goes; its game object may carry other components and stays
        // alive.
        Assert.False(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_manager_starts_the_menu_theme_on_its_first_frame_on_the_music_bus()
    {
        var menu = TestClips.Constant("menu", 2f, 0.5f);
        // The rig clears the menu theme before calling this callback, so the clip set here is the
        // one in force on the first frame.
        using var rig = new AudioRig(m => m.menuThemeClip = menu);
        var first = rig.Manager.firstAudioSource!;

        Assert.Same(menu, first.Clip);
        Assert.True(first.IsPlaying);
        // Through the ducking bus, which sits under the music bus and so follows the music switch.
        Assert.Same(rig.Host.Runtime.Audio.Mixer.Music, first.Output!.Parent);
        Assert.Same(GameBuses.DuckedMusic(rig.Host.Runtime.Audio.Mixer), first.Output);
        // After 1.2 seconds the source must have reached full volume.
        rig.Host.RunSeconds(1.2f);
        Assert.Equal(1f, first.Volume);
    }

    [Fact]
    public void Ducking_fades_the_music_down_under_a_games_tones_and_back_without_touching_the_music_switch()
    {
        using var rig = new AudioRig();
        var mixer = rig.Host.Runtime.Audio.Mixer;
        mixer.GetFloat(AudioManager.MusicVolume, out var switchLevel);

        rig.Manager.DuckMusic(true);
        rig.Host.RunSeconds(0.1f);
        // Shortly after the call the level must be strictly on its way, at least 1 dB from both
        // ends, which rules out a jump.
        Assert.InRange(rig.Manager.MusicDuckLevel, AudioManager.DuckedMusicDb + 1f, -1f);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(AudioManager.DuckedMusicDb, rig.Manager.MusicDuckLevel);

        rig.Manager.DuckMusic(false);
        rig.Host.RunSeconds(0.6f);
        Assert.Equal(0f, rig.Manager.MusicDuckLevel);
        // Ducking has its own level, so the music switch must read exactly as it did before.
        mixer.GetFloat(AudioManager.MusicVolume, out var after);
        Assert.Equal(switchLevel, after);
    }

    [Fact]
    public void A_random_picker_plays_one_of_its_lines_after_the_delay_and_stop_silences_it()
    {
        using var rig = new AudioRig();
        rig.Lines.Clips[("voice", "a")] = AudioRig.Line("a", 1f, 0.1f);
        rig.Lines.Clips[("voice", "b")] = AudioRig.Line("b", 1f, 0.2f);
        var player = new GameObject("picker").AddComponent<AudioSource>();
        var picker = player.GameObject.AddComponent<RandomAudioClipPicker>(p =>
        {
            p.audioSource = player;
            p.localizedAudioClips = [LocalizedClip.Voice("a"), LocalizedClip.Voice("b")];
        });

        picker.PlayRandomClip(0.5f);
        // The clip is chosen at the call, while playback waits for the delay. The choice is
        // random, so either name passes.
        Assert.Contains(player.Clip?.Name, (string[])["a", "b"]);
        rig.Host.RunSeconds(0.4f);
        Assert.False(player.IsPlaying);
        // 0.6 seconds in total, just past the delay of 0.5.
        rig.Host.RunSeconds(0.2f);
        Assert.True(player.IsPlaying);

        // The one-second line has barely begun, so the silence comes from Stop and not from the
        // clip ending.
        picker.Stop();
        Assert.False(player.IsPlaying);
    }
}
