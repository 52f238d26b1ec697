using Zibbies.Engine.Audio;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Audio;

public sealed partial class AudioManager
{
    public const float MusicFadeSeconds = 1f;

    // The running fade of each music player, and which of them are on their way out.
    private readonly Dictionary<AudioSource, ValueTween<float>> musicFades = [];
    private readonly HashSet<AudioSource> fadingOut = [];

    /// <summary>
    /// Cross-fades to a new theme: the free player (the first, unless it still has a clip) takes the clip and fades
    /// in to <paramref name="musicVolume"/> while the other fades out and lets go of its clip, so the next call finds
    /// it free again.
    /// </summary>
    public void PlayGameMusic(AudioClip? gameThemeAudio, float musicVolume)
    {
        if (firstAudioSource == null || secondAudioSource == null) return;
        var firstIsFree = firstAudioSource.Clip == null;
        var incoming = firstIsFree ? firstAudioSource : secondAudioSource;
        var outgoing = firstIsFree ? secondAudioSource : firstAudioSource;

        StopFade(incoming);
        incoming.Clip = gameThemeAudio;
        incoming.Volume = 0f;
        incoming.Play();
        musicFades[incoming] = incoming.TweenVolume(musicVolume, MusicFadeSeconds).Ease(Ease.Linear);

        FadeOut(outgoing);
    }

    public void PlayMenuMusic() => PlayGameMusic(menuThemeClip, 1f);

    private void FadeOut(AudioSource player)
    {
        // A player already on its way out keeps its fade rather than starting a longer one.
        if (fadingOut.Contains(player)) return;
        StopFade(player);
        fadingOut.Add(player);
        // Killed early (all tweens stopped when going back to the menu) or run to its end: either way the player
        // must end without a clip, or the next change would pick the wrong player.
        musicFades[player] = player.TweenVolume(0f, MusicFadeSeconds).Ease(Ease.Linear).OnKill(() =>
        {
            fadingOut.Remove(player);
            musicFades.Remove(player);
            player.Clip = null;
        });
    }

    private void StopFade(AudioSource player)
    {
        if (musicFades.Remove(player, out var fade)) fade.Kill();
    }
}
