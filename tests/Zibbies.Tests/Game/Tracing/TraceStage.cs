/*
 * Builds a small tracing scene on a headless host and plays the finger that traces it. The
 * constructor wires picture, pen, strokes, painter and input together and steps two frames, so a
 * test can start at once. Press, DragThrough and Lift each step the host themselves, and Trace
 * chains them into one whole gesture. Revealed and Mask then read the result from the painter's
 * texture. The stage owns its host, so a test must dispose of it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Tracing;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Tracing;

/// <summary>
/// A figure to trace on a headless screen: 60 pixels per world unit, a picture of 8 × 4 units (480 × 240 pixels)
/// centred on the origin, a pen of 0.6 units, the painter, the judge and, if asked, a glide between strokes.
/// </summary>
internal sealed class TraceStage : IDisposable
{
    public const float PixelsPerUnit = 60f;

    public TraceStage(Func<GameObject, IEnumerable<Geometry?>> strokes, bool glide = false, Zibbies.Game.Tracing.Quality quality = Zibbies.Game.Tracing.Quality.High)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.OrthographicSize = 6f);

        var root = new GameObject("Figure");
        Picture = new GameObject("Picture");
        Picture.Transform.SetParent(root.Transform, false);
        var texture = Texture.FromPixels("figure", 480, 240, new byte[480 * 240 * 4]);
        Picture.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("figure", texture, PixelsPerUnit));

        Pen = new GameObject("Pen");
        Pen.Transform.SetParent(root.Transform, false);
        var penTexture = Texture.FromPixels("pen", 36, 36, new byte[36 * 36 * 4]);
        Pen.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("pen", penTexture, PixelsPerUnit));

        // The caller's sequence may be lazy; ToList runs it once here, so the stroke objects exist
        // before the container takes them, in drawing order.
        var figure = strokes(root).ToList();
        Container = root.AddComponent<GeometryContainer>(c => c.Objects.AddRange(figure));
        Painter = root.AddComponent<TracePainter>(p =>
        {
            p.TraceObject = Picture.Transform;
            p.BrushObject = Pen.Transform;
            p.RenderTextureQuality = quality;
            p.BrushScale = new Vector2(0.5f);
        });
        if (glide) Mover = root.AddComponent<TraceBrushMover>(m => m.Speed = 2f);
        // Comes after the painter, container and mover because it is handed all three; without a
        // glide the mover is null.
        Input = root.AddComponent<TraceInput>(i =>
        {
            i.TracePainter = Painter;
            i.GeometryContainer = Container;
            i.BrushMover = Mover;
        });
        Host.Step(2);
    }

    /// <summary>
    /// Being a property initialiser, this runs before the constructor body, so the host exists
    /// before the first game object is made.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public GameObject Picture { get; }

    public GameObject Pen { get; }

    public GeometryContainer Container { get; }

    public TracePainter Painter { get; }

    public TraceInput Input { get; }

    public TraceBrushMover? Mover { get; }

    public MaskCanvas Mask => Painter.RenderTexture!;

    public Vector2 PenAt => Pen.Transform.Position.XY();

    /// <summary>
    /// Start and end are given in the figure's plane, at z = 0. The new object becomes a child of
    /// the root but is not registered anywhere: the constructor puts the returned strokes into the
    /// container.
    /// </summary>
    public static T Stroke<T>(GameObject root, Vector2 start, Vector2 end, bool joined = false) where T : Geometry, new()
    {
        var stroke = new GameObject(typeof(T).Name);
        stroke.Transform.SetParent(root.Transform, false);
        return stroke.AddComponent<T>(g =>
        {
            g.Start = new Vector3(start, 0f);
            g.End = new Vector3(end, 0f);
            g.ShouldContinue = joined;
        });
    }

    /// <summary>Whether the picture shows at this world point (the mask is full-resolution at high quality).</summary>
    public bool Revealed(Vector2 world)
    {
        var scale = (int)Painter.RenderTextureQuality;
        var x = (int)((world.X + 4f) * PixelsPerUnit) / scale;
        var y = (int)((world.Y + 2f) * PixelsPerUnit) / scale;
        return Mask[x, Mask.Height - 1 - y] >= 128;
    }

    /// <summary>
    /// Leaves the finger down, so that a drag can follow; Lift ends it.
    /// </summary>
    public void Press(Vector2 world)
    {
        Host.Press(Host.WorldToScreen(world));
        Host.Step();
    }

    /// <summary>Moves the held finger through the points in small steps, a frame each.</summary>
    public void DragThrough(params Vector2[] points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            // A distance of 2 units gives about 40 steps. Two equal points still give one step,
            // which also keeps the division below from being by zero. The first point is only a
            // starting place and is never moved to.
            var steps = Math.Max(1, (int)(Vector2.Distance(points[i - 1], points[i]) / 0.05f));
            for (var s = 1; s <= steps; s++)
            {
                Host.MoveTo(Host.WorldToScreen(Vector2.Lerp(points[i - 1], points[i], (float)s / steps)));
                Host.Step();
            }
        }
    }

    public void Lift()
    {
        Host.Release();
        Host.Step(2);
    }

    /// <summary>Grabs the pen where it is, drags it through the points and lets go.</summary>
    public void Trace(params Vector2[] points)
    {
        Press(PenAt);
        // The pen's place is read again here, after the press has had its frame.
        DragThrough([PenAt, .. points]);
        Lift();
    }

    public void Dispose() => Host.Dispose();
}
