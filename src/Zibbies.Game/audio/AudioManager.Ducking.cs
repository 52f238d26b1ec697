using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

// A game whose own tones matter (a melody to repeat) turns the music down under them, then back up.
public sealed partial class AudioManager
{
    public const float DuckedMusicDb = -14f;

    /// <summary>How fast the music goes down or comes back, so the change is heard as a fade, not a jump.</summary>
    public const float DuckDbPerSecond = 40f;

    private float duckTarget;
    private MixerGroup? duckBus;

    public bool IsMusicDucked => duckTarget < 0f;

    /// <summary>The level of the music's ducking bus now, in decibels (0 when not ducked).</summary>
    public float MusicDuckLevel => DuckBus.VolumeDb;

    public void DuckMusic(bool duck) => duckTarget = duck ? DuckedMusicDb : 0f;

    private MixerGroup DuckBus => duckBus ??= GameBuses.DuckedMusic(Mixer);

    // Unscaled: a paused or stopped game clock must not hold the music down.
    protected override void Update()
    {
        var bus = DuckBus;
        var level = bus.VolumeDb;
        if (level == duckTarget) return;
        var step = DuckDbPerSecond * Runtime.Current.Clock.UnscaledDeltaTime;
        bus.VolumeDb = level > duckTarget ? MathF.Max(duckTarget, level - step) : MathF.Min(duckTarget, level + step);
    }
}
