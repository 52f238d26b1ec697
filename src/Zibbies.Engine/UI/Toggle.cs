using Zibbies.Engine.Input;

namespace Zibbies.Engine.UI;

/// <summary>An on/off check control; in a <see cref="ToggleGroup"/> switching one on switches the others off.</summary>
public class Toggle : Pressable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private bool inGroup;

    public CallbackList<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on (faded in and out).</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>How fast the checkmark fades (per second); 0 switches it at once.</summary>
    public float CheckmarkFadeSpeed { get; set; } = 20f;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            LeaveGroup();
            group = value;
            if (IsActiveAndEnabled) JoinGroup();
        }
    }

    public void SetIsOnSilently(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        Punch();
        // In a group that must keep one on, the toggle that is on stays on.
        if (isOn && group != null && !group.AllowNoneOn) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (value && inGroup) group!.NotifyOn(this);
        if (CheckmarkFadeSpeed <= 0f || !IsActiveAndEnabled) ShowCheckmarkNow();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        JoinGroup();
        ShowCheckmarkNow();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LeaveGroup();
    }

    protected override void Update()
    {
        base.Update();
        if (Checkmark == null) return;
        var target = isOn ? 1f : 0f;
        var alpha = Checkmark.FadeAlpha;
        if (alpha == target) return;
        var step = UiMath.EaseFactor(CheckmarkFadeSpeed, GameObject.Runtime.Clock.UnscaledDeltaTime);
        Checkmark.FadeAlpha = MathF.Abs(target - alpha) < 0.01f ? target : MathUtil.Lerp(alpha, target, step);
    }

    private void ShowCheckmarkNow()
    {
        if (Checkmark != null) Checkmark.FadeAlpha = isOn ? 1f : 0f;
    }

    private void JoinGroup()
    {
        if (group == null || inGroup) return;
        group.Register(this);
        inGroup = true;
    }

    private void LeaveGroup()
    {
        if (!inGroup) return;
        group?.Unregister(this);
        inGroup = false;
    }
}
