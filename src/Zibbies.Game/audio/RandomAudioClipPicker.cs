using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>Plays one of several localised lines on a player, chosen at random so a repeated moment does not always sound the same.</summary>
public sealed class RandomAudioClipPicker : Component
{
    private const string DelayedPlay = "RandomAudioClipPicker.Play";

    internal AudioSource? audioSource;
    internal bool playOnEnable;
    internal LocalizedClip[] localizedAudioClips = [];

    protected override void OnEnable()
    {
        if (playOnEnable && PickClip()) audioSource!.Play();
    }

    /// <summary>Makes a random line the player's clip and plays it after <paramref name="delay"/> seconds.</summary>
    public void PlayRandomClip(float delay)
    {
        if (!PickClip()) return;
        var player = audioSource!;
        if (delay <= 0f) player.Play();
        else Schedule(DelayedPlay, delay, player.Play);
    }

    /// <summary>Stops the player, and a line still waiting for its delay with it.</summary>
    public void Stop()
    {
        CancelScheduled(DelayedPlay);
        audioSource?.Stop();
    }

    private bool PickClip()
    {
        if (audioSource == null || localizedAudioClips.Length == 0) return false;
        audioSource.Clip = localizedAudioClips[Runtime.Current.Random.Range(0, localizedAudioClips.Length)].Load();
        return true;
    }
}
