namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>The three sizes of an animal and of a basket.</summary>
public enum CompareSize
{
    Small = 0,
    Medium = 1,
    Big = 2,
}
