using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>
/// A woman holding a basket of one size. The animal put into it is shown fitted into the basket's picture area;
/// a wrong animal makes the basket shake. She walks off and back in when the baskets are dealt anew.
/// </summary>
public sealed class CompareSizeBasket : Component
{
    public CompareSize size;
    public CircleCollider2D? triggerCollider;

    /// <summary>The square (world units across) the animal in the basket is fitted into.</summary>
    public float filledPictureSize = 2f;

    public float wrongDropAnimationDuration = 0.6f;
    public Transform? basketTransform;
    public Transform? figureTransform;
    public SpriteRenderer? filledSpriteRenderer;

    /// <summary>Every renderer of the woman and her basket with its order above the place's base, so the right-most woman is drawn in front.</summary>
    public List<(Renderer Renderer, int Offset)> layers = [];

    public CompareSize Size => size;

    public bool IsFilled => filledSpriteRenderer?.Sprite != null;

    /// <summary>The drop area: the basket's circle in world units.</summary>
    public Vector2 DropCentre => triggerCollider?.Transform.Position.XY() ?? Transform.Position.XY();

    public float DropRadius => triggerCollider == null ? 0f : triggerCollider.Radius * triggerCollider.Transform.LossyScale.X;

    public bool AcceptsDrops => triggerCollider is { Enabled: true };

    public void AnimateWrongDrop()
    {
        if (basketTransform == null) return;
        Runtime.Current.Tweens.Kill(basketTransform, complete: true);
        basketTransform.LocalEulerAngles = Vector3.Zero;
        basketTransform.ShakeRotation(new Vector3(0f, 0f, 8f), wrongDropAnimationDuration, 15f, 90f, fadeOut: true)
            .OnComplete(() => basketTransform.LocalEulerAngles = Vector3.Zero);
    }

    public void AnimateCorrectDrop(Sprite? picture)
    {
        if (filledSpriteRenderer != null)
        {
            filledSpriteRenderer.Sprite = picture;
            FitPicture(filledSpriteRenderer, filledPictureSize);
            var shown = filledSpriteRenderer.Transform;
            var rest = shown.LocalScale;
            shown.LocalScale = rest * 0.3f;
            shown.TweenScale(rest, 0.35f).Ease(Ease.OutBack);
        }
        if (triggerCollider != null) triggerCollider.Enabled = false;
        basketTransform?.PunchScale(0.12f, 0.35f, 6f);
    }

    /// <summary>Empty and upright again, ready for the next animal.</summary>
    public void Reset()
    {
        Runtime.Current.Tweens.Kill(this);
        if (basketTransform != null)
        {
            Runtime.Current.Tweens.Kill(basketTransform);
            basketTransform.LocalEulerAngles = Vector3.Zero;
            basketTransform.LocalScale = Vector3.One;
        }
        if (filledSpriteRenderer != null)
        {
            Runtime.Current.Tweens.Kill(filledSpriteRenderer.Transform);
            filledSpriteRenderer.Sprite = null;
        }
        if (triggerCollider != null) triggerCollider.Enabled = true;
    }

    public void SetDrawBase(int order)
    {
        foreach (var (renderer, offset) in layers) renderer.SortingOrder = order + offset;
    }

    /// <summary>A picture scaled so its longer side is <paramref name="across"/> world units.</summary>
    public static void FitPicture(SpriteRenderer renderer, float across)
    {
        var sprite = renderer.Sprite;
        if (sprite == null) return;
        var longer = MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
        var scale = longer > 0f ? across / longer : 1f;
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
