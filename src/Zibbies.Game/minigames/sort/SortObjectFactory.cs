using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>Makes one heap object from a template: a body the shape of its picture, with some bounce and grip.</summary>
public static class SortObjectFactory
{
    public const float Friction = 0.6f;
    public const float Bounciness = 0.15f;

    /// <summary>A picture this much longer one way than the other gets an oval body; rounder ones roll as circles.</summary>
    public const float OvalAspect = 1.2f;

    public static SortDraggable Create(SortTemplate template, Transform parent, Vector3 at, float angleDegrees)
    {
        var item = new GameObject(template.Name, parent) { Tag = SortDeathZone.DraggableTag };
        item.Transform.Position = at;
        item.Transform.LocalEulerAngles = new Vector3(0f, 0f, angleDegrees);
        item.AddComponent<Rigidbody2D>(b =>
        {
            b.Mass = 1f;
            b.AngularDamping = 1.5f;
            b.LinearDamping = 0.2f;
        });
        var picture = new GameObject("Picture", item.Transform);
        picture.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = template.Picture;
            r.SortingOrder = SortLevel.ObjectOrder;
        });
        var half = new Vector2(SortLevel.ObjectRadius, SortLevel.ObjectRadius);
        if (template.Picture != null)
        {
            var size = template.Picture.WorldSize;
            var scale = SortLevel.ObjectRadius * 2.1f / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
            picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
            half = size * (scale / 2.1f);
        }
        AddBody(item, half);
        return item.AddComponent<SortDraggable>();
    }

    /// <summary>
    /// A body the shape of the picture: an oval one lying flat would otherwise rest on a circle as wide as its
    /// length and seem to float above what it lies on.
    /// </summary>
    private static void AddBody(GameObject item, Vector2 half)
    {
        var longest = MathF.Max(half.X, half.Y);
        if (longest / MathF.Max(0.01f, MathF.Min(half.X, half.Y)) < OvalAspect)
        {
            item.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = SortLevel.ObjectRadius;
                c.Friction = Friction;
                c.Bounciness = Bounciness;
            });
            return;
        }
        var outline = new Vector2[8];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = i * MathF.Tau / outline.Length;
            outline[i] = new Vector2(MathF.Cos(angle) * half.X, MathF.Sin(angle) * half.Y);
        }
        item.AddComponent<PolygonCollider2D>(c =>
        {
            c.Points = outline;
            c.Friction = Friction;
            c.Bounciness = Bounciness;
        });
    }
}
