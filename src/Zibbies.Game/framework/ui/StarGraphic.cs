using System.Numerics;
using System.Runtime.InteropServices;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Framework.UI;

/// <summary>
/// A plain-coloured star inside the object's rectangle: the level stars of the progress bar, and (with three
/// points and valleys at half the radius, which makes a triangle) the play and arrow marks of the selection.
/// Its triangles are kept until its shape changes, so drawing it every frame allocates nothing.
/// </summary>
public sealed class StarGraphic : Graphic
{
    private readonly List<Vector2> triangles = [];
    private (RectF Rect, int Points, float Inner, float Rotation) built;

    public StarGraphic() => RaycastTarget = false;

    /// <summary>A star (or, with three points and half-size valleys, a triangle) filling a square pinned to <paramref name="anchor"/>.</summary>
    public static StarGraphic Create(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color color, int points = 5, float innerRatio = 0.45f, float rotation = 90f) =>
        Ui.Rect(parent, name, UiLayout.Pinned(anchor, position, new Vector2(size, size))).GameObject.AddComponent<StarGraphic>(s =>
        {
            s.Color = color;
            s.Points = points;
            s.InnerRatio = innerRatio;
            s.Rotation = rotation;
        });

    public int Points { get; set; } = 5;

    /// <summary>Radius of the valleys between the points as a share of the points' radius.</summary>
    public float InnerRatio { get; set; } = 0.45f;

    /// <summary>Direction of the first point in degrees, counter-clockwise from the right (90 points up).</summary>
    public float Rotation { get; set; } = 90f;

    public override void Emit(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        var color = EffectiveColor;
        if (color.A <= 0f || Points < 2 || !context.IsVisible(rect)) return;
        var key = (rect, Points, InnerRatio, Rotation);
        if (key != built || triangles.Count == 0)
        {
            built = key;
            Build(rect);
        }
        context.AddTriangles(CollectionsMarshal.AsSpan(triangles), color);
    }

    private void Build(RectF rect)
    {
        triangles.Clear();
        var centre = rect.Center;
        var outer = MathF.Min(rect.Width, rect.Height) / 2f;
        var inner = outer * InnerRatio;
        var corners = Points * 2;
        var start = Rotation * MathF.PI / 180f;
        for (var i = 0; i < corners; i++)
        {
            triangles.Add(centre);
            triangles.Add(Corner(centre, i, corners, start, outer, inner));
            triangles.Add(Corner(centre, i + 1, corners, start, outer, inner));
        }
    }

    private static Vector2 Corner(Vector2 centre, int index, int corners, float start, float outer, float inner)
    {
        var angle = start + index * MathF.Tau / corners;
        var radius = index % 2 == 0 ? outer : inner;
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
