/*
 * Draws the music tent from static shapes, then adds the moving parts: a swaying pennant, two
 * bobbing balloons and a looping particle emitter for the notes. Shapes are layered by offsets
 * from the base order passed in, from 0 for the walls to 20 for the notes, which therefore pass in
 * front of the rest. The roof point is held in one variable shared by the slices, the outline and
 * the pennant. The note sprite comes from the running game's content, so drawing needs a current
 * runtime.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art.Rooms;

/// <summary>The playroom: a striped music tent with a drum sign, balloons, and notes floating up out of it.</summary>
public static class PlayroomArt
{
    public static void Draw(Transform art, int o)
    {
        var red = Paint.Hex("#F2655A");
        var cream = Paint.Hex("#FFF3DE");
        // Walls of vertical stripes.
        Paint.Box(art, "Walls", new Vector2(0f, 0.78f), new Vector2(3.0f, 1.56f), cream, o, 0.08f).Inked(0.07f, 0.68f);
        // Stripes are 0.3 wide and 0.6 apart, so red and cream alternate evenly, with 0.15 of
        // cream left at either end of the wall.
        for (var i = 0; i < 5; i++) Paint.Box(art, "Stripe", new Vector2(-1.2f + i * 0.6f, 0.78f), new Vector2(0.3f, 1.5f), red, o + 1);
        // The tent roof as slices fanning from the top.
        var apex = new Vector2(0f, 3.15f);
        const int slices = 6;
        for (var i = 0; i < slices; i++)
        {
            // Multiplying by 3.7f first keeps this in floats; i / slices alone would be integer
            // division and give 0. Slice 0 runs from -1.85 to about -1.23, and each slice ends
            // where the next begins.
            var x0 = -1.85f + 3.7f * i / slices;
            var x1 = -1.85f + 3.7f * (i + 1) / slices;
            Paint.Polygon(art, "Roof Slice", Vector2.Zero, [new(x0, 1.5f), new(x1, 1.5f), apex], i % 2 == 0 ? Paint.Hex("#FFD45C") : red, o + 2);
        }
        // A clear triangle over the slices carries the outline, so the ink runs round the whole
        // roof and not along each slice. Its corners must match the outer slices.
        Paint.Polygon(art, "Roof Line", Vector2.Zero, [new(-1.85f, 1.5f), new(1.85f, 1.5f), apex], Color.Clear, o + 3).Inked(0.07f, 0.6f).OutlineColor = Paint.Hex("#A8423A");
        // Seven scallops 0.55 apart and 0.56 wide just touch, forming an unbroken trim over the
        // seam between roof and walls.
        for (var i = 0; i < 7; i++) Paint.Ellipse(art, "Scallop", new Vector2(-1.65f + i * 0.55f, 1.5f), new Vector2(0.56f, 0.32f), i % 2 == 0 ? red : Paint.Hex("#FFD45C"), o + 4).Inked(0.03f, 0.7f);
        var pennant = Paint.Group(art, "Pennant", apex).Transform;
        Paint.Box(pennant, "Pole", new Vector2(0f, 0.25f), new Vector2(0.05f, 0.5f), Paint.Hex("#8A6142"), o + 3);
        var cloth = Paint.Polygon(pennant, "Cloth", new Vector2(0.03f, 0.5f), [new(0f, 0f), new(0.45f, -0.1f), new(0f, -0.22f)], Paint.Hex("#6EC6FF"), o + 4);
        // Only the cloth gets the motion; the pole stays still.
        cloth.GameObject.AddComponent<Bob>(b => { b.height = 0.02f; b.rockDegrees = 7f; b.period = 1.4f; });

        // The plaque starts at o + 5 and the entrance at o + 8, leaving the two orders between
        // them unused by other parts.
        RoomArt.Plaque(art, new Vector2(0f, 2.28f), 0.86f, "pictures/objects/Drum.png", Paint.Hex("#43B94F"), o + 5);
        // The entrance with its curtains tied back.
        Paint.Arch(art, "Entrance", Vector2.Zero, new Vector2(0.9f, 1.25f), Paint.Hex("#5B3A6B"), o + 8).Inked(0.05f, 0.7f);
        // The curtains mirror each other in x: the gap is 0.1 wide at the top and 0.64 at y = 0.2.
        // Change both together.
        Paint.Polygon(art, "Curtain", Vector2.Zero, [new(-0.5f, 1.25f), new(-0.05f, 1.25f), new(-0.32f, 0.2f), new(-0.5f, 0.05f)], Paint.Hex("#C77DFF"), o + 9).Inked(0.03f, 0.7f);
        Paint.Polygon(art, "Curtain", Vector2.Zero, [new(0.05f, 1.25f), new(0.5f, 1.25f), new(0.5f, 0.05f), new(0.32f, 0.2f)], Paint.Hex("#C77DFF"), o + 9).Inked(0.03f, 0.7f);

        // Two balloons tied to the tent.
        (Vector2 At, string Colour, float Phase)[] balloons = [(new(1.75f, 2.2f), "#FF6F91", 0f), (new(2.15f, 2.55f), "#6EC6FF", 1.4f)];
        foreach (var (at, colour, phase) in balloons)
        {
            var balloon = Paint.Group(art, "Balloon", at).Transform;
            // The motion sits on the group, so string, balloon and shine move as one.
            balloon.GameObject.AddComponent<Bob>(b => { b.height = 0.1f; b.rockDegrees = 5f; b.period = 2.6f; b.phase = phase; });
            // The phase also bends the string, so changing it moves the tied end. The first string
            // ends at about (1.40, 0.95) and the second at (1.52, 1.30) in room space, both by the
            // tent's right wall.
            Paint.Line(balloon, "String", [new(0f, -0.3f, 0f), new(-0.1f, -0.8f, 0f), new(-0.35f - phase * 0.2f, -1.25f, 0f)], 0.025f, Paint.Hex("#8A6142"), o + 10);
            Paint.Ellipse(balloon, "Balloon", Vector2.Zero, new Vector2(0.5f, 0.62f), Paint.Hex(colour), o + 11).Inked(0.04f, 0.7f);
            Paint.Ellipse(balloon, "Shine", new Vector2(-0.1f, 0.12f), new Vector2(0.1f, 0.16f), Color.White.WithAlpha(0.7f), o + 12);
        }

        var notes = Paint.Group(art, "Notes", new Vector2(0.2f, 3.2f));
        var sprite = Runtime.Current.Content.Sprite("pictures/stickers/StickerMusicalNotes.png");
        notes.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 4f;
            // At 1.3 notes a second, each living 2.6 to 3.4 seconds, about four are in the air at
            // once.
            p.RateOverTime = 1.3f;
            p.StartLifetime = new FloatRange(2.6f, 3.4f);
            p.StartSpeed = new FloatRange(0.35f, 0.6f);
            p.StartSize = new FloatRange(0.7f, 0.95f);
            p.StartRotation = new FloatRange(-15f, 15f);
            // Notes fade in over the first 15% of their life and out over the last 25%, so they
            // neither pop up nor vanish suddenly.
            p.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f)));
            p.Shape.Kind = EmitterShapeKind.Cone;
            p.Shape.Angle = 30f;
            p.Shape.Radius = 0.3f;
            p.Visual = ParticleVisual.Sprite;
            p.Sprite = sprite;
            p.SortingOrder = o + 20;
        });
    }
}
