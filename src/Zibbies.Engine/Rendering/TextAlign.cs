/*
 * Nine places text can sit within the layout box TextRenderer passes on.
 */
namespace Zibbies.Engine.Rendering;

public enum TextAlign : byte
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
