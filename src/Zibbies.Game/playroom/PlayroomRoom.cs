/*
 * Assembles the scene from ShapeRenderer objects and wires it to the components that animate it.
 * Build draws the walls, then creates the crowd, the notes and the meter and returns those three
 * components; Backdrop stops after the walls. The shapes go through Shape, which takes a position
 * relative to the parent but an absolute sorting order. This code runs only at set-up: ZibbyCrowd,
 * FlyingNotes and PlayroomSlider later change the transforms and shapes handed to them, so the way
 * those are nested matters.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Playroom;

/// <summary>
/// The room every instrument stands in, drawn in shapes: a striped wall that darkens towards the ceiling, a
/// window with the sky, garlands, a wooden stage floor; the reward meter across the top, pets dancing on both
/// sides of the stage, and the notes that fly up from the instrument.
/// </summary>
public static class PlayroomRoom
{
    /// <summary>
    /// The layers keep room between them: the walls use -200 to -187, the crowd 39 to 43, the notes
    /// 80 and the meter 90 to 94.
    /// </summary>
    public const int WallOrder = -200;
    public const int CrowdOrder = 40;
    public const int NotesOrder = 80;
    public const int MeterOrder = 90;

    /// <summary>
    /// The track, the fill bar and the slider's fillWidth all take this width; if they differed,
    /// the fill would no longer start at the track's left end.
    /// </summary>
    public const float MeterWidth = 9f;
    public static readonly Vector3 MeterSpot = new(0f, 6.1f, 0f);

    /// <summary>
    /// Listed from the ceiling down; the number of entries sets the height of each band.
    /// </summary>
    private static readonly Color[] WallBands =
    [
        Color.FromHex("#F7C9D9"), Color.FromHex("#F8D1DE"), Color.FromHex("#F9D8E3"), Color.FromHex("#FADFE8"),
        Color.FromHex("#FBE5EC"), Color.FromHex("#FCEBF0"),
    ];

    private static readonly Color[] NoteColours =
    [
        Color.FromHex("#FF5A7A"), Color.FromHex("#FFB400"), Color.FromHex("#3CB4FF"), Color.FromHex("#7A5CFF"), Color.FromHex("#2EC27E"),
    ];

    /// <summary>The room under <paramref name="parent"/>; the meter reports to <paramref name="controller"/>; notes rise from <paramref name="notesFrom"/>.</summary>
    public static PlayroomParts Build(Transform parent, PlayroomGameController controller, Vector3 notesFrom)
    {
        var room = new GameObject("Playroom", parent);
        Walls(room.Transform);
        var crowd = Crowd(room.Transform);
        var notes = Notes(room.Transform, notesFrom);
        var slider = Meter(room.Transform, controller);
        return new PlayroomParts(slider, crowd, notes);
    }

    /// <summary>Only the room's walls, window and stage, for a game of the playroom that has no meter or crowd.</summary>
    public static void Backdrop(Transform parent)
    {
        var room = new GameObject("Playroom", parent);
        Walls(room.Transform);
    }

    /// <summary>
    /// Returns the renderer so that a caller can set what only some kinds need, such as Points or
    /// StarPoints.
    /// </summary>
    public static ShapeRenderer Shape(Transform parent, string name, Vector3 at, int order, ShapeKind kind, Vector2 size, Color colour, float corner = 0f)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        return part.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.FillColor = colour;
            s.CornerRadius = corner;
            s.SortingOrder = order;
        });
    }

    private static void Walls(Transform room)
    {
        const float top = 9f, floor = -3.2f;
        // The 12.2 units of wall split into six bands of about 2.03, centred from about 7.98 down
        // to -2.18. The extra 0.02 of height makes neighbours overlap, so no gap shows between
        // them.
        var band = (top - floor) / WallBands.Length;
        for (var i = 0; i < WallBands.Length; i++)
        {
            var y = top - band * (i + 0.5f);
            Shape(room, "Wall", new Vector3(0f, y, 0.5f), WallOrder, ShapeKind.Rectangle, new Vector2(40f, band + 0.02f), WallBands[i]);
        }
        // Sixteen stripes, from x = -19 to 17, since the next would fall at 19.4. Each reaches
        // from the floor line at -3.2 to 9.2, just past the top of the wall.
        for (var x = -19f; x <= 19f; x += 2.4f)
        {
            Shape(room, "Wall Stripe", new Vector3(x, 3f, 0.49f), WallOrder + 1, ShapeKind.Rectangle, new Vector2(0.5f, 12.4f), new Color(1f, 1f, 1f, 0.25f));
        }
        Window(room, new Vector3(-8.5f, 2.6f, 0f));
        Window(room, new Vector3(8.5f, 2.6f, 0f));
        Garland(room);
        Shape(room, "Skirting", new Vector3(0f, floor + 0.15f, 0.45f), WallOrder + 8, ShapeKind.Rectangle, new Vector2(40f, 0.4f), Color.FromHex("#B5656F"));
        for (var i = 0; i < 6; i++)
        {
            var colour = i % 2 == 0 ? Color.FromHex("#D9A066") : Color.FromHex("#CF9559");
            Shape(room, "Floor", new Vector3(0f, floor - 0.9f * i - 0.45f, 0.44f), WallOrder + 9, ShapeKind.Rectangle, new Vector2(40f, 0.92f), colour);
        }
        Shape(room, "Rug", new Vector3(0f, -5.2f, 0.43f), WallOrder + 10, ShapeKind.Ellipse, new Vector2(20f, 3.6f), Color.FromHex("#7DC8F0"));
        Shape(room, "Rug Ring", new Vector3(0f, -5.2f, 0.42f), WallOrder + 11, ShapeKind.Ellipse, new Vector2(16f, 2.6f), Color.FromHex("#A6DAF5"));
    }

    private static void Window(Transform room, Vector3 at)
    {
        var window = new GameObject("Window", room);
        // The parts below are placed relative to this object, so both windows share one drawing.
        // They share sorting orders too, which works because the windows stand 17 apart and do not
        // overlap.
        window.Transform.LocalPosition = at;
        Shape(window.Transform, "Frame", new Vector3(0f, 0f, 0.4f), WallOrder + 3, ShapeKind.RoundedRectangle, new Vector2(4.6f, 4f), Color.FromHex("#FFFFFF"), 0.4f);
        Shape(window.Transform, "Sky", new Vector3(0f, 0f, 0.39f), WallOrder + 4, ShapeKind.RoundedRectangle, new Vector2(4f, 3.4f), Color.FromHex("#9BD7F7"), 0.3f);
        Shape(window.Transform, "Cloud", new Vector3(-0.7f, 0.6f, 0.38f), WallOrder + 5, ShapeKind.Ellipse, new Vector2(1.6f, 0.7f), Color.FromHex("#FFFFFF"));
        Shape(window.Transform, "Cloud", new Vector3(0.8f, -0.3f, 0.38f), WallOrder + 5, ShapeKind.Ellipse, new Vector2(1.2f, 0.5f), Color.FromHex("#F4FBFF"));
        Shape(window.Transform, "Bar", new Vector3(0f, 0f, 0.37f), WallOrder + 6, ShapeKind.Rectangle, new Vector2(0.18f, 3.4f), Color.FromHex("#FFFFFF"));
        Shape(window.Transform, "Bar", new Vector3(0f, 0f, 0.37f), WallOrder + 6, ShapeKind.Rectangle, new Vector2(4f, 0.18f), Color.FromHex("#FFFFFF"));
        Shape(window.Transform, "Sill", new Vector3(0f, -2.15f, 0.36f), WallOrder + 7, ShapeKind.RoundedRectangle, new Vector2(5.2f, 0.4f), Color.FromHex("#EFD2DA"), 0.15f);
    }

    /// <summary>Pennants strung across the top of the wall, under the meter.</summary>
    private static void Garland(Transform room)
    {
        for (var i = 0; i < 17; i++)
        {
            var x = -16f + i * 2f;
            // The garland sags in the middle: the cosine is 0 at x = -16 and 16, leaving y at 4.9,
            // and 1 at x = 0, giving 4.55.
            var y = 4.9f - 0.35f * MathF.Cos((x / 16f) * MathF.PI * 0.5f);
            var colour = NoteColours[i % NoteColours.Length];
            var flag = Shape(room, "Pennant", new Vector3(x, y, 0.35f), WallOrder + 12, ShapeKind.Polygon, Vector2.One, colour);
            flag.Points = [new Vector2(-0.55f, 0.3f), new Vector2(0.55f, 0.3f), new Vector2(0f, -0.6f)];
        }
        Shape(room, "String", new Vector3(0f, 5.2f, 0.34f), WallOrder + 13, ShapeKind.Rectangle, new Vector2(34f, 0.06f), Color.FromHex("#8A5A44"));
    }

    /// <summary>Two pets on each side of the stage, a different species each, half grown.</summary>
    private static ZibbyCrowd Crowd(Transform room)
    {
        var holder = new GameObject("Zibby Crowd", room);
        var looks = ZibbyLookCatalogue.All;
        float[] xs = [-11.2f, -8.4f, 8.4f, 11.2f];
        var dancers = new Transform[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            var spot = new GameObject("Dancer " + (i + 1), holder.Transform);
            spot.Transform.LocalPosition = new Vector3(xs[i], -5.3f + (i % 2) * 0.5f, 0f);
            Shape(spot.Transform, "Shadow", new Vector3(0f, -0.05f, 0.05f), CrowdOrder - 1, ShapeKind.Ellipse, new Vector2(2.2f, 0.5f), new Color(0.35f, 0.2f, 0.15f, 0.25f));
            // ZibbyCrowd rewrites the body's position and rotation each frame. The body is a
            // separate child so that a hop leaves its sibling, the shadow, on the floor.
            var body = new GameObject("Body", spot.Transform);
            // The negative x scale mirrors the right-hand pair; the dance does not touch scale, so
            // it lasts.
            body.Transform.LocalScale = new Vector3(xs[i] < 0f ? 2f : -2f, 2f, 1f);
            // With eight looks the dancers take 1, 3, 5 and 7; with six the remainder wraps and
            // they take 1, 3, 5 and 1. An empty catalogue would mean a division by zero, hence the
            // check; the bodies then stay without figures.
            if (looks.Count > 0)
            {
                var figure = ZibbyFigure.Create(looks[(i * 2 + 1) % looks.Count].Stage(1), body.Transform);
                figure.SortingOrder = CrowdOrder + i;
            }
            dancers[i] = body.Transform;
        }
        return holder.AddComponent<ZibbyCrowd>(c => c.dancers = dancers);
    }

    private static FlyingNotes Notes(Transform room, Vector3 from)
    {
        var holder = new GameObject("Flying Notes", room);
        holder.Transform.LocalPosition = from;
        // Enough for the defaults of FlyingNotes: at 5 a second a note comes round again after 2.8
        // seconds, past its life of 2.2. With fewer than 11, notes would be taken back while still
        // in flight.
        const int count = 14;
        var notes = new Transform[count];
        var shapes = new ShapeRenderer[count][];
        for (var i = 0; i < count; i++)
        {
            var note = new GameObject("Note", holder.Transform);
            var colour = NoteColours[i % NoteColours.Length];
            var head = Shape(note.Transform, "Head", new Vector3(0f, 0f, 0f), NotesOrder, ShapeKind.Ellipse, new Vector2(0.62f, 0.46f), colour);
            var stem = Shape(note.Transform, "Stem", new Vector3(0.26f, 0.5f, 0f), NotesOrder, ShapeKind.Rectangle, new Vector2(0.1f, 1.05f), colour);
            var flag = Shape(note.Transform, "Flag", new Vector3(0.44f, 0.85f, 0f), NotesOrder, ShapeKind.RoundedRectangle, new Vector2(0.4f, 0.22f), colour, 0.1f);
            if (i % 2 == 1) flag.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
            notes[i] = note.Transform;
            // Must match notes index by index and hold all the shapes of a note: FlyingNotes fades
            // only those listed, so one left out would stay opaque until the note is switched off.
            shapes[i] = [head, stem, flag];
        }
        return holder.AddComponent<FlyingNotes>(n =>
        {
            n.notes = notes;
            n.noteShapes = shapes;
        });
    }

    private static PlayroomSlider Meter(Transform room, PlayroomGameController controller)
    {
        var meter = new GameObject("Playroom Slider", room);
        meter.Transform.LocalPosition = MeterSpot;
        Shape(meter.Transform, "Frame", new Vector3(0f, 0f, 0.02f), MeterOrder, ShapeKind.RoundedRectangle, new Vector2(MeterWidth + 0.5f, 1.15f), Color.FromHex("#8A4B7A"), 0.55f);
        Shape(meter.Transform, "Track", new Vector3(0f, 0f, 0.01f), MeterOrder + 1, ShapeKind.RoundedRectangle, new Vector2(MeterWidth, 0.7f), Color.FromHex("#F6E6F1"), 0.35f);
        // PlayroomSlider scales this object across and shifts it to hold the left end still. At
        // half full the scale is 0.5 and x is -2.25, so the bar spans -4.5 to 0. That relies on
        // the bar being centred on this parent.
        var fill = new GameObject("Fill", meter.Transform);
        Shape(fill.Transform, "Fill Bar", Vector3.Zero, MeterOrder + 2, ShapeKind.RoundedRectangle, new Vector2(MeterWidth, 0.7f), Color.FromHex("#FFC31F"), 0.2f);
        // One holder for both star shapes, so the slider's pulse scales edge and face together. It
        // sits at x = 5, half a unit beyond the track's right end.
        var star = new GameObject("Star", meter.Transform);
        star.Transform.LocalPosition = new Vector3(MeterWidth * 0.5f + 0.5f, 0f, 0f);
        var outline = Shape(star.Transform, "Star Edge", Vector3.Zero, MeterOrder + 3, ShapeKind.Star, new Vector2(2.1f, 2.1f), Color.FromHex("#C77800"));
        outline.StarPoints = 5;
        outline.InnerRatio = 0.5f;
        var face = Shape(star.Transform, "Star Face", new Vector3(0f, 0f, -0.01f), MeterOrder + 4, ShapeKind.Star, new Vector2(1.75f, 1.75f), Color.FromHex("#FFD43B"));
        face.StarPoints = 5;
        face.InnerRatio = 0.5f;
        return meter.AddComponent<PlayroomSlider>(s =>
        {
            s.playroomGameController = controller;
            s.fill = fill.Transform;
            s.fillWidth = MeterWidth;
            s.star = star.Transform;
        });
    }
}
