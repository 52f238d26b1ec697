namespace Zibbies.Game.Minigames.Shapes;

/// <summary>The solids of the shapes game.</summary>
public enum TwoDThreeDShape
{
    Cube = 0,
    Cuboid = 1,
    Pyramid = 2,
    Sphere = 3,
}
