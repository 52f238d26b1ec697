using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Loading;
using TouchRecord = Zibbies.Engine.Input.Touch;

namespace Zibbies.Game.Data;

// The touch and visibility helpers live with the touch pieces that use them.
public static partial class ExtensionMethods
{
    /// <summary>The touch whose world point lies nearest to <paramref name="closestPosition"/>; the earlier one on a tie.</summary>
    public static TouchRecord GetClosestTouch(Vector2 closestPosition)
    {
        var touches = Runtime.Current.Input.Touches;
        if (touches.Count == 0)
        {
            Log.Warning("Touch count is 0.");
            return default;
        }
        var camera = TouchCamera();
        var best = touches[0];
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < touches.Count; i++)
        {
            var world = camera == null ? Vector2.Zero : camera.ScreenToWorldPoint(touches[i].Position).ToVector2();
            var distance = Vector2.DistanceSquared(world, closestPosition);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = touches[i];
        }
        return best;
    }

    /// <summary>The world point (x, y, 0) of the touch nearest to <paramref name="closestPosition"/>.</summary>
    public static Vector3 GetClosestTouchPosition(Vector2 closestPosition)
    {
        if (Runtime.Current.Input.Touches.Count == 0)
        {
            Log.Warning("Touch count is 0.");
            return Vector3.Zero;
        }
        var touch = GetClosestTouch(closestPosition);
        var camera = TouchCamera();
        return camera == null ? Vector3.Zero : camera.ScreenToWorldPoint(touch.Position) with { Z = 0f };
    }

    /// <summary>The placement of the object nearest to <paramref name="thisTransform"/>; the earlier one on a tie.</summary>
    public static Transform? GetClosestTransform(this Transform thisTransform, GameObject[] otherObjects)
    {
        Transform? closest = null;
        var bestDistance = float.PositiveInfinity;
        var origin = thisTransform.Position;
        foreach (var other in otherObjects)
        {
            var distance = Vector3.DistanceSquared(origin, other.Transform.Position);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            closest = other.Transform;
        }
        return closest;
    }

    /// <summary>Whether at least one corner of the rectangle shows on the screen.</summary>
    public static bool IsVisibleFrom(this RectTransform rectTransform, Camera camera) => CountCornersVisibleFrom(rectTransform, camera) > 0;

    /// <summary>A point with x and y drawn evenly from the collider's bounding box.</summary>
    public static Vector2 GetRandomPointInCollider(this BoxCollider2D collider)
    {
        var bounds = collider.Bounds;
        var random = GameRandom.Shared;
        return new Vector2(
            random.Range(bounds.Center.X - bounds.Extents.X, bounds.Center.X + bounds.Extents.X),
            random.Range(bounds.Center.Y - bounds.Extents.Y, bounds.Center.Y + bounds.Extents.Y));
    }

    /// <summary>
    /// How many of the rectangle's corners fall on the screen. A rectangle on a screen canvas already has screen
    /// corners; one in the world is projected through the camera.
    /// </summary>
    private static int CountCornersVisibleFrom(RectTransform rectTransform, Camera camera)
    {
        var screen = Runtime.Current.Screen;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (rectTransform.Canvas?.RootCanvas.RenderMode == CanvasRenderMode.Screen)
        {
            rectTransform.GetScreenCorners(corners);
        }
        else
        {
            Span<Vector3> world = stackalloc Vector3[4];
            rectTransform.GetWorldCorners(world);
            for (var i = 0; i < 4; i++) corners[i] = camera.WorldToScreenPoint(world[i]);
        }
        var visible = 0;
        foreach (var corner in corners)
        {
            if (corner.X >= 0f && corner.X < screen.Width && corner.Y >= 0f && corner.Y < screen.Height) visible++;
        }
        return visible;
    }

    private static Camera? TouchCamera() => CameraManager.Instance?.Camera ?? Camera.Main;
}
