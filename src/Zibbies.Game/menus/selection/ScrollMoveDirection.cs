namespace Zibbies.Game.Menus.Selection;

/// <summary>Which way a hold-to-scroll button moves its list.</summary>
public enum ScrollMoveDirection
{
    Left,
    Up,
    Right,
    Down,
}
