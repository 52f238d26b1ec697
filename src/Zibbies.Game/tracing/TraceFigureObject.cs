using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Builds a figure ready to trace: a pale guide of the figure, its coloured picture revealed under the pen, the
/// pen itself on the first point, the strokes, the painter, the judge and the glide between strokes.
/// </summary>
public static class TraceFigureObject
{
    public static readonly Color GuideColour = new(0.82f, 0.85f, 0.92f);

    /// <summary>How near the pen a finger must pass for the next point to count, in letter heights: kind to small fingers.</summary>
    public const float ConnectShare = 0.08f;

    /// <summary>The pen's size in letter heights.</summary>
    public const float PenShare = 0.3f;

    public static TraceFigureParts Create(Transform parent, TraceFigureData figure, float height, Vector3 position, Color top, Color bottom, Sprite? penPicture, int sortingOrder = 0)
    {
        var root = new GameObject("Figure " + figure.Name, parent);
        root.Transform.LocalPosition = position;
        var box = TraceFigurePicture.BoxSize(figure) * height;

        var guideTexture = TraceFigurePicture.Paint(figure, GuideColour, GuideColour, figure.Name + " guide");
        Picture(root.Transform, "Guide", guideTexture, box, sortingOrder);
        var colourTexture = TraceFigurePicture.Paint(figure, top, bottom, figure.Name + " picture");
        var picture = Picture(root.Transform, "Picture", colourTexture, box, sortingOrder + 1);

        var pen = new GameObject("Pen", root.Transform);
        if (penPicture != null)
        {
            var side = height * PenShare;
            var scale = side / MathF.Max(penPicture.WorldSize.X, penPicture.WorldSize.Y);
            pen.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = penPicture;
                r.SortingOrder = sortingOrder + 2;
            });
            pen.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        var strokes = TraceFigureBuilder.Build(root.Transform, figure, height);
        var container = root.AddComponent<GeometryContainer>(c => c.Objects.AddRange(strokes));
        var painter = root.AddComponent<TracePainter>(p =>
        {
            p.TraceObject = picture.Transform;
            p.BrushObject = pen.Transform;
            p.RenderTextureQuality = Quality.Medium;
            // The stamp is a little wider than the painted stroke, so a trace reveals it edge to edge.
            p.BrushScale = new Vector2(TraceFigurePicture.PixelsPerHeight / 6f * 1.4f / 32f);
            p.BrushExtraBounds = new Vector2(height * 0.1f);
        });
        var mover = root.AddComponent<TraceBrushMover>(m => m.Speed = 3f);
        var input = root.AddComponent<TraceInput>(i =>
        {
            i.TracePainter = painter;
            i.GeometryContainer = container;
            i.BrushMover = mover;
            i.ConnectRadius = height * ConnectShare;
        });
        return new TraceFigureParts(root, container, painter, input, mover, pen.Transform);
    }

    private static SpriteRenderer Picture(Transform parent, string name, Texture texture, Vector2 box, int order)
    {
        var holder = new GameObject(name, parent);
        var sprite = new Sprite(name, texture, texture.Width / box.X);
        return holder.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
        });
    }
}
