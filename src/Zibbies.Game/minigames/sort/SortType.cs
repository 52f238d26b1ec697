namespace Zibbies.Game.Minigames.Sort;

/// <summary>Which of the level's two kinds an object is: made from the first template or from the second.</summary>
public enum SortType
{
    Left = 0,
    Right = 1,
}
