/*
 * Tells which of a seesaw's two pans a SeesawStack is.
 */
namespace Zibbies.Game.Minigames.Seesaw;

public enum StackSide
{
    Left,
    Right,
}
