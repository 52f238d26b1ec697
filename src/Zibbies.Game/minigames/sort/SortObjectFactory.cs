using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>Makes one heap object from a template: a round body with some bounce and grip, and its picture.</summary>
public static class SortObjectFactory
{
    public const float Friction = 0.6f;
    public const float Bounciness = 0.15f;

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
        item.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = SortLevel.ObjectRadius;
            c.Friction = Friction;
            c.Bounciness = Bounciness;
        });
        var picture = new GameObject("Picture", item.Transform);
        picture.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = template.Picture;
            r.SortingOrder = SortLevel.ObjectOrder;
        });
        if (template.Picture != null)
        {
            var size = template.Picture.WorldSize;
            var scale = SortLevel.ObjectRadius * 2.1f / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
            picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        return item.AddComponent<SortDraggable>();
    }
}
