/*
 * Paints the counting game's backdrop once, as plain shapes and meshes under a single "Meadow"
 * object. Build calls the helpers in turn, but what covers what is set by the sorting orders,
 * which rise from the sky at -300 to the slate's lines at -16. The animals use orders 0 and 1 and
 * the digit's figure order is 20, so both stay in front. The slate's centre is public because the
 * scene places the digit's parent from it; moving the slate moves both.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>
/// The farm meadow the animals gather on: a morning sky with sun and clouds, rolling hills, a grass field fading
/// lighter towards the front, a wooden fence along the back and flowers in the grass; on the right the slate the
/// digit is written on.
/// </summary>
public static class AnimalCountingMeadow
{
    /// <summary>
    /// Half the painted width: sky, hills and field run from -17 to 17, and the clouds' drift
    /// limits are taken from it.
    /// </summary>
    public const float HalfWidth = 17f;
    /// <summary>
    /// Height of the field's back edge. Hills, field, fence and the lower sky stripes are offsets
    /// from it, so they move together; sun, clouds and flowers have fixed heights and do not.
    /// </summary>
    public const float Horizon = 2.9f;
    public static readonly Vector2 SlateCentre = new(7.6f, -0.9f);
    public static readonly Vector2 SlateSize = new(6.4f, 9f);

    /// <summary>
    /// Base orders with gaps between them, because the helpers add small steps on top: the clouds
    /// reach SkyOrder + 5 = -295, still behind the hills at -280.
    /// </summary>
    private const int SkyOrder = -300;
    private const int HillOrder = -280;
    private const int FieldOrder = -260;
    private const int FenceOrder = -250;
    private const int FlowerOrder = -240;
    private const int SlateOrder = -20;

    public static void Build(Transform parent)
    {
        var meadow = new GameObject("Meadow", parent).Transform;
        // The stripes end at 1.4, well below the field's lowest back edge of 2.8, so no gap shows
        // between sky and ground.
        Paint.Mesh(meadow, "Sky", Vector2.Zero, SkyOrder, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (10f, Paint.Hex("#4DA8EC")), (6f, Paint.Hex("#86CBF4")), (Horizon + 0.5f, Paint.Hex("#D8F0F6")), (Horizon - 1.5f, Paint.Hex("#FFF1CF"))));
        Sun(meadow, new Vector2(-7.8f, 5.9f));
        Cloud(meadow, new Vector2(-1.5f, 6.1f), 1f);
        Cloud(meadow, new Vector2(4.2f, 5.5f), 0.8f);
        Cloud(meadow, new Vector2(11.4f, 6.3f), 1.1f);
        // The far ridge waves between 3.1 and 4.5 and the near one between 2.8 and 3.7. Both reach
        // down to 1.9, where the field hides their straight lower edge.
        Paint.Mesh(meadow, "Far Hills", Vector2.Zero, HillOrder, m =>
        {
            MeshPainter.Band(m, x => Horizon + 0.9f + 0.7f * MathF.Sin(x * 0.33f + 1.2f), -HalfWidth, HalfWidth, Horizon - 1f, Paint.Hex("#9FD3BE"), Paint.Hex("#BFE3C4"), 80);
            MeshPainter.Band(m, x => Horizon + 0.35f + 0.45f * MathF.Sin(x * 0.5f - 0.4f), -HalfWidth, HalfWidth, Horizon - 1f, Paint.Hex("#8CCB6A"), Paint.Hex("#A6D97C"), 80);
        });
        Paint.Mesh(meadow, "Field", Vector2.Zero, FieldOrder, m =>
        {
            MeshPainter.Band(m, x => Horizon + 0.1f * MathF.Sin(x * 0.8f), -HalfWidth, HalfWidth, -10f, Paint.Hex("#7DC25A"), Paint.Hex("#B5E38A"), 80);
            // The light rim uses the same curve as the band above; change one without the other
            // and the highlight leaves the field's edge.
            MeshPainter.Rim(m, x => Horizon + 0.1f * MathF.Sin(x * 0.8f), -HalfWidth, HalfWidth, 0.3f, Paint.Hex("#C8EE96").WithAlpha(0.8f), 80);
        });
        Fence(meadow);
        Flowers(meadow);
        Slate(meadow);
    }

    private static void Sun(Transform parent, Vector2 at)
    {
        var sun = Paint.Group(parent, "Sun", at).Transform;
        Paint.Mesh(sun, "Glow", Vector2.Zero, SkyOrder + 1, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(2.6f), Paint.Hex("#FFF4C2").WithAlpha(0.8f), Paint.Hex("#FFF4C2").WithAlpha(0f), 40));
        Paint.Star(sun, "Rays", Vector2.Zero, 2.4f, Paint.Hex("#FFD45C").WithAlpha(0.85f), SkyOrder + 2, 12, 0.62f).GameObject.AddComponent<Spin>(s => s.degreesPerSecond = 6f);
        Paint.Ellipse(sun, "Disc", Vector2.Zero, new Vector2(1.5f), Paint.Hex("#FFC531"), SkyOrder + 3).Inked(0.05f, 0.85f);
        Paint.Ellipse(sun, "Light", new Vector2(-0.1f, 0.1f), new Vector2(1.15f), Paint.Hex("#FFDA5E"), SkyOrder + 4);
    }

    private static void Cloud(Transform parent, Vector2 at, float size)
    {
        var cloud = Paint.Group(parent, "Cloud", at, size).Transform;
        // The drift limits are -19 and 19, two units past the painted edge on either side, so a
        // cloud does not reach its limit while its centre is still over the meadow.
        cloud.GameObject.AddComponent<Drift>(d => { d.speed = 0.12f; d.minX = -HalfWidth - 2f; d.maxX = HalfWidth + 2f; });
        var white = Paint.Hex("#FFFFFF").WithAlpha(0.95f);
        Paint.Ellipse(cloud, "Puff", new Vector2(-0.7f, 0f), new Vector2(1.4f, 0.9f), white, SkyOrder + 5);
        Paint.Ellipse(cloud, "Puff", new Vector2(0.1f, 0.3f), new Vector2(1.6f, 1.3f), white, SkyOrder + 5);
        Paint.Ellipse(cloud, "Puff", new Vector2(0.9f, 0f), new Vector2(1.3f, 0.85f), white, SkyOrder + 5);
        Paint.Box(cloud, "Base", new Vector2(0.1f, -0.25f), new Vector2(2.6f, 0.5f), white, SkyOrder + 5, 0.25f);
    }

    /// <summary>A split-rail fence across the back of the field, left of the slate.</summary>
    private static void Fence(Transform parent)
    {
        var wood = Paint.Hex("#C98B52");
        var y = Horizon - 0.2f;
        // Posts stand at -15, -12.9 and so on up to 1.8; the next would be 3.9, past the limit of
        // 3.5. That keeps the fence clear of the slate, whose left edge is at 7.6 - 3.2 = 4.4.
        for (var x = -15f; x <= 3.5f; x += 2.1f)
        {
            Paint.Box(parent, "Post", new Vector2(x, y + 0.55f), new Vector2(0.22f, 1.4f), wood, FenceOrder + 1, 0.06f).Inked(0.04f, 0.7f);
        }
        // The rails are placed apart from the posts: centre -5.75 and width 18.8 give -15.15 to
        // 3.65. A change to the post range needs a new centre and width here. They sort one step
        // behind the posts.
        Paint.Box(parent, "Rail", new Vector2(-5.75f, y + 0.85f), new Vector2(18.8f, 0.16f), Paint.Lighter(wood, 0.1f), FenceOrder, 0.05f);
        Paint.Box(parent, "Rail", new Vector2(-5.75f, y + 0.35f), new Vector2(18.8f, 0.16f), Paint.Lighter(wood, 0.1f), FenceOrder, 0.05f);
    }

    private static void Flowers(Transform parent)
    {
        // Centres as x and y pairs, in meadow units. None falls between 4.4 and 10.8 across, where
        // the slate stands.
        float[][] spots =
        [
            [-12.4f, -6.4f], [-9.3f, -6.9f], [-6.1f, -6.5f], [-2.2f, -6.8f], [1.6f, -6.4f], [3.4f, -6.9f],
            [-11.6f, 1.1f], [-7.2f, 1.6f], [-0.4f, 1.3f], [2.9f, 1.8f], [12.3f, -6.2f], [11.9f, 1.4f],
        ];
        string[] petals = ["#FF8FC7", "#FFFFFF", "#FFD45C", "#B57BFF"];
        for (var i = 0; i < spots.Length; i++)
        {
            var at = new Vector2(spots[i][0], spots[i][1]);
            // Flowers above zero lie further back in the field, so they are drawn smaller to give
            // depth.
            var size = at.Y > 0f ? 0.28f : 0.45f;
            // The colours repeat after four flowers: flower 4 has the colour of flower 0.
            var colour = Paint.Hex(petals[i % petals.Length]);
            for (var p = 0; p < 5; p++)
            {
                // Five petals sit a fifth of a turn, 72 degrees, apart on a ring around the
                // centre; for size 0.45 the ring's radius is 0.45 * 0.55, about 0.25.
                var angle = p * MathF.Tau / 5f;
                Paint.Ellipse(parent, "Petal", at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * 0.55f, new Vector2(size * 0.7f), colour, FlowerOrder);
            }
            Paint.Ellipse(parent, "Heart", at, new Vector2(size * 0.55f), Paint.Hex("#F7A928"), FlowerOrder + 1);
        }
    }

    /// <summary>A wooden-framed slate on two legs: the digit's own board, light so the pale guide reads on it.</summary>
    private static void Slate(Transform parent)
    {
        var slate = Paint.Group(parent, "Slate", SlateCentre).Transform;
        var wood = Paint.Hex("#B8733D");
        // The legs' centres lie 4.8 below the slate's centre and the legs are 1.4 long, so they
        // start behind the frame and show one unit below it.
        Paint.Box(slate, "Left Leg", new Vector2(-2.3f, -SlateSize.Y / 2f - 0.3f), new Vector2(0.35f, 1.4f), Paint.Darker(wood, 0.85f), SlateOrder);
        Paint.Box(slate, "Right Leg", new Vector2(2.3f, -SlateSize.Y / 2f - 0.3f), new Vector2(0.35f, 1.4f), Paint.Darker(wood, 0.85f), SlateOrder);
        Paint.Box(slate, "Shadow", new Vector2(0.2f, -0.25f), SlateSize + new Vector2(0.4f, 0.4f), new Color(0.2f, 0.3f, 0.1f, 0.25f), SlateOrder + 1, 0.6f);
        Paint.Box(slate, "Frame", Vector2.Zero, SlateSize, wood, SlateOrder + 2, 0.5f).Inked(0.06f, 0.7f);
        Paint.Box(slate, "Paper", Vector2.Zero, SlateSize - new Vector2(0.7f, 0.7f), Paint.Hex("#FFFBEF"), SlateOrder + 3, 0.3f);
        // The two lines mark the bottom and top of a figure of FigureHeight. Their shift of 0.4
        // matches the one the scene gives the digit's parent on the slate; change both together or
        // the digit leaves its lines.
        Paint.Box(slate, "Base Line", new Vector2(0f, -AnimalCountingController.FigureHeight / 2f + 0.4f), new Vector2(SlateSize.X - 1.4f, 0.06f), Paint.Hex("#E07A7A").WithAlpha(0.6f), SlateOrder + 4);
        Paint.Box(slate, "Cap Line", new Vector2(0f, AnimalCountingController.FigureHeight / 2f + 0.4f), new Vector2(SlateSize.X - 1.4f, 0.06f), Paint.Hex("#9DB7E0").WithAlpha(0.6f), SlateOrder + 4);
    }
}
