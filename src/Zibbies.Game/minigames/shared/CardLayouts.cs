namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// How the cards lie on each table: per level, per difficulty, the number of cards in each row from the top.
/// Each game keeps its own tables; rows of unequal length are centred, so 6-4-6 lies like bricks.
/// </summary>
public static class CardLayouts
{
    public static int CardCount(int[] rows) => rows.Sum();
}
