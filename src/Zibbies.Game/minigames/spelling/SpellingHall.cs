/*
 * Builds the static backdrop behind the claw machine out of painted shapes and meshes, all under
 * one new "Hall" object. Build is the entry point: it lays the wall itself, then hands the hall's
 * transform to a helper for each group of decorations. Depth comes from the sorting orders, which
 * are offsets from WallOrder, and not from the order of the calls. Floor, wall and machine glow
 * take their positions from SpellingLayout, so they follow the machine when the layout moves,
 * while posters and shelf stand at fixed spots.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// The fun-fair hall round the claw machine: a violet wall glowing pink towards the floor with soft wallpaper
/// stripes, a string of coloured bulbs and bunting across the top, star posters, a shelf of prizes on the right
/// and a chequered floor.
/// </summary>
public static class SpellingHall
{
    /// <summary>
    /// The lowest order in the hall. The offsets used below reach +33, so the hall fills -200 to
    /// -167 and stays behind anything drawn at zero or above.
    /// </summary>
    public const int WallOrder = -200;

    private const float Left = -17f;
    private const float Right = 17f;
    private const float Top = 9f;

    private static readonly Color WallTop = Paint.Hex("#4B2F86");
    private static readonly Color WallMiddle = Paint.Hex("#7C4FB0");
    private static readonly Color WallBottom = Paint.Hex("#D57FB3");
    private static readonly Color[] Bulbs = [Paint.Hex("#FFD84D"), Paint.Hex("#FF7BA8"), Paint.Hex("#7FE0FF"), Paint.Hex("#9CF08A")];

    public static void Build(Transform parent, IReadOnlyList<Sprite> prizes)
    {
        var hall = new GameObject("Hall", parent).Transform;
        Paint.Mesh(hall, "Wall", Vector2.Zero, WallOrder, m => MeshPainter.Stripes(m, Left, Right,
            (Top, WallTop), (3f, WallMiddle), (SpellingLayout.FloorY, WallBottom)));
        // Stripes 0.9 wide every 2.4 units leave gaps of 1.5. They run down to about -6.75, past
        // the floor line at -5.7, and the floor tiles' higher order hides the overlap.
        for (var x = Left + 1f; x < Right; x += 2.4f)
        {
            Paint.Box(hall, "Wallpaper Stripe", new Vector2(x, 1.6f), new Vector2(0.9f, Top - SpellingLayout.FloorY + 2f), Color.White.WithAlpha(0.05f), WallOrder + 1);
        }
        Paint.Mesh(hall, "Wall Glow", Vector2.Zero, WallOrder + 2, m =>
        {
            // Both ends of the glow share one hue and only the alpha falls to zero, so it fades
            // out without changing tint.
            MeshPainter.Glow(m, new Vector2(SpellingLayout.MachineX, 1.5f), new Vector2(12f, 8f), Paint.Hex("#FFB8E0").WithAlpha(0.35f), Paint.Hex("#FFB8E0").WithAlpha(0f));
            MeshPainter.Glow(m, new Vector2(-11f, 3.5f), new Vector2(3f, 3f), Paint.Hex("#FFF2A8").WithAlpha(0.25f), Paint.Hex("#FFF2A8").WithAlpha(0f));
        });
        Posters(hall);
        Floor(hall);
        LightString(hall);
        PrizeShelf(hall, prizes);
    }

    private static void Floor(Transform hall)
    {
        const float tile = 1.2f;
        var light = Paint.Hex("#FFE9C4");
        var dark = Paint.Hex("#5EC2B7");
        // Spans about -5.75 to -5.41 and is drawn over tiles and shade, so it covers the seam
        // where wall meets floor.
        Paint.Box(hall, "Skirting", new Vector2(0f, SpellingLayout.FloorY + 0.12f), new Vector2(Right - Left, 0.34f), Paint.Hex("#3A2569"), WallOrder + 10);
        var row = 0;
        // Rows are placed by their centres: -6.3, -7.5, -8.7 and -9.9, the last reaching down to
        // -10.5.
        for (var y = SpellingLayout.FloorY - tile / 2f; y > -10f; y -= tile, row++)
        {
            var column = 0;
            for (var x = Left + tile / 2f; x < Right; x += tile, column++)
            {
                // The parity of row plus column makes the chequer: neighbours differ by one in
                // either direction, so they never share a colour.
                Paint.Box(hall, "Floor Tile", new Vector2(x, y), new Vector2(tile, tile), (row + column) % 2 == 0 ? light : dark, WallOrder + 8);
            }
        }
        Paint.Mesh(hall, "Floor Shade", Vector2.Zero, WallOrder + 9, m => MeshPainter.Stripes(m, Left, Right,
            (SpellingLayout.FloorY, new Color(0.2f, 0.1f, 0.3f, 0.35f)), (SpellingLayout.FloorY - 1.5f, new Color(0.2f, 0.1f, 0.3f, 0f))));
    }

    private static void LightString(Transform hall)
    {
        var points = new List<Vector3>();
        // Sampling every half unit gives 16 straight pieces per droop, enough to read as a curve.
        for (var x = Left; x <= Right; x += 0.5f) points.Add(new Vector3(x, Sag(x), 0f));
        Paint.Line(hall, "Light Wire", points.ToArray(), 0.06f, Paint.Hex("#2B1A4F"), WallOrder + 20);
        var i = 0;
        for (var x = Left + 0.8f; x < Right; x += 1.6f, i++)
        {
            // Colour and position are locals of the loop body, so the glow's lambda captures this
            // bulb's values and not those of a later pass.
            var colour = Bulbs[i % Bulbs.Length];
            var at = new Vector2(x, Sag(x) - 0.22f);
            Paint.Mesh(hall, "Bulb Glow", Vector2.Zero, WallOrder + 21, m => MeshPainter.Glow(m, at, new Vector2(0.6f, 0.6f), colour.WithAlpha(0.45f), colour.WithAlpha(0f), 20));
            Paint.Ellipse(hall, "Bulb", at, new Vector2(0.26f, 0.34f), colour, WallOrder + 22);
            // Bunting between the bulbs, every other gap.
            if (i % 2 == 0)
            {
                // Half the bulb spacing of 1.6, so the flag hangs midway to the next bulb, and its
                // height is taken from the wire at that point. It wears the next bulb's colour; as
                // i is even here, flags alternate between the second and fourth colours.
                var flagX = x + 0.8f;
                var top = Sag(flagX);
                Paint.Polygon(hall, "Flag", new Vector2(flagX, top), [new(-0.38f, 0f), new(0.38f, 0f), new(0f, -0.7f)], Bulbs[(i + 1) % Bulbs.Length], WallOrder + 21);
            }
        }
    }

    /// <summary>The wire droops between hooks every eight units.</summary>
    private static float Sag(float x)
    {
        // The phase runs from 0 to 1 between hooks, which fall at -17, -9, -1, 7 and 15. At a hook
        // the sine is 0 and the wire is at 6.6; midway, as at x = -13, it is 1 and the wire hangs
        // at 6.05. x must not be less than Left, or the remainder turns negative and the wire
        // bends upwards.
        var phase = (x - Left) % 8f / 8f;
        return 6.6f - MathF.Sin(phase * MathF.PI) * 0.55f;
    }

    private static void Posters(Transform hall)
    {
        Poster(hall, new Vector2(-11.2f, 2.6f), Paint.Hex("#FFCF4A"), Paint.Hex("#FF6FA0"), -4f);
        Poster(hall, new Vector2(12.4f, 3.4f), Paint.Hex("#7FE0FF"), Paint.Hex("#FFD84D"), 5f);
    }

    private static void Poster(Transform hall, Vector2 at, Color card, Color star, float tilt)
    {
        var poster = Paint.Group(hall, "Poster", at);
        // Tilting the group turns shadow, card and stars together, so their offsets below are
        // written as for an upright poster.
        poster.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        Paint.Box(poster.Transform, "Shadow", new Vector2(0.12f, -0.12f), new Vector2(2.6f, 3.1f), new Color(0.1f, 0.05f, 0.2f, 0.3f), WallOrder + 12, 0.2f);
        Paint.Box(poster.Transform, "Card", Vector2.Zero, new Vector2(2.6f, 3.1f), card, WallOrder + 13, 0.2f).Inked(0.06f);
        Paint.Star(poster.Transform, "Star", new Vector2(0f, 0.25f), 1.9f, star, WallOrder + 14).Inked(0.05f);
        Paint.Star(poster.Transform, "Small Star", new Vector2(0.8f, -1.05f), 0.6f, Color.White, WallOrder + 14);
        Paint.Star(poster.Transform, "Small Star", new Vector2(-0.8f, -0.95f), 0.45f, Color.White, WallOrder + 14);
    }

    /// <summary>Two shelves of prizes on the right of the machine.</summary>
    private static void PrizeShelf(Transform hall, IReadOnlyList<Sprite> prizes)
    {
        var wood = Paint.Hex("#B8733D");
        var shelf = Paint.Group(hall, "Prize Shelf", new Vector2(11.9f, -1.8f));
        Paint.Box(shelf.Transform, "Back", new Vector2(0f, 0f), new Vector2(3.4f, 6.8f), Paint.Hex("#5A3A8C"), WallOrder + 30, 0.2f).Inked(0.06f);
        // Three boards at local heights -3.1, -0.6 and 1.9, with room for two prizes on each.
        for (var k = 0; k < 3; k++)
        {
            var y = -3.1f + k * 2.5f;
            Paint.Box(shelf.Transform, "Board", new Vector2(0f, y), new Vector2(3.6f, 0.28f), wood, WallOrder + 33, 0.08f).Inked(0.05f);
            // An empty list leaves the boards bare, and the test also keeps the remainder below
            // from dividing by zero.
            for (var j = 0; j < 2 && prizes.Count > 0; j++)
            {
                // Wraps round when there are fewer than six pictures: with four, the top board
                // shows the first two again.
                var sprite = prizes[(k * 2 + j) % prizes.Count];
                var prize = new GameObject("Prize", shelf.Transform);
                // The centre is 0.85 above the board's, so a prize 1.4 high has its foot at 0.15,
                // just over the board's top edge at 0.14.
                prize.Transform.LocalPosition = new Vector3(-0.75f + j * 1.5f, y + 0.85f, 0f);
                prize.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = sprite;
                    // Stretching to a fixed square gives pictures of different sizes the same
                    // space, 0.1 apart on the board.
                    r.DrawMode = SpriteDrawMode.Stretched;
                    r.Size = new Vector2(1.4f, 1.4f);
                    r.SortingOrder = WallOrder + 32;
                });
            }
        }
    }
}
