namespace Zibbies.Host.Raylib.Input;

/// <summary>
/// Turns what the window saw of a button between two frames into the one state a frame reports. A frame only
/// carries "down" or "up", so a quick click that went down and up again since the last frame is reported as down
/// now and up on the next frame, and a quick release and re-press while held as up now and down next: the game
/// sees every click, however short, as a press and a release.
/// </summary>
internal sealed class ButtonLatch
{
    private bool down;
    private bool pressSeen;
    private bool releaseSeen;
    private bool releaseOwed;

    /// <summary>What the game was told the button is doing.</summary>
    public bool ReportedDown { get; private set; }

    /// <summary>True while a quick click still has to be delivered; the host must not sleep through it.</summary>
    public bool HasPending => releaseOwed || pressSeen && !down && !ReportedDown;

    /// <summary>Records one poll of the window's events: the button's state now and its edges in that poll.</summary>
    public void Observe(bool isDown, bool pressed, bool released)
    {
        down = isDown;
        pressSeen |= pressed;
        releaseSeen |= released;
    }

    /// <summary>The state to report for the coming frame.</summary>
    public bool NextFrame()
    {
        bool report;
        if (releaseOwed)
        {
            // The tap of the previous frame ends here; a click made since then is kept for the next frame.
            releaseOwed = false;
            report = false;
            if (down) pressSeen = false;
            releaseSeen = false;
        }
        else if (!ReportedDown && !down && pressSeen)
        {
            report = true;
            releaseOwed = true;
            pressSeen = releaseSeen = false;
        }
        else if (ReportedDown && down && releaseSeen)
        {
            // Let go and pressed again between two frames: the release first, the new press follows.
            report = false;
            pressSeen = releaseSeen = false;
        }
        else
        {
            report = down;
            // Reported down but up now with a press seen: let go, tapped and let go again. The tap follows.
            pressSeen = ReportedDown && !down && pressSeen;
            releaseSeen = false;
        }
        ReportedDown = report;
        return report;
    }
}
