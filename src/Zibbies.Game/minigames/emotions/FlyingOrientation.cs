namespace Zibbies.Game.Minigames.Emotions;

/// <summary>Which way a level's icons travel.</summary>
public enum FlyingOrientation
{
    Up = 0,
    Down = 1,
}
