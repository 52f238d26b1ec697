using System.Numerics;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Queries and settings of the current runtime's 2D physics. Layer masks have bit n set for layer n;
/// <see cref="AllLayers"/> matches every layer. Inactive objects and disabled colliders are never found.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static PhysicsWorld2D World => Runtime.Current.Physics;

    /// <summary>World units per second squared; (0, −9.81) at first.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether raycasts and overlap queries report triggers (true at first).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static int MaskOf(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    /// <summary>Whether objects on these two layers collide and trigger each other (all pairs do at first).</summary>
    public static void SetLayerCollision(int layerA, int layerB, bool collide) => World.SetLayerCollision(layerA, layerB, collide);

    public static bool GetLayerCollision(int layerA, int layerB) => World.GetLayerCollision(layerA, layerB);

    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static void SyncTransforms() => World.SyncTransforms();

    /// <summary>The nearest collider along a ray (shapes containing the origin are not hit).</summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Queries.RaycastAll(origin, direction, distance, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        TakeFirst(World.Queries.OverlapPoint(point, layerMask, World.QueriesHitTriggers, true, Scratch()));

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        ToArray(World.Queries.OverlapPoint(point, layerMask, World.QueriesHitTriggers, false, Scratch()));

    /// <summary>Adds the colliders containing the point to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers) =>
        World.Queries.OverlapPoint(point, layerMask, World.QueriesHitTriggers, false, results);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers) =>
        TakeFirst(World.Queries.OverlapCircle(center, radius, layerMask, true, Scratch()));

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers) =>
        ToArray(World.Queries.OverlapCircle(center, radius, layerMask, false, Scratch()));

    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = AllLayers) =>
        World.Queries.OverlapCircle(center, radius, layerMask, false, results);

    /// <summary>Colliders overlapping a box of <paramref name="size"/> turned by <paramref name="angleDegrees"/>.</summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angleDegrees = 0f, int layerMask = AllLayers) =>
        TakeFirst(World.Queries.OverlapBox(center, size, angleDegrees, layerMask, true, Scratch()));

    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees = 0f, int layerMask = AllLayers) =>
        ToArray(World.Queries.OverlapBox(center, size, angleDegrees, layerMask, false, Scratch()));

    public static int OverlapBoxAll(Vector2 center, Vector2 size, List<Collider2D> results, float angleDegrees = 0f, int layerMask = AllLayers) =>
        World.Queries.OverlapBox(center, size, angleDegrees, layerMask, false, results);

    [ThreadStatic] private static List<Collider2D>? scratch;

    private static List<Collider2D> Scratch()
    {
        scratch ??= [];
        scratch.Clear();
        return scratch;
    }

    // The query has just filled the scratch list.
    private static Collider2D? TakeFirst(int count) => count > 0 ? scratch![0] : null;

    private static Collider2D[] ToArray(int count) => count > 0 ? scratch!.ToArray() : [];
}
