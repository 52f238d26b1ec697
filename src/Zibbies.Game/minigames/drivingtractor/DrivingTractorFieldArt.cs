/*
 * Paints the ground once from plain shapes, then plants one clump of corn at each entry of
 * CornSpots. Everything hangs under a single "Corn Field" object, and the sorting orders, not the
 * order of the calls, settle what covers what. Build returns the clumps' shake components because
 * the tractor does not exist yet at that point; the scene sets it on each of them afterwards.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>
/// The corn field seen from above: warm ploughed soil with furrows, a grass verge and a wooden fence round it,
/// and clumps of tall corn the tractor brushes past (each clump sways and rustles on its own).
/// </summary>
public static class DrivingTractorFieldArt
{
    /// <summary>
    /// The ground uses orders -200 to -195 and the corn -61 to -58, so both stay under the letters,
    /// the tractor and the controls, which start at 4.
    /// </summary>
    public const int SoilOrder = -200;
    public const int CornOrder = -60;

    /// <summary>Clumps of corn, kept clear of the letter spots, the start and the controls.</summary>
    public static readonly Vector2[] CornSpots =
    [
        new(-6.2f, 1.5f), new(-3.6f, -0.6f), new(-0.2f, 1.3f), new(2.6f, -1.4f), new(5.8f, 0.9f),
        new(-5.6f, -2.9f), new(3.1f, 1.0f), new(-1.9f, -2.6f), new(6.9f, -2.6f), new(0.9f, -0.1f),
    ];

    public static List<DrivingTractorCornShake> Build(Transform parent, AudioClip? rustle)
    {
        var field = new GameObject("Corn Field", parent).Transform;
        Paint.Mesh(field, "Soil", Vector2.Zero, SoilOrder, m => MeshPainter.Stripes(m, -12f, 12f,
            (7f, Paint.Hex("#C8955E")), (0f, Paint.Hex("#B98450")), (-7f, Paint.Hex("#A47043"))));
        for (var k = 0; k < 12; k++)
        {
            // Twelve furrows run from y -5.4 up to 3.95; the verge, whose lower edge is at 4.1, is
            // drawn over the last one's light strip.
            var y = -5.4f + k * 0.85f;
            Paint.Box(field, "Furrow", new Vector2(0f, y), new Vector2(22f, 0.16f), Paint.Hex("#8E5F36").WithAlpha(0.55f), SoilOrder + 1);
            Paint.Box(field, "Furrow Light", new Vector2(0f, y + 0.14f), new Vector2(22f, 0.07f), Paint.Hex("#E0B27C").WithAlpha(0.45f), SoilOrder + 1);
        }
        for (var k = 0; k < 14; k++)
        {
            // The remainders scatter the pebbles in a fixed pattern that looks random but is the
            // same on each visit: k = 1 gives (9, 0) and k = 2 gives (8, -4). No two of the
            // fourteen share an x.
            var at = new Vector2(-9f + (k * 37 % 19), -5f + (k * 23 % 9));
            Paint.Ellipse(field, "Pebble", at, new Vector2(0.22f, 0.15f), Paint.Hex("#8C7B6B"), SoilOrder + 2);
        }
        Paint.Box(field, "Verge", new Vector2(0f, 4.9f), new Vector2(22f, 1.6f), Paint.Hex("#6DBB4E"), SoilOrder + 3);
        for (var k = 0; k < 12; k++)
        {
            var x = -10f + k * 1.8f;
            Paint.Box(field, "Fence Post", new Vector2(x, 4.2f), new Vector2(0.2f, 0.5f), Paint.Hex("#7A4E2A"), SoilOrder + 5, 0.04f);
        }
        Paint.Box(field, "Fence Rail", new Vector2(0f, 4.25f), new Vector2(22f, 0.12f), Paint.Hex("#9C6B3E"), SoilOrder + 4);
        var corn = new List<DrivingTractorCornShake>();
        for (var i = 0; i < CornSpots.Length; i++) corn.Add(Clump(field, CornSpots[i], i, rustle));
        return corn;
    }

    private static DrivingTractorCornShake Clump(Transform field, Vector2 at, int seed, AudioClip? rustle)
    {
        var clump = Paint.Group(field, "Corn", at);
        Paint.Ellipse(clump.Transform, "Corn Shadow", new Vector2(0.12f, -0.15f), new Vector2(1.7f, 1.3f), Color.Black.WithAlpha(0.18f), CornOrder - 1);
        for (var p = 0; p < 3; p++)
        {
            // The three plants stand at (-0.45, -0.1), (0, 0.2) and (0.45, -0.1), the middle one a
            // little higher.
            var offset = new Vector2((p - 1) * 0.45f, (p % 2) * 0.3f - 0.1f);
            // The seed shifts the two greens, so clumps next to each other in the list start with
            // opposite shades.
            var leaf = (seed + p) % 2 == 0 ? Paint.Hex("#3E8E2F") : Paint.Hex("#4FA33A");
            Paint.Ellipse(clump.Transform, "Corn Leaf", offset + new Vector2(-0.3f, 0.1f), new Vector2(1.0f, 0.32f), leaf, CornOrder).Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f + p * 20f);
            Paint.Ellipse(clump.Transform, "Corn Leaf", offset + new Vector2(0.3f, -0.05f), new Vector2(1.0f, 0.32f), leaf, CornOrder).Transform.LocalEulerAngles = new Vector3(0f, 0f, -25f - p * 15f);
            Paint.Ellipse(clump.Transform, "Corn Top", offset, new Vector2(0.55f, 0.55f), Paint.Hex("#2F7A26"), CornOrder + 1);
            Paint.Ellipse(clump.Transform, "Corn Cob", offset + new Vector2(0.08f, 0.04f), new Vector2(0.24f, 0.38f), Paint.Hex("#F7C948"), CornOrder + 2).Inked(0.03f);
        }
        return clump.AddComponent<DrivingTractorCornShake>(c => c.rustle = rustle);
    }
}
