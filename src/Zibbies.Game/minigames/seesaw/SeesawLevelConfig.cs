using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>What the next level starts with: the items on each pan and the item's picture.</summary>
public sealed record SeesawLevelConfig(int LeftAmount, int RightAmount, Sprite? Sprite)
{
    /// <summary>
    /// A total of 4 or 6, split so the pans never start level and always differ by an even number:
    /// (1, 3), (3, 1), (2, 4) twice as often, (4, 2), (5, 1); never (1, 5).
    /// </summary>
    public static (int Left, int Right) DrawAmounts(Func<int, int, int> range)
    {
        var total = range(0, 2) == 0 ? 4 : 6;
        var a = range(2, total);
        return a == total - a ? (a - 1, total - a + 1) : (a, total - a);
    }
}
