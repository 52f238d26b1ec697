/*
 * Draw derives size and colour from the particle's age, builds one matrix that carries a
 * unit-sized shape into place, then picks triangles or a quad by visual. Sprites take a detour
 * through DrawSprite, which fits the picture's proportions into that unit. Nothing is stored
 * between calls.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Particles;

/// <summary>Turns one particle into draw commands: a quad for squares, sprites and confetti, triangles for circles and stars.</summary>
internal static class ParticleDrawer
{
    // Shade of a confetti piece showing its back, which is what sells the flip.
    private const float BackShade = 0.7f;

    // A piece seen edge-on keeps a sliver of width rather than vanishing.
    private const float ThinnestFlip = 0.08f;

    public static void Draw(DrawContext context, in Particle p, in Matrix4x4 space, in ParticleLook look, RectF unitRect)
    {
        // Spawn keeps Lifetime at 0.001 or more and Move removes particles whose age reaches it,
        // so this runs from 0 to just below 1.
        var life = p.Age / p.Lifetime;
        var size = p.Size * (look.SizeOverLifetime?.Evaluate(life) ?? 1f);
        var color = look.ColorOverLifetime == null ? p.Color : p.Color * look.ColorOverLifetime.Evaluate(life);
        if (size <= 0f || color.A <= 0f) return;
        var width = size;
        if (look.Visual == ParticleVisual.Confetti)
        {
            var flip = MathF.Cos(p.FlutterPhase + p.Age * p.FlutterSpeed);
            // With size 1 and aspect 0.5, a piece facing the viewer is 0.5 wide and an edge-on one
            // 0.04.
            width = size * look.ConfettiAspect * MathF.Max(ThinnestFlip, MathF.Abs(flip));
            if (flip < 0f) color = new Color(color.R * BackShade, color.G * BackShade, color.B * BackShade, color.A);
        }
        // Scale must come before rotation, or a narrow confetti piece would skew as it turns.
        var world = Matrix4x4.CreateScale(width, size, 1f)
            * Matrix4x4.CreateRotationZ(p.Rotation * MathUtil.Deg2Rad)
            * Matrix4x4.CreateTranslation(p.Position.X, p.Position.Y, 0f)
            * space;
        switch (look.Visual)
        {
            case ParticleVisual.Circle:
                context.AddTriangles(world, ParticleMeshes.Circle, color);
                break;
            case ParticleVisual.Star:
                context.AddTriangles(world, ParticleMeshes.Star, color);
                break;
            // Without a sprite this case is skipped and the default draws a plain square.
            case ParticleVisual.Sprite when look.Sprite != null:
                DrawSprite(context, world, look.Sprite, color);
                break;
            default:
                context.AddQuad(world, unitRect, null, Vector2.Zero, Vector2.One, color);
                break;
        }
    }

    private static void DrawSprite(DrawContext context, in Matrix4x4 world, Sprite sprite, Color color)
    {
        var rect = sprite.Rect;
        var longest = MathF.Max(rect.Width, rect.Height);
        if (longest <= 0f) return;
        // Dividing by the longer side keeps proportions: a 200 by 100 picture becomes 1 by 0.5.
        var w = rect.Width / longest;
        var h = rect.Height / longest;
        // The offset puts the pivot at the local origin, so the sprite spins around it.
        var local = new RectF(-sprite.Pivot.X * w, -sprite.Pivot.Y * h, w, h);
        var texture = sprite.Texture;
        var uv0 = new Vector2(rect.X / texture.Width, rect.Y / texture.Height);
        var uv1 = new Vector2(rect.XMax / texture.Width, rect.YMax / texture.Height);
        context.AddQuad(world, local, texture, uv0, uv1, color);
    }
}
