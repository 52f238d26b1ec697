/*
 * Selects the fill and outline that ShapeRenderer builds; Rectangle is the default.
 */
namespace Zibbies.Engine.Rendering;

public enum ShapeKind : byte
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
    Polygon,
    Star,
    Ring,
}
