using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Timing;

namespace Zibbies.Game.Audio;

/// <summary>Short sound effects on the effects player, some at a random pitch.</summary>
internal sealed class EffectsPlayer(Func<AudioSource?> player, CancellationToken lifetime)
{
    public const float LowestPitch = 0.8f;
    public const float HighestPitch = 1.2f;

    public void Shot(AudioClip? clip, float volume) => player()?.PlayOneShot(clip, volume);

    public void PitchedShot(AudioClip? clip, float volume, string what) => MainLoopWork.Run(() => PlayPitched(clip, volume), what);

    /// <summary>
    /// A shot at a random pitch, so repeated munches do not sound mechanical. The pitch stays on the effects player
    /// for the clip's length (other effects in that time are pitched too) and then goes back to 1; when two overlap,
    /// each puts it back as it ends.
    /// </summary>
    private async Task PlayPitched(AudioClip? clip, float volume)
    {
        var effects = player();
        if (effects == null) return;
        effects.Pitch = Runtime.Current.Random.Range(LowestPitch, HighestPitch);
        effects.PlayOneShot(clip, volume);
        await GameTasks.Delay(WholeMilliseconds(clip), lifetime);
        effects.Pitch = 1f;
    }

    /// <summary>The clip's length in milliseconds, rounded up, counted in samples so no float rounding adds one.</summary>
    private static int WholeMilliseconds(AudioClip? clip)
    {
        if (clip == null || clip.SampleRate <= 0) return 0;
        return (int)((clip.FrameCount * 1000L + clip.SampleRate - 1) / clip.SampleRate);
    }
}
