using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// An on/off switch drawn as a slider whose knob slides from one end (off) to the other (on). The slider itself
/// takes no drags: a press anywhere on the switch flips it, or, in a group, lets the group decide.
/// </summary>
public sealed class ToggleSwitch : Component, IPointerClickHandler
{
    public Slider? slider;
    public float sliderValue;
    public float animationDuration = 0.5f;
    public Ease ease = Ease.OutSine;
    public CallbackList<bool> onToggleChanged = new();
    public ToggleSwitchGroupManager? toggleSwitchGroupManager;

    private bool set;

    public bool CurrentValue { get; private set; }

    // A switch on a page not shown yet wakes only when the page first shows, after the area set it to the stored
    // value: the authored value must not undo that.
    protected override void Awake()
    {
        if (slider == null || set) return;
        slider.Interactable = false;
        slider.ShowsFeedback = false;
        slider.SetValueSilently(sliderValue);
        CurrentValue = IsAtMaximum(slider.Value, slider.MaxValue);
    }

    public void OnPointerClick(PointerEventData data) => Toggle();

    public void Toggle()
    {
        if (toggleSwitchGroupManager != null)
        {
            toggleSwitchGroupManager.ToggleGroup(this);
            return;
        }
        Set(!CurrentValue, animate: true);
    }

    /// <summary>Sets the value at once, as when the parent area opens on the stored settings.</summary>
    public void ForceState(bool state) => Set(state, animate: false);

    public void ToggleByGroupManager(bool valueToSetTo) => Set(valueToSetTo, animate: true);

    public void SetupForManager(ToggleSwitchGroupManager manager) => toggleSwitchGroupManager = manager;

    private void Set(bool value, bool animate)
    {
        set = true;
        CurrentValue = value;
        onToggleChanged.Invoke(value);
        if (slider == null) return;
        var target = value ? slider.MaxValue : slider.MinValue;
        var track = slider;
        Tweens.Kill(track);
        if (!animate || animationDuration <= 0f) track.SetValueSilently(target);
        else Tween.To(() => track.Value, v => track.SetValueSilently(v), target, animationDuration).Ease(ease).AttachTo(track);
    }

    /// <summary>Equal but for float rounding: within a millionth of the larger size, or eight of the smallest floats.</summary>
    private static bool IsAtMaximum(float value, float maximum) =>
        MathF.Abs(maximum - value) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(value), MathF.Abs(maximum)), float.Epsilon * 8f);
}
