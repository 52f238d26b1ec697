namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>What a tile of the grid shows: a straight, a bend named by the two sides it joins, or grass.</summary>
public enum ElementType
{
    Horizontal = 0,
    Vertical = 1,
    LeftUp = 2,
    RightUp = 3,
    LeftDown = 4,
    RightDown = 5,
    Empty = 6,
}
