/*
 * Builds the still backdrop under the colouring book from flat shapes and a few pictures. Build
 * stacks the wood, planks, grain and mat shadow through Shape, then lays the props on top, and
 * nothing here changes afterwards. Depth and sorting order step together: each later layer has a
 * smaller z and a higher order. DrawContent checks the paths in Props as well, so a picture added
 * there is also checked.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>The desk the colouring book lies on: warm wood with its grain, a mat under the book and a few crayons and pencils around it.</summary>
public static class DeskRoom
{
    /// <summary>
    /// Far below zero, so the whole desk, up to DeskOrder + 5 = -115, sorts under the pictures,
    /// strokes and tubes of the pages.
    /// </summary>
    private const int DeskOrder = -120;

    public static readonly string[] Props = ["pictures/objects/Crayon.png", "pictures/objects/Pencil.png", "pictures/objects/Scissors.png", "pictures/objects/Cup.png"];

    private static readonly Color Wood = Color.FromHex("#D7A36A");
    private static readonly Color WoodDark = Color.FromHex("#C48E55");
    private static readonly Color Grain = Color.FromHex("#BF8750");

    public static void Build(Transform parent, ContentLibrary content)
    {
        var desk = new GameObject("Desk", parent);
        Shape(desk.Transform, "Wood", new Vector3(0f, 0f, 3f), DeskOrder, ShapeKind.Rectangle, new Vector2(40f, 24f), Wood);
        for (var i = 0; i < 9; i++)
        {
            // Strip centres run from -11 to 11 in steps of 2.75. Odd strips have the colour of the
            // base, so the dark ones show at -11, -5.5, 0, 5.5 and 11.
            var y = -11f + i * 2.75f;
            Shape(desk.Transform, "Plank", new Vector3(0f, y, 2.9f), DeskOrder + 1, ShapeKind.Rectangle, new Vector2(40f, 1.3f), i % 2 == 0 ? WoodDark : Wood);
            Shape(desk.Transform, "Grain", new Vector3(-3f + i * 1.7f, y + 0.3f, 2.85f), DeskOrder + 2, ShapeKind.Ellipse, new Vector2(5.5f, 0.18f), Grain);
        }
        Shape(desk.Transform, "Mat Shadow", new Vector3(DrawScene.BookCentre.X + 0.2f, DrawScene.BookCentre.Y - 0.35f, 2.8f), DeskOrder + 3, ShapeKind.RoundedRectangle, DrawScene.SpreadSize + new Vector2(1.6f, 1.5f), new Color(0.3f, 0.18f, 0.06f, 0.25f));
        // Matched to Props by index; the loop stops at the shorter of the two, so a new prop needs
        // a place here too.
        var placed = new (Vector3 Position, float Angle, float Size)[] { (new(-10.6f, 2.2f, 2f), 35f, 2.2f), (new(-10.8f, -1.0f, 2f), -20f, 2.0f), (new(11.5f, -4.9f, 2f), 15f, 1.5f), (new(11.6f, 1.2f, 2f), 0f, 1.6f) };
        for (var i = 0; i < Props.Length && i < placed.Length; i++)
        {
            if (!content.Exists(Props[i])) continue;
            var prop = new GameObject("Desk Prop", desk.Transform);
            prop.Transform.LocalPosition = placed[i].Position;
            prop.Transform.LocalEulerAngles = new Vector3(0f, 0f, placed[i].Angle);
            var sprite = content.Sprite(Props[i]);
            // Size is the wanted width in world units. Dividing both axes by the sprite's width
            // keeps its proportions: a sprite 4 wide with size 2.2 is scaled by 0.55.
            prop.Transform.LocalScale = new Vector3(placed[i].Size / sprite.WorldSize.X, placed[i].Size / sprite.WorldSize.X, 1f);
            prop.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = sprite;
                r.SortingOrder = DeskOrder + 5;
            });
        }
    }

    private static void Shape(Transform parent, string name, Vector3 position, int order, ShapeKind kind, Vector2 size, Color colour)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = position;
        part.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.CornerRadius = 0.6f;
            s.FillColor = colour;
            s.SortingOrder = order;
        });
    }
}
