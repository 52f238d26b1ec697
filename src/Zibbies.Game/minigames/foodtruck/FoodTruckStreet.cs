/*
 * Paints the street backdrop between two x bounds as one group at depth 5, with sorting orders
 * from -400 to -357, far below the truck's 0. Build lays down the sky, walks along the houses and
 * trees, then adds pavement, kerb and road on higher orders, so they cover the feet of what stands
 * behind. Nothing is random: colours, heights and trees follow from the house index, so the same
 * bounds give the same street.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>
/// The street the truck drives along, under every stop: a warm sky, a row of town houses with windows and
/// doors, little trees, a pavement and the road with its dashed middle line.
/// </summary>
public static class FoodTruckStreet
{
    private const int Order = -400;
    private static readonly string[] Walls = ["#F7C59F", "#A8D5BA", "#F4E285", "#B8C5F2", "#F2A7B5", "#CDE7F0"];
    private static readonly string[] Roofs = ["#C0584A", "#5D7FA3", "#8E5A9E", "#D9822B"];

    public static void Build(Transform parent, float left, float right)
    {
        var street = Paint.Group(parent, "Street", Vector2.Zero).Transform;
        street.LocalPosition = new Vector3(0f, 0f, 5f);
        Paint.Mesh(street, "Sky", Vector2.Zero, Order, m => MeshPainter.Stripes(m, left, right,
            (9f, Paint.Hex("#5FB3EE")),
            (4f, Paint.Hex("#9ED4F5")),
            (0f, Paint.Hex("#FCE8C8"))));
        var i = 0;
        // Steps of 4.4 leave 0.1 between walls that are 4.3 wide. From -17 to 187 this makes 47
        // houses; the last one starts at 185.4 and runs past the right bound.
        for (var x = left; x < right; x += 4.4f, i++)
        {
            // The remainder runs 0, 2, 1 for i = 0, 1, 2 and then repeats, giving heights of 5.2,
            // 7.4 and 6.3.
            var height = 5.2f + (i * 5 % 3) * 1.1f;
            House(street, new Vector2(x + 2.2f, -3.6f), height, i);
            // At x + 4.4 the tree stands on the gap between this house and the next, so it hides
            // no door.
            if (i % 2 == 0) Tree(street, new Vector2(x + 4.4f, -3.7f));
        }
        Paint.Box(street, "Pavement", new Vector2((left + right) / 2f, -4.4f), new Vector2(right - left, 1.6f), Paint.Hex("#D9D2C5"), Order + 40);
        Paint.Box(street, "Kerb", new Vector2((left + right) / 2f, -5.25f), new Vector2(right - left, 0.22f), Paint.Hex("#B5AC9C"), Order + 41);
        for (var x = left; x < right; x += 1.6f) Paint.Box(street, "Slab Line", new Vector2(x, -4.4f), new Vector2(0.05f, 1.6f), Paint.Hex("#C6BDAE"), Order + 41);
        Paint.Box(street, "Road", new Vector2((left + right) / 2f, -7.0f), new Vector2(right - left, 3.4f), Paint.Hex("#6E7178"), Order + 42);
        // Dashes of 1.5 placed every 3 leave gaps of the same length.
        for (var x = left; x < right; x += 3f) Paint.Box(street, "Road Line", new Vector2(x, -7.2f), new Vector2(1.5f, 0.18f), Paint.Hex("#F4F1E8"), Order + 43, 0.08f);
    }

    private static void House(Transform street, Vector2 foot, float height, int index)
    {
        var wall = Paint.Hex(Walls[index % Walls.Length]);
        var house = Paint.Group(street, "House", foot).Transform;
        Paint.Box(house, "Wall", new Vector2(0f, height / 2f), new Vector2(4.3f, height), wall, Order + 10).Inked(0.05f, 0.8f);
        Paint.Polygon(house, "Roof", Vector2.Zero, [new(-2.4f, height), new(2.4f, height), new(1.6f, height + 1.1f), new(-1.6f, height + 1.1f)], Paint.Hex(Roofs[index % Roofs.Length]), Order + 11).Inked(0.05f, 0.75f);
        // A height of 5.2 gives (int)3.25 - 1 = 2 rows and 7.4 gives (int)4.625 - 1 = 3. Dropping
        // one row keeps the windows below the roof: the third row ends at 5.575.
        for (var row = 0; row < (int)(height / 1.6f) - 1; row++)
        {
            for (var col = -1; col <= 1; col += 2)
            {
                var at = new Vector2(col * 1.0f, 1.9f + row * 1.6f);
                Paint.Box(house, "Window", at, new Vector2(0.9f, 0.95f), Paint.Hex("#FFF6D8"), Order + 12).Inked(0.05f, 0.6f);
                Paint.Box(house, "Window Bar", at, new Vector2(0.06f, 0.95f), Paint.Darker(wall, 0.7f), Order + 13);
            }
        }
        Paint.Arch(house, "Door", new Vector2(0f, 0f), new Vector2(0.9f, 1.5f), Paint.Darker(wall, 0.55f), Order + 12);
    }

    private static void Tree(Transform street, Vector2 foot)
    {
        Paint.Box(street, "Trunk", foot + new Vector2(0f, 0.6f), new Vector2(0.26f, 1.2f), Paint.Hex("#8A6142"), Order + 20);
        Paint.Ellipse(street, "Crown", foot + new Vector2(0f, 1.75f), new Vector2(1.5f, 1.6f), Paint.Hex("#5DAE4B"), Order + 21).Inked(0.05f, 0.75f);
    }
}
