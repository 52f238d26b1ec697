using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// Base of the pressable widgets. A press shrinks the widget a little and darkens it, a click gives a small
/// bounce, a non-interactable widget is greyed. The feedback eases every frame on unscaled time (so it works while
/// the game is paused) and goes through <see cref="RectTransform.FeedbackScale"/> and <see cref="Graphic.StateTint"/>,
/// never through the transform or colour that tweens animate.
/// </summary>
public abstract class Pressable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool hovered;
    private float currentScale = 1f;
    private Color currentTint = Color.White;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) ActivePress = null;
        }
    }

    /// <summary>The graphic that is tinted; the first graphic on this object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The rectangle that is scaled; this object's own unless set.</summary>
    public RectTransform? FeedbackTarget { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.65f, 0.65f, 0.65f, 0.6f);

    /// <summary>Scale while a finger holds the widget.</summary>
    public float PressedScale { get; set; } = 0.93f;

    /// <summary>Scale the widget jumps to on a click before easing back to 1.</summary>
    public float PunchScale { get; set; } = 1.08f;

    /// <summary>Whether presses and the disabled state change the widget's look at all.</summary>
    public bool ShowsFeedback { get; set; } = true;

    /// <summary>How fast the feedback eases (per second).</summary>
    public float FeedbackSpeed { get; set; } = 16f;

    /// <summary>The press of the finger holding the widget, if any.</summary>
    protected PointerEventData? ActivePress { get; private set; }

    /// <summary>Whether the widget shows its pressed look: held, with the finger still on it and not scrolling.</summary>
    public virtual bool IsPressed => ActivePress is { } press && press.IsPressed && hovered && !press.IsDragging;

    /// <summary>Interactable, enabled, and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        FeedbackTarget ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        ActivePress = data;
        hovered = true;
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (ActivePress == data) ActivePress = null;
    }

    public virtual void OnPointerEnter(PointerEventData data) => hovered = true;

    public virtual void OnPointerExit(PointerEventData data) => hovered = false;

    /// <summary>The little bounce of a successful press.</summary>
    protected void Punch()
    {
        if (ShowsFeedback) currentScale = PunchScale;
    }

    protected override void Update()
    {
        if (ActivePress != null && !ActivePress.IsPressed) ActivePress = null;
        var pressed = ShowsFeedback && IsPressed;
        var targetScale = pressed ? PressedScale : 1f;
        var targetTint = !ShowsFeedback ? NormalTint : !IsInteractable() ? DisabledTint : pressed ? PressedTint : NormalTint;
        if (currentScale == targetScale && currentTint == targetTint) return;
        var step = UiMath.EaseFactor(FeedbackSpeed, GameObject.Runtime.Clock.UnscaledDeltaTime);
        currentScale = MathF.Abs(targetScale - currentScale) < 0.002f ? targetScale : MathUtil.Lerp(currentScale, targetScale, step);
        currentTint = currentTint.SameAs(targetTint) ? targetTint : Color.Lerp(currentTint, targetTint, step);
        ApplyFeedback();
    }

    protected override void OnDisable()
    {
        ActivePress = null;
        hovered = false;
        currentScale = 1f;
        currentTint = NormalTint;
        ApplyFeedback();
    }

    private void ApplyFeedback()
    {
        if (FeedbackTarget != null) FeedbackTarget.FeedbackScale = currentScale;
        if (TargetGraphic != null) TargetGraphic.StateTint = currentTint;
    }
}
