using System.Numerics;

namespace Zibbies.Game.Minigames.StreetRace;

/// <summary>How a group of up to seven things is set out to be counted: a row of up to four, the rest below.</summary>
public static class CountedThings
{
    public const int Most = 7;
    public const float Spacing = 1.45f;
    public const float PictureSize = 1.3f;

    private static readonly Vector2[][] Layouts = Build();

    public static Vector2[] Places(int count) => Layouts[Math.Clamp(count, 0, Most)];

    private static Vector2[][] Build()
    {
        var all = new Vector2[Most + 1][];
        for (var n = 0; n <= Most; n++)
        {
            var top = Math.Min(n, 4);
            var bottom = n - top;
            var rows = bottom > 0 ? 2 : 1;
            var places = new Vector2[n];
            for (var i = 0; i < n; i++)
            {
                var inTop = i < top;
                var inRow = inTop ? top : bottom;
                var column = inTop ? i : i - top;
                var x = (column - (inRow - 1) / 2f) * Spacing;
                var y = rows == 1 ? 0f : inTop ? Spacing / 2f : -Spacing / 2f;
                places[i] = new Vector2(x, y);
            }
            all[n] = places;
        }
        return all;
    }
}
