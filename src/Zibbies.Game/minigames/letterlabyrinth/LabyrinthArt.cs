/*
 * Paints the maze's static scenery under one parent object, from the sea up to the word board.
 * Build reads the grid from LabyrinthLayout and draws a hedge on each '#' cell and floor
 * elsewhere, so the picture follows the layout's rows. It only draws: where the pet and pirate may
 * walk is decided by LabyrinthMaze.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// The maze drawn as a hedge garden on a treasure island: sea and sand round the edge, a sandy floor with pebbles,
/// rounded hedge walls with leaf tufts, and the word board above.
/// </summary>
public static class LabyrinthArt
{
    /// <summary>
    /// The three orders are bases for layers; details add a small offset, so keep the gaps between
    /// them wide.
    /// </summary>
    public const int BackOrder = -300;
    public const int FloorOrder = -200;
    public const int HedgeOrder = -150;
    public const float WordY = -5.25f;

    public static void Build(Transform parent)
    {
        var art = new GameObject("Maze Art", parent).Transform;
        Paint.Mesh(art, "Sea", Vector2.Zero, BackOrder, m => MeshPainter.Stripes(m, -12f, 12f,
            (8f, Paint.Hex("#7FD3F2")), (0f, Paint.Hex("#45AEDD")), (-8f, Paint.Hex("#2B86C0"))));
        // Odd rows shift 0.4 inward on both sides, and the right column sits 0.7 higher, so the
        // waves don't line up.
        for (var i = 0; i < 9; i++)
        {
            var y = -6f + i * 1.5f;
            Paint.Ellipse(art, "Wave", new Vector2(-10.6f + (i % 2) * 0.4f, y), new Vector2(0.9f, 0.2f), Color.White.WithAlpha(0.55f), BackOrder + 1);
            Paint.Ellipse(art, "Wave", new Vector2(10.4f - (i % 2) * 0.4f, y + 0.7f), new Vector2(0.9f, 0.2f), Color.White.WithAlpha(0.55f), BackOrder + 1);
        }
        var width = LabyrinthLayout.Columns * LabyrinthLayout.CellSize;
        var height = LabyrinthLayout.RowCount * LabyrinthLayout.CellSize;
        Paint.Box(art, "Beach", LabyrinthLayout.Centre, new Vector2(width + 1.4f, height + 1.2f), Paint.Hex("#F3D9A0"), BackOrder + 2, 0.9f).Inked(0.06f, 0.8f);
        Paint.Box(art, "Floor", LabyrinthLayout.Centre, new Vector2(width, height), Paint.Hex("#E9C983"), FloorOrder, 0.3f);
        var rows = LabyrinthLayout.Rows;
        for (var y = 0; y < rows.Count; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                var centre = LabyrinthLayout.ToWorld(new Vector2(x, y));
                if (rows[y][x] != '#')
                {
                    // True where x - y is a multiple of 5, so pebbles fall on diagonals, such as
                    // (1, 1) and (6, 1), and are the same on every build.
                    if ((x * 7 + y * 3) % 5 == 0) Paint.Ellipse(art, "Pebble", centre + new Vector2(0.28f, -0.3f), new Vector2(0.16f, 0.1f), Paint.Hex("#C9A36A"), FloorOrder + 1);
                    continue;
                }
                Hedge(art, centre, x, y);
            }
        }
        Paint.Box(art, "Word Board", new Vector2(0f, WordY), new Vector2(9.6f, 1.3f), Paint.Hex("#FFF4DC"), HedgeOrder + 10, 0.6f).Inked(0.07f, 0.6f);
    }

    private static void Hedge(Transform parent, Vector2 centre, int x, int y)
    {
        var size = LabyrinthLayout.CellSize;
        // Alternates two greens like a chessboard, so neighbouring hedge cells stay
        // distinguishable.
        var shade = (x + y) % 2 == 0 ? Paint.Hex("#3E9B45") : Paint.Hex("#37903F");
        // Slightly larger than the cell, so adjoining hedges overlap and no floor shows along the
        // seam.
        Paint.Box(parent, "Hedge", centre, new Vector2(size * 1.02f), shade, HedgeOrder, 0.18f);
        // Leaf offsets and sizes are fixed numbers that do not scale with CellSize.
        Paint.Ellipse(parent, "Leaves", centre + new Vector2(-0.2f, 0.18f), new Vector2(0.5f, 0.38f), Paint.Hex("#5DBB5A"), HedgeOrder + 1);
        Paint.Ellipse(parent, "Leaves", centre + new Vector2(0.22f, -0.12f), new Vector2(0.42f, 0.32f), Paint.Hex("#4FAE4E"), HedgeOrder + 1);
    }
}
