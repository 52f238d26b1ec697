/*
 * Runs the sound check scene in a headless host with a recording output, and compares the caption
 * on screen with what should be playing at two moments.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Previews;
using Zibbies.Testing;
using Zibbies.Tests.Engine.Audio;

namespace Zibbies.Tests.Game.Audio;

public class SoundCheckSceneTests
{
    [Fact]
    public void The_sound_check_plays_the_menu_theme_then_names_each_effect_as_it_plays()
    {
        var recording = new RecordingAudioOutput();
        using var host = new HeadlessHost(options: new RuntimeOptions { AudioOutput = recording });
        host.Runtime.Scenes.Register(SoundCheckScene.Name, 0, SoundCheckScene.Build);
        host.Runtime.Scenes.LoadScene(SoundCheckScene.Name);
        var caption = GameObject.Find("Now Playing")!.GetComponent<TextRenderer>()!;

        host.RunSeconds(1f);
        Assert.Equal("Music: menu", caption.Text);
        // Six seconds have passed in total by the next check, by which time the scene has moved on
        // from music to effects.
        host.RunSeconds(5f);

        Assert.Equal("Effect: ambient_garden", caption.Text);
        Assert.Empty(host.Errors);
        // The level over the whole recording shows that sound really came out, which captions
        // alone would not.
        Assert.True(Listening.Rms(recording.Channel(0), 0, recording.FrameCount) > 0.01f);
    }
}
