/*
 * Builds the objects that the art classes are made of: the factories place a new object through
 * Child, give it a renderer with its order, and return it so that the caller can set more.
 * Ellipse, Box, Polygon, Arch and Star all run through Shape and add their own properties once it
 * returns. Group makes a bare object that carries a scale for whatever is put under it. Inked
 * works on a shape that is already set up, because it reads kind, size, corner radius and fill at
 * the moment of the call. The class keeps no state of its own.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>
/// Short hands for painting the world out of shapes: every call makes one child object with one renderer at a
/// local position and a drawing order. Orders are absolute, so a builder decides what lies on top.
/// </summary>
public static class Paint
{
    public static ShapeRenderer Shape(Transform parent, string name, ShapeKind kind, Vector2 position, Vector2 size, Color fill, int order, float rotation = 0f)
    {
        var go = Child(parent, name, position, rotation);
        return go.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.FillColor = fill;
            s.SortingOrder = order;
            // The count follows the local size only, so the scale of a parent group does not raise
            // it. A size of 0.2 gives 9 + 1.4, rounded to 10 corners; 1.2 gives 17; from about 3.3
            // upwards it stays at 32.
            s.Segments = SegmentsFor(size);
        });
    }

    /// <summary>Round shapes get as many corners as their size needs: a pebble does not need forty.</summary>
    public static int SegmentsFor(Vector2 size) => Math.Clamp((int)MathF.Round(9f + MathF.Max(size.X, size.Y) * 7f), 9, 32);

    public static ShapeRenderer Ellipse(Transform parent, string name, Vector2 position, Vector2 size, Color fill, int order) =>
        Shape(parent, name, ShapeKind.Ellipse, position, size, fill, order);

    public static ShapeRenderer Box(Transform parent, string name, Vector2 position, Vector2 size, Color fill, int order, float corner = 0f, float rotation = 0f)
    {
        // The corner decides the kind here because Inked later looks at both kind and radius to
        // choose how to draw the line.
        var shape = Shape(parent, name, corner > 0f ? ShapeKind.RoundedRectangle : ShapeKind.Rectangle, position, size, fill, order, rotation);
        shape.CornerRadius = corner;
        return shape;
    }

    /// <summary>
    /// The points are local coordinates around the position, not fractions of a size: Size stays at
    /// one unit whatever they span.
    /// </summary>
    public static ShapeRenderer Polygon(Transform parent, string name, Vector2 position, Vector2[] points, Color fill, int order)
    {
        var shape = Shape(parent, name, ShapeKind.Polygon, position, Vector2.One, fill, order);
        shape.Points = points;
        return shape;
    }

    /// <summary>A shape with a flat foot and a round top (doors, arched windows), standing on <paramref name="foot"/>.</summary>
    public static ShapeRenderer Arch(Transform parent, string name, Vector2 foot, Vector2 size, Color fill, int order)
    {
        // The round top is a half circle as wide as the shape, so the height should be at least
        // half the width; otherwise the arc would start below the foot.
        var half = size.X / 2f;
        var points = new List<Vector2> { new(half, 0f) };
        for (var i = 0; i <= 10; i++)
        {
            // Eleven points run from the right side over the top to the left. For a size of 1 by 2
            // the circle's centre is at height 1.5: i = 0 gives (0.5, 1.5), i = 5 the top (0, 2)
            // and i = 10 gives (-0.5, 1.5).
            var a = MathF.PI * i / 10f;
            points.Add(new Vector2(MathF.Cos(a) * half, size.Y - half + MathF.Sin(a) * half));
        }
        points.Add(new Vector2(-half, 0f));
        return Polygon(parent, name, foot, points.ToArray(), fill, order);
    }

    public static ShapeRenderer Star(Transform parent, string name, Vector2 position, float diameter, Color fill, int order, int points = 5, float innerRatio = 0.5f)
    {
        var shape = Shape(parent, name, ShapeKind.Star, position, new Vector2(diameter), fill, order);
        shape.StarPoints = points;
        shape.InnerRatio = innerRatio;
        return shape;
    }

    /// <summary>Gives a shape an ink line, darker than its fill, as an illustrator would.</summary>
    public static ShapeRenderer Inked(this ShapeRenderer shape, float width = 0.06f, float darker = 0.62f)
    {
        // The ink is worked out from the fill as it is now, so set the fill and corner radius
        // before calling; a later change of fill does not reach the line.
        var ink = Darker(shape.FillColor, darker);
        if (shape.Kind == ShapeKind.RoundedRectangle && shape.CornerRadius > 0f)
        {
            RoundedInk(shape, width, ink);
            return shape;
        }
        shape.OutlineWidth = width;
        shape.OutlineColor = ink;
        return shape;
    }

    // A shape's own outline goes round the square corners; rounded boxes get a line that follows their curve.
    private static void RoundedInk(ShapeRenderer shape, float width, Color ink)
    {
        var half = shape.Size / 2f;
        // A radius larger than half the shorter side would push the corner centres past each
        // other, so it is capped there; at the cap the short sides shrink to nothing.
        var radius = MathF.Min(shape.CornerRadius, MathF.Min(half.X, half.Y));
        var path = new List<Vector2>();
        (Vector2 Centre, float Start)[] corners =
        [
            (new(half.X - radius, -half.Y + radius), 270f), (new(half.X - radius, half.Y - radius), 0f),
            (new(-half.X + radius, half.Y - radius), 90f), (new(-half.X + radius, -half.Y + radius), 180f),
        ];
        foreach (var (centre, start) in corners)
        {
            for (var i = 0; i <= 5; i++)
            {
                // Each corner is a quarter turn in six points, 18 degrees apart. The corners go
                // anticlockwise from the bottom right, and each starts at the angle where the one
                // before ended, so the 24 points form one continuous outline.
                var a = (start + 90f * i / 5f) * MathUtil.Deg2Rad;
                path.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        var triangles = new List<Vector2>();
        Tessellator.Polyline(triangles, path.ToArray(), width, true, false);
        // The line is a child of the shape, so it follows the shape's position and rotation, and
        // its points can be given around the shape's own centre.
        var go = new GameObject("Ink", shape.Transform);
        go.AddComponent<PaintedMesh>(m =>
        {
            m.SortingOrder = shape.SortingOrder;
            // The list is flat, three entries to a triangle; the bound keeps an incomplete group
            // at the end from being read.
            for (var i = 0; i + 2 < triangles.Count; i += 3) m.AddTriangle(triangles[i], ink, triangles[i + 1], ink, triangles[i + 2], ink);
        });
    }

    public static PaintedMesh Mesh(Transform parent, string name, Vector2 position, int order, Action<PaintedMesh> paint)
    {
        var go = Child(parent, name, position, 0f);
        var mesh = go.AddComponent<PaintedMesh>(m => m.SortingOrder = order);
        // Painting happens once, right here, before the mesh is returned.
        paint(mesh);
        return mesh;
    }

    /// <summary>A picture from the content folder, fitted into a square of <paramref name="size"/> world units.</summary>
    public static SpriteRenderer Picture(Transform parent, string name, string path, Vector2 position, float size, int order)
    {
        var go = Child(parent, name, position, 0f);
        var sprite = Runtime.Current.Content.Sprite(path);
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.DrawMode = SpriteDrawMode.Stretched;
            r.Size = new Vector2(size);
            r.SortingOrder = order;
        });
    }

    public static TextRenderer Text(Transform parent, string name, string text, Vector2 position, float fontSize, Color colour, int order, Vector2? box = null)
    {
        var go = Child(parent, name, position, 0f);
        return go.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = colour;
            // Without a box, the width is estimated from the number of characters: four characters
            // at font size 0.5 get 1.8 by 0.7. Empty text counts as one character, so the box
            // keeps a width.
            t.BoxSize = box ?? new Vector2(fontSize * Math.Max(1, text.Length) * 0.9f, fontSize * 1.4f);
            t.SortingOrder = order;
        });
    }

    public static LineRenderer Line(Transform parent, string name, Vector3[] points, float width, Color colour, int order)
    {
        var go = Child(parent, name, Vector2.Zero, 0f);
        return go.AddComponent<LineRenderer>(l =>
        {
            // The child sits at the parent's origin without rotation, so local points are in
            // effect the parent's coordinates and the line moves along with it.
            l.UseWorldSpace = false;
            l.Width = width;
            l.Color = colour;
            l.SortingOrder = order;
            l.SetPositions(points);
        });
    }

    public static GameObject Group(Transform parent, string name, Vector2 position, float scale = 1f)
    {
        var go = Child(parent, name, position, 0f);
        // Sizes and positions of everything below are multiplied by this scale; depth keeps a
        // scale of 1.
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return go;
    }

    /// <summary>
    /// Alpha is left alone, so a translucent colour stays as translucent. A factor of 1 changes
    /// nothing and 0 gives black.
    /// </summary>
    public static Color Darker(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor, colour.A);

    /// <summary>
    /// Moves each channel part of the way to white: 0.4 with an amount of 0.5 becomes 0.7. Alpha is
    /// kept.
    /// </summary>
    public static Color Lighter(Color colour, float amount) =>
        new(colour.R + (1f - colour.R) * amount, colour.G + (1f - colour.G) * amount, colour.B + (1f - colour.B) * amount, colour.A);

    public static Color Hex(string hex) => Color.FromHex(hex);

    private static GameObject Child(Transform parent, string name, Vector2 position, float rotation)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        // The rotation is in degrees about the z axis.
        if (rotation != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return go;
    }
}
