namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// The authored puzzles: three levels per difficulty, each a row of bottles of four layers written top layer first
/// ("0" an empty layer, digit d a layer of palette colour d). The youngest sort two colours in three moves or so, the
/// oldest five colours in about fifteen. The content check solves every one of them.
/// </summary>
public static class BottlePuzzles
{
    public const int Layers = 4;

    public static readonly string[][][] ByDifficulty =
    [
        [
            ["0012", "0012", "0000"],
            ["0112", "0221", "0000"],
            ["0121", "0212", "0000"],
        ],
        [
            ["3111", "2313", "2223", "0000", "0000"],
            ["3321", "2113", "2213", "0000", "0000"],
            ["1231", "2322", "1331", "0000", "0000"],
        ],
        [
            ["3211", "3221", "1432", "4344", "0000", "0000"],
            ["3243", "4113", "4142", "3122", "0000", "0000"],
            ["1345", "1344", "1552", "2122", "3534", "0000", "0000"],
        ],
    ];

    public static int Easiest => 0;

    public static int Hardest => ByDifficulty.Length - 1;

    /// <summary>The most bottles any level stands on the shelf.</summary>
    public static int MostBottles => ByDifficulty.SelectMany(d => d).Max(p => p.Length);

    public static string[] For(int difficulty, int level)
    {
        var levels = ByDifficulty[Math.Clamp(difficulty, Easiest, Hardest)];
        return levels[Math.Clamp(level, 0, levels.Length - 1)];
    }
}
