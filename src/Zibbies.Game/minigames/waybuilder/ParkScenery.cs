/*
 * Paints the still backdrop of one level out of ellipses, boxes and meshes. Build opens a group at
 * the level's position and hangs everything under it, so all coordinates below are relative to
 * that level. Tree, Bush and Pond each open a group of their own and draw round its origin, while
 * Tray draws straight into the park. What covers what is set by three base orders, for ground,
 * decor and tray, with small offsets added to them. The class keeps no state, and the same
 * position gives the same picture every time.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// The park the road is built in, one stretch per level: a sunny meadow shading darker towards the bottom, trees and
/// bushes round the edges, a little pond, and the wooden tray the road pieces wait on.
/// </summary>
public static class ParkScenery
{
    public const float HalfWidth = 16f;
    /// <summary>
    /// Ground uses this order up to +2 and decor its own up to +4, so the bases must stay far
    /// enough apart for the layers not to mix.
    /// </summary>
    private const int GroundOrder = -100;
    private const int DecorOrder = -80;
    /// <summary>
    /// The tray is drawn at one and two below this number, which leaves 10 and above for what lies
    /// on it.
    /// </summary>
    private const int TrayOrder = 10;

    /// <summary>
    /// To be called once per level; only X and Y of the position are used.
    /// </summary>
    public static void Build(Transform parent, Vector3 levelPosition)
    {
        var park = Paint.Group(parent, "Park", new Vector2(levelPosition.X, levelPosition.Y)).Transform;
        // The colour stops go from the top edge at y 9 to the bottom at -9, and the meadow is 32
        // units wide.
        Paint.Mesh(park, "Meadow", Vector2.Zero, GroundOrder, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (9f, Paint.Hex("#B7E38A")),
            (2f, Paint.Hex("#9FD673")),
            (-9f, Paint.Hex("#7FC25A"))));
        for (var i = 0; i < 26; i++)
        {
            // Lighter patches of grass scattered by a fixed rule, the same every time.
            var x = -15f + (i * 7.3f) % 30f;
            // The remainder wraps the steps back into the field, keeping x from -15 to below 15
            // and y from -8 to below 8. For i = 5, x is -15 + 36.5 % 30 = -8.5 and y is -8 + 20.5
            // % 16 = -3.5.
            var y = -8f + (i * 4.1f) % 16f;
            Paint.Ellipse(park, "Patch", new Vector2(x, y), new Vector2(2.2f, 0.9f), Paint.Hex("#A9DC7D").WithAlpha(0.7f), GroundOrder + 1);
        }
        // Covers -7.4 to 5.2 both ways. The trees, bushes and pond below keep to x beyond 10 on
        // either side, clear of this square.
        Paint.Box(park, "Path Shadow", new Vector2(-1.1f, -1.1f), new Vector2(12.6f, 12.6f), new Color(0.2f, 0.35f, 0.1f, 0.25f), GroundOrder + 2, 0.4f);
        Tree(park, new Vector2(-11.4f, 2.4f), 1.2f);
        Tree(park, new Vector2(-12.6f, -3.4f), 1f);
        Tree(park, new Vector2(12.2f, 1.6f), 1.1f);
        Bush(park, new Vector2(-10.4f, -0.6f));
        Bush(park, new Vector2(12.2f, -6.2f));
        Bush(park, new Vector2(-12.6f, -6.6f));
        Pond(park, new Vector2(12.2f, -3.2f));
        Tray(park);
    }

    /// <summary>
    /// Parts are given in unscaled units and the group applies the scale: at 1.2 the 2.6 wide crown
    /// becomes 3.12.
    /// </summary>
    private static void Tree(Transform park, Vector2 at, float scale)
    {
        var tree = Paint.Group(park, "Tree", at, scale).Transform;
        // Both colours are the same but for the alpha, so the shadow fades out without changing
        // its tint.
        Paint.Mesh(tree, "Shadow", new Vector2(0.3f, -1.6f), DecorOrder, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(1.8f, 0.5f), new Color(0.1f, 0.25f, 0.05f, 0.35f), new Color(0.1f, 0.25f, 0.05f, 0f), 24));
        Paint.Box(tree, "Trunk", new Vector2(0f, -0.9f), new Vector2(0.5f, 1.4f), Paint.Hex("#8D6E63"), DecorOrder + 1, 0.15f).Inked(0.05f);
        Paint.Ellipse(tree, "Crown", new Vector2(0f, 0.5f), new Vector2(2.6f, 2.4f), Paint.Hex("#4CAF50"), DecorOrder + 2).Inked(0.06f, 0.7f);
        Paint.Ellipse(tree, "Crown Light", new Vector2(-0.4f, 0.9f), new Vector2(1.2f, 1f), Paint.Hex("#66BB6A"), DecorOrder + 3);
        Paint.Ellipse(tree, "Apple", new Vector2(0.6f, 0.2f), new Vector2(0.3f, 0.3f), Paint.Hex("#E53935"), DecorOrder + 4);
        Paint.Ellipse(tree, "Apple", new Vector2(-0.5f, -0.1f), new Vector2(0.3f, 0.3f), Paint.Hex("#E53935"), DecorOrder + 4);
    }

    private static void Bush(Transform park, Vector2 at)
    {
        var bush = Paint.Group(park, "Bush", at).Transform;
        Paint.Ellipse(bush, "Left", new Vector2(-0.5f, 0f), new Vector2(1.3f, 1f), Paint.Hex("#43A047"), DecorOrder + 1).Inked(0.05f, 0.7f);
        Paint.Ellipse(bush, "Right", new Vector2(0.5f, 0f), new Vector2(1.3f, 1f), Paint.Hex("#43A047"), DecorOrder + 1).Inked(0.05f, 0.7f);
        // One order above the two sides, so it covers the place where they overlap.
        Paint.Ellipse(bush, "Top", new Vector2(0f, 0.35f), new Vector2(1.4f, 1.1f), Paint.Hex("#4CAF50"), DecorOrder + 2).Inked(0.05f, 0.7f);
        Paint.Ellipse(bush, "Berry", new Vector2(0.2f, 0.4f), new Vector2(0.22f, 0.22f), Paint.Hex("#FF80AB"), DecorOrder + 3);
    }

    private static void Pond(Transform park, Vector2 at)
    {
        var pond = Paint.Group(park, "Pond", at).Transform;
        // Lies lowest and reaches beyond the water, so a rim of it shows as the shore.
        Paint.Ellipse(pond, "Bank", Vector2.Zero, new Vector2(3.6f, 2.2f), Paint.Hex("#C8B07A"), DecorOrder);
        Paint.Mesh(pond, "Water", Vector2.Zero, DecorOrder + 1, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(1.6f, 0.95f), Paint.Hex("#81D4FA"), Paint.Hex("#4FA3E0"), 32));
        Paint.Ellipse(pond, "Lily Pad", new Vector2(0.5f, -0.2f), new Vector2(0.6f, 0.35f), Paint.Hex("#66BB6A"), DecorOrder + 2);
        Paint.Ellipse(pond, "Ripple", new Vector2(-0.6f, 0.25f), new Vector2(0.7f, 0.18f), new Color(1f, 1f, 1f, 0.5f), DecorOrder + 2);
    }

    // The tray behind the column of pieces says "take one from here".
    private static void Tray(Transform park)
    {
        // Taken from the level's own constant, so the tray follows if the column of pieces is
        // moved.
        var x = WaybuilderLevel.PieceColumnX;
        // Slightly larger than the tray and shifted right and down, so it shows only along those
        // two sides: it ends at x + 1.65 where the tray ends at x + 1.45, but on the left it stays
        // hidden.
        Paint.Box(park, "Tray Shadow", new Vector2(x + 0.15f, -0.2f), new Vector2(3f, 12.6f), new Color(0.2f, 0.15f, 0.05f, 0.3f), TrayOrder - 2, 0.5f);
        Paint.Box(park, "Tray", new Vector2(x, 0f), new Vector2(2.9f, 12.4f), Paint.Hex("#D9A066"), TrayOrder - 1, 0.45f).Inked(0.07f, 0.7f);
        // Smaller than the tray by 0.4 each way, which leaves a wooden rim 0.2 wide all round.
        Paint.Box(park, "Tray Inside", new Vector2(x, 0f), new Vector2(2.5f, 12f), Paint.Hex("#EBC08C"), TrayOrder - 1, 0.35f);
    }
}
