/*
 * Fills a scene with a fixed, repeatable load for frame measurements. Build creates the camera
 * first, then lays out sprites, shapes and texts in three loops. Positions, scales, speeds and
 * styles are computed from the loop index, so two builds give the same layout.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Benchmarks;

/// <summary>A crowded frame: 500 turning sprites, 200 shapes of every kind and a few lines of text under one camera.</summary>
public static class BusySceneBuilder
{
    public const int Sprites = 500;
    public const int Shapes = 200;
    public const int Texts = 6;

    public static void Build(Runtime runtime)
    {
        var camera = new GameObject("Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>(c => c.OrthographicSize = 6f);
        // 64 by 64 pixels at four bytes each, 16,384 bytes; the one texture and sprite serve the
        // whole sprite loop.
        var texture = Texture.FromPixels("dot", 64, 64, new byte[64 * 64 * 4]);
        var sprite = new Sprite("dot", texture, 64f);
        for (var i = 0; i < Sprites; i++)
        {
            var obj = new GameObject("Sprite " + i);
            // Integer division picks the row: i = 499 is column 24, row 19, at (9.2, 4.5).
            obj.Transform.LocalPosition = new Vector3(-10f + i % 25 * 0.8f, -5f + i / 25 * 0.5f, 0f);
            obj.Transform.LocalScale = new Vector3(0.5f + i % 3 * 0.2f);
            // The lambda captures the loop variable itself, so it must run before i advances.
            obj.AddComponent<SpriteRenderer>(s => { s.Sprite = sprite; s.SortingOrder = i % 4; });
            obj.AddComponent<SpinningSprite>(s => s.DegreesPerSecond = 20f + i % 7 * 10f);
        }
        ShapeKind[] kinds = [ShapeKind.Rectangle, ShapeKind.RoundedRectangle, ShapeKind.Ellipse, ShapeKind.Star, ShapeKind.Ring];
        for (var i = 0; i < Shapes; i++)
        {
            var obj = new GameObject("Shape " + i);
            obj.Transform.LocalPosition = new Vector3(-10f + i % 20, -5f + i / 20, 0.5f);
            obj.AddComponent<ShapeRenderer>(s =>
            {
                s.Kind = kinds[i % kinds.Length];
                s.Size = new Vector2(0.8f, 0.6f);
                // Five kinds against two outline states give ten combinations: i = 0 is an
                // outlined rectangle, i = 5 a plain one.
                s.OutlineWidth = i % 2 == 0 ? 0.05f : 0f;
            });
        }
        for (var i = 0; i < Texts; i++)
        {
            var obj = new GameObject("Text " + i);
            obj.Transform.LocalPosition = new Vector3(0f, -4f + i * 1.5f, -0.5f);
            obj.AddComponent<TextRenderer>(t => { t.Text = "Čarobni žuti škrat broji do " + (i + 1) * 10; t.BoxSize = new Vector2(12f, 1f); });
        }
    }
}
