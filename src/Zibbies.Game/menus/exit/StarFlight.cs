using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Exit;

/// <summary>
/// A reward star: each time it is switched on it flies in from <see cref="flyFrom"/> (measured from its place) to
/// its place <see cref="place"/> (an anchored position), spinning and growing, and bursts into sparkles when it lands. With <see cref="hideAfter"/> above 0 it shrinks away after
/// that many seconds on its place and switches itself off.
/// </summary>
public sealed class StarFlight : Component
{
    public Vector2 place;
    internal Vector2 flyFrom = new(0f, -400f);
    internal float flySeconds = 0.55f;
    internal float hideAfter;
    internal UiBurst? sparkles;

    /// <summary>Whether the star has reached its place on this flight.</summary>
    public bool Landed { get; private set; }

    protected override void OnEnable()
    {
        Landed = false;
        GameObject.Runtime.Tweens.Kill(Transform);
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = place;
        var home = Transform.LocalPosition;
        Transform.LocalPosition = home + new Vector3(flyFrom, 0f);
        Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -200f);
        Transform.TweenLocalPosition(home, flySeconds).Ease(Ease.OutCubic).OnComplete(Land);
        Transform.TweenScale(new Vector3(1f, 1f, 1f), flySeconds).Ease(Ease.OutBack);
        Transform.TweenLocalRotation(Vector3.Zero, flySeconds).Ease(Ease.OutCubic);
        if (hideAfter > 0f)
        {
            Transform.TweenScale(new Vector3(0f, 0f, 1f), 0.3f).Ease(Ease.InQuad).Delay(flySeconds + hideAfter).OnComplete(() => GameObject.SetActive(false));
        }
    }

    protected override void OnDisable() => GameObject.Runtime.Tweens.Kill(Transform);

    private void Land()
    {
        Landed = true;
        sparkles?.Play();
    }
}
