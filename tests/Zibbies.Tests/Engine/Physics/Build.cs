/*
 * Creates boxes, balls and contact logs for the physics tests and steps the runtime at one shared
 * frame time. Box and Ball return the finished object, so a test can add joints or change the body
 * before it calls Run.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Tests.Engine.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class Build
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Without a body type no Rigidbody2D is added, and gravityScale then has no effect.
    /// </summary>
    public static GameObject Box(string name, Vector2 at, Vector2 size, BodyType2D? body = null, bool trigger = false, float gravityScale = 1f)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        if (body is { } type) obj.AddComponent<Rigidbody2D>(b => { b.BodyType = type; b.GravityScale = gravityScale; });
        obj.AddComponent<BoxCollider2D>(c => { c.Size = size; c.IsTrigger = trigger; });
        return obj;
    }

    public static GameObject Ball(string name, Vector2 at, float radius = 0.5f, BodyType2D body = BodyType2D.Dynamic, float gravityScale = 1f)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        obj.AddComponent<Rigidbody2D>(b => { b.BodyType = body; b.GravityScale = gravityScale; });
        obj.AddComponent<CircleCollider2D>(c => c.Radius = radius);
        return obj;
    }

    public static ContactLog Log(GameObject obj, List<string> events, string? onlyTag = null) =>
        obj.AddComponent<ContactLog>(l => { l.Events = events; l.OnlyTag = onlyTag; });

    /// <summary>
    /// Takes whole frames until the summed time reaches seconds, so a fraction is rounded up and
    /// zero steps nothing. Passing Frame gives exactly one step.
    /// </summary>
    public static void Run(Runtime runtime, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) runtime.Step(Frame);
    }

    public static Vector2 XY(this GameObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);
}
