using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;

namespace Zibbies.Game.Audio;

/// <summary>The voice lines that guide the child, played one after another so they never talk over each other.</summary>
internal sealed class VoiceQueue(Func<AudioSource?> player, CancellationToken lifetime)
{
    public const int MaxWaiting = 5;
    public const int PollMilliseconds = 50;
    public const string NullClipWarning = "Clip called on PlayVoiceShotQueued is null";

    private readonly Queue<AudioClip> clips = new();
    private float nextClipTime;

    // Voice lines follow the audio, which plays in real time whatever the game's time scale.
    private static float Now => Runtime.Current.Clock.UnscaledTime;

    public int Count => clips.Count;

    public bool Holds(AudioClip clip) => clips.Contains(clip);

    /// <summary>Game-clock seconds at which the voice player is free again.</summary>
    public float NextClipTime => nextClipTime;

    /// <summary>
    /// A line plays when the lines before it have ended. A child tapping quickly must not build a long backlog of
    /// stale lines, so when five are already waiting they are dropped and this one is heard next.
    /// </summary>
    public void Enqueue(AudioClip? clip, float volume)
    {
        if (clip == null)
        {
            Log.Warning(NullClipWarning);
            return;
        }
        if (clips.Count >= MaxWaiting) clips.Clear();
        clips.Enqueue(clip);
        MainLoopWork.Run(() => PlayWhenFree(volume), "AudioManager::PlayVoiceShotQueued");
    }

    /// <summary>
    /// Silences the voice at once and forgets every waiting line. The voice player stays "busy" until the stopped
    /// line would have ended, so a line queued right after waits for that moment.
    /// </summary>
    public void Stop()
    {
        clips.Clear();
        player()?.Stop();
    }

    /// <summary>
    /// One request: waits until the voice player is free, then plays the oldest line waiting (not necessarily its
    /// own), so requests made in order are heard in order. Finds nothing when the queue was emptied meanwhile.
    /// </summary>
    private async Task PlayWhenFree(float volume)
    {
        while (Now < nextClipTime) await GameTasks.Delay(PollMilliseconds, lifetime);
        if (clips.Count == 0) return;
        var clip = clips.Dequeue();
        var voice = player();
        if (voice == null) return;
        voice.Clip = clip;
        voice.Volume = volume;
        voice.Play();
        nextClipTime = Now + clip.Length;
    }
}
