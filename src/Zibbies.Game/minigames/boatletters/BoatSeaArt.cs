/*
 * Paints the boat game's backdrop once, back to front, under a single "Sea" object. Sky, sun,
 * clouds and island use orders from -200 to -195, the far and middle sea -120 to -118. The front
 * waves stand apart at 30 and 31 so that the boat, at 8 to 13, fits between. Each band of waves
 * runs down to -9 and is covered in part by the band in front of it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.BoatLetters;

/// <summary>
/// A sunny sea: a sky from deep to pale blue with the sun and soft clouds, an island with a palm on the horizon,
/// and the sea in three bands of waves, darker toward the front.
/// </summary>
public static class BoatSeaArt
{
    public const int SkyOrder = -200;
    public const int SeaOrder = -120;
    public const int FrontWaveOrder = 30;
    /// <summary>
    /// Used for the front waves, whose mean height is 0.9 lower, at -3.5; the far and middle bands
    /// have fixed heights.
    /// </summary>
    public const float WaterY = -2.6f;

    private const float Left = -17f;
    private const float Right = 17f;
    private const float Top = 9f;

    public static void Build(Transform parent)
    {
        var sea = new GameObject("Sea", parent).Transform;
        Paint.Mesh(sea, "Sky", Vector2.Zero, SkyOrder, m => MeshPainter.Stripes(m, Left, Right,
            (Top, Paint.Hex("#3F8EF0")), (2f, Paint.Hex("#8CC8FF")), (-0.5f, Paint.Hex("#D8F1FF"))));
        Paint.Mesh(sea, "Sun Glow", Vector2.Zero, SkyOrder + 1, m => MeshPainter.Glow(m, new Vector2(7.5f, 4.4f), new Vector2(3.2f, 3.2f), Paint.Hex("#FFF4B0").WithAlpha(0.8f), Paint.Hex("#FFF4B0").WithAlpha(0f)));
        Paint.Ellipse(sea, "Sun", new Vector2(7.5f, 4.4f), new Vector2(1.9f, 1.9f), Paint.Hex("#FFD93B"), SkyOrder + 2);
        Cloud(sea, new Vector2(-7.5f, 4.6f), 1.2f);
        Cloud(sea, new Vector2(-1.8f, 5.6f), 0.8f);
        Cloud(sea, new Vector2(3.6f, 3.4f), 0.9f);
        // The island on the horizon.
        Paint.Ellipse(sea, "Island", new Vector2(-5.5f, -0.6f), new Vector2(5f, 1.5f), Paint.Hex("#F2D59B"), SkyOrder + 3);
        // Tilted by -8 degrees, the trunk has its top near (-5.05, 1.69), which is where the
        // leaves are centred.
        Paint.Box(sea, "Palm Trunk", new Vector2(-5.2f, 0.6f), new Vector2(0.22f, 2.2f), Paint.Hex("#8A5A2B"), SkyOrder + 4, 0.08f, -8f);
        // Five ellipses share one centre and are turned to -60, -30, 0, 30 and 60 degrees, which
        // makes a fan.
        for (var i = 0; i < 5; i++) Paint.Ellipse(sea, "Palm Leaf", new Vector2(-5f, 1.7f), new Vector2(1.9f, 0.42f), Paint.Hex("#3FA34D"), SkyOrder + 5).Transform.LocalEulerAngles = new Vector3(0f, 0f, -60f + i * 30f);
        Paint.Mesh(sea, "Far Sea", Vector2.Zero, SeaOrder, m => MeshPainter.Band(m, x => -0.45f + 0.06f * MathF.Sin(x * 2f), Left, Right, -9f, Paint.Hex("#5EC6E8"), Paint.Hex("#2A7FC0")));
        Paint.Mesh(sea, "Middle Waves", Vector2.Zero, SeaOrder + 1, m => MeshPainter.Band(m, x => -1.6f + 0.18f * MathF.Sin(x * 1.3f), Left, Right, -9f, Paint.Hex("#3AA6DB"), Paint.Hex("#1F6FB0")));
        // Crests follow the same curve as the waves they edge, here and for the front band; a
        // change to one curve must be made in the other.
        Paint.Mesh(sea, "Middle Crests", Vector2.Zero, SeaOrder + 2, m => MeshPainter.Rim(m, x => -1.6f + 0.18f * MathF.Sin(x * 1.3f), Left, Right, 0.14f, Color.White.WithAlpha(0.5f)));
        Paint.Mesh(sea, "Front Waves", Vector2.Zero, FrontWaveOrder, m => MeshPainter.Band(m, x => WaterY - 0.9f + 0.22f * MathF.Sin(x * 1.1f + 1f), Left, Right, -9f, Paint.Hex("#2D8FD0").WithAlpha(0.92f), Paint.Hex("#17508F")));
        Paint.Mesh(sea, "Front Crests", Vector2.Zero, FrontWaveOrder + 1, m => MeshPainter.Rim(m, x => WaterY - 0.9f + 0.22f * MathF.Sin(x * 1.1f + 1f), Left, Right, 0.16f, Color.White.WithAlpha(0.6f)));
    }

    /// <summary>
    /// Offsets and sizes are both multiplied by the scale, so the cloud keeps its shape: at 0.8 the
    /// wide puff is 2.4 by 0.88.
    /// </summary>
    private static void Cloud(Transform sea, Vector2 at, float scale)
    {
        var white = Color.White.WithAlpha(0.92f);
        Paint.Ellipse(sea, "Cloud", at, new Vector2(3f, 1.1f) * scale, white, SkyOrder + 2);
        Paint.Ellipse(sea, "Cloud", at + new Vector2(-0.6f, 0.4f) * scale, new Vector2(1.4f, 1.2f) * scale, white, SkyOrder + 2);
        Paint.Ellipse(sea, "Cloud", at + new Vector2(0.5f, 0.5f) * scale, new Vector2(1.6f, 1.4f) * scale, white, SkyOrder + 2);
    }
}
