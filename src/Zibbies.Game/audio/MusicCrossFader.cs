using Zibbies.Engine.Audio;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Audio;

/// <summary>Music on two players, cross-faded so one theme flows into the next.</summary>
internal sealed class MusicCrossFader
{
    public const float FadeSeconds = 1f;

    // The running fade of each music player, and which of them are on their way out.
    private readonly Dictionary<AudioSource, ValueTween<float>> fades = [];
    private readonly HashSet<AudioSource> fadingOut = [];

    /// <summary>
    /// The free player (the first, unless it still has a clip) takes the clip and fades in to
    /// <paramref name="volume"/> while the other fades out and lets go of its clip, so the next call finds it free
    /// again.
    /// </summary>
    public void Play(AudioSource first, AudioSource second, AudioClip? clip, float volume)
    {
        var firstIsFree = first.Clip == null;
        var incoming = firstIsFree ? first : second;
        var outgoing = firstIsFree ? second : first;

        StopFade(incoming);
        incoming.Clip = clip;
        incoming.Volume = 0f;
        incoming.Play();
        fades[incoming] = incoming.TweenVolume(volume, FadeSeconds).Ease(Ease.Linear);

        FadeOut(outgoing);
    }

    private void FadeOut(AudioSource player)
    {
        // A player already on its way out keeps its fade rather than starting a longer one.
        if (fadingOut.Contains(player)) return;
        StopFade(player);
        fadingOut.Add(player);
        // Killed early (all tweens stopped when going back to the menu) or run to its end: either way the player
        // must end without a clip, or the next change would pick the wrong player.
        fades[player] = player.TweenVolume(0f, FadeSeconds).Ease(Ease.Linear).OnKill(() =>
        {
            fadingOut.Remove(player);
            fades.Remove(player);
            player.Clip = null;
        });
    }

    private void StopFade(AudioSource player)
    {
        if (fades.Remove(player, out var fade)) fade.Kill();
    }
}
