/*
 * Names the game's colours; Red is zero, so an unset value reads as Red.
 */
namespace Zibbies.Game.Data.Colours;

public enum ColorName
{
    Red = 0,
    Green = 1,
    Blue = 2,
    Yellow = 3,
    Orange = 4,
    Purple = 5,
    Brown = 6,
    Turquoise = 7,
    Black = 8,
    White = 9,
}
