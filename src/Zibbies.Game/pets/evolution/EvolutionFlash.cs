/*
 * Plays a one-shot effect on the object's ShapeRenderer. Each enable puts scale and alpha back to
 * their start values, then grows and fades the shape over the same time; disabling stops both, so
 * switching the object off and on replays it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>A white disc that bursts open and fades each time it is shown: the moment of the new stage.</summary>
public sealed class EvolutionFlash : Component
{
    internal float startSize = 0.5f;
    internal float endSize = 11f;
    public float seconds = 0.7f;
    internal float startAlpha = 0.9f;

    protected override void OnEnable()
    {
        var shape = GetComponent<ShapeRenderer>();
        if (shape == null) return;
        Transform.LocalScale = new Vector3(startSize, startSize, 1f);
        shape.Color = shape.Color.WithAlpha(startAlpha);
        Transform.TweenScale(endSize, seconds).Ease(Ease.OutCubic);
        shape.TweenAlpha(0f, seconds).Ease(Ease.InQuad);
    }

    protected override void OnDisable()
    {
        if (!Runtime.HasCurrent) return;
        // The two tweens have different targets, the transform and the shape, so each needs its
        // own kill.
        Runtime.Current.Tweens.Kill(Transform);
        var shape = GetComponent<ShapeRenderer>();
        if (shape != null) Runtime.Current.Tweens.Kill(shape);
    }
}
