using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>
/// The game's authored sticks and slots. Entry k of <see cref="Slots"/> is the slot for number k + 1; every stick's
/// number needs its slot. Each stick has its own colour, but the number is what the child matches.
/// </summary>
public static class StickTemplates
{
    public static readonly IReadOnlyList<StickTemplate> Sticks =
    [
        new(1, Color.FromHex("#F26B5B")),
        new(2, Color.FromHex("#F5A54A")),
        new(3, Color.FromHex("#F7D04E")),
        new(4, Color.FromHex("#8FCB5A")),
        new(5, Color.FromHex("#4FC1A6")),
        new(6, Color.FromHex("#4FA8E8")),
        new(7, Color.FromHex("#7C83E8")),
        new(8, Color.FromHex("#B67BE0")),
        new(9, Color.FromHex("#EE82B8")),
    ];

    /// <summary>The numbers that have a slot, in slot order.</summary>
    public static readonly IReadOnlyList<int> Slots = [1, 2, 3, 4, 5, 6, 7, 8, 9];
}
