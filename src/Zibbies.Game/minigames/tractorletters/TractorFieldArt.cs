/*
 * Paints the ground of the tractor game once, under a single "Field" object, and returns the
 * scroller that moves it. Build gathers the stripes and the corn rows in two lists because
 * FieldScroller lowers them at different speeds; the grass, the dirt tracks and the corn ground
 * are in neither list and stay put. The scroller starts switched off, and TractorLettersController
 * turns it on and off. In both lists the number of places times their spacing must equal Span, or
 * a gap shows where parts wrap.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.TractorLetters;

/// <summary>
/// The field seen from above: sunny grass with mown stripes and two dirt tracks, tall corn along both sides
/// (green stalks with yellow cobs), the stripes and the corn on a <see cref="FieldScroller"/>.
/// </summary>
public static class TractorFieldArt
{
    /// <summary>
    /// Offsets on these two orders layer the parts: the grass uses -200 to -198 and the corn -102
    /// to -98, so corn covers any stripe that reaches under it.
    /// </summary>
    public const int GrassOrder = -200;
    public const int CornOrder = -100;
    public const float Span = 16f;
    public const float CornEdge = 8.7f;

    public static FieldScroller Build(Transform parent)
    {
        var fieldObject = new GameObject("Field", parent);
        var field = fieldObject.Transform;
        Paint.Mesh(field, "Grass", Vector2.Zero, GrassOrder, m => MeshPainter.Stripes(m, -17f, 17f,
            (9f, Paint.Hex("#8BD16A")), (0f, Paint.Hex("#79C55A")), (-9f, Paint.Hex("#5FAE45"))));
        var grass = new List<Transform>();
        for (var k = 0; k < 8; k++)
        {
            // Eight stripes 2 units apart fill the span of 16: they start at -8, -6 and so on up
            // to 6, and one that sinks to -8.1 comes back at 7.9, still 2 units above its
            // neighbour at 5.9.
            var stripe = Paint.Group(field, "Mown Stripe", new Vector2(0f, -8f + k * 2f));
            Paint.Box(stripe.Transform, "Stripe", Vector2.Zero, new Vector2(2f * CornEdge, 0.9f), Paint.Hex("#A5E07F").WithAlpha(0.45f), GrassOrder + 1);
            // The remainders vary the details from stripe to stripe: clods take x -3.8, -0.9 or 2,
            // flowers 4.6, 2.4, 0.2 or -2.
            Paint.Ellipse(stripe.Transform, "Clod", new Vector2(-3.8f + (k % 3) * 2.9f, 0.55f), new Vector2(0.4f, 0.22f), Paint.Hex("#4E9A3A"), GrassOrder + 2);
            Paint.Ellipse(stripe.Transform, "Flower", new Vector2(4.6f - (k % 4) * 2.2f, -0.6f), new Vector2(0.2f, 0.2f), k % 2 == 0 ? Paint.Hex("#FFF27A") : Color.White, GrassOrder + 2);
            grass.Add(stripe.Transform);
        }
        foreach (var x in (ReadOnlySpan<float>)[-2.4f, 2.4f])
        {
            Paint.Box(field, "Dirt Track", new Vector2(x, 0f), new Vector2(0.55f, 20f), Paint.Hex("#B9895A").WithAlpha(0.55f), GrassOrder + 1);
        }
        var corn = new List<Transform>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Paint.Box(field, "Corn Ground", new Vector2(side * (CornEdge + 4f), 0f), new Vector2(8f, 20f), Paint.Hex("#6B4A2B"), CornOrder - 2);
            for (var k = 0; k < 10; k++)
            {
                // Ten rows 1.6 apart again make 16. The row's origin stays at x 0, and the side is
                // applied to each plant instead.
                var row = Paint.Group(field, "Corn Row", new Vector2(0f, -8f + k * 1.6f));
                for (var c = 0; c < 3; c++) Plant(row.Transform, new Vector2(side * (CornEdge + 0.5f + c * 0.9f), (c % 2) * 0.5f), k + c);
                corn.Add(row.Transform);
            }
        }
        return fieldObject.AddComponent<FieldScroller>(f =>
        {
            f.grass = [.. grass];
            f.corn = [.. corn];
            f.span = Span;
            f.bottom = -8f;
        });
    }

    private static void Plant(Transform row, Vector2 at, int seed)
    {
        // The seed is row plus column, so neighbouring plants in a row differ in shade.
        var leaf = seed % 2 == 0 ? Paint.Hex("#3E8E2F") : Paint.Hex("#4FA33A");
        Paint.Ellipse(row, "Corn Leaf", at + new Vector2(-0.3f, 0.1f), new Vector2(1.1f, 0.36f), leaf, CornOrder).Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        Paint.Ellipse(row, "Corn Leaf", at + new Vector2(0.3f, -0.05f), new Vector2(1.1f, 0.36f), leaf, CornOrder).Transform.LocalEulerAngles = new Vector3(0f, 0f, -25f);
        Paint.Ellipse(row, "Corn Top", at, new Vector2(0.62f, 0.62f), Paint.Hex("#2F7A26"), CornOrder + 1);
        Paint.Ellipse(row, "Corn Cob", at + new Vector2(0.1f, 0.05f), new Vector2(0.28f, 0.42f), Paint.Hex("#F7C948"), CornOrder + 2).Inked(0.03f);
    }
}
