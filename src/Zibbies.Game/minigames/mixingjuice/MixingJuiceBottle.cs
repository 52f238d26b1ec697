/*
 * Keeps one bottle's fill count and turns it into what is seen. Initialize must come first: it
 * sets the label, colour, capacity and empty juice height. A fruit let go over its bottle then
 * calls FillBottle, which raises CurrentFill, and SetFill moves the juice. Once the bottle is
 * full, SetFill also shows the picture card and reports to the level through CheckVictory.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// A bottle under the belt, marked with the black silhouette of its fruit; each right fruit raises the juice, and a
/// full bottle shows its fruit in colour and on the big picture card.
/// </summary>
public sealed class MixingJuiceBottle : Component
{
    public const float MinAnimationSpeed = 0.75f;
    public const float MaxAnimationSpeed = 1.8f;
    public const float CardSeconds = 2.5f;

    /// <summary>The juice's local height when the bottle is empty and when it is full.</summary>
    public static readonly Vector2 FillRange = new(-0.47f, 0.16f);

    public MixingJuiceLevel? mixingJuiceLevel;
    public Transform? fluidsParentTransform;
    public SpriteRenderer? icon;
    public ShapeRenderer[] fluidSpriteRenderers = [];
    public CircleCollider2D? circleCollider2D;
    public int bottleCapacity = 5;
    public float range;
    public int currentFill;
    public float fluidAnimationSpeed = MinAnimationSpeed;
    public Color originalIconColor = Color.White;

    public int BottleCapacity => bottleCapacity;

    public bool IsFull => currentFill >= bottleCapacity;

    public Sprite? FruitSprite => icon?.Sprite;

    /// <summary>
    /// World radius, used by the level's BottleUnder; without a collider it counts as 1 before
    /// scaling.
    /// </summary>
    public float Radius => (circleCollider2D?.Radius ?? 1f) * Transform.LossyScale.X;

    public int CurrentFill
    {
        get => currentFill;
        set => SetFill(value);
    }

    public void Initialize(MixingJuiceLevel level, BottleSetup setup, int capacity)
    {
        mixingJuiceLevel = level;
        // SetFill divides by the capacity, so it must not be zero.
        bottleCapacity = Math.Max(1, capacity);
        if (icon != null)
        {
            originalIconColor = Color.White;
            icon.Sprite = setup.sprite;
            var size = setup.sprite.WorldSize;
            // Fits the longer side to BottleIconSize and keeps the proportions; the 0.01 floor
            // avoids dividing by zero.
            var scale = MixingJuiceScene.BottleIconSize / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
            icon.Transform.LocalScale = new Vector3(scale, scale, 1f);
            icon.Color = Color.Black;
        }
        range = FillRange.Y - FillRange.X;
        foreach (var fluid in fluidSpriteRenderers) fluid.FillColor = setup.color;
        fluidAnimationSpeed = MinAnimationSpeed;
        currentFill = 0;
        if (fluidsParentTransform != null) fluidsParentTransform.LocalPosition = new Vector3(0f, FillRange.X * MixingJuiceScene.BottleScale, 0f);
        if (circleCollider2D != null) circleCollider2D.Enabled = true;
    }

    public void FillBottle(Sprite picture)
    {
        // A wrong picture or a full bottle changes nothing and plays no sound.
        if (picture != FruitSprite || IsFull) return;
        mixingJuiceLevel?.mixingJuiceController?.PlayJuicerSound();
        CurrentFill += 1;
    }

    private void SetFill(int fill)
    {
        currentFill = fill;
        if (fluidsParentTransform != null)
        {
            // With a capacity of 5 and 3 fruits in, 3 / 5 * 0.63 - 0.47 gives -0.092, before the
            // bottle's scale is applied.
            var y = ((float)fill / bottleCapacity * range + FillRange.X) * MixingJuiceScene.BottleScale;
            fluidsParentTransform.TweenLocalPosition(new Vector3(0f, y, 0f), 1f).Ease(Ease.OutElastic).AttachTo(this);
        }
        // The speed value rises to its maximum in half a second, then falls back in another half.
        Tween.To(() => fluidAnimationSpeed, s => fluidAnimationSpeed = s, MaxAnimationSpeed, 0.5f).AttachTo(this)
            .OnComplete(() => Tween.To(() => fluidAnimationSpeed, s => fluidAnimationSpeed = s, MinAnimationSpeed, 0.5f).AttachTo(this));
        if (!IsFull) return;
        var sprite = FruitSprite;
        if (sprite != null) mixingJuiceLevel?.mixingJuiceController?.showObjectCanvas?.Setup(sprite, CardSeconds, true);
        if (circleCollider2D != null) circleCollider2D.Enabled = false;
        if (icon != null) icon.Color = originalIconColor;
        // The level takes this fruit off its wanted list, so no more of it are spawned, and the
        // round may end here.
        if (sprite != null) mixingJuiceLevel?.CheckVictory(sprite);
    }
}
