/*
 * Builds the static scenery of the picture puzzle out of shapes and stretched gradients. BuildRoom
 * lays the wall, floor, garlands, windows and plants over a given stretch, while BuildEasel makes
 * one easel and hands back the hidden renderer for its finished picture. Both rest on the same
 * floor height, so easels and plants stand on common ground. The small helpers at the end create
 * one object per part, and a shared ladder of sorting orders, matched by falling z values, decides
 * what covers what.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// The picture gallery the puzzle is played in: a papered wall with a flag garland and tall windows, a wooden
/// floor, and per level an easel with an empty frame that keeps the finished picture. The camera comes close
/// to one easel at a time and at the end steps back to see the whole gallery.
/// </summary>
public static class GalleryRoom
{
    /// <summary>
    /// The mat is 0.16 smaller than the frame, so 0.08 of wood shows on each side. A change to
    /// either size alters that border.
    /// </summary>
    public const float FloorY = -0.74f;
    public const float FrameSize = 1.36f;
    public const float MatSize = 1.2f;

    /// <summary>
    /// Base values of the layers, with each part adding a small offset. The wall group runs from
    /// -200 to -189, plants sit just behind the easel legs at -156 and -155, and the frame parts
    /// run from -121 to -117. Keep offsets small enough that one group does not run into the next.
    /// </summary>
    private const int WallOrder = -200;
    private const int EaselOrder = -150;
    private const int FrameOrder = -120;
    /// <summary>
    /// Above every frame part, so the finished picture covers the mat and tray once it is made
    /// visible.
    /// </summary>
    public const int GalleryPictureOrder = -100;

    private static readonly Color WallTop = Color.FromHex("#FBE3C4");
    private static readonly Color WallBottom = Color.FromHex("#F6CFA6");
    private static readonly Color Stripe = Color.FromHex("#F9D9B6");
    private static readonly Color Skirting = Color.FromHex("#B9774A");
    private static readonly Color FloorTop = Color.FromHex("#D39A62");
    private static readonly Color FloorBottom = Color.FromHex("#B97B45");
    private static readonly Color Wood = Color.FromHex("#9C5B2E");
    private static readonly Color WoodLight = Color.FromHex("#C47F45");
    public static readonly Color Mat = Color.FromHex("#FFF8EA");
    public static readonly Color Tray = Color.FromHex("#CFE6F7");
    public static readonly Color PiecePaper = Color.FromHex("#F4FAFF");
    private static readonly Color[] Flags = [Color.FromHex("#FF6B6B"), Color.FromHex("#FFC145"), Color.FromHex("#5BC0EB"), Color.FromHex("#9BC53D"), Color.FromHex("#C38DDB")];

    /// <summary>The wall, floor and decorations from <paramref name="left"/> to <paramref name="right"/>, a window and a plant in every gap between easels.</summary>
    public static void BuildRoom(Transform parent, float left, float right, float spacing, float firstGap, Sprite? plant)
    {
        var room = new GameObject("Gallery", parent);
        var width = right - left;
        var centre = (left + right) / 2f;
        // The wall reaches from y -0.8 to 8.8. Its lower end goes 0.06 below the floor line, and
        // the floor is drawn over it, so no gap opens between them.
        Gradient(room.Transform, "Wall", new Vector3(centre, 4f, 2f), new Vector2(width, 9.6f), WallTop, WallBottom, WallOrder);
        // Soft vertical stripes of the wallpaper.
        for (var x = left + 0.3f; x < right; x += 0.6f)
        {
            Shape(room.Transform, "Wallpaper Stripe", new Vector3(x, 4f, 1.9f), WallOrder + 1, s =>
            {
                s.Kind = ShapeKind.Rectangle;
                s.Size = new Vector2(0.22f, 9.6f);
                s.FillColor = Stripe;
            });
        }
        Gradient(room.Transform, "Floor", new Vector3(centre, FloorY - 4f, 1.8f), new Vector2(width, 8f), FloorTop, FloorBottom, WallOrder + 2);
        // The step grows with the distance below the floor line, so the boards seem to widen
        // toward the viewer. The first seams lie 0.16, 0.512 and 0.934 below the line, and the
        // loop ends before 8, the depth of the floor.
        for (var y = FloorY - 0.16f; y > FloorY - 8f; y -= 0.32f + (FloorY - y) * 0.2f)
        {
            Shape(room.Transform, "Floor Seam", new Vector3(centre, y, 1.75f), WallOrder + 3, s =>
            {
                s.Kind = ShapeKind.Rectangle;
                s.Size = new Vector2(width, 0.012f);
                s.FillColor = FloorBottom;
            });
        }
        Shape(room.Transform, "Skirting", new Vector3(centre, FloorY + 0.04f, 1.7f), WallOrder + 4, s =>
        {
            s.Kind = ShapeKind.Rectangle;
            s.Size = new Vector2(width, 0.1f);
            s.FillColor = Skirting;
        });
        Garland(room.Transform, left, right, 1.02f);
        Garland(room.Transform, left, right, 5.4f);
        // Steps back from the known gap to the leftmost one that is still more than 1 inside the
        // left edge, so that windows also fill the wall before the first easel. With left -10,
        // spacing 4 and a first gap at 2, it goes to -2 and then -6, and stops because -10 is not
        // above -9. Spacing must be greater than zero for these loops to end.
        var gap = firstGap;
        while (gap - spacing > left + 1f) gap -= spacing;
        for (var x = gap; x < right - 1f; x += spacing)
        {
            Window(room.Transform, new Vector3(x, 3.1f, 1.6f));
            // Without a plant sprite the pot is left out too, so no empty pot stands under the
            // window.
            if (plant != null) PottedPlant(room.Transform, new Vector3(x, FloorY - 0.05f, 1.5f), plant);
        }
    }

    /// <summary>An easel standing on the floor, holding a framed mat; returns the renderer that shows the finished picture.</summary>
    public static SpriteRenderer BuildEasel(Transform parent, Vector3 pictureCentre)
    {
        var easel = new GameObject("Easel", parent);
        easel.Transform.LocalPosition = pictureCentre;
        // Leg heights are measured from the picture's centre, because the legs are children of the
        // easel placed there. Subtracting the centre's y brings the feet to 0.22 below the floor
        // line whatever height the picture hangs at. For a centre at y 0 the legs run from 0.58
        // down to -0.96, a length of 1.54.
        var legTop = FrameSize / 2f - 0.1f;
        var legBottom = FloorY - 0.22f - pictureCentre.Y;
        foreach (var (top, bottom) in new[] { (-0.25f, -0.62f), (0.25f, 0.62f), (0f, 0f) })
        {
            var length = legTop - legBottom;
            Shape(easel.Transform, "Easel Leg", new Vector3((top + bottom) / 2f, (legTop + legBottom) / 2f, 0.3f), EaselOrder, s =>
            {
                s.Kind = ShapeKind.Polygon;
                s.Points = [new Vector2(top - (bottom - top) / 2f - 0.04f, length / 2f), new Vector2(top - (bottom - top) / 2f + 0.04f, length / 2f),
                    new Vector2(bottom - (top - bottom) / 2f + 0.05f, -length / 2f), new Vector2(bottom - (top - bottom) / 2f - 0.05f, -length / 2f)];
                // Only the middle leg has a bottom of exactly 0, and it gets the darker wood,
                // which sets it apart from the two side legs.
                s.FillColor = bottom == 0f ? Wood : WoodLight;
            });
        }
        // No kind is set here or in the frame parts below, so they keep the rounded rectangle that
        // Shape gives by default.
        Shape(easel.Transform, "Ledge", new Vector3(0f, -FrameSize / 2f - 0.03f, 0.25f), FrameOrder - 1, s =>
        {
            s.Size = new Vector2(FrameSize + 0.24f, 0.09f);
            s.CornerRadius = 0.03f;
            s.FillColor = Wood;
        });
        Shape(easel.Transform, "Frame Shadow", new Vector3(0.04f, -0.05f, 0.2f), FrameOrder, s =>
        {
            s.Size = new Vector2(FrameSize, FrameSize);
            s.CornerRadius = 0.08f;
            s.FillColor = new Color(0.35f, 0.18f, 0.05f, 0.25f);
        });
        Shape(easel.Transform, "Frame", new Vector3(0f, 0f, 0.15f), FrameOrder + 1, s =>
        {
            s.Size = new Vector2(FrameSize, FrameSize);
            s.CornerRadius = 0.08f;
            s.FillColor = WoodLight;
            s.OutlineColor = Wood;
            s.OutlineWidth = 0.025f;
        });
        Shape(easel.Transform, "Mat", new Vector3(0f, 0f, 0.1f), FrameOrder + 2, s =>
        {
            s.Size = new Vector2(MatSize, MatSize);
            s.CornerRadius = 0.05f;
            s.FillColor = Mat;
        });
        // The tray the pieces lie in: where no piece shows yet, the child sees an empty place.
        Shape(easel.Transform, "Tray", new Vector3(0f, 0f, 0.08f), FrameOrder + 3, s =>
        {
            // Taken from the puzzle's own picture size, so the tray follows it and shows a margin
            // of 0.015 on each side.
            s.Size = new Vector2(RotatingPuzzleScene.PictureSize + 0.03f, RotatingPuzzleScene.PictureSize + 0.03f);
            s.CornerRadius = 0.04f;
            s.FillColor = Tray;
        });
        var finished = new GameObject("Finished Picture", easel.Transform);
        finished.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        // Starts hidden and without a sprite. The caller has to assign the picture and turn
        // Visible on before anything appears in the frame.
        return finished.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingOrder = GalleryPictureOrder;
            r.Visible = false;
        });
    }

    private static void Garland(Transform parent, float left, float right, float y)
    {
        var garland = new GameObject("Garland", parent);
        // Five flags at 0.38 apart fill exactly one span of 1.9. The last flag of a span sits at
        // 1.72 and the first of the next at 2.1, so the spacing stays even across the join. Change
        // the flag count, the step and the span together.
        const float span = 1.9f;
        var index = 0;
        // Whole spans are laid until the right edge is reached, so the last one can hang over it
        // by less than 1.9.
        for (var x = left; x < right; x += span)
        {
            Shape(garland.Transform, "String", new Vector3(x + span / 2f, y - 0.03f, 1.4f), WallOrder + 10, s =>
            {
                s.Kind = ShapeKind.Rectangle;
                s.Size = new Vector2(span, 0.012f);
                s.FillColor = Skirting;
            });
            for (var f = 0; f < 5; f++)
            {
                var fx = x + 0.2f + f * 0.38f;
                // The index runs on across spans instead of restarting, so the colours keep their
                // order even if the number of flags per span no longer equals the number of
                // colours.
                var colour = Flags[index++ % Flags.Length];
                Shape(garland.Transform, "Flag", new Vector3(fx, y - 0.03f, 1.35f), WallOrder + 11, s =>
                {
                    s.Kind = ShapeKind.Polygon;
                    s.Points = [new Vector2(-0.12f, 0f), new Vector2(0.12f, 0f), new Vector2(0f, -0.22f)];
                    s.FillColor = colour;
                });
            }
        }
    }

    private static void Window(Transform parent, Vector3 position)
    {
        // The parts are placed relative to the window's centre, so moving this object moves the
        // whole window. Their z values step toward the viewer in the same order as their sorting
        // orders.
        var window = new GameObject("Window", parent);
        window.Transform.LocalPosition = position;
        Shape(window.Transform, "Window Frame", Vector3.Zero, WallOrder + 5, s =>
        {
            s.Size = new Vector2(1.5f, 2.6f);
            s.CornerRadius = 0.7f;
            s.FillColor = Color.White;
        });
        Gradient(window.Transform, "Sky", new Vector3(0f, 0f, -0.01f), new Vector2(1.3f, 2.4f), Color.FromHex("#8FD3FF"), Color.FromHex("#D9F2FF"), WallOrder + 6);
        Shape(window.Transform, "Cloud", new Vector3(-0.2f, 0.5f, -0.02f), WallOrder + 7, s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(0.6f, 0.22f);
            s.FillColor = Color.White;
        });
        Shape(window.Transform, "Hill", new Vector3(0f, -1.0f, -0.02f), WallOrder + 7, s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(1.4f, 0.7f);
            s.FillColor = Color.FromHex("#8BD46E");
        });
        Shape(window.Transform, "Bar", new Vector3(0f, 0f, -0.03f), WallOrder + 8, s =>
        {
            s.Kind = ShapeKind.Rectangle;
            s.Size = new Vector2(0.06f, 2.4f);
            s.FillColor = Color.White;
        });
        // Drawn above the hill and low enough to cover its bottom edge: the hill ends at -1.35,
        // and the sill spans -1.25 to -1.39.
        Shape(window.Transform, "Sill", new Vector3(0f, -1.32f, -0.03f), WallOrder + 8, s =>
        {
            s.Size = new Vector2(1.8f, 0.14f);
            s.CornerRadius = 0.05f;
            s.FillColor = Skirting;
        });
    }

    private static void PottedPlant(Transform parent, Vector3 position, Sprite plant)
    {
        var spot = new GameObject("Potted Plant", parent);
        spot.Transform.LocalPosition = position;
        // Five orders below the easel legs, so an easel covers a plant where they overlap. The
        // leaves go one order lower still, which makes them seem to grow out of the pot.
        Shape(spot.Transform, "Pot", new Vector3(0f, -0.12f, 0f), EaselOrder - 5, s =>
        {
            s.Kind = ShapeKind.Polygon;
            s.Points = [new Vector2(-0.2f, 0.13f), new Vector2(0.2f, 0.13f), new Vector2(0.15f, -0.13f), new Vector2(-0.15f, -0.13f)];
            s.FillColor = Color.FromHex("#DE7A4E");
        });
        var leaves = new GameObject("Plant", spot.Transform);
        leaves.Transform.LocalPosition = new Vector3(0f, 0.28f, 0.01f);
        leaves.Transform.LocalScale = new Vector3(0.24f, 0.24f, 1f);
        leaves.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = plant;
            r.SortingOrder = EaselOrder - 6;
        });
    }

    private static void Gradient(Transform parent, string name, Vector3 position, Vector2 size, Color top, Color bottom, int order)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = position;
        part.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = GradientSprite(name, top, bottom);
            // Stretching lets a sprite one pixel wide fill any size, since the colour changes only
            // from row to row.
            r.DrawMode = SpriteDrawMode.Stretched;
            r.Size = size;
            r.SortingOrder = order;
        });
    }

    private static Sprite GradientSprite(string name, Color top, Color bottom)
    {
        // One column of 64 pixels with four bytes each: red, green, blue and alpha.
        const int height = 64;
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            // Dividing by 63 rather than 64 makes row 0 exactly the top colour and row 63 exactly
            // the bottom one. The casts expect channels from 0 to 1, and alpha is fixed at 255, so
            // any transparency in the given colours is dropped.
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            pixels[y * 4] = (byte)(c.R * 255f);
            pixels[y * 4 + 1] = (byte)(c.G * 255f);
            pixels[y * 4 + 2] = (byte)(c.B * 255f);
            pixels[y * 4 + 3] = 255;
        }
        return new Sprite(name, Texture.FromPixels(name, 1, height, pixels), 1f);
    }

    private static void Shape(Transform parent, string name, Vector3 localPosition, int order, Action<ShapeRenderer> style)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.AddComponent<ShapeRenderer>(s =>
        {
            // Defaults are set before the style callback runs, so a callback can replace the kind
            // or the order. Setting them afterwards would undo its choice and turn every polygon
            // and ellipse into a rounded rectangle.
            s.Kind = ShapeKind.RoundedRectangle;
            s.SortingOrder = order;
            style(s);
        });
    }
}
