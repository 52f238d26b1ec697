namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// The authored tracks. The park loop winds round a pond: along the top, down the right, a step in, down to the
/// bottom and back up the left side to where the pet starts.
/// </summary>
public static class WaybuilderTracks
{
    private const ElementType H = ElementType.Horizontal;
    private const ElementType V = ElementType.Vertical;
    private const ElementType LU = ElementType.LeftUp;
    private const ElementType RU = ElementType.RightUp;
    private const ElementType LD = ElementType.LeftDown;
    private const ElementType RD = ElementType.RightDown;
    private const ElementType E = ElementType.Empty;

    public static readonly WaybuilderLevelInfo ParkLoop = new()
    {
        width = 6,
        height = 6,
        difficulty = 4,
        isClosed = true,
        tileMap =
        [
            [RD, H, H, H, H, LD],
            [V, E, E, E, E, V],
            [V, E, E, RD, H, LU],
            [V, E, E, V, E, E],
            [V, E, E, V, E, E],
            [RU, H, H, LU, E, E],
        ],
        turnIndicesOrder = [0, 1, 2, 3, 4, 5, 11, 17, 16, 15, 21, 27, 33, 32, 31, 30, 24, 18, 12, 6],
    };

    public static IReadOnlyList<WaybuilderLevelInfo> All { get; } = [ParkLoop];
}
