using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>Conversions between an element's local space and screen pixels.</summary>
public static class UiSpace
{
    /// <summary>
    /// Local space of <paramref name="transform"/> to screen pixels: local matrices up to the root canvas, then the
    /// canvas's own mapping. Outside any canvas the object is taken as a world object seen by the main camera.
    /// </summary>
    public static Matrix4x4 LocalToScreen(Transform transform)
    {
        var matrix = Matrix4x4.Identity;
        for (var node = transform; node != null; node = node.Parent)
        {
            var rect = RectTransform.Of(node);
            var canvas = rect?.ownCanvas;
            if (canvas != null && !canvas.IsDestroyed && canvas.IsRootCanvas) return matrix * canvas.RootToScreen();
            matrix *= rect != null ? rect.VisualLocalMatrix : node.LocalMatrix;
        }
        var camera = Camera.Main;
        return camera == null ? matrix : matrix * camera.WorldToScreen(transform.GameObject.Runtime.Screen);
    }

    /// <summary>Solves the flat (z = 0) part of a local-to-screen matrix for a screen point.</summary>
    public static bool Invert(in Matrix4x4 matrix, Vector2 screenPoint, out Vector2 localPoint)
    {
        var determinant = matrix.M11 * matrix.M22 - matrix.M21 * matrix.M12;
        if (MathF.Abs(determinant) < 1e-12f)
        {
            localPoint = default;
            return false;
        }
        var x = screenPoint.X - matrix.M41;
        var y = screenPoint.Y - matrix.M42;
        localPoint = new Vector2((x * matrix.M22 - y * matrix.M21) / determinant, (y * matrix.M11 - x * matrix.M12) / determinant);
        return true;
    }

    public static RectF Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The screen box around a local rectangle under a matrix.</summary>
    public static RectF ScreenBounds(in Matrix4x4 matrix, RectF local)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(new Vector2(local.X, local.Y), matrix);
        corners[1] = Vector2.Transform(new Vector2(local.X, local.YMax), matrix);
        corners[2] = Vector2.Transform(new Vector2(local.XMax, local.YMax), matrix);
        corners[3] = Vector2.Transform(new Vector2(local.XMax, local.Y), matrix);
        return Bounds(corners);
    }
}
