using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// Every liquid colour also carries its own white mark (a dot, a star, a triangle...), so a child who cannot tell
/// two colours apart can still sort the layers by their marks.
/// </summary>
public static class ColourMarks
{
    private static readonly Vector2[] Triangle = [new(0f, 0.2f), new(0.19f, -0.14f), new(-0.19f, -0.14f)];
    private static readonly Vector2[] Diamond = [new(0f, 0.2f), new(0.17f, 0f), new(0f, -0.2f), new(-0.17f, 0f)];

    /// <summary>Gives <paramref name="mark"/> the look of colour digit <paramref name="colour"/>; an empty layer has none.</summary>
    public static void Apply(ShapeRenderer mark, char colour)
    {
        mark.Visible = colour != BottleLayers.Empty;
        mark.FillColor = new Color(1f, 1f, 1f, 0.85f);
        switch (colour)
        {
            case '1':
                mark.Kind = ShapeKind.Ellipse;
                mark.Size = new Vector2(0.34f, 0.34f);
                break;
            case '2':
                mark.Kind = ShapeKind.Star;
                mark.StarPoints = 5;
                mark.InnerRatio = 0.45f;
                mark.Size = new Vector2(0.46f, 0.46f);
                break;
            case '3':
                mark.Kind = ShapeKind.Polygon;
                mark.Size = Vector2.One;
                mark.Points = Triangle;
                break;
            case '4':
                mark.Kind = ShapeKind.Polygon;
                mark.Size = Vector2.One;
                mark.Points = Diamond;
                break;
            case '5':
                mark.Kind = ShapeKind.Ring;
                mark.InnerRatio = 0.5f;
                mark.Size = new Vector2(0.38f, 0.38f);
                break;
            default:
                mark.Kind = ShapeKind.RoundedRectangle;
                mark.CornerRadius = 0.05f;
                mark.Size = new Vector2(0.3f, 0.3f);
                break;
        }
    }
}
