using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>
/// What every room shares: the tappable area, its soft shadow, the sparkles of a tap, the round picture
/// plaque that tells what is inside, and windows and doors drawn the same way.
/// </summary>
public static class RoomArt
{
    /// <summary>Orders a room may use above its base order.</summary>
    public const int OrderSpan = 40;

    public static readonly Color WindowLight = Color.FromHex("#FFE9A3");

    public static RoomButton Build(Transform layer, string name, GameCategory category, Vector2 foot, float scale, int order, Action<Transform, int> draw)
    {
        var room = Paint.Group(layer, name, foot, scale);
        Paint.Mesh(room.Transform, "Shadow", new Vector2(0f, 0.05f), order, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(2.2f, 0.45f), Paint.Hex("#2E6B24").WithAlpha(0.42f), Paint.Hex("#2E6B24").WithAlpha(0f)));
        var art = Paint.Group(room.Transform, "Art", Vector2.Zero).Transform;
        draw(art, order + 1);
        var sparkles = room.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.StartLifetime = new FloatRange(0.6f, 1.1f);
            p.StartSpeed = new FloatRange(2f, 4.5f);
            p.StartSize = new FloatRange(0.18f, 0.36f);
            p.StartColors = [Color.FromHex("#FFD93D"), Color.FromHex("#FF8FB1"), Color.White, Color.FromHex("#9BE3FF")];
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
            p.GravityModifier = 0.35f;
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 1.2f;
            p.Visual = ParticleVisual.Star;
            p.SortingOrder = order + OrderSpan - 1;
        });
        // Rooms are the biggest targets of the screen: the whole building, roof and sign included, takes a tap.
        room.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(3.6f, 3.9f); c.Offset = new Vector2(0f, 1.8f); c.IsTrigger = true; });
        return room.AddComponent<RoomButton>(r =>
        {
            r.category = category;
            r.openSelectionClip = new LocalizedAudioClip("voice", "room." + category);
            r.art = art;
            r.sparkles = sparkles;
        });
    }

    /// <summary>A round sign with the room's picture: a coloured ring, a white face, the picture.</summary>
    public static void Plaque(Transform art, Vector2 at, float size, string picture, Color ring, int order)
    {
        var plaque = Paint.Group(art, "Plaque", at).Transform;
        plaque.GameObject.AddComponent<Bob>(b => { b.height = 0.04f; b.rockDegrees = 3f; b.period = 3.2f; b.phase = at.X; });
        Paint.Ellipse(plaque, "Ring", Vector2.Zero, new Vector2(size), ring, order).Inked(0.06f, 0.7f);
        Paint.Ellipse(plaque, "Face", Vector2.Zero, new Vector2(size * 0.8f), Color.FromHex("#FFFDF6"), order + 1);
        Paint.Picture(plaque, "Picture", picture, Vector2.Zero, size * 0.62f, order + 2);
    }

    /// <summary>A lit window with a frame, four panes and a little sill.</summary>
    public static void Window(Transform art, Vector2 at, Vector2 size, Color frame, int order, bool round = false)
    {
        var kind = round ? ShapeKind.Ellipse : ShapeKind.RoundedRectangle;
        var outer = Paint.Shape(art, "Window Frame", kind, at, size, frame, order);
        outer.CornerRadius = 0.06f;
        outer.Inked(0.04f, 0.7f);
        var pane = Paint.Shape(art, "Window Light", kind, at, size * 0.78f, WindowLight, order + 1);
        pane.CornerRadius = 0.04f;
        Paint.Box(art, "Mullion", at, new Vector2(0.05f, size.Y * 0.78f), frame, order + 2);
        Paint.Box(art, "Transom", at, new Vector2(size.X * 0.78f, 0.05f), frame, order + 2);
        Paint.Box(art, "Shine", at + new Vector2(-size.X * 0.18f, size.Y * 0.18f), new Vector2(size.X * 0.16f, size.Y * 0.1f), Color.White.WithAlpha(0.7f), order + 2, 0.02f);
        if (!round) Paint.Box(art, "Sill", at + new Vector2(0f, -size.Y * 0.55f), new Vector2(size.X * 1.15f, 0.1f), Paint.Darker(frame, 0.85f), order + 2, 0.04f);
    }

    /// <summary>A door with a rounded top, planks and a brass knob, standing on a step.</summary>
    public static void Door(Transform art, Vector2 foot, Vector2 size, Color colour, int order)
    {
        Paint.Box(art, "Step", foot + new Vector2(0f, 0.04f), new Vector2(size.X * 1.35f, 0.12f), Color.FromHex("#D9C7A8"), order, 0.05f).Inked(0.03f, 0.75f);
        Paint.Arch(art, "Door", foot + new Vector2(0f, 0.08f), size, colour, order + 1).Inked(0.05f, 0.68f);
        Paint.Box(art, "Plank", foot + new Vector2(-size.X * 0.18f, size.Y / 2f), new Vector2(0.035f, size.Y * 0.8f), Paint.Darker(colour, 0.85f), order + 2);
        Paint.Box(art, "Plank", foot + new Vector2(size.X * 0.18f, size.Y / 2f), new Vector2(0.035f, size.Y * 0.8f), Paint.Darker(colour, 0.85f), order + 2);
        Paint.Ellipse(art, "Knob", foot + new Vector2(size.X * 0.3f, size.Y * 0.45f), new Vector2(0.09f, 0.09f), Color.FromHex("#FFD45C"), order + 3);
    }
}
