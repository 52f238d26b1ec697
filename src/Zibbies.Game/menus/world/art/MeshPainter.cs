using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>Ways of filling a <see cref="PaintedMesh"/>: gradient bands under a curve, soft glows and ribbons.</summary>
public static class MeshPainter
{
    /// <summary>
    /// The area between a curve and a flat bottom, shaded from <paramref name="topColour"/> along the curve to
    /// <paramref name="bottomColour"/> at the bottom: a hill, a meadow or (with a flat curve) the sky.
    /// </summary>
    public static void Band(PaintedMesh mesh, Func<float, float> top, float x0, float x1, float bottom, Color topColour, Color bottomColour, int samples = 64)
    {
        var step = (x1 - x0) / samples;
        for (var i = 0; i < samples; i++)
        {
            var xa = x0 + i * step;
            var xb = xa + step;
            mesh.AddQuad(
                new Vector2(xa, top(xa)), topColour,
                new Vector2(xb, top(xb)), topColour,
                new Vector2(xb, bottom), bottomColour,
                new Vector2(xa, bottom), bottomColour);
        }
    }

    /// <summary>A strip hanging under a curve that fades out downwards: the sunlit edge of a hill.</summary>
    public static void Rim(PaintedMesh mesh, Func<float, float> top, float x0, float x1, float depth, Color colour, int samples = 64)
    {
        var step = (x1 - x0) / samples;
        var clear = colour.WithAlpha(0f);
        for (var i = 0; i < samples; i++)
        {
            var xa = x0 + i * step;
            var xb = xa + step;
            mesh.AddQuad(
                new Vector2(xa, top(xa)), colour,
                new Vector2(xb, top(xb)), colour,
                new Vector2(xb, top(xb) - depth), clear,
                new Vector2(xa, top(xa) - depth), clear);
        }
    }

    /// <summary>Horizontal bands between colour stops from top to bottom (y values descending).</summary>
    public static void Stripes(PaintedMesh mesh, float x0, float x1, params (float Y, Color Colour)[] stops)
    {
        for (var i = 0; i + 1 < stops.Length; i++)
        {
            var (ya, ca) = stops[i];
            var (yb, cb) = stops[i + 1];
            mesh.AddQuad(new Vector2(x0, ya), ca, new Vector2(x1, ya), ca, new Vector2(x1, yb), cb, new Vector2(x0, yb), cb);
        }
    }

    /// <summary>A soft round glow or shadow: <paramref name="inner"/> at the centre fading to <paramref name="outer"/> at the rim.</summary>
    public static void Glow(PaintedMesh mesh, Vector2 centre, Vector2 radii, Color inner, Color outer, int segments = 40)
    {
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var b = (i + 1) * MathF.Tau / segments;
            mesh.AddTriangle(
                centre, inner,
                centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y), outer,
                centre + new Vector2(MathF.Cos(b) * radii.X, MathF.Sin(b) * radii.Y), outer);
        }
    }

    /// <summary>Part of a ring from <paramref name="from"/> to <paramref name="to"/> degrees, fading out at both ends.</summary>
    public static void Arc(PaintedMesh mesh, Vector2 centre, float inner, float outer, float from, float to, Color colour, float fade = 0.2f, int segments = 48)
    {
        for (var i = 0; i < segments; i++)
        {
            var ta = i / (float)segments;
            var tb = (i + 1) / (float)segments;
            var a = (from + (to - from) * ta) * MathF.PI / 180f;
            var b = (from + (to - from) * tb) * MathF.PI / 180f;
            var ca = colour.WithAlpha(colour.A * EndFade(ta, fade));
            var cb = colour.WithAlpha(colour.A * EndFade(tb, fade));
            var da = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var db = new Vector2(MathF.Cos(b), MathF.Sin(b));
            mesh.AddQuad(centre + da * inner, ca, centre + db * inner, cb, centre + db * outer, cb, centre + da * outer, ca);
        }
    }

    private static float EndFade(float t, float fade) => fade <= 0f ? 1f : Math.Clamp(MathF.Min(t, 1f - t) / fade, 0f, 1f);

    /// <summary>
    /// A band of varying width along a path (a river or a road): the edges take <paramref name="edge"/>, the
    /// middle line <paramref name="middle"/>, so the band looks rounded.
    /// </summary>
    public static void Ribbon(PaintedMesh mesh, IReadOnlyList<Vector2> path, IReadOnlyList<float> widths, Color middle, Color edge)
    {
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var (la, ra) = Sides(path, widths, i);
            var (lb, rb) = Sides(path, widths, i + 1);
            var ma = path[i];
            var mb = path[i + 1];
            mesh.AddQuad(la, edge, lb, edge, mb, middle, ma, middle);
            mesh.AddQuad(ma, middle, mb, middle, rb, edge, ra, edge);
        }
    }

    private static (Vector2 Left, Vector2 Right) Sides(IReadOnlyList<Vector2> path, IReadOnlyList<float> widths, int i)
    {
        var before = path[Math.Max(0, i - 1)];
        var after = path[Math.Min(path.Count - 1, i + 1)];
        var direction = Vector2.Normalize(after - before);
        var normal = new Vector2(-direction.Y, direction.X);
        var half = widths[Math.Min(i, widths.Count - 1)] / 2f;
        return (path[i] + normal * half, path[i] - normal * half);
    }
}
