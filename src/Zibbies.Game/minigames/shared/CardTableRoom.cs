/*
 * Builds the scenery of a card game from plain shapes: BuildFloor lays one floor under the whole
 * row of levels, and BuildTable adds a table and a potted tree for one level. Nearly every part
 * goes through the Shape helper, and fixed sorting orders decide what covers what. No state is
 * kept between calls. CardGameScaffold reads the same spots and sizes to place cards and pet, so
 * changing them here moves those too.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The playroom the card games are played in: honey floorboards running under every level, and per level a
/// wooden table with a soft cloth, a potted tree that shivers when tapped, and the spot where the pet waits.
/// Level positions are the camera's focus; the table sits right of it so the pet has room on the left.
/// </summary>
public static class CardTableRoom
{
    /// <summary>
    /// Measured from the level position. CardGameScaffold puts each card layout at the same offset,
    /// which keeps the cards centred on the cloth.
    /// </summary>
    public static readonly Vector3 TableCentre = new(1.6f, -0.45f, 0f);
    public static readonly Vector2 ClothSize = new(20f, 9.9f);
    /// <summary>
    /// Must stay inside the stitching: the seam runs 9.65 and 4.6 units from the cloth's centre,
    /// the cards reach at most 9.3 and 4.35.
    /// </summary>
    public static readonly Vector2 CardArea = new(18.6f, 8.7f);
    public static readonly Vector3 PetSpot = new(-10.9f, -3.6f, 0f);
    public static readonly Vector3 TreeSpot = new(-10.9f, 2.2f, 0f);

    /// <summary>
    /// Each group counts up from its base: the floor uses 2 orders, the table 6, the tree 4. The
    /// bases are 20 apart so groups do not overlap, and all stay below the cards, which start at
    /// 10.
    /// </summary>
    private const int FloorOrder = -100;
    private const int TableOrder = -80;
    private const int TreeOrder = -60;

    private static readonly Color[] Boards = [Color.FromHex("#EBC48F"), Color.FromHex("#E4B982"), Color.FromHex("#EEC995")];
    private static readonly Color Seam = Color.FromHex("#CF9E66");
    private static readonly Color Wood = Color.FromHex("#B8733D");
    private static readonly Color WoodEdge = Color.FromHex("#8C5126");
    private static readonly Color WoodShine = Color.FromHex("#CF8D55");

    /// <summary>The floor under <paramref name="levels"/> levels placed <paramref name="spacing"/> apart.</summary>
    public static void BuildFloor(Transform parent, int levels, float spacing)
    {
        var floor = new GameObject("Floor", parent);
        var left = -16f;
        // The floor reaches 16 units past the first and last level positions. Three levels 30
        // apart give -16 to 76, so a width of 92 centred on 30.
        var right = (levels - 1) * spacing + 16f;
        var width = right - left;
        var centreX = (left + right) / 2f;
        const float boardHeight = 1.5f;
        for (var i = 0; i < 14; i++)
        {
            // The half step gives the board's centre: 14 boards of 1.5 cover y from -10 to 11,
            // with centres from -9.25 to 10.25.
            var y = -10f + (i + 0.5f) * boardHeight;
            Shape(floor.Transform, "Board", new Vector3(centreX, y, 0.5f), FloorOrder, s =>
            {
                s.Kind = ShapeKind.Rectangle;
                s.Size = new Vector2(width, boardHeight);
                // Reads the loop variable itself, so the style has to run before i moves on.
                s.FillColor = Boards[i % Boards.Length];
            });
            // Board ends are staggered like a real floor, one seam every few metres.
            for (var x = left + (i % 3) * 4.5f; x < right; x += 13.5f)
            {
                // Rows start their ends at -16, -11.5 or -7, a third of the 13.5 spacing apart,
                // and the pattern repeats every three boards.
                Shape(floor.Transform, "Board End", new Vector3(x, y, 0.45f), FloorOrder + 1, s =>
                {
                    s.Kind = ShapeKind.Rectangle;
                    s.Size = new Vector2(0.07f, boardHeight);
                    s.FillColor = Seam;
                });
            }
            Shape(floor.Transform, "Seam", new Vector3(centreX, y - boardHeight / 2f, 0.45f), FloorOrder + 1, s =>
            {
                s.Kind = ShapeKind.Rectangle;
                s.Size = new Vector2(width, 0.06f);
                s.FillColor = Seam;
            });
        }
    }

    /// <summary>One level's table, cloth and tree; returns the tree so the scene can make it answer taps.</summary>
    public static Transform BuildTable(Transform parent, Vector3 levelPosition, Color cloth, Color clothStitch, Sprite? treePicture)
    {
        var table = new GameObject("Table", parent);
        table.Transform.LocalPosition = levelPosition + TableCentre;
        // Leaves 0.55 units of bare wood showing on each side of the cloth.
        var top = ClothSize + new Vector2(1.1f, 1.1f);
        Shape(table.Transform, "Shadow", new Vector3(0.35f, -0.5f, 0.3f), TableOrder, s =>
        {
            s.Size = top + new Vector2(0.3f, 0.3f);
            s.CornerRadius = 0.7f;
            s.FillColor = new Color(0.45f, 0.25f, 0.08f, 0.25f);
        });
        // Same size as the top but 0.16 lower, so only a dark strip shows beneath it and the table
        // looks thick.
        Shape(table.Transform, "Edge", new Vector3(0f, -0.16f, 0.25f), TableOrder + 1, s =>
        {
            s.Size = top;
            s.CornerRadius = 0.6f;
            s.FillColor = WoodEdge;
        });
        Shape(table.Transform, "Top", new Vector3(0f, 0f, 0.2f), TableOrder + 2, s =>
        {
            s.Size = top;
            s.CornerRadius = 0.6f;
            s.FillColor = Wood;
        });
        // Sits on the bare wood above the cloth, and stops 0.6 short of each end to clear the
        // rounded corners.
        Shape(table.Transform, "Shine", new Vector3(0f, top.Y / 2f - 0.22f, 0.18f), TableOrder + 3, s =>
        {
            s.Size = new Vector2(top.X - 1.2f, 0.12f);
            s.CornerRadius = 0.06f;
            s.FillColor = WoodShine;
        });
        Shape(table.Transform, "Cloth", new Vector3(0f, 0f, 0.15f), TableOrder + 4, s =>
        {
            s.Size = ClothSize;
            s.CornerRadius = 0.45f;
            s.FillColor = cloth;
        });
        Stitches(table.Transform, ClothSize - new Vector2(0.7f, 0.7f), clothStitch);
        // Hung from the parent, not the table, because TreeSpot is measured from the level
        // position and would otherwise be shifted by TableCentre.
        return BuildTree(parent, levelPosition + TreeSpot, treePicture);
    }

    /// <summary>A dashed seam round the cloth: short rounded dashes along each side.</summary>
    private static void Stitches(Transform table, Vector2 size, Color colour)
    {
        const float dash = 0.32f;
        const float step = 0.6f;
        var half = size / 2f;
        // Starts half a step in to keep the corners free. On a width of 19.3 the dashes run from
        // -9.35 to 9.25, 32 along each long side.
        for (var x = -half.X + step / 2f; x < half.X; x += step)
        {
            Dash(table, new Vector3(x, half.Y, 0.1f), new Vector2(dash, 0.09f), colour);
            Dash(table, new Vector3(x, -half.Y, 0.1f), new Vector2(dash, 0.09f), colour);
        }
        for (var y = -half.Y + step / 2f; y < half.Y; y += step)
        {
            Dash(table, new Vector3(half.X, y, 0.1f), new Vector2(0.09f, dash), colour);
            Dash(table, new Vector3(-half.X, y, 0.1f), new Vector2(0.09f, dash), colour);
        }
    }

    private static void Dash(Transform table, Vector3 position, Vector2 size, Color colour) =>
        Shape(table, "Stitch", position, TableOrder + 5, s =>
        {
            s.Size = size;
            // Half the dash's thickness of 0.09, which makes the ends fully round in both
            // directions.
            s.CornerRadius = 0.045f;
            s.FillColor = colour;
        });

    private static Transform BuildTree(Transform parent, Vector3 position, Sprite? picture)
    {
        var spot = new GameObject("Potted Tree", parent);
        spot.Transform.LocalPosition = position;
        Shape(spot.Transform, "Pot Shadow", new Vector3(0.15f, -1.95f, 0.1f), TreeOrder, s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(2.4f, 0.6f);
            s.FillColor = new Color(0.45f, 0.25f, 0.08f, 0.25f);
        });
        Shape(spot.Transform, "Pot", new Vector3(0f, -1.35f, 0.05f), TreeOrder + 1, s =>
        {
            s.Kind = ShapeKind.Polygon;
            s.Points = [new Vector2(-0.85f, 0.55f), new Vector2(0.85f, 0.55f), new Vector2(0.62f, -0.6f), new Vector2(-0.62f, -0.6f)];
            s.FillColor = Color.FromHex("#DE7A4E");
        });
        // The pot's top edge lies at -0.8, so the rim, from -0.97 to -0.59, hides it.
        Shape(spot.Transform, "Pot Rim", new Vector3(0f, -0.78f, 0.04f), TreeOrder + 2, s =>
        {
            s.Size = new Vector2(2.0f, 0.38f);
            s.CornerRadius = 0.16f;
            s.FillColor = Color.FromHex("#EF9467");
        });
        // A child of its own, so moving the returned transform leaves pot and shadow still.
        var tree = new GameObject("Tree", spot.Transform);
        tree.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        tree.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = picture;
            r.SortingOrder = TreeOrder + 3;
        });
        // Sits on the tree object alone: a tap on the pot below the circle does not count, and the
        // circle moves with the tree.
        tree.AddComponent<CircleCollider2D>(c => c.Radius = 1.3f);
        return tree.Transform;
    }

    private static ShapeRenderer Shape(Transform parent, string name, Vector3 localPosition, int order, Action<ShapeRenderer> style)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        return part.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.RoundedRectangle;
            s.SortingOrder = order;
            // Runs last so a caller can replace the rounded rectangle with another kind. Size and
            // corner radius have no default here; each style sets what its kind needs.
            style(s);
        });
    }
}
