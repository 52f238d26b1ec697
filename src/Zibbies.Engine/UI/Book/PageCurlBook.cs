using System.Numerics;
using System.Runtime.InteropServices;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Engine.UI.Book;

/// <summary>
/// An open book whose papers turn like real paper. The element's rectangle is the open spread: a page on each
/// side of the spine. Pages are added in reading order; page 2n is the front of paper n (shown on the right), page
/// 2n + 1 its back (shown on the left once the paper has been turned). With <see cref="CurrentPaper"/> p the book
/// shows page 2p − 1 on the left and page 2p on the right, so p runs from 0 (nothing turned) to
/// <see cref="PaperCount"/> (everything turned). The child turns a paper by dragging it across; code turns papers
/// with <see cref="StartFlip"/> or a <see cref="PageCurlAutoFlip"/>.
/// </summary>
public sealed class PageCurlBook : Graphic, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<RectTransform> pages = [];
    private readonly List<Vector2> shape = [];
    private PageCurlLayer? layer;
    private float motionFrom;
    private float motionTo;
    private float motionElapsed;
    private float motionSeconds;
    private Ease motionEase;
    private bool moving;
    private bool dragging;

    public PageCurlBook() => Color = Color.FromHex("#C0504D");

    /// <summary>The hard cover around the pages (this graphic's <see cref="Graphic.Color"/>).</summary>
    public Color CoverColor
    {
        get => Color;
        set => Color = value;
    }

    /// <summary>The inside of the cover, seen where a side has no page.</summary>
    public Color CoverInsideColor { get; set; } = Color.FromHex("#E8A27C");

    public Color PaperColor { get; set; } = Color.FromHex("#FFFBEF");

    /// <summary>The colour of the backs of papers.</summary>
    public Color PaperBackColor { get; set; } = Color.FromHex("#FBF3E2");

    /// <summary>The edges of the papers stacked under each page.</summary>
    public Color PaperEdgeColor { get; set; } = Color.FromHex("#E6D9C0");

    /// <summary>How far the cover sticks out around the pages, in canvas units.</summary>
    public float CoverMargin { get; set; } = 24f;

    public float CoverCornerRadius { get; set; } = 30f;

    /// <summary>Vertical slices a turning paper bends in.</summary>
    public int Strips { get; set; } = 32;

    /// <summary>How far a turning paper's outer edge runs ahead of the spine (0 turns it stiffly).</summary>
    public float CurlAmount { get; set; } = 0.55f;

    /// <summary>Seconds a dragged paper takes to fall the rest of the way when let go.</summary>
    public float SettleSeconds { get; set; } = 0.35f;

    /// <summary>How far across (0 to 1) a paper must be dragged before letting go finishes the turn.</summary>
    public float TurnThreshold { get; set; } = 0.3f;

    public IReadOnlyList<RectTransform> Pages => pages;

    public int PaperCount => (pages.Count + 1) / 2;

    public int CurrentPaper { get; private set; }

    /// <summary>The paper being turned, or -1.</summary>
    public int TurningPaper { get; private set; } = -1;

    public bool IsFlipping => TurningPaper >= 0;

    /// <summary>Where the turning paper is: 0 lying on the right, 1 lying on the left.</summary>
    public float FlipProgress { get; private set; }

    /// <summary>Whether the turning paper started on the right (turning forwards).</summary>
    public bool FlipsFromRight { get; private set; }

    /// <summary>The child took hold of a paper and started turning it.</summary>
    public CallbackList FlipStarted { get; } = new();

    /// <summary>A paper has been turned over (however it was turned): <see cref="CurrentPaper"/> changed.</summary>
    public CallbackList FlipFinished { get; } = new();

    /// <summary>The shape of the turning paper this frame.</summary>
    public PageCurl Curl { get; } = new();

    public BookFrame Frame => BookFrame.Of(RectTransform.Rect);

    /// <summary>The page that lies on the left (-1: the inside of the front cover).</summary>
    public int LeftPageIndex => (IsFlipping ? TurningPaper : CurrentPaper) * 2 - 1;

    /// <summary>The page that lies on the right (beyond the last page: the inside of the back cover).</summary>
    public int RightPageIndex => IsFlipping ? TurningPaper * 2 + 2 : CurrentPaper * 2;

    protected override void Awake()
    {
        base.Awake();
        EnsureLayer();
    }

    protected override void OnEnable() => RefreshPages();

    /// <summary>A new page after the others, filling its half of the spread; put the page's content under it.</summary>
    public RectTransform AddPage(string name)
    {
        var onRight = pages.Count % 2 == 0;
        var page = RectTransform.Create(name, Transform, r =>
        {
            r.SetAnchors(onRight ? new Vector2(0.5f, 0f) : Vector2.Zero, onRight ? Vector2.One : new Vector2(0.5f, 1f));
            r.LowerLeftOffset = Vector2.Zero;
            r.UpperRightOffset = Vector2.Zero;
        });
        pages.Add(page);
        EnsureLayer().Transform.SetAsLastSibling();
        // The page stays switched on while it is filled, so what is put on it wakes up (texts take their
        // language) even if it is first seen only while it turns; the book switches pages when it shows.
        return page;
    }

    /// <summary>Opens the book at a paper at once (0 to <see cref="PaperCount"/>).</summary>
    public void SetCurrentPaper(int paper)
    {
        StopMotion();
        TurningPaper = -1;
        CurrentPaper = Math.Clamp(paper, 0, PaperCount);
        RefreshPages();
    }

    /// <summary>Turns the next paper (forwards) or the previous one over in <paramref name="seconds"/>; false when there is none or a paper is already turning.</summary>
    public bool StartFlip(bool forwards, float seconds)
    {
        if (IsFlipping) return false;
        if (forwards ? CurrentPaper >= PaperCount : CurrentPaper <= 0) return false;
        BeginTurn(forwards);
        MoveTo(forwards ? 1f : 0f, seconds, Ease.InOutSine);
        return true;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (IsFlipping || !RectTransform.ScreenToLocal(data.PressPosition, out var local)) return;
        var forwards = local.X >= Frame.SpineX;
        if (forwards ? CurrentPaper >= PaperCount : CurrentPaper <= 0) return;
        BeginTurn(forwards);
        dragging = true;
        FlipStarted.Invoke();
        OnDrag(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || !RectTransform.ScreenToLocal(data.Position, out var local)) return;
        var frame = Frame;
        // The paper's edge follows the finger: at the right edge nothing is turned, at the left edge all of it.
        FlipProgress = Math.Clamp((frame.SpineX + frame.PageWidth - local.X) / (2f * frame.PageWidth), 0f, 1f);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!dragging) return;
        dragging = false;
        var turned = FlipsFromRight ? FlipProgress >= TurnThreshold : FlipProgress <= 1f - TurnThreshold;
        var target = FlipsFromRight == turned ? 1f : 0f;
        MoveTo(target, MathF.Max(0.05f, SettleSeconds * MathF.Abs(target - FlipProgress)), Ease.OutCubic);
    }

    protected override void Update()
    {
        // Pages added since the last frame were left on to be filled; only the open ones stay on.
        RefreshPages();
        if (!moving) return;
        motionElapsed += GameObject.Runtime.Clock.UnscaledDeltaTime;
        var t = motionSeconds <= 0f ? 1f : Math.Clamp(motionElapsed / motionSeconds, 0f, 1f);
        FlipProgress = motionFrom + (motionTo - motionFrom) * EaseCurves.Evaluate(motionEase, t);
        if (t >= 1f) FinishTurn();
    }

    public override void Emit(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        var frame = Frame;
        var cover = new RectF(rect.X - CoverMargin, rect.Y - CoverMargin, rect.Width + CoverMargin * 2f, rect.Height + CoverMargin * 2f);
        Rounded(context, new RectF(cover.X, cover.Y - CoverMargin * 0.6f, cover.Width, cover.Height), new Color(0f, 0f, 0f, 0.18f));
        Rounded(context, cover, EffectiveColor);
        var left = LeftPageIndex;
        var right = RightPageIndex;
        // Paper edges show under a side for each paper lying there, up to a few.
        var papersLeft = IsFlipping ? TurningPaper : CurrentPaper;
        var papersRight = PaperCount - papersLeft - (IsFlipping ? 1 : 0);
        Edges(context, frame.LeftPage, papersLeft, -1f);
        Edges(context, frame.RightPage, papersRight, 1f);
        context.AddQuad(frame.LeftPage, null, Vector2.Zero, Vector2.One, left >= 0 && left < pages.Count ? PaperBackColor : CoverInsideColor);
        context.AddQuad(frame.RightPage, null, Vector2.Zero, Vector2.One, right >= 0 && right < pages.Count ? PaperColor : CoverInsideColor);
    }

    /// <summary>Switches on exactly the pages lying open, so only they are drawn and touched; a turning paper is drawn by the book.</summary>
    public void RefreshPages()
    {
        var left = LeftPageIndex;
        var right = RightPageIndex;
        for (var i = 0; i < pages.Count; i++) pages[i].GameObject.SetActive(i == left || i == right);
    }

    internal RectTransform? PageAt(int index) => index >= 0 && index < pages.Count ? pages[index] : null;

    private void BeginTurn(bool forwards)
    {
        StopMotion();
        FlipsFromRight = forwards;
        TurningPaper = forwards ? CurrentPaper : CurrentPaper - 1;
        FlipProgress = forwards ? 0f : 1f;
        RefreshPages();
    }

    private void MoveTo(float target, float seconds, Ease ease)
    {
        motionFrom = FlipProgress;
        motionTo = target;
        motionElapsed = 0f;
        motionSeconds = seconds;
        motionEase = ease;
        moving = true;
    }

    private void StopMotion()
    {
        moving = false;
        dragging = false;
    }

    private void FinishTurn()
    {
        moving = false;
        var paper = TurningPaper;
        var before = CurrentPaper;
        if (FlipProgress >= 0.5f) CurrentPaper = paper + 1;
        else CurrentPaper = paper;
        TurningPaper = -1;
        FlipProgress = 0f;
        RefreshPages();
        if (CurrentPaper != before) FlipFinished.Invoke();
    }

    private PageCurlLayer EnsureLayer()
    {
        if (layer != null && !layer.IsDestroyed) return layer;
        var layerRect = RectTransform.Create("Page Curl", Transform, r => r.StretchToParent());
        layer = layerRect.GameObject.AddComponent<PageCurlLayer>(l => l.book = this);
        return layer;
    }

    private void Rounded(UiDrawContext context, RectF rect, Color color)
    {
        shape.Clear();
        ImageGeometry.RoundedRectangle(shape, rect, CoverCornerRadius, 4);
        context.AddTriangles(CollectionsMarshal.AsSpan(shape), color);
    }

    private void Edges(UiDrawContext context, RectF page, int papers, float outwards)
    {
        var shown = Math.Min(3, papers);
        for (var i = shown; i >= 1; i--)
        {
            var step = i * 4f;
            var edge = new RectF(page.X + (outwards > 0f ? step : -step), page.Y - step, page.Width, page.Height);
            context.AddQuad(edge, null, Vector2.Zero, Vector2.One, i % 2 == 0 ? PaperColor : PaperEdgeColor);
        }
    }
}
