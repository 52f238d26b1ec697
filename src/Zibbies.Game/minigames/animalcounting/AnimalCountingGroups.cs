using System.Numerics;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>
/// Where the animals of each group stand on the meadow: group k holds k + 1 places in rows that are easy to
/// count (three in a row at most until eight), filling the field left of the slate.
/// </summary>
public static class AnimalCountingGroups
{
    public static readonly Vector2 AreaCentre = new(-2.4f, -1.6f);
    public static readonly Vector2 AreaSize = new(11.6f, 8.2f);

    /// <summary>The largest place a lone animal gets.</summary>
    public const float LargestPlace = 4.8f;

    /// <summary>How much of its cell a place takes, leaving a gap between neighbours.</summary>
    public const float PlaceShare = 0.9f;

    private static readonly int[][] Rows =
    [
        [1], [2], [3], [2, 2], [2, 3], [3, 3], [3, 4], [4, 4], [3, 3, 3],
    ];

    public static int Count => Rows.Length;

    /// <summary>The side of one place of the group of <paramref name="number"/> animals.</summary>
    public static float PlaceSize(int number)
    {
        var rows = Rows[number - 1];
        var cell = MathF.Min(AreaSize.X / rows.Max(), AreaSize.Y / rows.Length);
        return MathF.Min(cell, LargestPlace) * PlaceShare;
    }

    /// <summary>The places' centres relative to <see cref="AreaCentre"/>, top row first.</summary>
    public static IReadOnlyList<Vector2> Places(int number)
    {
        var rows = Rows[number - 1];
        var cell = PlaceSize(number) / PlaceShare;
        var places = new List<Vector2>();
        for (var r = 0; r < rows.Length; r++)
        {
            var y = ((rows.Length - 1) / 2f - r) * cell;
            // Rows of the same group are offset by half a cell when they differ in length, like animals in a field.
            for (var c = 0; c < rows[r]; c++) places.Add(new Vector2((c - (rows[r] - 1) / 2f) * cell, y));
        }
        return places;
    }
}
