using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The panel of driving controls: hiding slides every control off its own side of the screen (the wheel to the
/// left, the drive to the right) over a second, showing brings them back, so an exit question or the finish
/// has the screen to itself and the child cannot steer under it.
/// </summary>
public sealed class SailingControlsSlide : Component
{
    public const float SlideSeconds = 1f;

    private Transform[] controls = [];
    private Vector3[] rest = [];

    /// <summary>Whether the controls are (or are sliding) off the screen.</summary>
    public bool Hidden { get; private set; }

    protected override void Awake()
    {
        controls = [.. Enumerable.Range(0, Transform.ChildCount).Select(Transform.GetChild)];
        rest = [.. controls.Select(c => c.LocalPosition)];
    }

    public void Hide() => Slide(true);

    public void Show() => Slide(false);

    private void Slide(bool hide)
    {
        if (hide == Hidden) return;
        Hidden = hide;
        for (var i = 0; i < controls.Length; i++)
        {
            var away = new Vector3(MathF.Sign(rest[i].X) * SailingHud.DesignSize.X, 0f, 0f);
            Runtime.Current.Tweens.Kill(controls[i]);
            controls[i].TweenLocalPosition(hide ? rest[i] + away : rest[i], SlideSeconds).Ease(Ease.InOutSine).Unscaled();
        }
    }
}
