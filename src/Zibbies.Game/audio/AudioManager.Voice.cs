using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;

namespace Zibbies.Game.Audio;

public sealed partial class AudioManager
{
    public const int MaxWaitingVoiceClips = 5;
    public const int VoicePollMilliseconds = 50;
    public const string NullVoiceClipWarning = "Clip called on PlayVoiceShotQueued is null";

    // Voice lines follow the audio, which plays in real time whatever the game's time scale.
    private static float Now => Runtime.Current.Clock.UnscaledTime;

    /// <summary>
    /// Queues a voice line: it plays when the lines before it have ended. A child tapping quickly must not build a
    /// long backlog of stale lines, so when five are already waiting they are dropped and this one is heard next.
    /// </summary>
    public void PlayVoiceShotQueued(AudioClip? voiceOneShotAudio, float volume)
    {
        if (voiceOneShotAudio == null)
        {
            Log.Warning(NullVoiceClipWarning);
            return;
        }
        if (voiceClips.Count >= MaxWaitingVoiceClips) voiceClips.Clear();
        voiceClips.Enqueue(voiceOneShotAudio);
        RunOnMainLoop(() => PlayWhenVoiceIsFree(volume), "AudioManager::PlayVoiceShotQueued");
    }

    /// <summary>
    /// One request: waits until the voice player is free, then plays the oldest line waiting (not necessarily its
    /// own), so requests made in order are heard in order. Finds nothing when the queue was emptied meanwhile.
    /// </summary>
    private async Task PlayWhenVoiceIsFree(float volume)
    {
        while (Now < nextClipTime) await GameTasks.Delay(VoicePollMilliseconds, lifetime.Token);
        if (voiceClips.Count == 0) return;
        var clip = voiceClips.Dequeue();
        var player = voiceAudioSource;
        if (player == null) return;
        player.Clip = clip;
        player.Volume = volume;
        player.Play();
        nextClipTime = Now + clip.Length;
    }

    /// <summary>
    /// Silences the voice at once and forgets every waiting line. The voice player stays "busy" until the stopped
    /// line would have ended, so a line queued right after waits for that moment.
    /// </summary>
    public void StopQueuedVoiceClips()
    {
        voiceClips.Clear();
        voiceAudioSource?.Stop();
    }

    public void PlayVoiceShotInstant(AudioClip? voiceOneShotAudio, float volume) => voiceAudioSource?.PlayOneShot(voiceOneShotAudio, volume);

    public void PlayGoodbyeClip(float volume) => PlayVoiceShotInstant(Catalogue.GetRandomGoodbyeClip(), volume);

    public void PlayStickersGainedSound() => PlayVoiceShotInstant(localizedStickersGainedSound?.Load(), 1f);

    public void PlayMotivationalClipShort(float volume) => PlayVoiceShotQueued(Catalogue.GetRandomMotivationalClip(), volume);

    public void PlayMistakeClip(float volume) => PlayVoiceShotQueued(Catalogue.GetRandomMistakeClip(), volume);

    public void PlayCallYourParent() => PlayVoiceShotQueued(localizedCallYourParents?.Load(), 1f);

    public void PlayLetsTryAgain() => PlayVoiceShotQueued(localizedLetsTryAgain?.Load(), 1f);

    /// <summary>"You have a new friend" in one of its wordings, then the new pet's name.</summary>
    public void PlayUnlockedZibbySound(AudioClip? zibbyNameClip)
    {
        PlayVoiceShotQueued(RandomOf(localizedUnlockedSounds)?.Load(), 1f);
        PlayVoiceShotQueued(zibbyNameClip, 1f);
    }
}
