using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>The hills between the sky and the meadow: hazy mountains, far hills and the near hills with little trees.</summary>
public static class HillsArt
{
    private const float X0 = -SkyArt.HalfWidth;
    private const float X1 = SkyArt.HalfWidth;

    public static void BuildFar(Transform layer)
    {
        Paint.Mesh(layer, "Mountains", Vector2.Zero, 30, m =>
        {
            MeshPainter.Band(m, WorldCurve.Mountains, X0, X1, -1f, Paint.Hex("#B9CDE6"), Paint.Hex("#DCE8EE"), 96);
            MeshPainter.Rim(m, WorldCurve.Mountains, X0, X1, 0.3f, Paint.Hex("#D6E3F2").WithAlpha(0.7f), 96);
        });
        Paint.Mesh(layer, "Far Hills", Vector2.Zero, 32, m =>
        {
            MeshPainter.Band(m, WorldCurve.FarHills, X0, X1, -1f, Paint.Hex("#9FD3BE"), Paint.Hex("#CBE8CF"), 96);
            MeshPainter.Rim(m, WorldCurve.FarHills, X0, X1, 0.22f, Paint.Hex("#C4E8D2").WithAlpha(0.7f), 96);
        });
        // Tiny far-off trees along the far ridge.
        float[] trees = [-13.2f, -12.6f, -7.9f, -7.4f, 0.8f, 1.3f, 1.7f, 8.6f, 12.1f, 12.6f];
        foreach (var x in trees)
        {
            var y = WorldCurve.FarHills(x);
            // Sunk a little into the ridge so they stand on it rather than float above it.
            Paint.Ellipse(layer, "Far Tree", new Vector2(x, y + 0.1f), new Vector2(0.26f, 0.5f), Paint.Hex("#6FAE92"), 33);
        }
    }

    public static void BuildMid(Transform layer)
    {
        Paint.Mesh(layer, "Near Hills", Vector2.Zero, 60, m =>
        {
            MeshPainter.Band(m, WorldCurve.MidHills, X0, X1, -2f, Paint.Hex("#8BCB66"), Paint.Hex("#A9DA7C"), 96);
            MeshPainter.Rim(m, WorldCurve.MidHills, X0, X1, 0.4f, Paint.Hex("#C8EE96").WithAlpha(0.9f), 96);
        });
        // A row of hedges and round trees along the near ridge, darker where they overlap the light rim.
        float[] trees = [-12.4f, -7.6f, -4.3f, -3.6f, -0.9f, 5.3f, 5.9f, 8.2f, 13.3f];
        for (var i = 0; i < trees.Length; i++)
        {
            var x = trees[i];
            var y = WorldCurve.MidHills(x);
            var size = 0.55f + i % 3 * 0.12f;
            Paint.Box(layer, "Trunk", new Vector2(x, y + 0.12f), new Vector2(0.09f, 0.3f), Paint.Hex("#8A6142"), 64);
            Paint.Ellipse(layer, "Crown", new Vector2(x, y + 0.32f + size * 0.35f), new Vector2(size, size * 1.15f), Paint.Hex("#5DAE4B"), 65).Inked(0.04f, 0.75f);
            Paint.Ellipse(layer, "Crown Light", new Vector2(x - size * 0.15f, y + 0.4f + size * 0.45f), new Vector2(size * 0.45f, size * 0.4f), Paint.Hex("#86CD62"), 66);
        }
    }
}
