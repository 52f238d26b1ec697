/*
 * Draws the schoolhouse by stacking shapes from the bell tower at the back to the toy blocks and
 * books in front. The base order passed in gets a fixed offset for each layer, up to 19, and parts
 * that do not overlap may share one. Blocks and books come from small tables whose positions are
 * worked out by hand so that the pieces rest on each other.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art.Rooms;

/// <summary>The letter school: a yellow schoolhouse with a bell tower, a book sign and toy blocks with letters.</summary>
public static class SchoolArt
{
    public static void Draw(Transform art, int o)
    {
        var wall = Paint.Hex("#FFE08A");
        // Bell tower behind the roof.
        Paint.Box(art, "Tower", new Vector2(0f, 3.05f), new Vector2(0.74f, 0.8f), Paint.Hex("#FFF3D6"), o, 0.06f).Inked(0.05f, 0.7f);
        Paint.Ellipse(art, "Bell", new Vector2(0f, 3.0f), new Vector2(0.34f, 0.38f), Paint.Hex("#FFC531"), o + 1).Inked(0.04f, 0.7f);
        Paint.Polygon(art, "Tower Roof", Vector2.Zero, [new(-0.52f, 3.4f), new(0.52f, 3.4f), new(0f, 3.95f)], Paint.Hex("#E2574C"), o + 1).Inked(0.05f, 0.7f);
        Paint.Box(art, "Walls", new Vector2(0f, 0.95f), new Vector2(2.9f, 1.9f), wall, o + 2, 0.1f).Inked(0.07f, 0.68f);
        Paint.Box(art, "Wall Shade", new Vector2(1.2f, 0.95f), new Vector2(0.48f, 1.84f), Paint.Darker(wall, 0.93f), o + 3, 0.08f);
        Paint.Polygon(art, "Roof", Vector2.Zero, [new(-1.8f, 1.8f), new(1.8f, 1.8f), new(0f, 2.95f)], Paint.Hex("#E2574C"), o + 4).Inked(0.07f, 0.68f);
        // The eaves span 1.74 to 1.94 and cover the seam between the wall's top at 1.9 and the
        // roof's base at 1.8.
        Paint.Box(art, "Eaves", new Vector2(0f, 1.84f), new Vector2(3.7f, 0.2f), Paint.Hex("#C2453C"), o + 5, 0.08f);
        RoomArt.Plaque(art, new Vector2(0f, 2.3f), 0.9f, "pictures/objects/Book.png", Paint.Hex("#5C8FE0"), o + 6);

        // The door starts at o + 9 and the windows at o + 13; no other part uses the orders
        // between.
        RoomArt.Door(art, new Vector2(0f, 0f), new Vector2(0.72f, 1.1f), Paint.Hex("#B7744A"), o + 9);
        RoomArt.Window(art, new Vector2(-0.9f, 1.1f), new Vector2(0.62f, 0.62f), Color.White, o + 13);
        RoomArt.Window(art, new Vector2(0.9f, 1.1f), new Vector2(0.62f, 0.62f), Color.White, o + 13);

        // Toy blocks with letters stacked beside the door.
        (float X, float Y, string Letter, string Colour)[] blocks = [(-1.85f, 0.27f, "A", "#F2544B"), (-1.27f, 0.27f, "B", "#4D96FF"), (-1.56f, 0.81f, "C", "#43B94F")];
        foreach (var (x, y, letter, colour) in blocks)
        {
            Paint.Box(art, "Block", new Vector2(x, y), new Vector2(0.54f, 0.54f), Paint.Hex(colour), o + 17, 0.08f).Inked(0.05f, 0.7f);
            Paint.Box(art, "Block Face", new Vector2(x, y), new Vector2(0.4f, 0.4f), Color.White.WithAlpha(0.9f), o + 18, 0.06f);
            Paint.Text(art, "Letter", letter, new Vector2(x, y - 0.02f), 0.38f, Paint.Darker(Paint.Hex(colour), 0.8f), o + 19, new Vector2(0.5f, 0.5f));
        }
        // A pile of books by the corner, the top one open.
        (float Y, float W, string Colour)[] books = [(0.1f, 0.78f, "#5C8FE0"), (0.28f, 0.7f, "#F2544B"), (0.45f, 0.74f, "#FFB13D")];
        foreach (var (y, w, colour) in books)
        {
            Paint.Box(art, "Book", new Vector2(1.82f, y), new Vector2(w, 0.17f), Paint.Hex(colour), o + 17, 0.04f).Inked(0.03f, 0.7f);
            // Shifting the pages by 0.04 and narrowing them by 0.16 leaves 0.12 of cover on the
            // left as a spine and 0.04 on the right, whatever the width.
            Paint.Box(art, "Pages", new Vector2(1.86f, y), new Vector2(w - 0.16f, 0.07f), Color.White, o + 18);
        }
        // The points go once round the outline, along the lower edge and back along the upper one;
        // the lower middle points form the fold.
        Paint.Polygon(art, "Open Book", new Vector2(1.82f, 0.55f), [new(-0.36f, 0.02f), new(0f, -0.04f), new(0.36f, 0.02f), new(0.34f, 0.2f), new(0f, 0.14f), new(-0.34f, 0.2f)], Color.White, o + 19).Inked(0.03f, 0.7f);
    }
}
