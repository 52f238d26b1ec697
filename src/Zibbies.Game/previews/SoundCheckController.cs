/*
 * Plays the sounds in a fixed order from one asynchronous run, which Start launches and OnDestroy
 * cancels. Run shows a text, starts a sound and waits, going from effects and pet sounds to voice
 * lines in two languages and then music. Update shares the caption with it: while voiceLocale is
 * set, Update rewrites the caption from the voice player, and otherwise Run's own text stays.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;

namespace Zibbies.Game.Previews;

/// <summary>Walks through the game's sounds one after another and names each on screen.</summary>
public sealed class SoundCheckController : Component, IDisposable
{
    private static readonly string[] Locales = ["en", "hr"];
    private static readonly string[] VoiceKeys = ["welcome", "praise.1", "mistake.1", "lets_try_again", "goodbye.1"];
    private static readonly string[] Themes = ["art", "driving", "letters", "logic", "math", "playroom", "sleep", "menu"];
    private readonly CancellationTokenSource lifetime = new();
    private readonly VoiceFolderClips voiceFolder = new();
    /// <summary>
    /// Empty means no voice section is running and Update must leave the caption alone.
    /// </summary>
    private string voiceLocale = "";

    public AudioManager? audioManager;
    public TextRenderer? caption;
    public TextRenderer? detail;

    protected override void Start()
    {
        // Installed before Run starts, because the voice lines are later loaded through
        // LocalizedClip.
        LocalizedClips.Use(voiceFolder);
        Run(lifetime.Token).Forget("SoundCheckController::Run");
    }

    protected override void Update()
    {
        // Queued lines start on their own; show whichever the voice player has now.
        if (voiceLocale.Length == 0 || audioManager?.voiceAudioSource is not { } voice || caption == null) return;
        // Blank in the gaps between lines, so a finished line's name does not linger.
        caption.Text = voice.IsPlaying && voice.Clip != null ? $"Voice ({voiceLocale}): {voice.Clip.Name}" : "";
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>
    /// Cancel has to come first: a disposed token source throws when cancelled. Cancelling ends the
    /// waits in Run that hold its token.
    /// </summary>
    public void Dispose()
    {
        lifetime.Cancel();
        lifetime.Dispose();
    }

    private async Task Run(CancellationToken token)
    {
        var manager = audioManager;
        if (manager == null) return;
        Show("Music: menu", "The menu theme, faded in on the first music player");
        await Seconds(5f, token);

        manager.PlayGameMusic(null, 0f);
        await PlayEach("audio/sfx", "Effect", manager, token);
        await PlayEach("audio/pets", "Pet", manager, token);

        foreach (var locale in Locales)
        {
            // The folder's language is switched before the loop below loads its clips, so the
            // lines come from the new locale.
            voiceFolder.Locale = locale;
            voiceLocale = locale;
            Show("", $"Queued voice lines ({locale}), then a spoken sum");
            foreach (var key in VoiceKeys) manager.PlayVoiceShotQueued(LocalizedClip.Voice(key).Load(), 1f);
            // Both tests are needed: the queue can be empty while the last line taken from it is
            // still sounding.
            await GameTasks.WaitUntil(() => manager.QueuedVoiceClips == 0 && !manager.voiceAudioSource!.IsPlaying, token);
            manager.PlayMathTaskSounds(OperationType.Addition, 3, 4);
            await GameTasks.WaitUntil(() => manager.QueuedVoiceClips == 0 && !manager.voiceAudioSource!.IsPlaying, token);
            await Seconds(0.5f, token);
        }
        // Cleared before the music section; otherwise Update would overwrite the theme names with
        // voice text on its next call.
        voiceLocale = "";
        voiceFolder.Locale = VoiceFolderClips.DefaultLocale;

        foreach (var theme in Themes)
        {
            Show("Music: " + theme, "Cross-fading from the previous theme over one second");
            manager.PlayGameMusic(Runtime.Current.Content.Clip($"audio/music/{theme}.ogg"), 1f);
            // Six seconds per theme leaves about five at full level after the one-second
            // cross-fade.
            await Seconds(6f, token);
        }
        Show("Done", "Every sound has played");
    }

    private async Task PlayEach(string folder, string kind, AudioManager manager, CancellationToken token)
    {
        var content = Runtime.Current.Content;
        var files = content.FilesIn(folder, "*.ogg").ToArray();
        // Ordinal sorting gives the same playing order whatever the machine's culture or the order
        // in which files are listed.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var clip = content.Clip(folder + "/" + Path.GetFileName(file));
            Show($"{kind}: {clip.Name}", $"{clip.Length:0.00} s");
            manager.PlaySfxShot(clip, 1f);
            // Waits for the clip's own length and half a second more, so a 1.2 second clip holds
            // the next one back for 1.7 seconds.
            await Seconds(clip.Length + 0.5f, token);
        }
    }

    private void Show(string now, string step)
    {
        if (caption != null) caption.Text = now;
        if (detail != null) detail.Text = step;
    }

    /// <summary>
    /// Turns seconds into whole milliseconds, dropping any fraction: 0.5 becomes 500.
    /// </summary>
    private static Task Seconds(float seconds, CancellationToken token) => GameTasks.Delay((int)(seconds * 1000f), token);
}
