/*
 * Puts the whole backdrop under one transform, with Build as the only way in: it lays the gradient
 * and then adds sun, rainbow, clouds and birds. Depth is set by fixed orders that the methods
 * share without a common table: gradient 0, sun 2 to 6, rainbow 8, clouds 10 to 12, birds 14.
 * Anything inserted has to fit into that sequence. Movement is left to components attached along
 * the way, so nothing here runs again after building.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>The sky: a morning gradient, a smiling sun with turning rays, soft drifting clouds and a few birds.</summary>
public static class SkyArt
{
    /// <summary>
    /// Half the width of the gradient, in the sky's local units. The drift limits of clouds and
    /// birds are derived from it, so changing it moves those too.
    /// </summary>
    public const float HalfWidth = 16f;

    public static void Build(Transform sky)
    {
        // Each neighbouring pair of stops becomes one quad, so these six give five bands from 12
        // down to -2. A stop's colour is shared by the bands on both sides of it, which leaves no
        // visible step.
        Paint.Mesh(sky, "Sky Gradient", Vector2.Zero, 0, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (12f, Paint.Hex("#3C9BE6")),
            (7f, Paint.Hex("#6DBDF2")),
            (4.5f, Paint.Hex("#A6DDF7")),
            (2.6f, Paint.Hex("#DDF1F4")),
            (1.2f, Paint.Hex("#FFE9C4")),
            (-2f, Paint.Hex("#FFDDB0"))));
        Sun(sky, new Vector2(-1.6f, 4.7f));
        Rainbow(sky, new Vector2(6.2f, -2.6f));
        // Each row holds x, y, scale and drift speed, in that order.
        float[][] clouds =
        [
            [-11.5f, 5.2f, 1.1f, 0.16f], [-5.8f, 6.3f, 0.8f, 0.22f], [3.4f, 5.6f, 1.25f, 0.12f],
            [9.2f, 4.6f, 0.95f, 0.19f], [13.8f, 6.4f, 0.7f, 0.25f], [-14.5f, 3.9f, 0.75f, 0.14f],
        ];
        for (var i = 0; i < clouds.Length; i++) Cloud(sky, i, new Vector2(clouds[i][0], clouds[i][1]), clouds[i][2], clouds[i][3]);
        Birds(sky);
    }

    private static void Sun(Transform sky, Vector2 at)
    {
        var sun = Paint.Group(sky, "Sun", at).Transform;
        Paint.Mesh(sun, "Glow", Vector2.Zero, 2, m =>
        {
            // The outer edge keeps the same hue at zero alpha, so the glow fades without shifting
            // colour. The smaller, stronger glow is added second and lies over the middle of the
            // large one.
            MeshPainter.Glow(m, Vector2.Zero, new Vector2(4.2f), Paint.Hex("#FFF4C2").WithAlpha(0.75f), Paint.Hex("#FFF4C2").WithAlpha(0f), 48);
            MeshPainter.Glow(m, Vector2.Zero, new Vector2(2.2f), Paint.Hex("#FFE58A").WithAlpha(0.7f), Paint.Hex("#FFE58A").WithAlpha(0f), 48);
        });
        // The rays are a sibling of the face, not its parent, so their spin does not turn the eyes
        // and smile.
        var rays = Paint.Star(sun, "Rays", Vector2.Zero, 3.1f, Paint.Hex("#FFD45C").WithAlpha(0.85f), 3, 14, 0.62f);
        rays.GameObject.AddComponent<Spin>(s => s.degreesPerSecond = 6f);
        var face = Paint.Group(sun, "Face", Vector2.Zero).Transform;
        face.GameObject.AddComponent<Breathe>(b => { b.amount = 0.03f; b.period = 3.5f; });
        Paint.Ellipse(face, "Disc", Vector2.Zero, new Vector2(2f), Paint.Hex("#FFC531"), 4).Inked(0.06f, 0.85f);
        // The lighter disc is shifted by about 0.18 and has a radius of 0.8, so it just stays
        // inside the disc of radius 1 and leaves a darker crescent at the lower right.
        Paint.Ellipse(face, "Light", new Vector2(-0.12f, 0.14f), new Vector2(1.6f), Paint.Hex("#FFDA5E"), 5);
        Paint.Ellipse(face, "Left Eye", new Vector2(-0.34f, 0.18f), new Vector2(0.16f, 0.24f), Paint.Hex("#7A4A1E"), 6);
        Paint.Ellipse(face, "Right Eye", new Vector2(0.34f, 0.18f), new Vector2(0.16f, 0.24f), Paint.Hex("#7A4A1E"), 6);
        Paint.Ellipse(face, "Left Cheek", new Vector2(-0.55f, -0.12f), new Vector2(0.3f, 0.18f), Paint.Hex("#FF9A6B").WithAlpha(0.75f), 6);
        Paint.Ellipse(face, "Right Cheek", new Vector2(0.55f, -0.12f), new Vector2(0.3f, 0.18f), Paint.Hex("#FF9A6B").WithAlpha(0.75f), 6);
        var smile = new Vector3[9];
        for (var i = 0; i < smile.Length; i++)
        {
            // The angle runs from 216 to 324 degrees, the lower part of an ellipse. The ends lie
            // near (-0.27, -0.17) and (0.27, -0.17) and the middle at (0, -0.28), so the corners
            // turn up.
            var a = MathF.PI * (1.2f + 0.6f * i / (smile.Length - 1));
            smile[i] = new Vector3(MathF.Cos(a) * 0.34f, -0.02f + MathF.Sin(a) * 0.26f, 0f);
        }
        Paint.Line(face, "Smile", smile, 0.07f, Paint.Hex("#7A4A1E"), 6);
    }

    // A soft rainbow rising from behind the hills on the right, under the sticker album.
    private static void Rainbow(Transform sky, Vector2 centre)
    {
        string[] bands = ["#FF6B6B", "#FFA94D", "#FFE066", "#69DB7C", "#4DABF7", "#B197FC"];
        Paint.Mesh(sky, "Rainbow", Vector2.Zero, 8, m =>
        {
            for (var i = 0; i < bands.Length; i++)
            {
                // Radii step inwards by 0.26 from 7.3 to 6.0 while each band is 0.27 wide, so
                // neighbours overlap by 0.01 and no gap shows between them. The first colour is
                // the outermost.
                var outer = 7.3f - i * 0.26f;
                // The last 22 percent at each end fades out, about 32 of the 144 degrees; halfway
                // through that stretch the alpha is down from 0.55 to 0.275.
                MeshPainter.Arc(m, centre, outer - 0.27f, outer, 18f, 162f, Paint.Hex(bands[i]).WithAlpha(0.55f), 0.22f, 64);
            }
        });
    }

    private static void Cloud(Transform sky, int index, Vector2 at, float scale, float speed)
    {
        var cloud = Paint.Group(sky, "Cloud " + (index + 1), at, scale);
        cloud.AddComponent<Drift>(d => { d.speed = speed; d.minX = -HalfWidth - 2f; d.maxX = HalfWidth + 2f; });
        // Clouds are spread over three orders by index, so the first and fourth share order 10.
        // All parts of one cloud use the same order, which leaves the sequence of creation as the
        // only thing that ranks them: keep shades, puffs and top light in this order.
        var order = 10 + index % 3;
        // A blue-grey underside drawn first, then the white puffs, then a bright top: soft, round clouds.
        (Vector2 Position, Vector2 Size)[] puffs =
        [
            (new(-1.1f, 0f), new(1.6f, 1.1f)), (new(-0.2f, 0.35f), new(1.9f, 1.6f)), (new(0.9f, 0.15f), new(1.7f, 1.3f)),
            (new(1.7f, -0.1f), new(1.2f, 0.85f)), (new(0.2f, -0.2f), new(3.4f, 0.9f)),
        ];
        foreach (var (p, s) in puffs) Paint.Ellipse(cloud.Transform, "Shade", p + new Vector2(0.05f, -0.12f), s, Paint.Hex("#D5E9F6"), order);
        foreach (var (p, s) in puffs) Paint.Ellipse(cloud.Transform, "Puff", p, s * 0.96f, Color.White, order);
        Paint.Ellipse(cloud.Transform, "Top Light", new Vector2(-0.35f, 0.55f), new Vector2(1.0f, 0.5f), Color.White.WithAlpha(0.9f), order);
    }

    private static void Birds(Transform sky)
    {
        Vector2[] birds = [new(6.2f, 6.6f), new(6.9f, 6.9f), new(7.3f, 6.45f)];
        var flock = Paint.Group(sky, "Birds", Vector2.Zero);
        // The birds sit 6.2 to 7.3 to the right of the flock's origin, hence the lower left limit:
        // with the flock at -24 they are between -17.8 and -16.7, just outside the gradient's edge
        // at -16.
        flock.AddComponent<Drift>(d => { d.speed = 0.45f; d.minX = -HalfWidth - 8f; d.maxX = HalfWidth + 2f; });
        for (var i = 0; i < birds.Length; i++)
        {
            var bird = Paint.Group(flock.Transform, "Bird", birds[i]);
            // Periods of 1.4, 1.6 and 1.8 and a different phase for each bird keep the three from
            // bobbing in step.
            bird.AddComponent<Bob>(b => { b.height = 0.12f; b.period = 1.4f + i * 0.2f; b.phase = i; });
            // Three points make a shallow V, with the middle 0.12 below the wing tips.
            Paint.Line(bird.Transform, "Wings", [new(-0.22f, 0.1f, 0f), new(0f, -0.02f, 0f), new(0.22f, 0.1f, 0f)], 0.05f, Paint.Hex("#4A5A7A"), 14);
        }
    }
}
