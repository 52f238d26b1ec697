/*
 * Draws the whole farm as one wide strip of shapes, from 18 units left of the first level to 18
 * units right of the last. Build lays the bands that run the full width (sky, hills, grass, soil,
 * fence) from that width and centre, then adds a sun, a barn and perhaps a tree at each level's
 * own x. Nearly everything goes through Shape, which makes one object with one renderer. Nothing
 * is kept between calls, so a second call under the same parent would draw a second farm.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>
/// The farm the farmer stands in, drawn in shapes: a sky paling to the horizon, a sun, hills with a red barn, a
/// white fence, and at the front a bed of dark soil with furrows where the vegetables lie. It runs unbroken
/// under every level so the walk from one field to the next shows one farm.
/// </summary>
public static class FarmArt
{
    /// <summary>
    /// The layers are ten apart to leave room for the small offsets used inside each one, which go
    /// up to 4; an offset of 10 would land in the next layer.
    /// </summary>
    public const int SkyOrder = -120;
    public const int HillOrder = -110;
    public const int FieldOrder = -100;
    public const int SoilOrder = -90;

    /// <summary>
    /// The sky ends and the grass begins here; hills, barns, trees and the fence are placed
    /// relative to it, so they follow when it changes.
    /// </summary>
    public const float HorizonY = -0.6f;
    public const float SoilTopY = -3.7f;

    private static readonly Color[] SkyBands =
    [
        Color.FromHex("#6FB9EC"), Color.FromHex("#80C1EE"), Color.FromHex("#91C9F0"), Color.FromHex("#A2D1F1"),
        Color.FromHex("#B3D9F2"), Color.FromHex("#C4E1F3"), Color.FromHex("#D4E8F3"),
    ];

    private static readonly Color[] SoilBands = [Color.FromHex("#8A5A35"), Color.FromHex("#7F5230"), Color.FromHex("#74492A"), Color.FromHex("#6A4226")];

    public static void Build(Transform parent, int levels, float spacing, Sprite? tree)
    {
        var left = -18f;
        // For example, 3 levels spaced 20 apart give a right edge of 58, a width of 76 and a
        // centre of 20. Levels should be at least 1, as 0 pulls the right edge in by a whole
        // spacing.
        var right = (levels - 1) * spacing + 18f;
        var width = right - left;
        var centre = (left + right) / 2f;
        const float top = 10f;
        // Seven bands share the 10.6 units from the top to the horizon, about 1.51 each; another
        // colour in SkyBands just makes them thinner.
        var skyBand = (top - HorizonY) / SkyBands.Length;
        for (var i = 0; i < SkyBands.Length; i++)
        {
            // Each band is 0.02 taller than its share, so neighbours overlap and no thin line
            // shows between them.
            Shape(parent, "Sky", new Vector3(centre, top - (i + 0.5f) * skyBand, 2f), SkyOrder, ShapeKind.Rectangle, new Vector2(width, skyBand + 0.02f), SkyBands[i]);
        }
        // Far hills are 15 wide and near hills 12 wide but both repeat every 10 units, so they
        // overlap into an unbroken ridge. The grass, drawn later in the order, hides their lower
        // halves.
        for (var x = left; x < right; x += 10f)
        {
            Shape(parent, "Far Hill", new Vector3(x + 3f, HorizonY + 0.2f, 1.95f), HillOrder, ShapeKind.Ellipse, new Vector2(15f, 4.6f), Color.FromHex("#A8D58A"));
            Shape(parent, "Near Hill", new Vector3(x + 8f, HorizonY - 0.2f, 1.9f), HillOrder + 1, ShapeKind.Ellipse, new Vector2(12f, 3.4f), Color.FromHex("#96CB76"));
        }
        Shape(parent, "Grass", new Vector3(centre, (HorizonY + SoilTopY) / 2f, 1.8f), FieldOrder, ShapeKind.Rectangle, new Vector2(width, HorizonY - SoilTopY + 0.05f), Color.FromHex("#8CC665"));
        const float bottom = -10f;
        var soilBand = (SoilTopY - bottom) / SoilBands.Length;
        for (var i = 0; i < SoilBands.Length; i++)
        {
            Shape(parent, "Soil", new Vector3(centre, SoilTopY - (i + 0.5f) * soilBand, 1.7f), SoilOrder, ShapeKind.Rectangle, new Vector2(width, soilBand + 0.02f), SoilBands[i]);
        }
        Shape(parent, "Soil Edge", new Vector3(centre, SoilTopY, 1.69f), SoilOrder + 1, ShapeKind.Rectangle, new Vector2(width, 0.18f), Color.FromHex("#6B8F3C"));
        // This gives furrows at y -4.8, -6.3 and -7.8; the next would be at -9.3 and is left out.
        for (var y = SoilTopY - 1.1f; y > -8f; y -= 1.5f)
        {
            Shape(parent, "Furrow", new Vector3(centre, y, 1.65f), SoilOrder + 2, ShapeKind.Rectangle, new Vector2(width, 0.12f), Color.FromHex("#5C391F"));
        }
        Fence(parent, left, right);
        for (var level = 0; level < levels; level++) LevelScenery(parent, level * spacing, tree);
    }

    private static void Fence(Transform parent, float left, float right)
    {
        var white = Color.FromHex("#FFF8EC");
        // From y -1.9 the pickets reach from -2.25 to -0.95, which keeps the fence on the grass,
        // clear of the soil at -3.7. That matters because the soil has the higher draw order and
        // would cover it.
        var y = HorizonY - 1.3f;
        Shape(parent, "Rail", new Vector3((left + right) / 2f, y + 0.55f, 1.6f), FieldOrder + 2, ShapeKind.Rectangle, new Vector2(right - left, 0.18f), white);
        Shape(parent, "Rail", new Vector3((left + right) / 2f, y + 0.05f, 1.6f), FieldOrder + 2, ShapeKind.Rectangle, new Vector2(right - left, 0.18f), white);
        for (var x = left; x < right; x += 1.4f)
        {
            Shape(parent, "Picket", new Vector3(x, y + 0.3f, 1.59f), FieldOrder + 3, ShapeKind.RoundedRectangle, new Vector2(0.26f, 1.3f), white, 0.1f);
        }
    }

    private static void LevelScenery(Transform parent, float x, Sprite? tree)
    {
        Shape(parent, "Sun Glow", new Vector3(x + 6.6f, 5.6f, 1.99f), SkyOrder + 1, ShapeKind.Ellipse, new Vector2(3.2f, 3.2f), Color.FromHex("#FFF1A8"));
        Shape(parent, "Sun", new Vector3(x + 6.6f, 5.6f, 1.98f), SkyOrder + 2, ShapeKind.Ellipse, new Vector2(2.1f, 2.1f), Color.FromHex("#FFD23F"));
        Barn(parent, new Vector3(x + 12.4f, HorizonY + 1.2f, 1.85f));
        // Without a tree picture the level still has its sun and barn.
        if (tree == null) return;
        var trunk = new GameObject("Tree", parent);
        trunk.Transform.LocalPosition = new Vector3(x - 12f, HorizonY + 1.6f, 1.84f);
        var renderer = trunk.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = tree;
            r.SortingOrder = HillOrder + 4;
        });
        var size = tree.WorldSize;
        // The longer side of the picture becomes 4.4 units whatever its size: 2 by 5.5 is scaled
        // by 0.8 to 1.6 by 4.4. The floor of 0.01 prevents a division by zero for an empty
        // picture.
        var scale = 4.4f / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void Barn(Transform parent, Vector3 at)
    {
        var barn = new GameObject("Barn", parent);
        barn.Transform.LocalPosition = at;
        var red = Color.FromHex("#C8443A");
        var white = Color.FromHex("#FFF8EC");
        // The corner points are set on the returned renderer, since Shape has no parameter for
        // them. The roof's base sits on the wall's top edge at 1.5 and overhangs it by 0.4 on each
        // side.
        Shape(barn.Transform, "Roof", new Vector3(0f, 1.5f, 0.02f), HillOrder + 2, ShapeKind.Polygon, Vector2.One, Color.FromHex("#8E2F28")).Points =
            [new Vector2(-2.6f, 0f), new Vector2(0f, 1.6f), new Vector2(2.6f, 0f)];
        Shape(barn.Transform, "Wall", new Vector3(0f, 0f, 0.02f), HillOrder + 2, ShapeKind.Rectangle, new Vector2(4.4f, 3f), red);
        // The door's lower edge meets the foot of the wall at -1.5, and the smaller red panel over
        // it leaves a white frame 0.15 wide.
        Shape(barn.Transform, "Door", new Vector3(0f, -0.55f, 0.01f), HillOrder + 3, ShapeKind.Rectangle, new Vector2(1.8f, 1.9f), white);
        Shape(barn.Transform, "Door Inside", new Vector3(0f, -0.55f, 0f), HillOrder + 4, ShapeKind.Rectangle, new Vector2(1.5f, 1.6f), red);
        Shape(barn.Transform, "Loft", new Vector3(0f, 1.05f, 0f), HillOrder + 3, ShapeKind.Ellipse, new Vector2(0.8f, 0.8f), white);
    }

    /// <summary>
    /// The position is relative to the parent, which is how the barn's parts move with the barn.
    /// The renderer is returned for settings not covered here.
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
