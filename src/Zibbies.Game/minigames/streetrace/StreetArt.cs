/*
 * Paints the street backdrop as children of the place it is given; StreetRaceScene hands Draw to
 * the shared race scene builder. What covers what is set by sorting orders: sky, sun and clouds
 * lowest, then houses, trees and pavement, while the road uses the lane order. Houses, trees and
 * pavement meet at height -0.6, and pavement and road meet at RaceLayout.LanesTop. Sizes and
 * colours vary by a running index and not by chance, so the street looks the same in every race.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.StreetRace;

/// <summary>
/// The town street the race is run on, painted from shapes: sky and clouds, a row of houses with trees between
/// them, the pavement, and a two-lane road with its dashed middle line.
/// </summary>
public static class StreetArt
{
    /// <summary>
    /// Left and Right bound all the full-width shapes and the loops that repeat houses, slabs and
    /// dashes.
    /// </summary>
    private const float Left = -17f;
    private const float Right = 17f;
    private const int Order = RaceLayout.BackdropOrder;

    private static readonly string[] HouseColours = ["#F7A072", "#FFD166", "#8FD694", "#F28DB2", "#9AD1F5", "#C3A6F2"];

    public static void Draw(Transform place)
    {
        // The lowest sky stop, -1, is below the houses' feet at -0.6, so no gap opens between sky
        // and pavement.
        Paint.Mesh(place, "Sky", Vector2.Zero, Order, m =>
            MeshPainter.Stripes(m, Left, Right, (12f, Color.FromHex("#5DB4EE")), (5f, Color.FromHex("#8CCDF5")), (-1f, Color.FromHex("#D8F0FC"))));
        Paint.Mesh(place, "Sun Glow", new Vector2(12.2f, 6.6f), Order + 1, m =>
            MeshPainter.Glow(m, Vector2.Zero, new Vector2(3.2f, 3.2f), Color.FromHex("#FFF5C2").WithAlpha(0.9f), Color.FromHex("#FFF5C2").WithAlpha(0f)));
        Paint.Ellipse(place, "Sun", new Vector2(12.2f, 6.6f), new Vector2(2.2f, 2.2f), Color.FromHex("#FFD84D"), Order + 2);
        Cloud(place, new Vector2(-9.5f, 6.3f), 1.1f);
        Cloud(place, new Vector2(6.5f, 6.7f), 0.8f);
        Cloud(place, new Vector2(-1f, 7.4f), 0.7f);
        Houses(place);
        Pavement(place);
        Road(place);
    }

    private static void Cloud(Transform place, Vector2 at, float scale)
    {
        var cloud = Paint.Group(place, "Cloud", at, scale);
        var white = Color.White.WithAlpha(0.95f);
        Paint.Ellipse(cloud.Transform, "Puff", new Vector2(-1.1f, -0.1f), new Vector2(2f, 1.3f), white, Order + 3);
        Paint.Ellipse(cloud.Transform, "Puff", new Vector2(0f, 0.3f), new Vector2(2.4f, 1.9f), white, Order + 3);
        Paint.Ellipse(cloud.Transform, "Puff", new Vector2(1.2f, -0.1f), new Vector2(2f, 1.3f), white, Order + 3);
    }

    private static void Houses(Transform place)
    {
        var street = Paint.Group(place, "Houses", Vector2.Zero);
        var x = Left + 1.8f;
        var i = 0;
        // Only a house's left edge is tested, so the last one may pass Right. The edges fall at
        // -15.2, -10.1, -4.4, 1.9, 7 and 12.7; the sixth house ends at 17.5 and the next edge, 19,
        // stops the loop.
        while (x < Right)
        {
            var width = 3.6f + (i % 3) * 0.6f;
            // Width repeats every three houses and height every four, so neighbours differ: the
            // heights run 4.6, 7.3, 6.4, 5.5 and then 4.6 again.
            var height = 4.6f + (i * 7 % 4) * 0.9f;
            House(street.Transform, new Vector2(x + width / 2f, -0.6f), new Vector2(width, height), Color.FromHex(HouseColours[i % HouseColours.Length]), i);
            x += width + 1.5f;
            // x has already moved past the 1.5 gap, so going back 0.75 puts the tree in its
            // middle.
            Tree(street.Transform, new Vector2(x - 0.75f, -0.6f), 0.8f + (i % 2) * 0.25f);
            i++;
        }
    }

    private static void House(Transform street, Vector2 foot, Vector2 size, Color wall, int seed)
    {
        var house = Paint.Group(street, "House", foot);
        var t = house.Transform;
        var order = Order + 10;
        // A box is placed by its centre, so it is raised by half its height to stand on the
        // group's origin, the house's foot.
        Paint.Box(t, "Wall", new Vector2(0f, size.Y / 2f), size, wall, order).Inked(0.06f);
        var roof = Paint.Darker(wall, 0.7f);
        // The eaves stick out 0.35 on each side, and wider houses get taller roofs: 1.6 + 5 * 0.12
        // would be 2.2 for a width of 5.
        Paint.Polygon(t, "Roof", new Vector2(0f, size.Y), [new Vector2(-size.X / 2f - 0.35f, 0f), new Vector2(size.X / 2f + 0.35f, 0f), new Vector2(0f, 1.6f + size.X * 0.12f)], roof, order + 1).Inked(0.06f);
        var glass = Color.FromHex("#FFF6D8");
        var frame = Color.FromHex("#FFFFFF");
        // The cast drops the fraction, so only whole rows are painted: a 7.3 high wall gives 5.7 /
        // 1.5 = 3.8, thus three rows, counted from the top.
        for (var row = 0; row < (int)((size.Y - 1.6f) / 1.5f); row++)
        {
            // Steps of 2 give just -1 and 1, one window on each side of the door.
            for (var column = -1; column <= 1; column += 2)
            {
                var at = new Vector2(column * size.X * 0.24f, size.Y - 1.1f - row * 1.5f);
                Paint.Box(t, "Window Frame", at, new Vector2(0.95f, 0.95f), frame, order + 2, 0.12f);
                // Both windows of a row are coloured alike. House 0 has its top row lit; house 1
                // has its third, as 1 + 2 divides by 3.
                Paint.Box(t, "Window", at, new Vector2(0.75f, 0.75f), (seed + row) % 3 == 0 ? Color.FromHex("#FFE08A") : glass, order + 3, 0.08f);
            }
        }
        Paint.Arch(t, "Door", new Vector2(0f, 0f), new Vector2(1.1f, 1.8f), Color.FromHex("#8C5126"), order + 2);
        Paint.Ellipse(t, "Knob", new Vector2(0.3f, 0.85f), new Vector2(0.14f, 0.14f), Color.FromHex("#F2C14E"), order + 3);
    }

    private static void Tree(Transform street, Vector2 foot, float scale)
    {
        var tree = Paint.Group(street, "Tree", foot, scale);
        var t = tree.Transform;
        // Starts above the highest order a house uses, Order + 13, so crowns that reach over a
        // wall are drawn in front of it.
        var order = Order + 16;
        Paint.Box(t, "Trunk", new Vector2(0f, 1f), new Vector2(0.4f, 2f), Color.FromHex("#9A6234"), order, 0.1f);
        Paint.Ellipse(t, "Crown", new Vector2(0f, 2.7f), new Vector2(2.3f, 2.4f), Color.FromHex("#4CAF50"), order + 1).Inked(0.06f);
        Paint.Ellipse(t, "Crown Light", new Vector2(-0.35f, 3.05f), new Vector2(1.1f, 0.9f), Color.FromHex("#7DD37F"), order + 2);
    }

    private static void Pavement(Transform place)
    {
        // Fills the strip from -0.6 down to LanesTop, which must be the lower of the two or the
        // height turns negative. With LanesTop at -2.6 the centre would be -1.6 and the height 2.
        Paint.Box(place, "Pavement", new Vector2(0f, (RaceLayout.LanesTop + -0.6f) / 2f), new Vector2(Right - Left, -0.6f - RaceLayout.LanesTop), Color.FromHex("#D9D4CC"), Order + 20);
        for (var x = Left; x < Right; x += 1.6f)
        {
            Paint.Box(place, "Slab Seam", new Vector2(x, (RaceLayout.LanesTop + -0.6f) / 2f), new Vector2(0.06f, -0.6f - RaceLayout.LanesTop), Color.FromHex("#BDB6AB"), Order + 21);
        }
        Paint.Box(place, "Kerb", new Vector2(0f, RaceLayout.LanesTop), new Vector2(Right - Left, 0.22f), Color.FromHex("#F2EFE9"), Order + 22);
    }

    private static void Road(Transform place)
    {
        // 0.11 is half the kerb's height of 0.22, so the road begins right at the kerb's lower
        // edge; change the two together.
        var top = RaceLayout.LanesTop - 0.11f;
        Paint.Mesh(place, "Road", Vector2.Zero, RaceLayout.LaneOrder, m =>
            MeshPainter.Stripes(m, Left, Right, (top, Color.FromHex("#6B7080")), (-7.5f, Color.FromHex("#4E5361")), (-12f, Color.FromHex("#454955"))));
        var middle = RaceLayout.LanesMiddle;
        // Dashes 1.3 long every 2.4 leave gaps of 1.1.
        for (var x = Left; x < Right; x += 2.4f)
        {
            Paint.Box(place, "Lane Dash", new Vector2(x, middle), new Vector2(1.3f, 0.18f), Color.FromHex("#F5F2E8"), RaceLayout.LaneOrder + 2, 0.09f);
        }
        // Covers -7.62 to -7.48 and so lies over the road's colour stop at -7.5.
        Paint.Box(place, "Road Edge", new Vector2(0f, -7.55f), new Vector2(Right - Left, 0.14f), Color.FromHex("#F5F2E8"), RaceLayout.LaneOrder + 2);
    }
}
