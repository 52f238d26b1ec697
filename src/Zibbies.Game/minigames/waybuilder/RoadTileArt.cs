/*
 * Paints a grid tile, or the loose piece that is dragged onto one, from flat shapes stacked by
 * draw order. Draw lays the grass and chooses by ElementType between Straight, Bend and Meadow;
 * Bend leaves its arcs to Ring, and DrawBlocked paints the patch shown while a tile waits. Each
 * picture hangs under one new group, so WaybuilderElement can swap a tile's look by destroying
 * that group and drawing again. Straights and bends have to cross the tile's edge at the same
 * place and width, or the road would break between neighbours.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// Draws a tile of the road: grass, and on it a straight or a bend of grey road with white kerbs and a dashed middle
/// line, or the dug-up patch with a striped barrier and a cone where a piece is missing. Tiles are two units across.
/// </summary>
public static class RoadTileArt
{
    /// <summary>
    /// Bend uses half of this as a plain 1 in its corners and radii, and the dashes of Straight
    /// have fixed places, so a change here needs a change there too.
    /// </summary>
    public const float Size = 2f;
    /// <summary>
    /// Measured from the middle line to the edge of the asphalt. With the kerb it makes 0.65 of the
    /// tile's half width of 1, which leaves 0.35 of grass on either side; the sum must stay below
    /// 1, or the inner radius of a bend would fall below zero.
    /// </summary>
    public const float RoadHalfWidth = 0.55f;
    public const float Kerb = 0.1f;

    public static readonly Color Grass = Color.FromHex("#8CCB5E");
    public static readonly Color GrassEdge = Color.FromHex("#79B94F");
    public static readonly Color Asphalt = Color.FromHex("#6E7582");
    public static readonly Color KerbColour = Color.FromHex("#F1F3F5");
    public static readonly Color Dash = Color.FromHex("#FFE66D");

    /// <summary>Paints <paramref name="type"/> into a new group under <paramref name="parent"/>; returns the group.</summary>
    public static GameObject Draw(Transform parent, ElementType type, int order)
    {
        // The shapes take order to order + 3, so whatever lies over a tile needs a higher order
        // than that.
        var group = Paint.Group(parent, type + " Art", Vector2.Zero);
        var t = group.Transform;
        Paint.Box(t, "Grass Edge", Vector2.Zero, new Vector2(Size, Size), GrassEdge, order);
        Paint.Box(t, "Grass", Vector2.Zero, new Vector2(Size - 0.08f, Size - 0.08f), Grass, order, 0.08f);
        switch (type)
        {
            case ElementType.Horizontal:
                Straight(t, order, 0f);
                break;
            case ElementType.Vertical:
                Straight(t, order, 90f);
                break;
            case ElementType.LeftUp:
                // The corner is the one between the two sides the road joins, and the angle is
                // where its quarter turn begins. Here 270 degrees points down from (-1, 1) to (-1,
                // 0), the middle of the left side, and 360 points right to (0, 1), the middle of
                // the top.
                Bend(t, order, new Vector2(-1f, 1f), 270f);
                break;
            case ElementType.RightUp:
                Bend(t, order, new Vector2(1f, 1f), 180f);
                break;
            case ElementType.LeftDown:
                Bend(t, order, new Vector2(-1f, -1f), 0f);
                break;
            case ElementType.RightDown:
                Bend(t, order, new Vector2(1f, -1f), 90f);
                break;
            default:
                // A type with no road, such as Empty, ends up here and keeps plain grass with a
                // small ornament.
                Meadow(t, order);
                break;
        }
        return group;
    }

    /// <summary>The look of a tile waiting for its piece.</summary>
    public static GameObject DrawBlocked(Transform parent, int order)
    {
        // Takes no type, so the patch does not give away which piece belongs here. It uses order
        // to order + 6, three steps more than a road tile.
        var group = Paint.Group(parent, "Road Block Art", Vector2.Zero);
        var t = group.Transform;
        Paint.Box(t, "Grass Edge", Vector2.Zero, new Vector2(Size, Size), GrassEdge, order);
        Paint.Box(t, "Dirt", Vector2.Zero, new Vector2(Size - 0.14f, Size - 0.14f), Color.FromHex("#C8935A"), order, 0.3f);
        Paint.Ellipse(t, "Pebble", new Vector2(-0.5f, -0.55f), new Vector2(0.3f, 0.2f), Color.FromHex("#A97B49"), order + 1);
        Paint.Ellipse(t, "Pebble", new Vector2(0.55f, 0.5f), new Vector2(0.24f, 0.16f), Color.FromHex("#A97B49"), order + 1);
        Paint.Box(t, "Leg", new Vector2(-0.55f, -0.15f), new Vector2(0.1f, 0.7f), Color.FromHex("#5D4037"), order + 2);
        Paint.Box(t, "Leg", new Vector2(0.55f, -0.15f), new Vector2(0.1f, 0.7f), Color.FromHex("#5D4037"), order + 2);
        var bar = Paint.Box(t, "Barrier", new Vector2(0f, 0.2f), new Vector2(1.5f, 0.38f), Color.White, order + 3, 0.06f).Inked(0.04f, 0.5f);
        for (var i = 0; i < 4; i++)
        {
            // Stripes are children of the barrier, so they are placed from its centre: x = -0.6,
            // -0.2, 0.2 and 0.6. Each is 0.34 high against the bar's 0.38, which leaves a thin
            // white rim above and below.
            Paint.Polygon(bar.Transform, "Stripe", new Vector2(-0.6f + i * 0.4f, 0f),
                [new(-0.08f, -0.17f), new(0.08f, -0.17f), new(0.2f, 0.17f), new(0.04f, 0.17f)], Color.FromHex("#E53935"), order + 4);
        }
        Paint.Polygon(t, "Cone", new Vector2(0.45f, -0.55f), [new(-0.25f, -0.2f), new(0.25f, -0.2f), new(0.05f, 0.4f), new(-0.05f, 0.4f)], Color.FromHex("#FF8F00"), order + 5);
        Paint.Box(t, "Cone Band", new Vector2(0.45f, -0.45f), new Vector2(0.34f, 0.08f), Color.White, order + 6);
        return group;
    }

    /// <summary>
    /// Lays the road from left to right and turns the whole group for a vertical one, so both
    /// directions share the same measures.
    /// </summary>
    private static void Straight(Transform tile, int order, float rotation)
    {
        var road = Paint.Group(tile, "Road", Vector2.Zero).Transform;
        if (rotation != 0f) road.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        // One wide white box under the narrower asphalt: 1.3 against 1.1 high, so 0.1 shows on
        // each side as the kerb.
        Paint.Box(road, "Kerbs", Vector2.Zero, new Vector2(Size, 2f * (RoadHalfWidth + Kerb)), KerbColour, order + 1);
        Paint.Box(road, "Asphalt", Vector2.Zero, new Vector2(Size, 2f * RoadHalfWidth), Asphalt, order + 2);
        // Dashes of 0.34 centred on -0.67, 0 and 0.67 leave gaps of 0.33. The last ends 0.16 short
        // of the tile's edge, so the gap across two tiles in a row is 0.32 and the line looks
        // unbroken in rhythm.
        for (var i = 0; i < 3; i++) Paint.Box(road, "Dash", new Vector2(-0.67f + i * 0.67f, 0f), new Vector2(0.34f, 0.09f), Dash, order + 3, 0.04f);
    }

    /// <summary>A quarter ring about a tile corner, from <paramref name="start"/> degrees through a right angle.</summary>
    private static void Bend(Transform tile, int order, Vector2 corner, float start)
    {
        // The middle of the road runs at radius 1 from the corner, which meets both sides of the
        // tile at their middle. Radii 0.35 to 1.65 give the same 1.3 width as the kerbs of a
        // straight tile.
        Paint.Mesh(tile, "Kerbs", Vector2.Zero, order + 1, m => Ring(m, corner, 1f - RoadHalfWidth - Kerb, 1f + RoadHalfWidth + Kerb, start, KerbColour, 1));
        Paint.Mesh(tile, "Asphalt", Vector2.Zero, order + 2, m => Ring(m, corner, 1f - RoadHalfWidth, 1f + RoadHalfWidth, start, Asphalt, 1));
        // 0.09 wide like the straight dashes; the 2 leaves out every second segment, giving six
        // dashes of 7.5 degrees.
        Paint.Mesh(tile, "Dashes", Vector2.Zero, order + 3, m => Ring(m, corner, 0.955f, 1.045f, start, Dash, 2));
    }

    /// <summary>
    /// Builds a quarter ring from 12 flat quads of 7.5 degrees each, anticlockwise from start. With
    /// every at 1 the ring is whole; with 2 the odd segments are left out.
    /// </summary>
    private static void Ring(PaintedMesh mesh, Vector2 centre, float inner, float outer, float start, Color colour, int every)
    {
        const int segments = 12;
        for (var i = 0; i < segments; i++)
        {
            if (every > 1 && i % every == 1) continue;
            // Both edges are worked out from i rather than added up, so the end of one quad is
            // exactly the start of the next and no seam opens between them.
            var a = (start + 90f * i / segments) * MathF.PI / 180f;
            var b = (start + 90f * (i + 1) / segments) * MathF.PI / 180f;
            var da = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var db = new Vector2(MathF.Cos(b), MathF.Sin(b));
            mesh.AddQuad(centre + da * inner, colour, centre + da * outer, colour, centre + db * outer, colour, centre + db * inner, colour);
        }
    }

    // Grass tiles off the road get a tuft or a flower now and then, placed by their position so they never flicker.
    private static void Meadow(Transform tile, int order)
    {
        var p = tile.Position;
        // Read once, when the tile is drawn, so the tile must already stand in its place. At (2,
        // 4) the seed is 14 + 52 = 66, which divides by 3 and is even: a pink flower. At (2, 0) it
        // is 14, which gives a tuft.
        var seed = (int)MathF.Abs(p.X * 7f + p.Y * 13f);
        if (seed % 3 == 0)
        {
            Paint.Ellipse(tile, "Flower", new Vector2(0.35f, -0.3f), new Vector2(0.32f, 0.32f), Color.FromHex(seed % 2 == 0 ? "#FF8FB1" : "#FFFFFF"), order + 1);
            Paint.Ellipse(tile, "Flower Heart", new Vector2(0.35f, -0.3f), new Vector2(0.12f, 0.12f), Color.FromHex("#FFD54F"), order + 2);
        }
        else
        {
            Paint.Ellipse(tile, "Tuft", new Vector2(-0.3f, 0.25f), new Vector2(0.5f, 0.22f), Color.FromHex("#6DB344"), order + 1);
        }
    }
}
