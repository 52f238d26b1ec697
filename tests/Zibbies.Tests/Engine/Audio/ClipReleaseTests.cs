/*
 * Checks when decoded sound data is let go as scenes unload, and that a clip can be used again
 * afterwards. A clip goes with the scene it was first decoded in, unless it is still playing at
 * that moment. Host registers two empty scenes, and Player makes sources that outlive them, so an
 * unload affects the clips but not the players. Tests then play, step and ask IsDecoded or the
 * audio system's Clips.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Scenes;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Audio;

public class ClipReleaseTests
{
    private const string Menu = "Menu";
    private const string Game = "Game";

    [Fact]
    public void A_game_takes_the_sounds_it_decoded_with_it_while_the_menu_keeps_its_own_and_those_still_playing()
    {
        using var host = Host();
        var content = host.Runtime.Content;
        var menuClick = content.Clip("audio/sfx/click.ogg");
        var gameOnly = content.Clip("audio/sfx/card_flip.ogg");
        var stillPlaying = content.Clip("audio/sfx/children_cheering.ogg");
        var player = Player();
        var longPlayer = Player();
        host.Runtime.Scenes.LoadScene(Menu);
        // First played while Menu is the one scene loaded, so it stays with Menu even though it is
        // played again during Game.
        player.PlayOneShot(menuClick);
        host.Step();

        host.Runtime.Scenes.LoadScene(Game, LoadSceneMode.Additive);
        player.PlayOneShot(gameOnly);
        player.PlayOneShot(menuClick);
        // Waits for the short sounds to end, at most 600 frames; a clip still playing would be
        // kept for that reason instead.
        Assert.True(host.RunUntil(() => !player.IsPlaying, 600));
        Assert.True(gameOnly.IsDecoded);
        // Started just before the unload, so it is still sounding when Game goes.
        longPlayer.PlayOneShot(stillPlaying);
        host.Step(2);
        host.Runtime.Scenes.UnloadSceneAsync(Game);
        host.Step(2);

        Assert.False(gameOnly.IsDecoded);
        Assert.True(menuClick.IsDecoded);
        Assert.True(stillPlaying.IsDecoded);
        Assert.True(host.Runtime.Audio.IsPlaying(stillPlaying));

        // Once it has ended, the next scene to go takes it along.
        Assert.True(host.RunUntil(() => !host.Runtime.Audio.IsPlaying(stillPlaying), 1200));
        host.Runtime.Scenes.LoadScene(Game, LoadSceneMode.Additive);
        host.Runtime.Scenes.UnloadSceneAsync(Game);
        host.Step(2);
        Assert.False(stillPlaying.IsDecoded);
        Assert.True(menuClick.IsDecoded);
        // menuClick is the one clip still held.
        Assert.Equal(1, host.Runtime.Audio.Clips.Count);
    }

    [Fact]
    public void A_clip_let_go_decodes_again_when_next_played_and_sounds_the_same()
    {
        using var host = Host();
        var clip = host.Runtime.Content.Clip("audio/sfx/card_flip.ogg");
        host.Runtime.Scenes.LoadScene(Menu);
        host.Runtime.Scenes.LoadScene(Game, LoadSceneMode.Additive);
        // Game is loaded before this first decode, so its unload lets the clip go. The copy keeps
        // the samples for comparison after that.
        var before = clip.Samples.ToArray();
        Player().PlayOneShot(clip);
        // Two values per frame for stereo, plus one spare frame, so the clip plays past its end
        // and no longer counts as playing.
        host.Runtime.Audio.Render(new float[clip.FrameCount * 2 + 2]);
        host.Runtime.Scenes.UnloadSceneAsync(Game);
        host.Step(2);
        Assert.False(clip.IsDecoded);

        Player().PlayOneShot(clip);
        host.Step(2);

        Assert.True(clip.IsDecoded);
        // Decoding again must give identical samples, not merely similar ones.
        Assert.Equal(before, clip.Samples);
        Assert.True(host.Runtime.Audio.Clips.Holds(clip));
    }

    [Fact]
    public void Music_is_never_held_decoded_and_clips_made_in_code_are_never_let_go()
    {
        using var host = Host();
        var music = host.Runtime.Content.Clip("audio/music/menu.ogg");
        // Made from a constant with no file behind it, so it could not be decoded again if its
        // samples were dropped.
        var made = TestClips.Constant("made", 100, 0.5f);
        host.Runtime.Scenes.LoadScene(Game);
        Player().PlayOneShot(made);
        var musicPlayer = Player();
        musicPlayer.Clip = music;
        musicPlayer.Play();
        host.Step(3);

        // Loaded without Additive, so Game is replaced and its sounds come up for release.
        host.Runtime.Scenes.LoadScene(Menu);

        Assert.True(music.IsStreamed);
        // Streamed music is not kept decoded even while it plays, so there is nothing for a scene
        // to release.
        Assert.False(music.IsDecoded);
        Assert.False(host.Runtime.Audio.Clips.Holds(made));
        Assert.Equal(100, made.FrameCount);
    }

    /// <summary>
    /// The builders are empty, so no scene content plays sounds of its own and the tests decide
    /// what is decoded when.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register(Menu, 0, _ => { });
        host.Runtime.Scenes.Register(Game, 1, _ => { });
        return host;
    }

    /// <summary>Players live in the persistent scene, like the game's audio manager, so no unload takes them along.</summary>
    private static AudioSource Player()
    {
        var holder = new GameObject("player");
        Runtime.Current.Scenes.DontDestroyOnLoad(holder);
        return holder.AddComponent<AudioSource>();
    }
}
