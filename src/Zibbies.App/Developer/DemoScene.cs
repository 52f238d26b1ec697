/*
 * Builds the demo by creating named game objects and attaching engine components, with one helper
 * for each feature on show. Build makes the camera first, then calls the helpers in turn, and the
 * overlay object comes last. The helpers share no fields; the picture row alone needs the runtime,
 * to reach its content. Movement and reactions come from the Demo components attached here, not
 * from this class.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;

namespace Zibbies.App.Developer;

/// <summary>
/// The developer's test bench for the window host: pictures, shapes, a line, Croatian text, a card turning in
/// depth, a masked picture, a clipped overlay and pictures that react to clicks.
/// </summary>
internal static class DemoScene
{
    public const string Caption = "Čarobni žuti škrat đače — ljiljan, njuška, džep";

    public static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        // The camera carries the MainCamera tag, and DemoClickTarget skips its whole update while
        // Camera.Main is null.
        camera.AddComponent<Camera>(c => { c.OrthographicSize = 6f; c.BackgroundColor = new Color(0.55f, 0.78f, 0.93f); });

        AddCaption();
        AddPictureRow(runtime);
        AddShapes();
        AddTurningCard();
        AddMaskedPicture();
        AddLine();
        new GameObject("Overlay").AddComponent<DemoOverlay>();

        // Later: tweens, physics bodies and UI buttons join the demo here once those parts of the engine land.
    }

    private static void AddCaption()
    {
        var caption = new GameObject("Caption");
        caption.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        caption.AddComponent<TextRenderer>(t =>
        {
            t.Text = Caption;
            t.FontSize = 0.7f;
            t.BoxSize = new Vector2(20f, 1.2f);
            t.Color = new Color(0.15f, 0.15f, 0.3f);
        });
    }

    private static void AddPictureRow(Runtime runtime)
    {
        // Pick returns eight sprites whether or not the pictures folder exists, each sized so that
        // its longer side is 1.8 world units.
        var sprites = DemoPictures.Pick(runtime.Content, 8, 1.8f);
        for (var i = 0; i < sprites.Count; i++)
        {
            var picture = new GameObject("Picture " + sprites[i].Name);
            // Eight pictures 2.2 apart run from x = -7.7 to 7.7, so the row is centred on zero and
            // a full-width picture leaves a gap of 0.4.
            picture.Transform.LocalPosition = new Vector3(-7.7f + i * 2.2f, 2.6f, 0f);
            // The lambda reads the loop's own i, so it relies on running before the loop moves on.
            picture.AddComponent<SpriteRenderer>(s => s.Sprite = sprites[i]);
            // The click target looks up the SpriteRenderer on its own object in Start and does
            // nothing without one, so both belong on the same object.
            picture.AddComponent<DemoClickTarget>();
        }
    }

    private static void AddShapes()
    {
        var rounded = new GameObject("Rounded rectangle");
        rounded.Transform.LocalPosition = new Vector3(-7.5f, -0.6f, 0f);
        rounded.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.RoundedRectangle;
            s.Size = new Vector2(3f, 2f);
            s.CornerRadius = 0.5f;
            s.FillColor = new Color(0.98f, 0.6f, 0.3f);
        });

        var star = new GameObject("Star");
        star.Transform.LocalPosition = new Vector3(-3.8f, -0.6f, 0f);
        // A turn about Z tilts the star within the picture plane, unlike the card below, which
        // turns about Y.
        star.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        star.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Star;
            s.Size = new Vector2(2.6f, 2.6f);
            s.InnerRatio = 0.45f;
            s.FillColor = new Color(1f, 0.85f, 0.2f);
        });

        var ellipse = new GameObject("Ellipse");
        ellipse.Transform.LocalPosition = new Vector3(-0.4f, -0.6f, 0f);
        ellipse.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(3f, 2f);
            s.FillColor = new Color(0.45f, 0.8f, 0.5f);
            s.OutlineWidth = 0.12f;
            s.OutlineColor = new Color(0.1f, 0.35f, 0.15f);
        });
    }

    private static void AddTurningCard()
    {
        var texture = GeneratedTextures.Card("card", 200, 280, new Color(0.85f, 0.3f, 0.45f), new Color(0.3f, 0.45f, 0.85f));
        var card = new GameObject("Turning card");
        card.Transform.LocalPosition = new Vector3(3.2f, -0.6f, 0f);
        // Starts the card already turned by 50 degrees; DemoTurningCard adds to this Y angle every
        // update.
        card.Transform.LocalEulerAngles = new Vector3(0f, 50f, 0f);
        // At 100 pixels per unit the 200 by 280 texture becomes a card 2 units wide and 2.8 high.
        card.AddComponent<SpriteRenderer>(s => s.Sprite = new Sprite("card", texture, 100f));
        card.AddComponent<DemoTurningCard>();
    }

    private static void AddMaskedPicture()
    {
        var mask = new GameObject("Round mask");
        mask.Transform.LocalPosition = new Vector3(7.3f, -0.6f, 0f);
        // Dividing the 128 pixels by 2.6 gives the pixels per unit that make the disc 2.6 units
        // across.
        mask.AddComponent<SpriteMask>(m => m.Sprite = new Sprite("mask", GeneratedTextures.Disc("mask", 128, Color.White), 128 / 2.6f));

        var stripes = GeneratedTextures.Stripes("stripes", 128, new Color(0.95f, 0.35f, 0.5f), new Color(1f, 0.95f, 0.95f), 12);
        var masked = new GameObject("Masked stripes");
        masked.Transform.LocalPosition = new Vector3(7.3f, -0.6f, 0f);
        masked.AddComponent<SpriteRenderer>(s =>
        {
            // The stripes are 3.2 units wide on the same centre as the 2.6-unit mask, so they
            // reach 0.3 past it on each side and the cut edge can be seen.
            s.Sprite = new Sprite("stripes", stripes, 128 / 3.2f);
            s.MaskInteraction = MaskMode.VisibleInsideMask;
        });
    }

    private static void AddLine()
    {
        var line = new GameObject("Wave");
        line.AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.15f;
            l.Color = new Color(0.2f, 0.3f, 0.75f);
            // The inclusive bound gives 49 points for 48 segments, each 0.375 wide, so the wave
            // runs exactly from x = -9 to x = 9.
            for (var i = 0; i <= 48; i++)
            {
                var x = -9f + i * 18f / 48f;
                // The sine swings 0.6 either way around -3.8, which keeps the wave between y =
                // -4.4 and y = -3.2, under the shapes.
                l.Positions.Add(new Vector3(x, -3.8f + 0.6f * MathF.Sin(x * 1.3f), 0f));
            }
        });
    }
}
