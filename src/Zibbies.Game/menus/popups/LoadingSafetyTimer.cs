namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// Counts down while the loading popup shows, so one that nobody closes goes away by itself. The count follows the
/// real clock: a paused game must not leave a child looking at "loading" for ever.
/// </summary>
internal sealed class LoadingSafetyTimer(float seconds)
{
    /// <summary>Seconds until the popup closes by itself; below 0 when no timer runs.</summary>
    public float TimeLeft { get; private set; } = -1f;

    public void Start() => TimeLeft = seconds;

    public void Stop() => TimeLeft = -1f;

    /// <summary>True once, on the tick the time runs out; a popup closed some other way stops the timer.</summary>
    public bool Tick(float deltaSeconds, bool popupShown)
    {
        if (TimeLeft < 0f) return false;
        if (!popupShown)
        {
            Stop();
            return false;
        }
        TimeLeft -= deltaSeconds;
        if (TimeLeft > 0f) return false;
        Stop();
        return true;
    }
}
