using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Input;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Menus.World;

/// <summary>
/// The windmill on the hill: its sails turn slowly all the time, and a tap makes them whirl up to fifteen
/// times as fast for a second and slow down again over the next.
/// </summary>
public sealed class WindmillRotator : Component, IPointerClickHandler
{
    public const string SpeedParameter = "WindmillSpeed";
    public const float SpinSpeed = 15f;
    public const float RestSpeed = 1f;

    internal Animator? windmillTurbineAnimator;
    internal TweenSequence? windmillSequence;
    internal float windmillSpeed = RestSpeed;

    public void OnPointerClick(PointerEventData data) => Spin();

    public void Spin()
    {
        var animator = windmillTurbineAnimator;
        if (animator == null) return;
        windmillSequence?.Kill();
        windmillSpeed = animator.GetFloat(SpeedParameter);
        windmillSequence = new TweenSequence()
            .Then(Tween.To(() => windmillSpeed, v => windmillSpeed = v, SpinSpeed, 1f))
            .Then(Tween.To(() => windmillSpeed, v => windmillSpeed = v, RestSpeed, 1f))
            .OnUpdate(() => animator.SetFloat(SpeedParameter, windmillSpeed))
            .AttachTo(this);
    }

    protected override void OnDisable()
    {
        // Starting a game clears every tween; the sails must not keep whirling at whatever speed they had.
        windmillSequence?.Kill();
        windmillSequence = null;
        windmillSpeed = RestSpeed;
        windmillTurbineAnimator?.SetFloat(SpeedParameter, RestSpeed);
    }
}
