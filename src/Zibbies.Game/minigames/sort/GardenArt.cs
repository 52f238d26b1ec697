/*
 * Paints a still garden backdrop out of many small shape and sprite objects under one parent, and
 * can add a stream of blown leaves. Build lays the picture from back to front, with Z falling from
 * 2 to 1.5 while the sorting orders rise from -120 to -95, so negative orders leave the room above
 * to the game's own pieces. Cloud, Tuft and Build go through Shape and Picture, which create one
 * object each. Positions are local, so they match world coordinates when the parent stands unmoved
 * at the origin.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// The sorting garden drawn in shapes and pictures: a sky paling to the horizon with a sun and clouds, a hedge with
/// trees and flower bushes behind a lawn, a sandy patch where the heap lands, and the leaves the wind blows about.
/// </summary>
public static class GardenArt
{
    /// <summary>
    /// Base orders of the layers; Build adds small steps to them, up to 3 for sky and hedge and 5
    /// for the lawn. The gaps of 10 keep those steps from reaching the next layer.
    /// </summary>
    public const int SkyOrder = -120;
    public const int HedgeOrder = -110;
    public const int LawnOrder = -100;
    public const int LeafOrder = 20;
    /// <summary>
    /// Where sky and lawn meet; hedge, trees and the far flowers are placed relative to it.
    /// </summary>
    public const float HorizonY = -0.2f;

    /// <summary>
    /// Listed from the top of the sky down to the horizon. Build divides the height by the number
    /// of entries, so a colour can be added without other changes.
    /// </summary>
    private static readonly Color[] SkyBands =
    [
        Color.FromHex("#5FB2EA"), Color.FromHex("#71BBEC"), Color.FromHex("#84C4EE"), Color.FromHex("#97CDEF"),
        Color.FromHex("#AAD6F0"), Color.FromHex("#BDDFF1"), Color.FromHex("#D0E8F2"),
    ];

    private static readonly Color[] LawnBands = [Color.FromHex("#8ACB5E"), Color.FromHex("#80C357"), Color.FromHex("#76BA50"), Color.FromHex("#6CB049")];

    private static readonly Color[] LeafColours = [Color.FromHex("#7CC04B"), Color.FromHex("#A5D65A"), Color.FromHex("#F2B632"), Color.FromHex("#E77F2E")];

    public static void Build(Transform parent, float groundY, Sprite? tree, Sprite? flower)
    {
        const float left = -16f;
        const float right = 16f;
        const float top = 10f;
        const float bottom = -10f;
        var width = right - left;
        // The sky is 10.2 high, so seven bands are about 1.46 each and the first is centred at
        // about y = 9.27.
        var skyBand = (top - HorizonY) / SkyBands.Length;
        for (var i = 0; i < SkyBands.Length; i++)
        {
            // The extra 0.02 makes neighbouring bands overlap, so no seam shows between them.
            Shape(parent, "Sky", new Vector3(0f, top - (i + 0.5f) * skyBand, 2f), SkyOrder, ShapeKind.Rectangle, new Vector2(width, skyBand + 0.02f), SkyBands[i]);
        }
        Shape(parent, "Sun Glow", new Vector3(9.5f, 5.2f, 1.99f), SkyOrder + 1, ShapeKind.Ellipse, new Vector2(3.4f, 3.4f), Color.FromHex("#FFF1A8"));
        Shape(parent, "Sun", new Vector3(9.5f, 5.2f, 1.98f), SkyOrder + 2, ShapeKind.Ellipse, new Vector2(2.2f, 2.2f), Color.FromHex("#FFD23F"));
        Cloud(parent, new Vector3(-8.5f, 5.3f, 1.97f), 1f);
        Cloud(parent, new Vector3(3.5f, 6.1f, 1.97f), 0.75f);
        // Ellipses 3.4 wide at steps of 2.6 overlap by 0.8 and form a closed hedge. Their lower
        // part reaches below the horizon, where the lawn is drawn over it.
        for (var x = left; x < right; x += 2.6f)
        {
            Shape(parent, "Hedge", new Vector3(x, HorizonY + 0.4f, 1.9f), HedgeOrder, ShapeKind.Ellipse, new Vector2(3.4f, 2.6f), Color.FromHex("#4E9A3A"));
            Shape(parent, "Hedge Light", new Vector3(x + 0.5f, HorizonY + 0.9f, 1.89f), HedgeOrder + 1, ShapeKind.Ellipse, new Vector2(1.6f, 1.1f), Color.FromHex("#62AE45"));
        }
        if (tree != null)
        {
            Picture(parent, "Tree", tree, new Vector3(-11.6f, HorizonY + 2.2f, 1.85f), 5.6f, HedgeOrder + 3);
            Picture(parent, "Tree", tree, new Vector3(12.2f, HorizonY + 1.8f, 1.85f), 4.6f, HedgeOrder + 3);
        }
        var lawnTop = HorizonY;
        // From -0.2 down to -10 the lawn is 9.8 high, so four bands are 2.45 each.
        var lawnBand = (lawnTop - bottom) / LawnBands.Length;
        for (var i = 0; i < LawnBands.Length; i++)
        {
            Shape(parent, "Lawn", new Vector3(0f, lawnTop - (i + 0.5f) * lawnBand, 1.8f), LawnOrder, ShapeKind.Rectangle, new Vector2(width, lawnBand + 0.02f), LawnBands[i]);
        }
        Shape(parent, "Lawn Edge", new Vector3(0f, lawnTop, 1.79f), LawnOrder + 1, ShapeKind.Rectangle, new Vector2(width, 0.16f), Color.FromHex("#5C9E3E"));
        // Sand, tufts and the two near flowers follow groundY, so they move with the ground a game
        // chooses.
        Shape(parent, "Sand", new Vector3(-0.5f, groundY - 0.6f, 1.7f), LawnOrder + 2, ShapeKind.Ellipse, new Vector2(10.5f, 2.6f), Color.FromHex("#E8C98A"));
        Shape(parent, "Sand Edge", new Vector3(-0.5f, groundY - 0.75f, 1.69f), LawnOrder + 3, ShapeKind.Ellipse, new Vector2(9.2f, 1.8f), Color.FromHex("#F1D8A2"));
        for (var x = -13f; x <= 13f; x += 3.1f)
        {
            // The sine of x shifts each tuft by up to 0.3 up or down, which looks irregular but
            // comes out the same on each build.
            Tuft(parent, new Vector3(x, groundY - 1.3f + MathF.Sin(x) * 0.3f, 1.6f));
        }
        if (flower != null)
        {
            Picture(parent, "Flower", flower, new Vector3(-12.6f, groundY + 0.4f, 1.5f), 1.3f, LawnOrder + 5);
            Picture(parent, "Flower", flower, new Vector3(11.8f, groundY + 0.6f, 1.5f), 1.1f, LawnOrder + 5);
            Picture(parent, "Flower", flower, new Vector3(-9.8f, HorizonY - 0.8f, 1.5f), 0.9f, LawnOrder + 5);
            Picture(parent, "Flower", flower, new Vector3(9.4f, HorizonY - 0.6f, 1.5f), 0.9f, LawnOrder + 5);
        }
    }

    /// <summary>Leaves carried across the garden from the left: the wind the pet runs in.</summary>
    public static ParticleSystem Leaves(Transform parent)
    {
        var wind = new GameObject("Wind Leaves", parent);
        wind.Transform.LocalPosition = new Vector3(-15f, 2f, -1f);
        // The quarter turn stands the 12 long edge upright at the left side, so leaves start at
        // different heights and fly to the right.
        wind.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        return wind.AddComponent<ParticleSystem>(p =>
        {
            // Nothing blows until the caller starts the returned system.
            p.PlayOnAwake = false;
            p.Looping = true;
            p.RateOverTime = 14f;
            // At 14 leaves a second living 3 to 4 seconds, about 42 to 56 are in the air, so this
            // cap is not reached.
            p.MaxParticles = 80;
            p.SimulationSpace = SimulationSpace.World;
            p.Visual = ParticleVisual.Confetti;
            p.Shape.Kind = EmitterShapeKind.Edge;
            p.Shape.EdgeLength = 12f;
            p.StartLifetime = new FloatRange(3f, 4f);
            p.StartSpeed = new FloatRange(7f, 10f);
            p.StartSize = new FloatRange(0.3f, 0.5f);
            p.StartColors = LeafColours;
            p.GravityModifier = 0.05f;
            p.SortingOrder = LeafOrder;
        });
    }

    private static void Cloud(Transform parent, Vector3 at, float scale)
    {
        var cloud = new GameObject("Cloud", parent);
        cloud.Transform.LocalPosition = at;
        // Puffs are laid out in unscaled units and shrink with the cloud: at 0.75 the 4 wide puff
        // becomes 3 wide. Being one colour, they merge into a single outline.
        cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var white = Color.FromHex("#FFFFFF");
        Shape(cloud.Transform, "Puff", new Vector3(0f, 0f, 0f), SkyOrder + 3, ShapeKind.Ellipse, new Vector2(4f, 1.5f), white);
        Shape(cloud.Transform, "Puff", new Vector3(-0.8f, 0.5f, 0f), SkyOrder + 3, ShapeKind.Ellipse, new Vector2(1.9f, 1.6f), white);
        Shape(cloud.Transform, "Puff", new Vector3(0.7f, 0.7f, 0f), SkyOrder + 3, ShapeKind.Ellipse, new Vector2(2.1f, 1.9f), white);
    }

    private static void Tuft(Transform parent, Vector3 at)
    {
        var dark = Color.FromHex("#5A9E3A");
        for (var i = -1; i <= 1; i++)
        {
            var blade = Shape(parent, "Grass Blade", at + new Vector3(i * 0.18f, 0.2f, 0f), LawnOrder + 4, ShapeKind.Polygon, Vector2.One, dark);
            // The tip moves by i * 0.15 while the foot keeps its shape, so the left blade leans
            // left, the middle one stands straight and the right one leans right.
            blade.Points = [new Vector2(-0.1f, -0.2f), new Vector2(i * 0.15f, 0.35f), new Vector2(0.1f, -0.2f)];
        }
    }

    public static SpriteRenderer Picture(Transform parent, string name, Sprite sprite, Vector3 at, float height, int order)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        var size = sprite.WorldSize;
        // Scales the longer side to the given height: a 2 by 4 sprite at height 5.6 gets scale 1.4
        // and becomes 2.8 by 5.6, while a sprite wider than tall ends up lower than asked. The
        // 0.01 floor prevents a division by zero for an empty sprite.
        var scale = height / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
        part.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return part.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
        });
    }

    /// <summary>
    /// The renderer is returned so that callers can add what is not a parameter here, such as
    /// polygon points, outlines or star settings.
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
