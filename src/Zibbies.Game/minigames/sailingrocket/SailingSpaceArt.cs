using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>
/// Deep space seen from the rocket's window: a night sky from navy to violet with soft nebulae, a fixed scatter
/// of twinkling stars, planets far behind, and a belt of little rocks round the field the rocket flies in, so
/// the child sees where it ends. The sky runs on well past the belt, so no edge ever shows.
/// </summary>
public static class SailingSpaceArt
{
    public const int SkyOrder = -200;

    /// <summary>How far past the field the sky is drawn: more than half the widest view the game allows.</summary>
    public const float Margin = 18f;

    /// <summary>
    /// The planets far off, outside the belt so none is taken for a rock to dodge: their pictures, where they hang
    /// and how big they are.
    /// </summary>
    public static readonly (string Name, string Picture, Vector2 At, float Size)[] Planets =
    [
        ("Ringed Planet", "pictures/planets/Saturn.png", new(19.5f, 8f), 5f),
        ("Big Planet", "pictures/planets/Jupiter.png", new(-20f, -6f), 4.5f),
        ("Red Planet", "pictures/planets/Mars.png", new(-19f, 10.5f), 2.2f),
        ("Blue Planet", "pictures/planets/Neptune.png", new(19.5f, -10f), 2.6f),
        ("Earth", "pictures/planets/Earth.png", new(3f, -12.5f), 1.8f),
        ("Moon", "pictures/planets/Moon.png", new(-5f, 12.5f), 1.4f),
    ];

    public static void Build(Transform parent, Vector2 field)
    {
        var space = new GameObject("Space", parent).Transform;
        var left = -field.X - Margin;
        var right = field.X + Margin;
        var top = field.Y + Margin;
        Paint.Mesh(space, "Sky", Vector2.Zero, SkyOrder, m => MeshPainter.Stripes(m, left, right,
            (top, Paint.Hex("#070A24")), (field.Y, Paint.Hex("#0B1033")), (0f, Paint.Hex("#1F2A6B")), (-field.Y, Paint.Hex("#3A2E7E")), (-top, Paint.Hex("#231A55"))));
        Paint.Mesh(space, "Nebulae", Vector2.Zero, SkyOrder + 1, m =>
        {
            MeshPainter.Glow(m, new Vector2(-9f, 4f), new Vector2(9f, 4.5f), Paint.Hex("#B45CFF").WithAlpha(0.22f), Paint.Hex("#B45CFF").WithAlpha(0f));
            MeshPainter.Glow(m, new Vector2(10f, -4f), new Vector2(8f, 5f), Paint.Hex("#4FD1FF").WithAlpha(0.16f), Paint.Hex("#4FD1FF").WithAlpha(0f));
            MeshPainter.Glow(m, new Vector2(2f, 7f), new Vector2(7f, 3f), Paint.Hex("#FF6FB5").WithAlpha(0.12f), Paint.Hex("#FF6FB5").WithAlpha(0f));
            MeshPainter.Glow(m, new Vector2(-4f, -7f), new Vector2(8f, 3.5f), Paint.Hex("#6F8CFF").WithAlpha(0.15f), Paint.Hex("#6F8CFF").WithAlpha(0f));
        });
        Stars(space, field + new Vector2(12f, 8f));
        foreach (var (name, picture, at, size) in Planets) Paint.Picture(space, name, picture, at, size, SkyOrder + 4);
        Belt(space, field + new Vector2(1f, 1f));
    }

    private static void Stars(Transform space, Vector2 half)
    {
        // A fixed scatter, the same every game: a golden-angle spread over the whole sky.
        for (var i = 0; i < 170; i++)
        {
            var x = -half.X + (i * 0.618034f % 1f) * 2f * half.X;
            var y = -half.Y + (i * 0.381966f * 7f % 1f) * 2f * half.Y;
            var size = 0.08f + (i % 5) * 0.035f;
            var colour = i % 7 == 0 ? Paint.Hex("#FFE9A8") : Color.White.WithAlpha(0.55f + (i % 3) * 0.15f);
            if (i % 9 == 0) Paint.Star(space, "Star", new Vector2(x, y), size * 3.2f, colour, SkyOrder + 3, 4, 0.35f);
            else Paint.Ellipse(space, "Star", new Vector2(x, y), new Vector2(size, size), colour, SkyOrder + 2);
        }
    }

    /// <summary>A belt of small grey rocks round the field, one every few steps along its rectangle.</summary>
    private static void Belt(Transform space, Vector2 half)
    {
        var random = new Random(13);
        void Pebble(Vector2 at)
        {
            var size = 0.7f + (float)random.NextDouble() * 0.6f;
            var rock = Paint.Ellipse(space, "Belt Rock", at, new Vector2(size, size * 0.8f), Paint.Hex("#8C86A6"), SkyOrder + 6).Inked(0.04f);
            rock.Transform.LocalEulerAngles = new Vector3(0f, 0f, (float)random.NextDouble() * 180f);
            Paint.Ellipse(space, "Belt Crater", at + new Vector2(0.1f, 0.05f), new Vector2(size * 0.3f, size * 0.25f), Paint.Hex("#6A6485"), SkyOrder + 7);
        }
        for (var x = -half.X; x <= half.X + 0.01f; x += 1.9f)
        {
            Pebble(new Vector2(x, half.Y));
            Pebble(new Vector2(x, -half.Y));
        }
        for (var y = -half.Y + 1.9f; y < half.Y - 0.5f; y += 1.9f)
        {
            Pebble(new Vector2(-half.X, y));
            Pebble(new Vector2(half.X, y));
        }
    }
}
