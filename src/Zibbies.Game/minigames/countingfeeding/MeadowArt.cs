/*
 * Builds the static backdrop of the bird game out of flat shapes, plus one optional tree sprite
 * per level. Build lays the full-width sky, meadow and hills first, then a sun, clouds and tree at
 * each level's centre, then scatters grass and flowers over the whole width. Nearly every piece
 * goes through Shape, which makes one child object at a local position, so the landscape moves and
 * scales with its parent. What overlaps what is settled by sorting order. Only the tufts move
 * afterwards: they are handed to GrassSway, which turns them each frame.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// The meadow the birds wait in, drawn in shapes: a sky that pales towards the horizon, a sun and soft clouds,
/// rolling hills, the meadow itself with swaying grass and flowers, and a tree at the edge of each level.
/// It runs unbroken under every level, so the camera's walk from one meadow to the next shows one landscape.
/// </summary>
public static class MeadowArt
{
    /// <summary>
    /// Higher orders draw in front. Hills, sun, clouds and tree use offsets from HillOrder between
    /// -4 and +3, giving -114 to -107, so they stay between sky and meadow; keep any new offset
    /// inside that gap.
    /// </summary>
    public const int SkyOrder = -120;
    public const int HillOrder = -110;
    public const int MeadowOrder = -100;
    public const int GrassOrder = -90;

    /// <summary>
    /// The seam between sky and meadow: sky bands stack up from it, meadow bands down from it, and
    /// the hills are centred below it so the meadow hides their lower part.
    /// </summary>
    public const float HorizonY = 0.6f;

    /// <summary>
    /// Listed from the top down to the horizon. The band height is worked out from the array's
    /// length, so a colour can be added without leaving a gap.
    /// </summary>
    private static readonly Color[] SkyBands =
    [
        Color.FromHex("#7CC4F2"), Color.FromHex("#8BCBF3"), Color.FromHex("#9AD2F4"), Color.FromHex("#A9D9F5"),
        Color.FromHex("#B8E0F6"), Color.FromHex("#C6E6F6"), Color.FromHex("#D3ECF6"),
    ];

    private static readonly Color[] MeadowBands =
    [
        Color.FromHex("#9CD46A"), Color.FromHex("#93CE61"), Color.FromHex("#8AC859"), Color.FromHex("#81C152"),
        Color.FromHex("#78BA4B"), Color.FromHex("#70B345"),
    ];

    private static readonly Color FarHill = Color.FromHex("#B5DD8A");
    private static readonly Color NearHill = Color.FromHex("#A5D57A");
    private static readonly Color Grass = Color.FromHex("#5FA53A");
    private static readonly Color GrassLight = Color.FromHex("#7DBF4E");
    private static readonly Color[] Petals = [Color.FromHex("#FFFFFF"), Color.FromHex("#FFD84D"), Color.FromHex("#FF9EC4"), Color.FromHex("#C9A7FF")];

    /// <summary>The landscape under <paramref name="levels"/> levels <paramref name="spacing"/> apart; tufts join <paramref name="sway"/>.</summary>
    public static void Build(Transform parent, int levels, float spacing, GrassSway sway, Sprite? tree)
    {
        // The first level is centred on x = 0 and the ground runs 18 units past the first and last
        // centres. For 3 levels 20 apart: left -18, right 58, width 76, centre 20.
        var left = -18f;
        var right = (levels - 1) * spacing + 18f;
        var width = right - left;
        var centre = (left + right) / 2f;
        const float top = 10f;
        // 9.4 units over 7 colours gives bands about 1.34 high. Each is drawn 0.02 taller than its
        // share, so neighbours overlap and no seam shows between them.
        var skyBand = (top - HorizonY) / SkyBands.Length;
        for (var i = 0; i < SkyBands.Length; i++)
        {
            Shape(parent, "Sky", new Vector3(centre, top - (i + 0.5f) * skyBand, 2f), SkyOrder, ShapeKind.Rectangle, new Vector2(width, skyBand + 0.02f), SkyBands[i]);
        }
        const float bottom = -10f;
        var meadowBand = (HorizonY - bottom) / MeadowBands.Length;
        for (var i = 0; i < MeadowBands.Length; i++)
        {
            Shape(parent, "Meadow", new Vector3(centre, HorizonY - (i + 0.5f) * meadowBand, 1.8f), MeadowOrder, ShapeKind.Rectangle, new Vector2(width, meadowBand + 0.02f), MeadowBands[i]);
        }
        // The fixed seed gives the same meadow on every run. The draws are taken in sequence, so
        // adding, removing or reordering one changes every tuft and flower after it.
        var random = new Random(7);
        // Hills 14 and 12 wide repeat every 9 units, so each ridge overlaps itself and reads as
        // unbroken.
        for (var x = left; x < right; x += 9f)
        {
            Shape(parent, "Far Hill", new Vector3(x + 2f, HorizonY - 0.2f, 1.95f), HillOrder, ShapeKind.Ellipse, new Vector2(14f, 4.4f), FarHill);
            Shape(parent, "Near Hill", new Vector3(x + 6.5f, HorizonY - 0.6f, 1.9f), HillOrder + 1, ShapeKind.Ellipse, new Vector2(12f, 3.2f), NearHill);
        }
        for (var level = 0; level < levels; level++) BuildSkyOfLevel(parent, level * spacing, tree);
        for (var x = left; x < right; x += 1.6f)
        {
            for (var row = 0; row < 3; row++)
            {
                // The feet fall in three separate strips, -6.6 to -5.4, -4 to -2.8 and -1.4 to
                // -0.2, all below the horizon.
                var y = -6.6f + row * 2.6f + (float)random.NextDouble() * 1.2f;
                var tuft = Tuft(parent, new Vector3(x + (float)random.NextDouble() * 0.9f, y, 1.5f), row % 2 == 0 ? Grass : GrassLight, 0.6f + (float)random.NextDouble() * 0.4f);
                // The phase grows by 0.72 radians per column and 1 per row, so the lean travels
                // across the field as a wave.
                sway.Add(tuft, x * 0.45f + row);
            }
            if (random.NextDouble() < 0.45) Flower(parent, new Vector3(x + 0.4f, -7f + (float)random.NextDouble() * 6.5f, 1.45f), Petals[random.Next(Petals.Length)]);
        }
    }

    private static void BuildSkyOfLevel(Transform parent, float x, Sprite? tree)
    {
        Shape(parent, "Sun Glow", new Vector3(x + 7.6f, 5.3f, 1.9f), HillOrder - 4, ShapeKind.Ellipse, new Vector2(3.6f, 3.6f), Color.FromHex("#FFF3B0"));
        Shape(parent, "Sun", new Vector3(x + 7.6f, 5.3f, 1.88f), HillOrder - 3, ShapeKind.Ellipse, new Vector2(2.4f, 2.4f), Color.FromHex("#FFD23F"));
        Cloud(parent, new Vector3(x - 8f, 5.4f, 1.85f), 1.1f);
        Cloud(parent, new Vector3(x + 4.6f, 6.2f, 1.85f), 0.8f);
        if (tree == null) return;
        var trunk = new GameObject("Tree", parent);
        trunk.Transform.LocalPosition = new Vector3(x - 11.2f, 2.3f, 1.7f);
        var renderer = trunk.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = tree;
            r.SortingOrder = HillOrder + 3;
        });
        var size = tree.WorldSize;
        // Scales the longer side to 5.2 units and keeps the proportions: a 2.6 by 4 sprite gets
        // 1.3 and becomes 3.38 by 5.2. The floor of 0.01 prevents a division by zero.
        var scale = 5.2f / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void Cloud(Transform parent, Vector3 at, float scale)
    {
        var cloud = new GameObject("Cloud", parent);
        cloud.Transform.LocalPosition = at;
        cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var white = Color.FromHex("#FFFFFF");
        Shape(cloud.Transform, "Puff", new Vector3(-1.1f, -0.1f, 0f), HillOrder - 2, ShapeKind.Ellipse, new Vector2(2.2f, 1.4f), white);
        Shape(cloud.Transform, "Puff", new Vector3(0f, 0.35f, 0f), HillOrder - 2, ShapeKind.Ellipse, new Vector2(2.4f, 2f), white);
        Shape(cloud.Transform, "Puff", new Vector3(1.2f, 0f, 0f), HillOrder - 2, ShapeKind.Ellipse, new Vector2(2f, 1.3f), white);
    }

    /// <summary>A grass tuft: three blades from one foot, the foot being the point it leans about.</summary>
    private static Transform Tuft(Transform parent, Vector3 at, Color colour, float height)
    {
        var tuft = new GameObject("Tuft", parent);
        tuft.Transform.LocalPosition = at;
        tuft.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Polygon;
            // The foot lies on y = 0, the object's own origin, because GrassSway rotates the
            // transform about that point; shifting the points would make the tuft swing instead of
            // lean.
            s.Points =
            [
                new Vector2(-0.32f, 0f), new Vector2(-0.36f, height * 0.8f), new Vector2(-0.12f, 0.05f), new Vector2(0f, height),
                new Vector2(0.12f, 0.05f), new Vector2(0.38f, height * 0.75f), new Vector2(0.3f, 0f),
            ];
            s.FillColor = colour;
            s.SortingOrder = GrassOrder;
        });
        return tuft.Transform;
    }

    private static void Flower(Transform parent, Vector3 at, Color petals)
    {
        var flower = new GameObject("Flower", parent);
        flower.Transform.LocalPosition = at;
        for (var i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, 0.16 from the middle; their centres are about 0.19
            // apart, so petals 0.2 wide just overlap.
            var angle = i * MathF.Tau / 5f;
            Shape(flower.Transform, "Petal", new Vector3(MathF.Cos(angle) * 0.16f, MathF.Sin(angle) * 0.16f, 0f), GrassOrder + 1, ShapeKind.Ellipse, new Vector2(0.2f, 0.2f), petals);
        }
        Shape(flower.Transform, "Heart", new Vector3(0f, 0f, -0.01f), GrassOrder + 2, ShapeKind.Ellipse, new Vector2(0.14f, 0.14f), Color.FromHex("#F4A61C"));
    }

    /// <summary>
    /// Sets no Points, so a polygon has to be built by hand as Tuft does.
    /// </summary>
    public static ShapeRenderer Shape(Transform parent, string name, Vector3 at, int order, ShapeKind kind, Vector2 size, Color colour, float corner = 0f)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        return part.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.FillColor = colour;
            s.CornerRadius = corner;
            s.SortingOrder = order;
        });
    }
}
