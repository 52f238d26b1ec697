namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>The white symbol a colour wears on its ball, its picker slot, its blocks and the target.</summary>
public enum ShootingColorMark
{
    Dot,
    Triangle,
    Star,
    Diamond,
    Cross,
    Heart,
    Square,
    Ring,
    Hexagon,
    Bar,
}
