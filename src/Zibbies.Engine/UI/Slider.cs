using System.Numerics;
using Zibbies.Engine.Input;

namespace Zibbies.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> chosen by tapping or dragging along the track.
/// <see cref="FillRect"/> stretches from the start to the value and <see cref="HandleRect"/> sits at the value
/// (both by their anchors, inside their parent). The handle grows a little while held.
/// </summary>
public class Slider : Pressable, IBeginDragHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public Slider()
    {
        PressedScale = 1.15f;
        PunchScale = 1f;
    }

    public CallbackList<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; }

    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Placed at the value; its parent is the area it slides in.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    /// <summary>The rectangle whose length the value spans; the handle's (or fill's) parent, else the slider itself.</summary>
    public RectTransform? TrackRect { get; set; }

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, false); UpdateVisuals(); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, false); UpdateVisuals(); }
    }

    /// <summary>Rounds every value to a whole number (ages, counts).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, false); UpdateVisuals(); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(minValue, maxValue, value);
        set => Value = MathUtil.Lerp(minValue, maxValue, MathUtil.Clamp01(value));
    }

    public void SetValueSilently(float newValue) => Set(newValue, false);

    public override bool IsPressed => ActivePress is { IsPressed: true };

    private bool IsHorizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void Awake()
    {
        // The handle is what the finger holds, so it is the part that grows and darkens.
        FeedbackTarget ??= HandleRect;
        TargetGraphic ??= HandleRect?.GetComponent<Graphic>();
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var track = TrackRect ?? HandleRect?.ParentRect ?? FillRect?.ParentRect ?? GetComponent<RectTransform>();
        if (track == null || !track.ScreenToLocal(screenPoint, out var local)) return;
        var rect = track.Rect;
        var share = IsHorizontal
            ? (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f);
        NormalizedValue = IsReversed ? 1f - share : share;
    }

    private void Set(float newValue, bool notify)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers) newValue = MathF.Round(newValue);
        if (newValue == value) return;
        value = newValue;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(newValue);
    }

    private void UpdateVisuals()
    {
        var share = NormalizedValue;
        var axis = IsHorizontal ? 0 : 1;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (IsReversed) min = UiMath.WithComponent(min, axis, 1f - share);
            else max = UiMath.WithComponent(max, axis, share);
            FillRect.SetAnchors(min, max);
        }
        if (HandleRect != null)
        {
            var at = IsReversed ? 1f - share : share;
            var min = UiMath.WithComponent(Vector2.Zero, axis, at);
            var max = UiMath.WithComponent(Vector2.One, axis, at);
            HandleRect.SetAnchors(min, max);
        }
    }
}
