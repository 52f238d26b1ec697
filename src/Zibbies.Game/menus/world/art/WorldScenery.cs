/*
 * Places the plants of the menu world in two passes, one for the meadow and one for the layer in
 * front of it. Hand-placed trees, bushes and tufts frame the rooms, while a seeded random scatter
 * fills the front of the meadow and avoids the pond. Sorting orders come from three bands, so
 * plants fall behind the rooms, in front of them, or over the whole meadow.
 */
using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>The trees, bushes, flowers and grass placed about the meadow, and the big tufts at the very front.</summary>
public static class WorldScenery
{
    /// <summary>
    /// Back trees and bushes use 180 to 198, just under the first room's 200. Front plants start
    /// above the last room's base of 380, and the foreground starts above the highest scattered
    /// plant, 451.
    /// </summary>
    public const int BackTreeOrder = 180;
    public const int FrontPlantOrder = 420;
    public const int ForegroundOrder = 520;

    public static void BuildMeadow(Transform meadow, GrassSwayMaterial wind)
    {
        (float X, float Y, float S)[] backTrees = [(-12.5f, 1.05f, 0.85f), (-3.8f, 1.0f, 0.72f), (-1.9f, 1.25f, 0.55f), (5.7f, 1.0f, 0.78f), (13.1f, 0.95f, 0.85f)];
        // The order offset cycles through 0, 6 and 12, giving 180, 186, 192, 180, 186. Trees that
        // share an order stand far apart, such as those at x -12.5 and 5.7.
        for (var i = 0; i < backTrees.Length; i++) PlantArt.Tree(meadow, new Vector2(backTrees[i].X, backTrees[i].Y), backTrees[i].S, BackTreeOrder + i * 6 % 18, wind, i);
        PlantArt.Tree(meadow, new Vector2(-12.7f, -4.4f), 1.1f, FrontPlantOrder, wind, 7);
        PlantArt.Bush(meadow, new Vector2(-8.2f, -4.5f), 1f, FrontPlantOrder + 8);
        PlantArt.Bush(meadow, new Vector2(4.6f, -4.9f), 0.9f, FrontPlantOrder + 8);
        PlantArt.Bush(meadow, new Vector2(9.4f, -3.9f), 0.8f, FrontPlantOrder + 8);
        PlantArt.Bush(meadow, new Vector2(-4.4f, 0.7f), 0.6f, BackTreeOrder + 18);
        PlantArt.Bush(meadow, new Vector2(8.6f, 0.75f), 0.6f, BackTreeOrder + 18);

        // Flowers and grass across the front of the meadow, kept off the pond and out of each other's way.
        var random = new Random(20240611);
        // The fixed seed repeats the same layout on each build. A rejected spot uses two random
        // numbers and an accepted one three, so adding a draw or changing the pond moves the
        // plants that follow.
        var placed = 0;
        // The cap of 400 attempts ends the loop even if fewer than 70 spots are accepted.
        for (var attempt = 0; attempt < 400 && placed < 70; attempt++)
        {
            var x = -13.5f + (float)random.NextDouble() * 27f;
            var y = -6.9f + (float)random.NextDouble() * 3.2f;
            if (InPond(x, y)) continue;
            var scale = 0.85f + (float)random.NextDouble() * 0.5f;
            // Lower on the screen is nearer: drawn later.
            var order = FrontPlantOrder + 12 + (int)((-3.6f - y) * 6f);
            // The order runs from 432 at the top of the strip (y -3.7) to 451 near its bottom (y
            // -6.9). Plants 0, 3, 6 and so on are flowers; the grasses between them are light when
            // their number is even.
            if (placed % 3 == 0) PlantArt.Flower(meadow, new Vector2(x, y), scale, order, wind, placed);
            else PlantArt.Grass(meadow, new Vector2(x, y), scale, order, wind, placed, light: placed % 2 == 0);
            placed++;
        }
        // A few tufts at the feet of the rooms and along the path.
        (float X, float Y)[] tufts = [(-11.8f, -2.9f), (-8.4f, -2.95f), (-4.9f, -3.0f), (-0.95f, -3.0f), (5.2f, -2.95f), (8.7f, -2.9f), (-7.7f, 0.45f), (1.6f, 0.5f), (4.8f, 0.45f), (12.0f, 0.35f)];
        for (var i = 0; i < tufts.Length; i++) PlantArt.Grass(meadow, new Vector2(tufts[i].X, tufts[i].Y), 0.8f, FrontPlantOrder + 10, wind, 100 + i, light: i % 2 == 1);
    }

    public static void BuildForeground(Transform front, GrassSwayMaterial wind)
    {
        for (var i = 0; i < 26; i++)
        {
            // The uneven steps break up the row: x starts -14, -12.67, -11.34, -10.64. Offsets
            // repeating every three and every four tufts only line up again after twelve.
            var x = -14f + i * 1.12f + (i % 3) * 0.21f;
            var y = -6.55f - (i % 4) * 0.22f;
            PlantArt.Grass(front, new Vector2(x, y), 1.6f + (i % 3) * 0.25f, ForegroundOrder + i % 4, wind, 200 + i, light: i % 3 == 0);
        }
        PlantArt.Flower(front, new Vector2(-12.2f, -6.4f), 1.7f, ForegroundOrder + 5, wind, 1);
        PlantArt.Flower(front, new Vector2(-9.6f, -6.7f), 1.5f, ForegroundOrder + 5, wind, 3);
        PlantArt.Flower(front, new Vector2(6.5f, -6.6f), 1.6f, ForegroundOrder + 5, wind, 4);
        // Only taller screens (4:3 tablets) show the meadow this far down.
        for (var i = 0; i < 14; i++)
        {
            var x = -13f + i * 1.95f;
            var y = -7.9f - (i % 3) * 0.55f;
            if (i % 2 == 0) PlantArt.Flower(front, new Vector2(x, y), 1.5f, ForegroundOrder + 6, wind, i);
            else PlantArt.Grass(front, new Vector2(x, y), 1.7f, ForegroundOrder + 6, wind, 300 + i);
        }
    }

    /// <summary>
    /// Tests a point against an ellipse centred at (1.4, -4.05), 2.6 to each side and 1 up and
    /// down. For (2.7, -4.05), dx is 0.5 and the sum 0.25, so it is inside; a point exactly on the
    /// edge counts as outside.
    /// </summary>
    private static bool InPond(float x, float y)
    {
        var dx = (x - 1.4f) / 2.6f;
        var dy = (y + 4.05f) / 1.0f;
        return dx * dx + dy * dy < 1f;
    }
}
