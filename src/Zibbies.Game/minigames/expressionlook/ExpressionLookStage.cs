/*
 * Paints the fixed scenery of one level; nothing here moves or takes input. Build lays down the
 * sky, the stage with its footlights and the pit, then calls Curtains and Tray. What covers what
 * is set by the sorting orders, from the backdrop at -100 to the tassels at 23. TrayCentre, SlotX
 * and SlotSize are also read by the scene, which places the draggable pieces by them, so painted
 * slots and pieces move together.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>
/// The little theatre of the expressions game, one per level: a starry backdrop, red curtains gathered at the
/// sides under a scalloped valance, footlights along a wooden stage, and below it the tray shelf with its five
/// round slots. The backdrop's colour changes from level to level.
/// </summary>
public static class ExpressionLookStage
{
    // Half the level spacing: the rooms of neighbouring levels meet, so the camera never passes a gap.
    public const float HalfWidth = 20f;
    public const float StageTop = -1.9f;
    public const float StageFront = -3.3f;
    public static readonly Vector3 TrayCentre = new(0f, -5.35f, 0f);
    public static readonly float[] SlotX = [-6.6f, -3.3f, 0f, 3.3f, 6.6f];
    public const float SlotSize = 2.9f;

    /// <summary>
    /// The bases lie far enough apart for the small offsets added to them. Curtains at 20 cover the
    /// pets at 10, so a row sliding in passes behind them.
    /// </summary>
    private const int BackOrder = -100;
    private const int StageOrder = -80;
    private const int CurtainOrder = 20;
    private const int TrayOrder = -60;

    private static readonly (string Top, string Bottom)[] Backdrops =
    [
        ("#3B3F8F", "#8A6CC9"),
        ("#2F6A8F", "#6CC0C9"),
        ("#7A3B7F", "#D37AA8"),
    ];

    public static void Build(Transform parent, int level)
    {
        var stage = Paint.Group(parent, "Stage", Vector2.Zero).Transform;
        // The remainder keeps the index in range: a fourth level would take the first pair of
        // colours again.
        var backdrop = Backdrops[level % Backdrops.Length];
        // Each pair is a height and its colour. The backdrop ends at StageTop, where the floor
        // begins, so no gap shows between them.
        Paint.Mesh(stage, "Backdrop", Vector2.Zero, BackOrder, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (9f, Paint.Hex(backdrop.Top)), (StageTop, Paint.Hex(backdrop.Bottom))));
        Paint.Mesh(stage, "Spotlight", Vector2.Zero, BackOrder + 1, m =>
            MeshPainter.Glow(m, new Vector2(0f, 0.6f), new Vector2(11f, 4.6f), Paint.Hex("#FFF4C2").WithAlpha(0.45f), Paint.Hex("#FFF4C2").WithAlpha(0f), 48));
        // Each entry is X, Y and size.
        float[][] stars = [[-8.5f, 4.6f, 0.5f], [-4.8f, 5.6f, 0.35f], [-1.4f, 4.9f, 0.45f], [2.6f, 5.8f, 0.3f], [5.9f, 4.7f, 0.5f], [8.8f, 5.5f, 0.35f], [-6.6f, 2.6f, 0.3f], [7.2f, 2.8f, 0.3f], [0.8f, 3.3f, 0.25f]];
        foreach (var s in stars) Paint.Star(stage, "Star", new Vector2(s[0], s[1]), s[2], Paint.Hex("#FFE58A").WithAlpha(0.9f), BackOrder + 2);
        Paint.Ellipse(stage, "Moon", new Vector2(-10.6f, 4.4f), new Vector2(1.6f), Paint.Hex("#FFF3C4"), BackOrder + 2);
        // A disc in the sky's top colour, shifted by 0.5 and 0.2 and drawn one order higher,
        // covers part of the moon and leaves a crescent.
        Paint.Ellipse(stage, "Moon Shade", new Vector2(-10.1f, 4.6f), new Vector2(1.4f), Paint.Hex(backdrop.Top), BackOrder + 3);

        Paint.Box(stage, "Stage Floor", new Vector2(0f, (StageTop + StageFront) / 2f), new Vector2(HalfWidth * 2f, StageTop - StageFront), Paint.Hex("#C98B52"), StageOrder);
        for (var i = 0; i < 3; i++)
        {
            // The seams fall at -2.25, -2.6 and -2.95, inside the floor, which runs from -1.9 down
            // to -3.3.
            Paint.Box(stage, "Floor Seam", new Vector2(0f, StageTop - 0.35f - i * 0.35f), new Vector2(HalfWidth * 2f, 0.04f), Paint.Hex("#A86F3D"), StageOrder + 1);
        }
        Paint.Box(stage, "Stage Edge", new Vector2(0f, StageFront - 0.25f), new Vector2(HalfWidth * 2f, 0.5f), Paint.Hex("#8C5126"), StageOrder + 2);
        // Steps of 3.5 are exact in floating point, so the light at 14 is included and there are
        // nine.
        for (var x = -14f; x <= 14f; x += 3.5f)
        {
            Paint.Ellipse(stage, "Footlight", new Vector2(x, StageFront - 0.25f), new Vector2(0.5f, 0.3f), Paint.Hex("#FFE58A"), StageOrder + 3);
        }
        // Begins at -3.8, the lower side of the stage edge, and is drawn behind the shelf.
        Paint.Mesh(stage, "Pit", Vector2.Zero, TrayOrder - 5, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (StageFront - 0.5f, Paint.Hex("#5A2E3F")), (-10f, Paint.Hex("#3A1E2C"))));
        Curtains(stage);
        Tray(stage);
    }

    private static void Curtains(Transform stage)
    {
        var red = Paint.Hex("#D8344B");
        var fold = Paint.Hex("#B52238");
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 4; i++)
            {
                // The side's sign mirrors the folds. They stand at 13.6, 12.9, 12.2 and 11.5 from
                // the middle; being 0.9 wide, each overlaps the next by 0.2 and no backdrop shows
                // between them.
                var x = side * (13.6f - i * 0.7f);
                Paint.Box(stage, "Curtain Fold", new Vector2(x, 2.9f), new Vector2(0.9f, 10.4f), i % 2 == 0 ? red : fold, CurtainOrder, 0.4f);
            }
            Paint.Ellipse(stage, "Tie", new Vector2(side * 13f, 0.4f), new Vector2(2f, 0.5f), Paint.Hex("#F2C14E"), CurtainOrder + 1).Inked(0.04f, 0.75f);
        }
        Paint.Box(stage, "Valance", new Vector2(0f, 7.4f), new Vector2(HalfWidth * 2f, 1.4f), red, CurtainOrder + 2);
        // Scallops 1.7 wide every 1.6 overlap slightly, which keeps the hem unbroken.
        for (var x = -HalfWidth; x <= HalfWidth; x += 1.6f)
        {
            Paint.Ellipse(stage, "Scallop", new Vector2(x, 6.7f), new Vector2(1.7f, 0.9f), red, CurtainOrder + 2);
            Paint.Ellipse(stage, "Tassel", new Vector2(x, 6.2f), new Vector2(0.2f, 0.3f), Paint.Hex("#F2C14E"), CurtainOrder + 3);
        }
    }

    private static void Tray(Transform stage)
    {
        var tray = Paint.Group(stage, "Tray Shelf", new Vector2(TrayCentre.X, TrayCentre.Y)).Transform;
        // Positions are relative to the shelf's group. The outer slots reach 6.6 + 1.45 = 8.05,
        // inside the shelf's half width of 8.6.
        Paint.Box(tray, "Shelf Shadow", new Vector2(0.2f, -0.25f), new Vector2(17.4f, 3.6f), new Color(0f, 0f, 0f, 0.25f), TrayOrder, 0.8f);
        Paint.Box(tray, "Shelf", Vector2.Zero, new Vector2(17.2f, 3.4f), Paint.Hex("#E8B574"), TrayOrder + 1, 0.8f).Inked(0.07f, 0.7f);
        Paint.Box(tray, "Shelf Top", new Vector2(0f, 1.3f), new Vector2(16.4f, 0.4f), Paint.Hex("#F4CF94"), TrayOrder + 2, 0.2f);
        foreach (var x in SlotX)
        {
            Paint.Ellipse(tray, "Slot", new Vector2(x, 0f), new Vector2(SlotSize), Paint.Hex("#C98B52"), TrayOrder + 3);
            // Lowered by 0.05, so the rim is 0.2 thick above and 0.1 below, which makes the slot
            // look sunken.
            Paint.Ellipse(tray, "Slot Hollow", new Vector2(x, -0.05f), new Vector2(SlotSize - 0.3f), Paint.Hex("#F7E3C0"), TrayOrder + 4);
        }
    }
}
