using System.Numerics;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Data;

public static partial class ExtensionMethods
{
    /// <summary>
    /// Fits a picture into a 2D collider: scale back to 1, centre the drawn picture on the collider's position,
    /// then scale it so it fills the collider's world bounds without overflowing either side.
    /// </summary>
    public static void AdjustSpriteScaleToCollider2D(this SpriteRenderer spriteRenderer, Collider2D boundsCollider)
    {
        var colliderBounds = boundsCollider.Bounds;
        var colliderWorldBounds = RectF.FromMinMax(colliderBounds.Min, colliderBounds.Max);
        var colliderTransform = boundsCollider.Transform;
        var sprite = spriteRenderer.Transform;
        sprite.LocalScale = Vector3.One;
        var bounds = spriteRenderer.WorldBounds;
        var offset = bounds.Center - sprite.Position.ToVector2();
        var target = colliderTransform.Position.ToVector2() - offset;
        sprite.Position = new Vector3(target, sprite.Position.Z);
        var ratio = FitRatio(colliderWorldBounds, spriteRenderer.WorldBounds);
        if (float.IsFinite(ratio)) sprite.LocalScale *= ratio;
    }

    /// <summary>Scales a picture (from its current scale) to fit inside a world box, then centres it on the box.</summary>
    public static void AdjustSpriteScaleToBounds(this SpriteRenderer spriteRenderer, RectF bounds)
    {
        var sprite = spriteRenderer.Transform;
        sprite.LocalScale *= FitRatio(bounds, spriteRenderer.WorldBounds);
        var offset = spriteRenderer.WorldBounds.Center - sprite.Position.ToVector2();
        sprite.Position = new Vector3(bounds.Center - offset, sprite.Position.Z);
    }

    private static float FitRatio(RectF box, RectF picture) =>
        MathF.Min(box.Width / 2f / (picture.Width / 2f), box.Height / 2f / (picture.Height / 2f));
}
