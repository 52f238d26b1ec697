using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// A filled vector shape with an optional outline, tessellated once when it is made. The factories take
/// sizes in rig units centred on the part's origin; <see cref="Moved"/>, <see cref="Turned"/> and
/// <see cref="Mirrored"/> make placed copies.
/// </summary>
public sealed class RigShape : RigVisual
{
    private readonly Vector2[] fill;
    private readonly Vector2[] outline;
    private readonly RectF bounds;

    private RigShape(Vector2[] fill, Vector2[] outline, RigStyle style)
    {
        this.fill = fill;
        this.outline = outline;
        Style = style;
        bounds = RigGeometry.BoundsOf(fill, outline);
    }

    public RigStyle Style { get; }

    public override RectF Bounds => bounds;

    /// <summary>Triangles of the fill in part space, three vertices each.</summary>
    public ReadOnlySpan<Vector2> FillTriangles => fill;

    public ReadOnlySpan<Vector2> OutlineTriangles => outline;

    public static RigShape Ellipse(float width, float height, RigStyle style, int segments = 36) =>
        FromPath(RigGeometry.EllipsePath(new Vector2(width, height), segments), style, convex: true);

    public static RigShape Circle(float diameter, RigStyle style, int segments = 32) => Ellipse(diameter, diameter, style, segments);

    public static RigShape RoundedRect(float width, float height, float radius, RigStyle style) =>
        FromPath(RigGeometry.RoundedRectPath(new Vector2(width, height), radius), style, convex: true);

    public static RigShape Star(int points, float outerRadius, float innerRadius, RigStyle style) =>
        FromPath(RigGeometry.StarPath(points, outerRadius, innerRadius), style, convex: false);

    /// <summary>A polygon through the points as given (simple, concave allowed).</summary>
    public static RigShape Polygon(IReadOnlyList<Vector2> points, RigStyle style) => FromPath([.. points], style, convex: false);

    /// <summary>A soft closed shape whose outline curves smoothly through the points.</summary>
    public static RigShape Blob(IReadOnlyList<Vector2> points, RigStyle style, int samplesPerSpan = 8) =>
        FromPath(RigGeometry.SmoothClosed(points, samplesPerSpan), style, convex: false);

    /// <summary>A pen line through the points with round ends (mouths, brows, whiskers); <paramref name="smooth"/> curves it.</summary>
    public static RigShape Stroke(IReadOnlyList<Vector2> points, float width, Color color, bool smooth = true, int samplesPerSpan = 8)
    {
        var path = smooth && points.Count > 2 ? RigGeometry.SmoothOpen(points, samplesPerSpan) : [.. points];
        return new RigShape(RigGeometry.Band(path, width, closed: false, roundCaps: true), [], RigStyle.Solid(color));
    }

    private static RigShape FromPath(List<Vector2> path, RigStyle style, bool convex)
    {
        path = RigGeometry.Clean(path);
        var outline = style.OutlineWidth > 0f && style.Outline.A > 0f ? RigGeometry.Band(path, style.OutlineWidth, closed: true, roundCaps: false) : [];
        return new RigShape(RigGeometry.Fill(path, convex), outline, style);
    }

    public override RigShape Transformed(Matrix3x2 matrix) =>
        new(RigGeometry.Transform(fill, matrix), RigGeometry.Transform(outline, matrix), Style);

    public RigShape Moved(float x, float y) => Transformed(Matrix3x2.CreateTranslation(x, y));

    public RigShape Turned(float degrees) => Transformed(Matrix3x2.CreateRotation(degrees * MathUtil.Deg2Rad));

    /// <summary>Left-right mirror image, for the other ear, arm or wing.</summary>
    public RigShape Mirrored() => Transformed(Matrix3x2.CreateScale(-1f, 1f));

    public RigShape Scaled(float x, float y) => Transformed(Matrix3x2.CreateScale(x, y));

    /// <summary>The same triangles in other colours (a shadow or highlight copy); an outline only shows if the original had one.</summary>
    public RigShape Restyled(RigStyle style) => new(fill, outline, style);

    internal override void Emit(DrawContext context, in Matrix4x4 world, Color tint)
    {
        var fillColor = Style.Fill * tint;
        if (fillColor.A > 0f) context.AddTriangles(world, fill, fillColor);
        if (outline.Length > 0)
        {
            var outlineColor = Style.Outline * tint;
            if (outlineColor.A > 0f) context.AddTriangles(world, outline, outlineColor);
        }
    }
}
