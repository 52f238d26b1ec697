/*
 * Builds a shape's fill and outline as local-space triangles and keeps them between frames.
 * Setters that affect the geometry raise a version number, and Emit rebuilds both lists when that
 * number differs from the one last built. The object's matrix is applied as the triangles are
 * added to the context, so moving, rotating or recolouring the shape needs no rebuild.
 */
using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>
/// Draws a filled shape (rectangle, rounded rectangle, ellipse, polygon, star, ring) with an optional outline,
/// in local units centred on the object. Triangles are rebuilt only when the shape changes.
/// </summary>
public sealed class ShapeRenderer : Renderer, ITintable
{
    private readonly List<Vector2> fill = [];
    private readonly List<Vector2> outline = [];
    /// <summary>
    /// Starts different from version, so the first Emit builds the triangles even if no property
    /// was ever set.
    /// </summary>
    private int builtVersion = -1;
    private int version;
    private ShapeKind kind;
    private Vector2 size = Vector2.One;
    private float cornerRadius = 0.2f;
    private float outlineWidth;
    private float innerRatio = 0.5f;
    private int starPoints = 5;
    private IReadOnlyList<Vector2> points = [];

    public ShapeKind Kind { get => kind; set { kind = value; version++; } }

    /// <summary>Width and height in local units (diameters for ellipses and rings).</summary>
    public Vector2 Size { get => size; set { size = value; version++; } }

    public float CornerRadius { get => cornerRadius; set { cornerRadius = value; version++; } }

    /// <summary>Outline thickness in local units; 0 for none.</summary>
    public float OutlineWidth { get => outlineWidth; set { outlineWidth = value; version++; } }

    /// <summary>Inner radius of stars and rings as a share of the outer one.</summary>
    public float InnerRatio { get => innerRatio; set { innerRatio = value; version++; } }

    public int StarPoints { get => starPoints; set { starPoints = value; version++; } }

    /// <summary>Outline of a <see cref="ShapeKind.Polygon"/> in local units.</summary>
    public IReadOnlyList<Vector2> Points { get => points; set { points = value; version++; } }

    public Color FillColor { get; set; } = Color.White;

    /// <summary>The fill colour; fades also carry the outline's alpha along.</summary>
    public Color Color
    {
        get => FillColor;
        set
        {
            FillColor = value;
            // Copies only the alpha, so the outline keeps its own colour while it fades together
            // with the fill.
            OutlineColor = OutlineColor.WithAlpha(value.A);
        }
    }

    public Color OutlineColor { get; set; } = Color.Black;

    public int Segments { get; set; } = 40;

    public override void Emit(DrawContext context)
    {
        if (builtVersion != version) Rebuild();
        var world = Transform.LocalToWorldMatrix;
        // The fill goes first so that the outline, which straddles the edge, covers its rim. A
        // fully transparent part adds no command.
        if (FillColor.A > 0f) context.AddTriangles(world, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(fill), FillColor);
        if (outlineWidth > 0f && OutlineColor.A > 0f) context.AddTriangles(world, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(outline), OutlineColor);
    }

    private void Rebuild()
    {
        // Records the version the lists are about to match, so later frames skip this work until a
        // setter raises it again.
        builtVersion = version;
        fill.Clear();
        outline.Clear();
        var half = size / 2f;
        // Centres the shape on the local origin: size (2, 1) spans -1 to 1 in x and -0.5 to 0.5 in
        // y.
        var rect = new RectF(-half.X, -half.Y, size.X, size.Y);
        switch (kind)
        {
            case ShapeKind.Rectangle:
                Tessellator.Rectangle(fill, rect);
                break;
            case ShapeKind.RoundedRectangle:
                Tessellator.RoundedRectangle(fill, rect, cornerRadius);
                break;
            case ShapeKind.Ellipse:
                Tessellator.Ellipse(fill, Vector2.Zero, half, Segments);
                break;
            case ShapeKind.Ring:
                // Rings and stars take their radii from the width alone: width 2 and ratio 0.5
                // give an outer radius of 1 and an inner one of 0.5. Ring expects the inner radius
                // first, Star the outer.
                Tessellator.Ring(fill, Vector2.Zero, half.X * innerRatio, half.X, Segments);
                break;
            case ShapeKind.Star:
                Tessellator.Star(fill, Vector2.Zero, half.X, half.X * innerRatio, starPoints);
                break;
            case ShapeKind.Polygon:
                Tessellator.Polygon(fill, points);
                break;
        }
        if (outlineWidth > 0f)
        {
            var path = OutlinePath(rect, half);
            // The stroke is centred on the path, so a width of 0.2 reaches 0.1 to either side. It
            // is closed, which leaves no ends to cap.
            Tessellator.Polyline(outline, path.ToArray(), outlineWidth, true, false);
        }
    }

    private List<Vector2> OutlinePath(RectF rect, Vector2 half)
    {
        var path = new List<Vector2>();
        switch (kind)
        {
            case ShapeKind.Ellipse:
            case ShapeKind.Ring:
                // Stops one step short of a full turn, because the closed polyline itself joins
                // the last point to the first.
                for (var i = 0; i < Segments; i++)
                {
                    var a = i * MathF.Tau / Segments;
                    path.Add(new Vector2(MathF.Cos(a) * half.X, MathF.Sin(a) * half.Y));
                }
                break;
            case ShapeKind.Polygon:
                path.AddRange(points);
                break;
            default:
                path.Add(new Vector2(rect.X, rect.Y));
                path.Add(new Vector2(rect.XMax, rect.Y));
                path.Add(new Vector2(rect.XMax, rect.YMax));
                path.Add(new Vector2(rect.X, rect.YMax));
                break;
        }
        return path;
    }
}
