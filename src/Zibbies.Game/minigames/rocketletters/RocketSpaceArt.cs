/*
 * Paints the still backdrop of the rocket game under one "Space" object when Build is called.
 * Depth comes from the sorting orders: the sky lies at the back, then the nebula, round stars,
 * pointed stars and planets, with the ground and its craters well in front. Nothing here is random
 * or kept in a field, so each call paints the same picture.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using static Zibbies.Game.Minigames.RocketLetters.RocketLettersLayout;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>
/// Space over a little moon: a night sky fading from deep blue to violet with twinkles of stars, a ringed planet
/// and the Earth far off, and the moon's grey ground with its craters along the bottom.
/// </summary>
public static class RocketSpaceArt
{
    public const int SkyOrder = -200;
    public const int GroundOrder = -120;

    private const float Left = -17f;
    private const float Right = 17f;
    private const float Top = 9f;

    public static void Build(Transform parent)
    {
        var space = new GameObject("Space", parent).Transform;
        Paint.Mesh(space, "Sky", Vector2.Zero, SkyOrder, m => MeshPainter.Stripes(m, Left, Right,
            (Top, Paint.Hex("#0B1033")), (2f, Paint.Hex("#1F2A6B")), (GroundY, Paint.Hex("#5B3E9A"))));
        Paint.Mesh(space, "Nebula", Vector2.Zero, SkyOrder + 1, m =>
        {
            MeshPainter.Glow(m, new Vector2(-4f, 2.5f), new Vector2(7f, 3f), Paint.Hex("#B45CFF").WithAlpha(0.22f), Paint.Hex("#B45CFF").WithAlpha(0f));
            MeshPainter.Glow(m, new Vector2(6f, -1f), new Vector2(6f, 3.5f), Paint.Hex("#4FD1FF").WithAlpha(0.16f), Paint.Hex("#4FD1FF").WithAlpha(0f));
        });
        Stars(space);
        Paint.Picture(space, "Ringed Planet", "pictures/planets/Saturn.png", new Vector2(7.6f, 4.1f), 3.6f, SkyOrder + 4);
        Paint.Picture(space, "Earth", "pictures/planets/Earth.png", new Vector2(-7.9f, 4.6f), 1.5f, SkyOrder + 4);
        Ground(space);
    }

    private static void Stars(Transform space)
    {
        // A fixed scatter, the same every game: a golden-angle spiral squeezed into the sky.
        for (var i = 0; i < 70; i++)
        {
            // Each axis steps by a fixed fraction and keeps only the part after the point, which
            // spreads the stars without visible rows. X stays from -16 up to 16 and y from -2 up
            // to 9; star 1 lands at about (3.78, 5.41).
            var x = Left + 1f + (i * 0.618034f % 1f) * (Right - Left - 2f);
            var y = -2f + (i * 0.381966f * 7f % 1f) * (Top + 2f);
            var size = 0.08f + (i % 5) * 0.035f;
            var colour = i % 7 == 0 ? Paint.Hex("#FFE9A8") : Color.White.WithAlpha(0.55f + (i % 3) * 0.15f);
            // Every ninth star, eight of the 70, is a larger pointed one, drawn one order above
            // the round dots.
            if (i % 9 == 0) Paint.Star(space, "Star", new Vector2(x, y), size * 3.2f, colour, SkyOrder + 3, 4, 0.35f);
            else Paint.Ellipse(space, "Star", new Vector2(x, y), new Vector2(size, size), colour, SkyOrder + 2);
        }
    }

    private static void Ground(Transform space)
    {
        Paint.Mesh(space, "Moon Ground", Vector2.Zero, GroundOrder, m => MeshPainter.Band(m, x => GroundY + 0.25f * MathF.Sin(x * 0.55f) + 0.12f * MathF.Sin(x * 1.7f), Left, Right, -9f,
            Paint.Hex("#C9C3DD"), Paint.Hex("#8A82A8")));
        // The height formula must stay the same as the ground's above, or the light rim would
        // leave the edge it traces.
        Paint.Mesh(space, "Ground Rim", Vector2.Zero, GroundOrder + 1, m => MeshPainter.Rim(m, x => GroundY + 0.25f * MathF.Sin(x * 0.55f) + 0.12f * MathF.Sin(x * 1.7f), Left, Right, 0.12f,
            Paint.Hex("#EDE9F7")));
        (float X, float Y, float W)[] craters = [(-9.8f, -5.7f, 1.4f), (-3.2f, -5.55f, 1.1f), (1.6f, -5.85f, 1.8f), (6.2f, -5.5f, 0.9f), (10.4f, -5.8f, 1.5f), (-6.5f, -6.0f, 0.8f)];
        foreach (var (x, y, w) in craters)
        {
            Paint.Ellipse(space, "Crater", new Vector2(x, y), new Vector2(w, w * 0.38f), Paint.Hex("#7E7699"), GroundOrder + 2);
            // The lighter floor is smaller and sits slightly lower, leaving a dark lip that is
            // thickest at the top. For a width of 1.8 the crater is 0.684 high, and its floor is
            // 0.432 high and 0.108 lower.
            Paint.Ellipse(space, "Crater Light", new Vector2(x, y - w * 0.06f), new Vector2(w * 0.8f, w * 0.24f), Paint.Hex("#A39CC0"), GroundOrder + 3);
        }
    }
}
