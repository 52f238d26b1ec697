namespace Zibbies.Engine.UI.Book;

/// <summary>
/// Turns the papers of a <see cref="PageCurlBook"/> one after another until a chosen paper lies open: each paper
/// takes <see cref="PageFlipTime"/> seconds, with <see cref="DelayBetweenPages"/> between two papers. It waits for
/// a paper the child is turning to settle first. Works only while enabled.
/// </summary>
public sealed class PageCurlAutoFlip : Component
{
    private float pause;

    public PageCurlBook? Book { get; set; }

    public float PageFlipTime { get; set; } = 0.5f;

    public float DelayBetweenPages { get; set; }

    /// <summary>The paper being flipped to, or -1 when there is nothing to do.</summary>
    public int TargetPaper { get; private set; } = -1;

    public bool IsFlipping => TargetPaper >= 0;

    /// <summary>Raised as each paper starts to turn.</summary>
    public CallbackList FlipStarted { get; } = new();

    /// <summary>Flips to a paper (clamped to the book's papers); a new target replaces the old one.</summary>
    public void FlipTo(int paper)
    {
        if (Book == null) return;
        TargetPaper = Math.Clamp(paper, 0, Book.PaperCount);
        pause = 0f;
    }

    public void FlipForward() => FlipTo((Book?.CurrentPaper ?? 0) + 1);

    public void FlipBackward() => FlipTo((Book?.CurrentPaper ?? 0) - 1);

    public void Stop() => TargetPaper = -1;

    protected override void Update()
    {
        if (Book == null || TargetPaper < 0 || Book.IsFlipping) return;
        if (Book.CurrentPaper == TargetPaper)
        {
            TargetPaper = -1;
            return;
        }
        if (pause > 0f)
        {
            pause -= GameObject.Runtime.Clock.UnscaledDeltaTime;
            return;
        }
        if (!Book.StartFlip(TargetPaper > Book.CurrentPaper, PageFlipTime)) return;
        FlipStarted.Invoke();
        pause = DelayBetweenPages;
    }
}
