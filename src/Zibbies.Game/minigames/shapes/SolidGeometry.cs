using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>
/// The solids as see-through glass containers seen from a little above and to the side: each is a convex set of faces
/// in three dimensions, turned and tilted towards the viewer and shaded by a light from the upper left, so it reads as
/// a solid thing. The liquid in it is the same solid cut off at the fill height, with its flat surface on top; the
/// sphere is drawn round, shaded with a glow. Buffers are kept between calls: refilling while the level rises
/// allocates nothing.
/// </summary>
public sealed class SolidGeometry
{
    public const float YawDegrees = -28f;
    public const float PitchDegrees = 18f;
    public const int SphereSegments = 40;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.8f, 0.6f));

    private readonly TwoDThreeDShape shape;
    private readonly List<Vector3[]> faces = [];
    private readonly List<Vector3> clipped = [];
    private readonly List<Vector3> scratch = [];
    private readonly List<Vector3> cap = [];
    private readonly Matrix4x4 view;

    /// <summary>Lowest and highest point of the solid, in its own units.</summary>
    public float Bottom { get; }

    public float Top { get; }

    public SolidGeometry(TwoDThreeDShape shape)
    {
        this.shape = shape;
        view = Matrix4x4.CreateRotationY(YawDegrees * MathF.PI / 180f) * Matrix4x4.CreateRotationX(PitchDegrees * MathF.PI / 180f);
        switch (shape)
        {
            case TwoDThreeDShape.Cube:
                Box(new Vector3(1.25f, 1.25f, 1.25f));
                break;
            case TwoDThreeDShape.Cuboid:
                Box(new Vector3(1.75f, 1.0f, 0.9f));
                break;
            case TwoDThreeDShape.Pyramid:
                Pyramid(1.45f, 2.5f);
                break;
        }
        Bottom = shape == TwoDThreeDShape.Sphere ? -1.45f : faces.SelectMany(f => f).Min(p => p.Y);
        Top = shape == TwoDThreeDShape.Sphere ? 1.45f : faces.SelectMany(f => f).Max(p => p.Y);
    }

    public TwoDThreeDShape Shape => shape;

    private void Box(Vector3 half)
    {
        Vector3 P(float x, float y, float z) => new(x * half.X, y * half.Y, z * half.Z);
        faces.Add([P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1)]);
        faces.Add([P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1)]);
        faces.Add([P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1)]);
        faces.Add([P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1)]);
        faces.Add([P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1)]);
        faces.Add([P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)]);
    }

    private void Pyramid(float half, float height)
    {
        var bottom = -height * 0.42f;
        var apex = new Vector3(0f, bottom + height, 0f);
        Vector3[] b = [new(-half, bottom, half), new(half, bottom, half), new(half, bottom, -half), new(-half, bottom, -half)];
        for (var i = 0; i < 4; i++) faces.Add([b[i], b[(i + 1) % 4], apex]);
        faces.Add([b[3], b[2], b[1], b[0]]);
    }

    /// <summary>Where a point of the solid lands on the screen plane, in the solid's local units.</summary>
    public Vector2 Project(Vector3 p)
    {
        var v = Vector3.Transform(p, view);
        return new Vector2(v.X, v.Y);
    }

    private bool FacesViewer(Vector3[] face, out float shade)
    {
        var normal = Vector3.Normalize(Vector3.Cross(face[1] - face[0], face[2] - face[0]));
        var turned = Vector3.TransformNormal(normal, view);
        shade = 0.55f + 0.45f * MathF.Max(0f, Vector3.Dot(normal, Light));
        return turned.Z > 0.001f;
    }

    /// <summary>The glass: every face turned to the viewer, pale and see-through, with its edges inked.</summary>
    public void PaintGlass(PaintedMesh glass, PaintedMesh edges, Color tint, float edgeWidth)
    {
        glass.Clear();
        edges.Clear();
        if (shape == TwoDThreeDShape.Sphere)
        {
            MeshPainter.Glow(glass, new Vector2(-0.35f, 0.4f), new Vector2(1.45f, 1.45f), Paint.Lighter(tint, 0.6f).WithAlpha(0.55f), tint.WithAlpha(0.35f), SphereSegments);
            Ring(edges, Vector2.Zero, 1.45f, edgeWidth, Paint.Darker(tint, 0.55f));
            return;
        }
        foreach (var face in faces)
        {
            if (!FacesViewer(face, out var shade)) continue;
            var colour = new Color(tint.R * shade, tint.G * shade, tint.B * shade, 0.38f);
            Fan(glass, face, colour);
            for (var i = 0; i < face.Length; i++) Segment(edges, Project(face[i]), Project(face[(i + 1) % face.Length]), edgeWidth, Paint.Darker(tint, 0.55f));
        }
    }

    /// <summary>The liquid: the solid cut at <paramref name="fraction"/> of its height, shaded face by face, with its surface.</summary>
    public void PaintLiquid(PaintedMesh liquid, float fraction, Color colour)
    {
        liquid.Clear();
        if (fraction <= 0.001f) return;
        var level = Bottom + (Top - Bottom) * Math.Clamp(fraction, 0f, 1f);
        if (shape == TwoDThreeDShape.Sphere)
        {
            SphereLiquid(liquid, level, colour);
            return;
        }
        cap.Clear();
        foreach (var face in faces)
        {
            ClipBelow(face, level);
            if (clipped.Count < 3) continue;
            if (FacesViewer(face, out var shade)) Fan(liquid, clipped, Shaded(colour, shade));
        }
        if (fraction >= 0.999f) return;
        // The flat surface: the points where the solid's edges cross the fill height, in order round their middle.
        foreach (var face in faces)
        {
            for (var i = 0; i < face.Length; i++)
            {
                var a = face[i];
                var b = face[(i + 1) % face.Length];
                if ((a.Y - level) * (b.Y - level) >= 0f) continue;
                var t = (level - a.Y) / (b.Y - a.Y);
                AddUnique(cap, Vector3.Lerp(a, b, t));
            }
        }
        if (cap.Count < 3) return;
        var centre = Vector3.Zero;
        foreach (var p in cap) centre += p;
        centre /= cap.Count;
        SortRound(cap, centre);
        Fan(liquid, cap, Shaded(Paint.Lighter(colour, 0.25f), 1f));
    }

    // Insertion sort by angle about the middle: a handful of points, and no comparer to allocate each frame.
    private static void SortRound(List<Vector3> points, Vector3 centre)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var p = points[i];
            var angle = MathF.Atan2(p.Z - centre.Z, p.X - centre.X);
            var j = i - 1;
            while (j >= 0 && MathF.Atan2(points[j].Z - centre.Z, points[j].X - centre.X) > angle)
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
    }

    private static Color Shaded(Color c, float shade) => new(c.R * shade, c.G * shade, c.B * shade, 1f);

    private static void AddUnique(List<Vector3> points, Vector3 p)
    {
        foreach (var q in points)
        {
            if (Vector3.DistanceSquared(p, q) < 1e-6f) return;
        }
        points.Add(p);
    }

    /// <summary>The part of a face at or below the fill height (one pass of polygon clipping against a plane).</summary>
    private void ClipBelow(Vector3[] face, float level)
    {
        clipped.Clear();
        scratch.Clear();
        scratch.AddRange(face);
        for (var i = 0; i < scratch.Count; i++)
        {
            var a = scratch[i];
            var b = scratch[(i + 1) % scratch.Count];
            var aIn = a.Y <= level;
            var bIn = b.Y <= level;
            if (aIn) clipped.Add(a);
            if (aIn != bIn) clipped.Add(Vector3.Lerp(a, b, (level - a.Y) / (b.Y - a.Y)));
        }
    }

    private static void SphereLiquid(PaintedMesh liquid, float level, Color colour)
    {
        const float r = 1.45f;
        var y = Math.Clamp(level, -r, r);
        var half = MathF.Sqrt(MathF.Max(0f, r * r - y * y));
        var start = MathF.Atan2(y, -half);
        var end = MathF.Atan2(y, half) + MathF.Tau;
        if (level >= r - 0.001f)
        {
            start = 0f;
            end = MathF.Tau;
        }
        var centre = new Vector2(0f, (y - r) / 2f);
        var light = Paint.Lighter(colour, 0.3f);
        var dark = Paint.Darker(colour, 0.75f);
        const int steps = SphereSegments;
        for (var i = 0; i < steps; i++)
        {
            var a = start + (end - start) * i / steps;
            var b = start + (end - start) * (i + 1) / steps;
            var pa = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            var pb = new Vector2(MathF.Cos(b), MathF.Sin(b)) * r;
            liquid.AddTriangle(centre + new Vector2(-0.3f, 0.2f), light, pa, dark, pb, dark);
        }
        if (level >= r - 0.001f) return;
        // The surface, an ellipse across the cut, seen a little from above.
        var depth = half * MathF.Sin(PitchDegrees * MathF.PI / 180f);
        for (var i = 0; i < steps; i++)
        {
            var a = MathF.Tau * i / steps;
            var b = MathF.Tau * (i + 1) / steps;
            liquid.AddTriangle(new Vector2(0f, y), light,
                new Vector2(MathF.Cos(a) * half, y + MathF.Sin(a) * depth), light,
                new Vector2(MathF.Cos(b) * half, y + MathF.Sin(b) * depth), light);
        }
    }

    private void Fan(PaintedMesh mesh, IReadOnlyList<Vector3> polygon, Color colour)
    {
        var first = Project(polygon[0]);
        for (var i = 1; i + 1 < polygon.Count; i++) mesh.AddTriangle(first, colour, Project(polygon[i]), colour, Project(polygon[i + 1]), colour);
    }

    private static void Segment(PaintedMesh mesh, Vector2 a, Vector2 b, float width, Color colour)
    {
        var along = b - a;
        if (along.LengthSquared() < 1e-8f) return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2f);
        var cap = Vector2.Normalize(along) * (width / 2f);
        mesh.AddQuad(a - cap + side, colour, b + cap + side, colour, b + cap - side, colour, a - cap - side, colour);
    }

    private static void Ring(PaintedMesh mesh, Vector2 centre, float radius, float width, Color colour)
    {
        for (var i = 0; i < SphereSegments; i++)
        {
            var a = MathF.Tau * i / SphereSegments;
            var b = MathF.Tau * (i + 1) / SphereSegments;
            var da = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var db = new Vector2(MathF.Cos(b), MathF.Sin(b));
            mesh.AddQuad(centre + da * (radius - width / 2f), colour, centre + da * (radius + width / 2f), colour,
                centre + db * (radius + width / 2f), colour, centre + db * (radius - width / 2f), colour);
        }
    }
}
