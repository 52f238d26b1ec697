/*
 * Lays out the meadow from fixed positions, back to front. Through Build, Z falls from 2 to 0.38
 * while the sorting order rises from -120 to -14, and a new shape should fit both scales. The sky
 * bands, hills and main grass are placed from HorizonY, while the branch, its highlight and its
 * leaves follow branchY. Leaves is independent of Build and returns a particle system that its
 * caller has to start.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>The meadow of the birds drawn in shapes: sky, sun, clouds, far hills, grass with tufts, and the long branch.</summary>
public static class SequenceArt
{
    public const int SkyOrder = -120;
    public const float HorizonY = -1.6f;

    /// <summary>
    /// Listed from the top of the sky down to the horizon. Adding a colour makes the bands thinner,
    /// not the sky taller.
    /// </summary>
    private static readonly Color[] SkyBands =
    [
        Color.FromHex("#7CC3F0"), Color.FromHex("#8BCAF1"), Color.FromHex("#9AD1F2"), Color.FromHex("#A9D8F3"),
        Color.FromHex("#B8DFF4"), Color.FromHex("#C7E6F5"), Color.FromHex("#D6EDF5"),
    ];

    public static void Build(Transform parent, float branchY)
    {
        const float top = 10f;
        const float width = 34f;
        // The sky from 10 down to -1.6 is 11.6 high, so each of the seven bands takes about 1.66.
        var band = (top - HorizonY) / SkyBands.Length;
        for (var i = 0; i < SkyBands.Length; i++)
        {
            // The extra 0.02 of height makes neighbouring bands overlap, so no gap shows between
            // them.
            Shape(parent, "Sky", new Vector3(0f, top - (i + 0.5f) * band, 2f), SkyOrder, ShapeKind.Rectangle, new Vector2(width, band + 0.02f), SkyBands[i]);
        }
        Shape(parent, "Sun Glow", new Vector3(-9.5f, 5.4f, 1.99f), SkyOrder + 1, ShapeKind.Ellipse, new Vector2(3.2f, 3.2f), Color.FromHex("#FFF1A8"));
        Shape(parent, "Sun", new Vector3(-9.5f, 5.4f, 1.98f), SkyOrder + 2, ShapeKind.Ellipse, new Vector2(2.1f, 2.1f), Color.FromHex("#FFD23F"));
        // The third number scales the sizes of both ellipses and the offset of the upper one, so a
        // cloud keeps its form at any scale.
        foreach (var (x, y, s) in new[] { (-3f, 5.6f, 1f), (7f, 4.9f, 0.8f) })
        {
            Shape(parent, "Cloud", new Vector3(x, y, 1.97f), SkyOrder + 3, ShapeKind.Ellipse, new Vector2(4f * s, 1.4f * s), Color.White);
            Shape(parent, "Cloud", new Vector3(x + 0.7f * s, y + 0.6f * s, 1.97f), SkyOrder + 3, ShapeKind.Ellipse, new Vector2(2f * s, 1.7f * s), Color.White);
        }
        // Gives four hills centred at x = -12, -3, 6 and 15. Each is 14 wide, so neighbours
        // overlap by 5, and the grass drawn later hides whatever lies below the horizon.
        for (var x = -16f; x < 16f; x += 9f)
        {
            Shape(parent, "Hill", new Vector3(x + 4f, HorizonY + 0.3f, 1.9f), SkyOrder + 5, ShapeKind.Ellipse, new Vector2(14f, 4.4f), Color.FromHex("#A5D58A"));
        }
        // Spans from the horizon down to y = -10: centre -5.8, height 8.4.
        Shape(parent, "Grass", new Vector3(0f, (HorizonY - 10f) / 2f, 1.8f), SkyOrder + 10, ShapeKind.Rectangle, new Vector2(width, HorizonY + 10f), Color.FromHex("#86C25E"));
        Shape(parent, "Grass Near", new Vector3(0f, -7.5f, 1.79f), SkyOrder + 11, ShapeKind.Ellipse, new Vector2(40f, 6f), Color.FromHex("#79B654"));
        // The sine shifts each tuft by up to 0.4 in height, which looks uneven yet comes out the
        // same on every build. Within a tuft, i leans the outer blades outwards.
        for (var x = -13f; x <= 13f; x += 2.7f)
        {
            for (var i = -1; i <= 1; i++)
            {
                Shape(parent, "Blade", new Vector3(x + i * 0.18f, -6.2f + MathF.Sin(x) * 0.4f, 1.7f), SkyOrder + 12, ShapeKind.Polygon, Vector2.One, Color.FromHex("#5A9E3A")).Points =
                    [new Vector2(-0.1f, -0.2f), new Vector2(i * 0.15f, 0.35f), new Vector2(0.1f, -0.2f)];
            }
        }
        Shape(parent, "Branch", new Vector3(0f, branchY, 0.4f), -15, ShapeKind.RoundedRectangle, new Vector2(26f, 0.45f), Color.FromHex("#8A5A35"), 0.2f);
        Shape(parent, "Branch Light", new Vector3(0f, branchY + 0.1f, 0.39f), -14, ShapeKind.RoundedRectangle, new Vector2(25.6f, 0.12f), Color.FromHex("#A8744A"), 0.06f);
        foreach (var x in new[] { -6.3f, 1.1f, 7.4f })
        {
            // The top of a leaf is at branchY - 0.175 and the underside of the branch at branchY -
            // 0.225, so the leaf hangs without a gap.
            Shape(parent, "Leaf", new Vector3(x, branchY - 0.35f, 0.38f), -14, ShapeKind.Ellipse, new Vector2(0.7f, 0.35f), Color.FromHex("#5DA63E"));
        }
    }

    /// <summary>Leaves carried across the meadow from the left while the pet runs.</summary>
    public static ParticleSystem Leaves(Transform parent)
    {
        var wind = new GameObject("Wind Leaves", parent);
        wind.Transform.LocalPosition = new Vector3(-15f, 2f, -1f);
        // A turn of -90 degrees points the emitter's local up to the right, across the meadow.
        wind.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        return wind.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = true;
            // With lifetimes of 3 to 4 seconds, 12 a second keeps at most about 48 leaves alive,
            // under the cap of 60. A rate above 15 could reach it.
            p.RateOverTime = 12f;
            p.MaxParticles = 60;
            p.SimulationSpace = SimulationSpace.World;
            p.Visual = ParticleVisual.Confetti;
            p.Shape.Kind = EmitterShapeKind.Edge;
            p.Shape.EdgeLength = 10f;
            p.StartLifetime = new FloatRange(3f, 4f);
            p.StartSpeed = new FloatRange(7f, 10f);
            p.StartSize = new FloatRange(0.3f, 0.5f);
            p.StartColors = [Color.FromHex("#7CC04B"), Color.FromHex("#A5D65A"), Color.FromHex("#F2B632")];
            p.GravityModifier = 0.05f;
            // In front of the draggable birds, whose parts use orders 40 to 44.
            p.SortingOrder = 60;
        });
    }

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
