/*
 * Assembles one woman and her basket from painted shapes and returns the basket component that the
 * game plays with. The root holds two groups: the figure, which hops and bobs by itself, and the
 * basket, which keeps still while she does. Each renderer is painted with order 0 and recorded
 * with an offset that places it within the woman. Build hands those pairs to the component, and
 * the caller must then call SetDrawBase, as CompareSizesScene does, to place the woman among the
 * others. The basket's measurements follow from its width.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>
/// Draws a woman holding her basket in front of her, out of shapes: shoes, legs, a dress, arms reaching to the
/// rim, a smiling face and hair in one of three styles. The basket's width tells its size at a glance.
/// Origin: the middle of the basket's rim.
/// </summary>
public static class CompareSizesWomanArt
{
    /// <summary>
    /// Indexed by the CompareSize value, like Looks below, so both must keep the order small,
    /// medium, big and have an entry for each size.
    /// </summary>
    public static readonly float[] BasketWidths = [2.3f, 3.3f, 4.5f];

    /// <summary>
    /// Colours are hex strings that Build turns into colours. HairStyle 0 draws a bun and 1 long
    /// hair; other values draw curls.
    /// </summary>
    private sealed record Look(string Dress, string DressShade, string Skin, string Hair, int HairStyle);

    private static readonly Look[] Looks =
    [
        new("#EF6F8E", "#D4546F", "#F7D2B6", "#6B3E26", 0),
        new("#5AB3E8", "#3F93C7", "#C98F65", "#2E2320", 1),
        new("#FFB84D", "#E69A2E", "#F1C7A4", "#C2562E", 2),
    ];

    private static readonly Color Wicker = Color.FromHex("#D9A35B");
    private static readonly Color WickerDark = Color.FromHex("#A8733A");
    private static readonly Color WickerInside = Color.FromHex("#7A4E26");

    public static CompareSizeBasket Build(Transform parent, CompareSize size, Vector3 localPosition)
    {
        var look = Looks[(int)size];
        var width = BasketWidths[(int)size];
        var root = new GameObject("Woman " + size, parent);
        root.Transform.LocalPosition = localPosition;
        var figure = Paint.Group(root.Transform, "Figure", Vector2.Zero).Transform;
        var layers = new List<(Renderer, int)>();
        // Collects each renderer with its offset, where a higher offset lies nearer the viewer:
        // shadow 0, dress 2, head 4, basket 7 to 11, arms and hands 12 and 13. A shape not passed
        // through here would be left out of the layers.
        void Add(Renderer renderer, int offset) => layers.Add((renderer, offset));

        var skin = Color.FromHex(look.Skin);
        var dress = Color.FromHex(look.Dress);
        var hair = Color.FromHex(look.Hair);
        var ink = Color.FromHex("#4A2E22");

        Add(Paint.Ellipse(figure, "Shadow", new Vector2(0f, -2.55f), new Vector2(2.6f, 0.4f), new Color(0.1f, 0.25f, 0.05f, 0.25f), 0), 0);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Add(Paint.Box(figure, "Leg", new Vector2(side * 0.32f, -2.05f), new Vector2(0.3f, 0.75f), skin, 0, 0.12f), 1);
            Add(Paint.Ellipse(figure, "Shoe", new Vector2(side * 0.4f, -2.42f), new Vector2(0.62f, 0.3f), Color.FromHex("#5B3A2E"), 0), 2);
        }
        // Offset 1 keeps the long hair behind the dress at 2 and the head at 4, so it shows only
        // around their edges.
        if (look.HairStyle == 1) Add(Paint.Ellipse(figure, "Long Hair", new Vector2(0f, 2.0f), new Vector2(1.7f, 2.1f), hair, 0), 1);
        Add(Paint.Polygon(figure, "Dress", Vector2.Zero, [new(-1.3f, -1.85f), new(1.3f, -1.85f), new(0.62f, 1.35f), new(-0.62f, 1.35f)], dress, 0).Inked(0.06f, 0.7f), 2);
        Add(Paint.Polygon(figure, "Dress Shade", Vector2.Zero, [new(0.3f, -1.8f), new(1.25f, -1.8f), new(0.6f, 1.3f), new(0.25f, 1.3f)], Color.FromHex(look.DressShade), 0), 3);
        Add(Paint.Ellipse(figure, "Collar", new Vector2(0f, 1.3f), new Vector2(0.9f, 0.35f), Color.FromHex("#FFFFFF"), 0), 3);
        Add(Paint.Box(figure, "Neck", new Vector2(0f, 1.5f), new Vector2(0.36f, 0.35f), skin, 0), 3);
        Add(Paint.Ellipse(figure, "Head", new Vector2(0f, 2.25f), new Vector2(1.3f, 1.42f), skin, 0).Inked(0.05f, 0.75f), 4);
        switch (look.HairStyle)
        {
            case 0:
                Add(Paint.Ellipse(figure, "Bun", new Vector2(0f, 3.15f), new Vector2(0.75f, 0.6f), hair, 0), 3);
                Add(Paint.Ellipse(figure, "Fringe", new Vector2(0f, 2.72f), new Vector2(1.38f, 0.62f), hair, 0), 5);
                break;
            case 1:
                Add(Paint.Ellipse(figure, "Fringe", new Vector2(0.1f, 2.75f), new Vector2(1.4f, 0.6f), hair, 0), 5);
                break;
            default:
                for (var i = 0; i < 7; i++)
                {
                    // Spreads seven curls over the top of the head, from 9 degrees at the right to
                    // 171 at the left in steps of 27; the middle one, at 90 degrees, sits at the
                    // crown.
                    var a = MathF.PI * (0.05f + 0.9f * i / 6f);
                    Add(Paint.Ellipse(figure, "Curl", new Vector2(MathF.Cos(a) * 0.68f, 2.3f + MathF.Sin(a) * 0.62f), new Vector2(0.55f), hair, 0), 5);
                }
                break;
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Add(Paint.Ellipse(figure, "Eye", new Vector2(side * 0.26f, 2.28f), new Vector2(0.15f, 0.2f), ink, 0), 6);
            Add(Paint.Ellipse(figure, "Cheek", new Vector2(side * 0.42f, 2.02f), new Vector2(0.26f, 0.15f), Color.FromHex("#FF8F8F").WithAlpha(0.6f), 0), 6);
        }
        // The arc runs from 207 to 333 degrees, through the lowest point of its circle at 270, so
        // the mouth curves upwards at both ends.
        Add(Paint.Line(figure, "Smile", WorldCurve.Arc(new Vector2(0f, 2.1f), 0.24f, 9, MathF.PI * 1.15f, MathF.PI * 1.85f), 0.06f, ink, 0), 6);

        var basket = Paint.Group(root.Transform, "Basket", Vector2.Zero).Transform;
        var height = width * 0.5f;
        Add(Paint.Ellipse(basket, "Inside", new Vector2(0f, 0f), new Vector2(width, width * 0.22f), WickerInside, 0), 7);
        var picture = new GameObject("Filled Picture", basket);
        picture.Transform.LocalPosition = new Vector3(0f, width * 0.05f, 0f);
        var filled = picture.AddComponent<SpriteRenderer>();
        // Between the inside at 7 and the front at 9, so a dropped animal appears to sit in the
        // basket with its lower part hidden.
        Add(filled, 8);
        Add(Paint.Polygon(basket, "Front", Vector2.Zero, [new(-width / 2f, 0f), new(width / 2f, 0f), new(width * 0.38f, -height), new(-width * 0.38f, -height)], Wicker, 0).Inked(0.06f, 0.7f), 9);
        for (var row = 1; row < 4; row++)
        {
            var y = -height * row / 4f;
            // Follows the sloping sides, which narrow from half the width at the rim to 0.38 of it
            // at the bottom. For the big basket, row 2 has half = 2.25 - 0.54 * 2 / 4 = 1.98,
            // giving a strip 3.86 long.
            var half = width / 2f - (width * 0.12f) * row / 4f;
            Add(Paint.Box(basket, "Weave", new Vector2(0f, y), new Vector2(half * 2f - 0.1f, 0.07f), WickerDark, 0), 10);
        }
        for (var col = -2; col <= 2; col++)
        {
            // Five ribs stand 0.16 of the width apart, upright in the middle and tilted by 6
            // degrees at the outermost.
            Add(Paint.Box(basket, "Rib", new Vector2(col * width * 0.16f, -height / 2f), new Vector2(0.06f, height * 0.9f), WickerDark, 0, 0f, col * 3f), 10);
        }
        Add(Paint.Box(basket, "Rim", Vector2.Zero, new Vector2(width + 0.2f, 0.26f), WickerDark, 0, 0.12f), 11);
        // Arms reach from the shoulders round to the rim, hands holding it on either side.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = new Vector2(side * 0.6f, 1.05f);
            // Hands sit just inside the rim's ends, so the arms stretch with the basket. For the
            // big one the right hand is at x 2.2, the arm spans (1.6, -1.0), about 1.89 long, and
            // turns about -32 degrees.
            var hand = new Vector2(side * (width / 2f - 0.05f), 0.05f);
            var middle = (shoulder + hand) / 2f;
            var along = hand - shoulder;
            var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            // Arms and hands belong to the figure, so they move with her hop, yet their offsets
            // draw them over the rim at 11.
            Add(Paint.Box(figure, "Arm", middle, new Vector2(along.Length() + 0.1f, 0.3f), dress, 0, 0.15f, angle), 12);
            Add(Paint.Ellipse(figure, "Hand", hand, new Vector2(0.36f), skin, 0).Inked(0.04f, 0.75f), 13);
        }

        // The trigger sits on the basket group, so the figure's hops do not shift it. Radii are
        // 1.035, 1.485 and 2.025; with places 7.5 apart, neighbouring triggers do not overlap.
        var trigger = basket.GameObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = width * 0.45f;
            c.IsTrigger = true;
        });
        var component = root.AddComponent<CompareSizeBasket>(b =>
        {
            b.size = size;
            b.triggerCollider = trigger;
            b.filledPictureSize = width * 0.6f;
            b.basketTransform = basket;
            b.figureTransform = figure;
            b.filledSpriteRenderer = filled;
        });
        // Filled only after the component exists, so SetDrawBase has to wait until Build has
        // returned.
        component.layers.AddRange(layers);
        return component;
    }
}
