/*
 * Plays a real voice file through the mixer into a recording output and checks that sound came
 * out, once per language.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Localization;

public class SpokenLanguageTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("hr")]
    public void A_real_voice_clip_of_each_language_plays_through_the_audio_layer(string locale)
    {
        var recording = new RecordingAudioOutput();
        using var host = new HeadlessHost(options: new RuntimeOptions { AudioOutput = recording });
        LocalizationSystem.Current.SelectedLocale = locale == "hr" ? Locale.Croatian : Locale.English;
        var clip = new LocalizedAudioClip("games", "Memory.name").Load();
        Assert.NotNull(clip);
        // Backslashes are normalised so that the folder check works with either path separator.
        Assert.Contains("/" + locale + "/", clip!.Path!.Replace('\\', '/'));

        var player = new GameObject("voice").AddComponent<AudioSource>(a => a.Output = host.Runtime.Audio.Mixer.Voice);
        player.PlayOneShot(clip);
        // Runs 0.2 s past the end of the clip, so the player must have stopped by the last check.
        host.RunSeconds(clip.Length + 0.2f);

        var samples = recording.Samples;
        var energy = 0.0;
        foreach (var sample in samples) energy += sample * sample;
        // Root mean square of the samples. With nothing recorded the divisor becomes 1 and the
        // result 0, which fails instead of dividing by zero.
        Assert.True(Math.Sqrt(energy / Math.Max(1, samples.Length)) > 0.01, "the spoken name is silent");
        Assert.False(player.IsPlaying);
    }
}
