namespace Zibbies.Host.Raylib.Pacing;

/// <summary>
/// Decides how often the window steps the game and whether a frame is worth drawing. A child's game spends long
/// stretches waiting: a still frame is not drawn again, a window in the background or a menu nobody has touched
/// for a minute steps only a few times a second, and any input brings back the full rate at once. A few seconds
/// after the last touch, a scene whose motion is only ambient (clouds, swaying grass) runs at a calmer rate that
/// looks the same to the eye and costs a quarter as much. While sound
/// plays the game keeps stepping often enough to feed it, since each step mixes the sound of its own time; a
/// resting game holds its picture until the next touch or until the window needs it drawn again.
/// Times are in seconds on any steady clock.
/// </summary>
internal sealed class FramePacer
{
    public const double IdleSecondsBeforeRest = 60;
    public const double RestingInterval = 0.25;
    public const double SoundFeedInterval = 0.1;
    public const double IdleSecondsBeforeCalm = 5;
    public const int CalmFrameRate = 15;

    /// <summary>
    /// A still frame is drawn again after this long anyway: where nothing keeps the window's pixels, a window that
    /// was covered and uncovered would otherwise show garbage until something moves.
    /// </summary>
    public const double StillRedrawSeconds = 2;

    private double lastInput;
    private ulong drawnHash;
    private double drawnAt = double.NegativeInfinity;
    private bool invalid = true;

    /// <summary>The game's wish; zero or less means as fast as the display allows, which is capped at 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public double ActiveInterval => 1.0 / (TargetFrameRate > 0 ? TargetFrameRate : 60);

    /// <summary>Whether what shows now moves only for its own sake, so that a calmer rate changes nothing a child follows.</summary>
    public bool AmbientOnly { get; set; }

    public void Start(double now) => lastInput = now;

    public void NoteInput(double now) => lastInput = Math.Max(lastInput, now);

    /// <summary>Nobody has touched the game for a while.</summary>
    public bool IsResting(double now) => now - lastInput >= IdleSecondsBeforeRest;

    /// <summary>Nobody has touched an ambient-only scene for a few seconds.</summary>
    public bool IsCalm(double now) => AmbientOnly && now - lastInput >= IdleSecondsBeforeCalm;

    /// <summary>Seconds from the start of one frame to the start of the next.</summary>
    public double Interval(double now, bool inForeground, bool soundPlaying)
    {
        if (inForeground && !IsResting(now)) return IsCalm(now) ? Math.Max(1.0 / CalmFrameRate, ActiveInterval) : ActiveInterval;
        var interval = soundPlaying ? SoundFeedInterval : RestingInterval;
        return Math.Max(interval, ActiveInterval);
    }

    /// <summary>The window's pixels may be gone (resized, restored, focus changed): draw the next frame whatever it shows.</summary>
    public void Invalidate() => invalid = true;

    /// <summary>
    /// False while a resting game holds its picture: such a frame need not even be collected. Its ambient motion
    /// goes on unseen (and its sound is heard), so a touch shows the scene as it is now.
    /// </summary>
    public bool MayDraw(double now) => invalid || !IsResting(now);

    /// <summary>True when the frame with this content hash must be drawn; then it counts as the one on screen.</summary>
    public bool ShouldDraw(double now, ulong frameHash, bool visible, bool force = false)
    {
        if (!visible && !force) return false;
        // Drawing is what costs; a picture nobody has looked at for a minute need not move.
        var held = IsResting(now) && !invalid;
        var draw = force || (!held && (invalid || frameHash != drawnHash || now - drawnAt >= StillRedrawSeconds));
        if (!draw) return false;
        invalid = false;
        drawnHash = frameHash;
        drawnAt = now;
        return true;
    }
}
