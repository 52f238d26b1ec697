using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Timing;

namespace Zibbies.Game.Audio;

public sealed partial class AudioManager
{
    public const float JingleVolume = 0.25f;
    public const float MunchVolume = 0.4f;
    public const float BadgeUnlockVolume = 0.45f;
    public const float ZibbySoundVolume = 0.45f;
    public const float LowestPitch = 0.8f;
    public const float HighestPitch = 1.2f;

    public void PlaySfxShot(AudioClip? gameOneShotAudio, float volume) => effectsAudioSource?.PlayOneShot(gameOneShotAudio, volume);

    public void PlayEvolutionSound() => PlaySfxShot(evolutionSound, 1f);

    public void PlayJingleSound() => PlaySfxShot(jingleSound, JingleVolume);

    public void PlayClickSound() => PlaySfxShot(clickSound, 1f);

    public void PlayChildrenCheeringSound() => PlaySfxShot(childrenCheeringSound, 1f);

    public void PlayRandomMunchSound()
    {
        var clip = RandomOf(munchSounds);
        RunOnMainLoop(() => PlayPitchedShot(clip, MunchVolume), "AudioManager::PlayRandomMunchSound");
    }

    public void PlayBadgeUnlockSound() => RunOnMainLoop(() => PlayPitchedShot(badgeUnlockSound, BadgeUnlockVolume), "AudioManager::PlayBadgeUnlockSound");

    public void PlayRandomZibbySound() => zibbyAudioSource?.PlayOneShot(RandomOf(localizedZibbySounds)?.Load(), ZibbySoundVolume);

    /// <summary>
    /// A shot at a random pitch, so repeated munches do not sound mechanical. The pitch stays on the effects player
    /// for the clip's length (other effects in that time are pitched too) and then goes back to 1; when two overlap,
    /// each puts it back as it ends.
    /// </summary>
    private async Task PlayPitchedShot(AudioClip? clip, float volume)
    {
        var player = effectsAudioSource;
        if (player == null) return;
        player.Pitch = Runtime.Current.Random.Range(LowestPitch, HighestPitch);
        player.PlayOneShot(clip, volume);
        await GameTasks.Delay(WholeMilliseconds(clip), lifetime.Token);
        player.Pitch = 1f;
    }

    /// <summary>The clip's length in milliseconds, rounded up, counted in samples so no float rounding adds one.</summary>
    private static int WholeMilliseconds(AudioClip? clip)
    {
        if (clip == null || clip.SampleRate <= 0) return 0;
        return (int)((clip.FrameCount * 1000L + clip.SampleRate - 1) / clip.SampleRate);
    }
}
