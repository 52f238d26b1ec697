using System.Numerics;
using System.Runtime.InteropServices;
using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>The pixels a draw command may touch, with a margin for smoothed edges, cut to the screen.</summary>
internal static class CommandBounds
{
    private const int Margin = 2;

    /// <summary>Empty for commands that draw nothing themselves (clips) and for those entirely off screen.</summary>
    public static PixelRect Of(in DrawCommand command, ReadOnlySpan<(Vector2 Position, Color Color)> vertices, int width, int height)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        switch (command.Kind)
        {
            case DrawKind.Quad:
                Grow(ref min, ref max, command.P0);
                Grow(ref min, ref max, command.P1);
                Grow(ref min, ref max, command.P2);
                Grow(ref min, ref max, command.P3);
                break;
            case DrawKind.Triangles:
                if (command.VertexStart < 0 || command.VertexCount < 0 || command.VertexStart + command.VertexCount > vertices.Length) break;
                foreach (var (p, _) in vertices.Slice(command.VertexStart, command.VertexCount)) Grow(ref min, ref max, p);
                break;
            case DrawKind.Text:
                // Glyphs may reach outside their box and turn with it: allow for both around its centre.
                var centre = command.BoxPosition + command.BoxSize / 2f;
                var reach = command.BoxSize.Length() / 2f + command.FontSize;
                Grow(ref min, ref max, centre - new Vector2(reach));
                Grow(ref min, ref max, centre + new Vector2(reach));
                break;
        }
        if (min.X > max.X || min.Y > max.Y) return default;
        return Cut(min, max, width, height);
    }

    /// <summary>The union of the commands from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public static PixelRect Of(DrawList list, int start, int end, int width, int height)
    {
        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        var bounds = default(PixelRect);
        for (var i = start; i < end; i++) bounds = bounds.Union(Of(list.Commands[i], vertices, width, height));
        return bounds;
    }

    private static PixelRect Cut(Vector2 min, Vector2 max, int width, int height)
    {
        // Clamp in float first: a shape flung far off screen must not overflow the integer conversion.
        var left = (int)Math.Clamp(MathF.Floor(min.X) - Margin, 0, width);
        var top = (int)Math.Clamp(MathF.Floor(min.Y) - Margin, 0, height);
        var right = (int)Math.Clamp(MathF.Ceiling(max.X) + Margin, 0, width);
        var bottom = (int)Math.Clamp(MathF.Ceiling(max.Y) + Margin, 0, height);
        var rect = new PixelRect(left, top, right, bottom);
        return rect.IsEmpty ? default : rect;
    }

    private static void Grow(ref Vector2 min, ref Vector2 max, Vector2 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) return;
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
    }
}
