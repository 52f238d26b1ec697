/*
 * Builds the guitar scene in code from one set of constants, which place both the drawing and the
 * touch areas. Build makes the controller first, hands it to the room, the strings, the strumming
 * area and the neck, then gives the controller references to those parts so that its update can
 * drive them. Body only draws; String makes something that is drawn and also sounds, and Pick
 * makes the shape that follows the finger. The Strings table sets how many strings there are,
 * their notes, keys, thickness and, through StringY, their heights.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Playroom;
using static Zibbies.Game.Playroom.PlayroomRoom;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>The guitar's scene: a guitar lying across the stage, the strumming area over its body and the neck to the right.</summary>
public static class GuitarScene
{
    public const string Name = "Guitar";
    public const float CentreY = -0.9f;
    public const float StringGap = 0.46f;
    public const float BridgeX = -8.2f;
    public const float NutX = 9.8f;
    /// <summary>
    /// The strumming area ends at -2 and the neck begins at -1.4, so a gap of 0.6 keeps one touch
    /// point from lying in both.
    /// </summary>
    public const float StrumLeft = -8.8f, StrumRight = -2f;
    public const float NeckLeft = -1.4f, NeckRight = 9.6f;
    /// <summary>
    /// Centred on CentreY this covers heights -2.8 to 1, which leaves 0.75 beyond both outer
    /// strings, room for the pick to cross them completely.
    /// </summary>
    public const float AreaHeight = 3.8f;

    /// <summary>The strings from the lowest (drawn at the bottom) with the letter that plucks each.</summary>
    public static readonly (string Note, Key Letter, float Thickness)[] Strings =
    [
        ("E2", Key.A, 0.22f), ("A2", Key.S, 0.19f), ("D3", Key.D, 0.16f), ("G3", Key.F, 0.14f), ("B3", Key.G, 0.12f), ("E4", Key.H, 0.1f),
    ];

    /// <summary>
    /// One id serves as the string's object name, its sound and the path tested by GuitarContent,
    /// so a change here reaches all three.
    /// </summary>
    public static string NoteId(string note) => "guitar_" + PlayroomSounds.NoteFile(note);

    /// <summary>
    /// Spreads the strings evenly around CentreY: with six, index 0 lies at -0.9 - 2.5 * 0.46 =
    /// -2.05 and index 5 at 0.25.
    /// </summary>
    public static float StringY(int index) => CentreY + (index - (Strings.Length - 1) * 0.5f) * StringGap;

    public static void Build(Scene scene)
    {
        // The parameter is there because GuitarModule hands this method out as an Action<Scene>;
        // the objects below are made without it.
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var controllerObject = new GameObject("Controller", root.Transform);
        var controller = controllerObject.AddComponent<GuitarController>(c => c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name));
        var room = PlayroomRoom.Build(root.Transform, controller, new Vector3(-5f, 1.5f, 0f));
        var guitar = new GameObject("Guitar", root.Transform);
        Body(guitar.Transform);
        var strings = new GuitarString[Strings.Length];
        for (var i = 0; i < strings.Length; i++) strings[i] = String(guitar.Transform, controller, i);
        var strumArea = new GameObject("Strumming Area", guitar.Transform);
        strumArea.Transform.LocalPosition = new Vector3((StrumLeft + StrumRight) * 0.5f, CentreY, 0f);
        strumArea.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(StrumRight - StrumLeft, AreaHeight));
        strumArea.AddComponent<StrummingArea>(a => a.guitarController = controller);
        var neckObject = new GameObject("Neck", guitar.Transform);
        neckObject.Transform.LocalPosition = new Vector3((NeckLeft + NeckRight) * 0.5f, CentreY, 0f);
        neckObject.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(NeckRight - NeckLeft, AreaHeight));
        var neck = neckObject.AddComponent<GuitarNeck>(n =>
        {
            n.guitarController = controller;
            n.leftLimitX = NeckLeft;
            n.rightLimitX = NeckRight;
        });
        // The controller strums by comparing each string's height with the pick's path, so touch
        // play does not depend on array order; the showcase, however, strums by index, lowest
        // string first.
        controller.guitarStrings = strings;
        controller.neck = neck;
        controller.strummer = Pick(guitar.Transform);
        controller.notesParticles = room.Notes;
        controller.zibbyCrowd = room.Crowd;
        controller.playroomSlider = room.Slider;
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Sorting orders run from -48 for the shadow to -41 for the fret dots, all below the strings
    /// at -30. Moving a shape here changes only the picture, since touches are taken by the
    /// colliders made in Build.
    /// </summary>
    private static void Body(Transform guitar)
    {
        var wood = Color.FromHex("#E59B4C");
        var edge = Color.FromHex("#9C5A22");
        Shape(guitar, "Shadow", new Vector3(0f, -5.2f, 0.2f), -48, ShapeKind.Ellipse, new Vector2(20f, 0.9f), new Color(0.3f, 0.15f, 0.1f, 0.25f));
        Shape(guitar, "Body Edge Low", new Vector3(-6.6f, CentreY, 0.1f), -46, ShapeKind.Ellipse, new Vector2(6.2f, 6.4f), edge);
        Shape(guitar, "Body Edge High", new Vector3(-2.9f, CentreY, 0.1f), -46, ShapeKind.Ellipse, new Vector2(4.6f, 5f), edge);
        Shape(guitar, "Body Low", new Vector3(-6.6f, CentreY, 0.09f), -45, ShapeKind.Ellipse, new Vector2(5.8f, 6f), wood);
        Shape(guitar, "Body High", new Vector3(-2.9f, CentreY, 0.09f), -45, ShapeKind.Ellipse, new Vector2(4.2f, 4.6f), wood);
        Shape(guitar, "Sound Hole Ring", new Vector3(-3.4f, CentreY, 0.08f), -44, ShapeKind.Ellipse, new Vector2(2.5f, 2.5f), Color.FromHex("#F6D7A7"));
        Shape(guitar, "Sound Hole", new Vector3(-3.4f, CentreY, 0.07f), -43, ShapeKind.Ellipse, new Vector2(2f, 2f), Color.FromHex("#4A2A12"));
        Shape(guitar, "Bridge", new Vector3(BridgeX + 0.3f, CentreY, 0.07f), -43, ShapeKind.RoundedRectangle, new Vector2(0.7f, 3.2f), Color.FromHex("#5B3416"), 0.2f);
        Shape(guitar, "Neck", new Vector3((NeckLeft + NutX) * 0.5f + 0.2f, CentreY, 0.08f), -44, ShapeKind.RoundedRectangle, new Vector2(NutX - NeckLeft + 1f, 3f), Color.FromHex("#6E4120"), 0.3f);
        for (var fret = 1; fret <= 9; fret++)
        {
            // Frets crowd together away from the nut, as each semitone shortens a string by the
            // same ratio; the 2.4 stretches that spacing over the drawn neck. Fret 1 lands at
            // about 8.29 and fret 9 at about -1.1, just inside NeckLeft, and the break stops any
            // that would run onto the body.
            var x = NutX - (NutX - NeckLeft) * (1f - MathF.Pow(2f, -fret / 12f)) * 2.4f;
            if (x <= NeckLeft) break;
            Shape(guitar, "Fret", new Vector3(x, CentreY, 0.06f), -42, ShapeKind.Rectangle, new Vector2(0.1f, 3f), Color.FromHex("#D7DCE2"));
            if (fret is 3 or 5 or 7 or 9) Shape(guitar, "Fret Dot", new Vector3(x + 0.5f, CentreY, 0.05f), -41, ShapeKind.Ellipse, new Vector2(0.35f, 0.35f), Color.FromHex("#F6D7A7"));
        }
        Shape(guitar, "Head", new Vector3(NutX + 1f, CentreY, 0.08f), -44, ShapeKind.RoundedRectangle, new Vector2(2f, 3.4f), Color.FromHex("#5B3416"), 0.6f);
        Shape(guitar, "Nut", new Vector3(NutX, CentreY, 0.06f), -42, ShapeKind.Rectangle, new Vector2(0.25f, 3f), Color.FromHex("#F4F1EA"));
        var hint = new GameObject("Neck Keys", guitar);
        hint.Transform.LocalPosition = new Vector3((NeckLeft + NeckRight) * 0.5f, CentreY + 2.1f, 0f);
        hint.AddComponent<TextRenderer>(t =>
        {
            // Names the keys GuitarController reads: Shift for the top pitch, a digit for that
            // many semitones, capped by the neck's limit, so 7, 8 and 9 sound alike.
            t.Text = "SHIFT  ·  1 – 9";
            t.FontSize = 0.6f;
            t.BoxSize = new Vector2(8f, 0.8f);
            t.Alignment = TextAlign.Center;
            t.Color = Color.FromHex("#6B4A5E");
            t.SortingOrder = -33;
        });
    }

    private static GuitarString String(Transform guitar, GuitarController controller, int index)
    {
        var (note, letter, thickness) = Strings[index];
        var id = NoteId(note);
        var line = new GameObject(id, guitar);
        var length = NutX - BridgeX;
        line.Transform.LocalPosition = new Vector3((BridgeX + NutX) * 0.5f, StringY(index), -0.01f);
        var colour = index < 3 ? Color.FromHex("#C9A66B") : Color.FromHex("#F1F3F5");
        // Each half is centred a quarter of the length from the middle, the same rest position
        // GuitarString.UpdateGeometry computes. The extra 0.05 makes the halves overlap, so no gap
        // shows where they meet.
        var left = Shape(line.Transform, "Left Half", new Vector3(-length * 0.25f, 0f, 0f), -30, ShapeKind.Rectangle, new Vector2(length * 0.5f + 0.05f, thickness), colour);
        var right = Shape(line.Transform, "Right Half", new Vector3(length * 0.25f, 0f, 0f), -30, ShapeKind.Rectangle, new Vector2(length * 0.5f + 0.05f, thickness), colour);
        // Comes before GuitarString is added, whose Awake looks for an AudioSource on this same
        // object; without one a strum would swing the string silently.
        PlayroomPlayer.On(line, id);
        return line.AddComponent<GuitarString>(s =>
        {
            s.guitarController = controller;
            s.leftHalf = left.Transform;
            s.rightHalf = right.Transform;
            s.length = length;
            s.noteId = id;
            s.letter = letter;
        });
    }

    private static Transform Pick(Transform guitar)
    {
        var pick = new GameObject("Pick", guitar);
        // Waits at height 1.5, above the strumming area and midway along it, until a finger takes
        // it. The controller then moves this origin, not the tip drawn below it, to the finger,
        // and the origin's height decides which strings sound.
        pick.Transform.LocalPosition = new Vector3(-5.4f, CentreY + 2.4f, -0.05f);
        var edge = Shape(pick.Transform, "Pick Edge", Vector3.Zero, 60, ShapeKind.Polygon, Vector2.One, Color.FromHex("#B8470F"));
        edge.Points = [new Vector2(-0.55f, 0.45f), new Vector2(0.55f, 0.45f), new Vector2(0f, -0.7f)];
        var face = Shape(pick.Transform, "Pick", new Vector3(0f, 0.03f, -0.01f), 61, ShapeKind.Polygon, Vector2.One, Color.FromHex("#FF7A2F"));
        face.Points = [new Vector2(-0.42f, 0.36f), new Vector2(0.42f, 0.36f), new Vector2(0f, -0.55f)];
        return pick.Transform;
    }
}
