using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>
/// One animal of a group: fitted into its place, popping in when its level starts and shrinking away once the
/// number is traced. Bigger groups show smaller animals so nine still fit beside the digit.
/// </summary>
public sealed class AnimalCountingAnimalDisplay : Component
{
    public const float PopInSeconds = 0.75f;
    public const float ShrinkSeconds = 0.5f;

    /// <summary>How far the shadow falls below and right of the animal, in place sizes.</summary>
    public static readonly Vector2 ShadowOffset = new(0.05f, -0.05f);

    public BoxCollider2D? resizer;
    public SpriteRenderer? animalSprite;
    public SpriteRenderer? animalShadowSprite;
    public Func<float, float>? popInCurve;
    public float sizeMultiplier = 1f;

    private Tween? tween;

    public bool IsMirrored => animalSprite?.FlipX ?? false;

    public void Initialize(Sprite sprite, bool mirrored)
    {
        GameObject.SetActive(true);
        var group = Transform.Parent?.SiblingIndex ?? 0;
        sizeMultiplier = 1f - group / 20f;
        tween?.Kill();
        // Fitting measures the picture in the world, so the place must stand at full size while it is fitted.
        Transform.LocalScale = Vector3.One;
        foreach (var renderer in Renderers())
        {
            renderer.Sprite = sprite;
            renderer.FlipX = mirrored;
            if (resizer != null) renderer.AdjustSpriteScaleToCollider2D(resizer);
        }
        if (animalShadowSprite != null && resizer != null)
        {
            var shift = ShadowOffset * resizer.Size.X;
            animalShadowSprite.Transform.LocalPosition += new Vector3(shift, 0.01f);
        }
        Transform.LocalScale = Vector3.Zero;
        var grow = Transform.TweenScale(sizeMultiplier, PopInSeconds);
        tween = popInCurve != null ? grow.Ease(popInCurve) : grow.Ease(Ease.OutBack);
    }

    public void Deinitialize()
    {
        tween?.Kill();
        tween = Transform.TweenScale(0f, ShrinkSeconds).Ease(Ease.OutSine).OnComplete(() =>
        {
            GameObject.SetActive(false);
            Transform.LocalScale = new Vector3(sizeMultiplier, sizeMultiplier, 1f);
        });
    }

    private IEnumerable<SpriteRenderer> Renderers()
    {
        if (animalShadowSprite != null) yield return animalShadowSprite;
        if (animalSprite != null) yield return animalSprite;
    }
}
