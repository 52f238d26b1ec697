/*
 * Turns a colour into a symbol and the symbol into drawing settings. Create builds an object with
 * two child renderers and a ShootingColorMarkView that holds them; the view then calls For to
 * choose the symbol and Shape to write its outline into both layers. The polygon outlines are made
 * once and shared by all marks, so their points must not be changed in place.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// Which symbol each colour wears and how it is drawn, so a child who cannot tell two colours apart can still
/// match a ball to its blocks by the symbol they share.
/// </summary>
public static class ShootingColorMarks
{
    /// <summary>How much bigger the dark edge behind the white symbol is: it keeps the symbol clear on yellow.</summary>
    public const float EdgeScale = 1.22f;

    private static readonly Vector2[] Triangle = [new(0f, 0.5f), new(0.5f, -0.4f), new(-0.5f, -0.4f)];
    private static readonly Vector2[] Diamond = [new(0f, 0.55f), new(0.4f, 0f), new(0f, -0.55f), new(-0.4f, 0f)];
    private static readonly Vector2[] Cross =
    [
        new(-0.17f, 0.5f), new(0.17f, 0.5f), new(0.17f, 0.17f), new(0.5f, 0.17f), new(0.5f, -0.17f), new(0.17f, -0.17f),
        new(0.17f, -0.5f), new(-0.17f, -0.5f), new(-0.17f, -0.17f), new(-0.5f, -0.17f), new(-0.5f, 0.17f), new(-0.17f, 0.17f),
    ];
    private static readonly Vector2[] Heart = HeartOutline();
    private static readonly Vector2[] Hexagon = RegularPolygon(6, 0.5f);

    /// <summary>
    /// A colour with no arm of its own gets Bar, so the lookup gives a symbol for any value and
    /// does not throw.
    /// </summary>
    public static ShootingColorMark For(ColorName colour) => colour switch
    {
        ColorName.Red => ShootingColorMark.Dot,
        ColorName.Green => ShootingColorMark.Triangle,
        ColorName.Blue => ShootingColorMark.Star,
        ColorName.Yellow => ShootingColorMark.Diamond,
        ColorName.Orange => ShootingColorMark.Cross,
        ColorName.Purple => ShootingColorMark.Heart,
        ColorName.Brown => ShootingColorMark.Square,
        ColorName.Turquoise => ShootingColorMark.Ring,
        ColorName.Black => ShootingColorMark.Hexagon,
        _ => ShootingColorMark.Bar,
    };

    /// <summary>A symbol about <paramref name="size"/> world units across, drawn just above <paramref name="order"/>.</summary>
    public static ShootingColorMarkView Create(Transform parent, float size, int order, float z = -0.05f)
    {
        var root = new GameObject("Colour Mark", parent);
        root.Transform.LocalPosition = new Vector3(0f, 0f, z);
        root.Transform.LocalScale = new Vector3(size, size, 1f);
        // The sorting orders keep the layers stacked: for an owner at order 10 the edge is drawn
        // at 11 and the face at 12. Scales multiply down the tree, so at size 0.5 the face has
        // scale 0.5 and the edge 0.61.
        var edge = Layer(root.Transform, "Edge", order + 1, EdgeScale);
        var face = Layer(root.Transform, "Face", order + 2, 1f);
        return root.AddComponent<ShootingColorMarkView>(v =>
        {
            v.face = face;
            v.edge = edge;
        });
    }

    /// <summary>Gives <paramref name="shape"/> the outline of <paramref name="mark"/> in a unit box.</summary>
    public static void Shape(ShapeRenderer shape, ShootingColorMark mark)
    {
        // A renderer may come here again with another symbol, and the polygon case sets no size,
        // so without this a former Bar would leave a Triangle at 0.9 by 0.3.
        shape.Size = Vector2.One;
        switch (mark)
        {
            case ShootingColorMark.Dot:
                shape.Kind = ShapeKind.Ellipse;
                shape.Size = new Vector2(0.8f);
                break;
            case ShootingColorMark.Star:
                shape.Kind = ShapeKind.Star;
                shape.StarPoints = 5;
                shape.InnerRatio = 0.45f;
                shape.Size = new Vector2(1.1f);
                break;
            case ShootingColorMark.Square:
                shape.Kind = ShapeKind.Rectangle;
                shape.Size = new Vector2(0.75f);
                break;
            case ShootingColorMark.Ring:
                shape.Kind = ShapeKind.Ring;
                shape.InnerRatio = 0.5f;
                shape.Size = new Vector2(0.9f);
                break;
            case ShootingColorMark.Bar:
                shape.Kind = ShapeKind.Rectangle;
                shape.Size = new Vector2(0.9f, 0.3f);
                break;
            // Five symbols share the polygon kind; a new enum value with no case here would come
            // out as a hexagon.
            default:
                shape.Kind = ShapeKind.Polygon;
                shape.Points = mark switch
                {
                    ShootingColorMark.Triangle => Triangle,
                    ShootingColorMark.Diamond => Diamond,
                    ShootingColorMark.Cross => Cross,
                    ShootingColorMark.Heart => Heart,
                    _ => Hexagon,
                };
                break;
        }
    }

    private static ShapeRenderer Layer(Transform root, string name, int order, float scale)
    {
        var layer = new GameObject(name, root);
        layer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return layer.AddComponent<ShapeRenderer>(s => s.SortingOrder = order);
    }

    private static Vector2[] HeartOutline()
    {
        const int steps = 32;
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = i * MathF.Tau / steps;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // The curve spans 32 across and about 29 up, from -17 to nearly 12, so adding 2.5
            // centres it and dividing by 33 fits it in the unit box. The bottom tip, at i = 16,
            // lands at about (0, -0.44) and the notch, at i = 0, at about (0, 0.23).
            points[i] = new Vector2(x / 33f, (y + 2.5f) / 33f);
        }
        return points;
    }

    private static Vector2[] RegularPolygon(int sides, float radius)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            // Starting at a quarter turn puts the first corner at the top: for the hexagon (0,
            // 0.5), then one every 60 degrees, the next at about (-0.43, 0.25).
            var a = MathF.PI / 2f + i * MathF.Tau / sides;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
