/*
 * Builds the flute scene as a tree of game objects and wires its parts to a FluteController. Build
 * makes the root, the controller and the room, then draws the silver body and adds the mouthpiece
 * and finger keys, which all hang under one flute object. MouthPiece and FingerKey return a
 * FluteClickable that already holds the controller, so the controller has to exist before them.
 * The list of parts then goes back to the controller, mouthpiece first, and FluteShowcasePlayer
 * counts on that order. The layout constants and the Keys table decide where a part sits and which
 * note and letter it gets.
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

namespace Zibbies.Game.Minigames.Flute;

/// <summary>The flute's scene: a big silver flute across the playroom's stage, its mouthpiece on the left and eight finger keys.</summary>
public static class FluteScene
{
    public const string Name = "Flute";
    public const float BodyY = -0.2f;
    /// <summary>
    /// A key's rim is 1.55 across while KeyX steps by 1.85, so neighbouring rims leave a gap of
    /// 0.3.
    /// </summary>
    public const float KeySize = 1.55f;
    public static readonly Vector2 MouthPieceSpot = new(-8.6f, BodyY);
    public static readonly Vector2 MouthPieceSize = new(2.6f, 2.1f);

    /// <summary>
    /// The position in this table is the key's index: it sets the place through KeyX, and the key
    /// lands at index + 1 in the controller's Parts. C5 is index 0 and so Parts[1]; C6 is index 7
    /// and so Parts[8].
    /// </summary>
    public static readonly (string Note, Key Letter)[] Keys =
    [
        ("C5", Key.A), ("D5", Key.S), ("E5", Key.D), ("F5", Key.F), ("G5", Key.G), ("A5", Key.H), ("B5", Key.J), ("C6", Key.K),
    ];

    /// <summary>
    /// FingerKey uses the result as the object's name, as the sound given to PlayroomPlayer and as
    /// noteId, so the three stay equal.
    /// </summary>
    public static string NoteId(string note) => "flute_" + PlayroomSounds.NoteFile(note);

    /// <summary>
    /// Index 0 gives -4.6 and index 7 gives -4.6 + 12.95 = 8.35, which keeps the last rim (up to
    /// 9.125) left of the joint at 9.7. A ninth key would land at 10.2, its rim reaching past the
    /// body's end at 10.5.
    /// </summary>
    public static float KeyX(int index) => -4.6f + index * 1.85f;

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var controllerObject = new GameObject("Controller", root.Transform);
        var controller = controllerObject.AddComponent<FluteController>(c => c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name));
        var room = PlayroomRoom.Build(root.Transform, controller, new Vector3(2f, 1.8f, 0f));
        var flute = new GameObject("Flute", root.Transform);
        Body(flute.Transform);
        var parts = new List<FluteClickable> { MouthPiece(flute.Transform, controller) };
        for (var i = 0; i < Keys.Length; i++) parts.Add(FingerKey(flute.Transform, controller, i));
        controller.Parts = [.. parts];
        controller.notesParticles = room.Notes;
        controller.zibbyCrowd = room.Crowd;
        controller.playroomSlider = room.Slider;
        rootObject.gameController = controller;
    }

    private static void Body(Transform flute)
    {
        Shape(flute, "Shadow", new Vector3(0.3f, -5.3f, 0.1f), -45, ShapeKind.Ellipse, new Vector2(16f, 0.9f), new Color(0.3f, 0.15f, 0.1f, 0.25f));
        // A wooden stand holds the flute up where small hands reach every key.
        foreach (var x in new[] { -5.6f, 5.6f })
        {
            // The leg runs from the floor at -5.2 up to BodyY: its middle is (-0.2 - 5.2) / 2 =
            // -2.7 and its height 5.2 - 0.2 = 5, so it follows when BodyY changes.
            Shape(flute, "Stand Leg", new Vector3(x, (BodyY - 5.2f) * 0.5f, 0.08f), -44, ShapeKind.RoundedRectangle, new Vector2(0.55f, 5.2f + BodyY), Color.FromHex("#A0653A"), 0.2f);
            Shape(flute, "Stand Foot", new Vector3(x, -5.2f, 0.07f), -43, ShapeKind.RoundedRectangle, new Vector2(2.4f, 0.45f), Color.FromHex("#8C5126"), 0.2f);
            Shape(flute, "Stand Cradle", new Vector3(x, BodyY - 0.75f, 0.06f), -43, ShapeKind.Ellipse, new Vector2(1.6f, 0.9f), Color.FromHex("#8C5126"));
        }
        Shape(flute, "Body Edge", new Vector3(0f, BodyY, 0.05f), -42, ShapeKind.RoundedRectangle, new Vector2(21.4f, 2.1f), Color.FromHex("#7D8794"), 1f);
        Shape(flute, "Body", new Vector3(0f, BodyY, 0.04f), -41, ShapeKind.RoundedRectangle, new Vector2(21f, 1.8f), Color.FromHex("#C9D1DB"), 0.9f);
        Shape(flute, "Shine", new Vector3(0f, BodyY + 0.45f, 0.03f), -40, ShapeKind.RoundedRectangle, new Vector2(20f, 0.35f), Color.FromHex("#EEF2F6"), 0.17f);
        foreach (var x in new[] { -6.6f, 9.7f })
        {
            Shape(flute, "Joint", new Vector3(x, BodyY, 0.02f), -39, ShapeKind.Rectangle, new Vector2(0.3f, 2.1f), Color.FromHex("#A3ADB9"));
        }
    }

    private static FluteClickable MouthPiece(Transform flute, FluteController controller)
    {
        var part = new GameObject("Mouthpiece", flute);
        part.Transform.LocalPosition = new Vector3(MouthPieceSpot, -0.02f);
        Shape(part.Transform, "Plate", Vector3.Zero, -36, ShapeKind.Ellipse, MouthPieceSize, Color.FromHex("#A3ADB9"));
        var lips = Shape(part.Transform, "Lips", new Vector3(0f, 0f, -0.01f), -35, ShapeKind.Ellipse, MouthPieceSize * 0.72f, Color.FromHex("#FF8FB1"));
        Shape(part.Transform, "Hole", new Vector3(0f, 0f, -0.02f), -34, ShapeKind.Ellipse, new Vector2(0.9f, 0.45f), Color.FromHex("#3A2A35"));
        Label(part.Transform, "SPACE", new Vector3(0f, 1.55f, 0f), 0.6f);
        // The box takes the plate's size, so changing MouthPieceSize moves the picture and the
        // touch area together.
        part.AddComponent<BoxCollider2D>(c => c.Size = MouthPieceSize);
        // The breath loops, unlike the notes of the finger keys; its name is repeated as noteId
        // below, so change both together.
        PlayroomPlayer.On(part, "flute_breath", loop: true);
        return part.AddComponent<FluteClickable>(f =>
        {
            f.fluteController = controller;
            f.isMouthPiece = true;
            f.noteId = "flute_breath";
            f.letter = Key.Space;
            f.cover = lips;
            // This is the colour the lips are drawn with above; the two have to match for the part
            // to look the same at rest.
            f.normalColor = Color.FromHex("#FF8FB1");
            f.pressedColor = Color.FromHex("#FF4F86");
        });
    }

    private static FluteClickable FingerKey(Transform flute, FluteController controller, int index)
    {
        var (note, letter) = Keys[index];
        var id = NoteId(note);
        var part = new GameObject(id, flute);
        part.Transform.LocalPosition = new Vector3(KeyX(index), BodyY, -0.02f);
        Shape(part.Transform, "Rim", Vector3.Zero, -36, ShapeKind.Ellipse, new Vector2(KeySize, KeySize), Color.FromHex("#8C96A3"));
        var cap = Shape(part.Transform, "Cap", new Vector3(0f, 0f, -0.01f), -35, ShapeKind.Ellipse, new Vector2(KeySize * 0.8f, KeySize * 0.8f), Color.FromHex("#F4F6F9"));
        Label(part.Transform, letter.ToString(), new Vector3(0f, -1.45f, 0f), 0.6f);
        // The radius is 1.55 * 0.55 = 0.85, a little beyond the rim's 0.775. Two neighbours take
        // 1.705 of the 1.85 between their centres, so one point cannot lie on two keys; with a
        // factor of 0.6 they would overlap.
        part.AddComponent<CircleCollider2D>(c => c.Radius = KeySize * 0.55f);
        PlayroomPlayer.On(part, id);
        return part.AddComponent<FluteClickable>(f =>
        {
            f.fluteController = controller;
            f.noteId = id;
            f.letter = letter;
            f.sustains = true;
            f.cover = cap;
            f.normalColor = Color.FromHex("#F4F6F9");
            f.pressedColor = Color.FromHex("#FFD43B");
        });
    }

    private static void Label(Transform parent, string text, Vector3 at, float size)
    {
        var label = new GameObject("Label", parent);
        label.Transform.LocalPosition = at;
        label.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.BoxSize = new Vector2(3f, 0.8f);
            t.Alignment = TextAlign.Center;
            t.Color = Color.FromHex("#6B4A5E");
            // The flute's other shapes use orders from -45 to -34, so the labels are drawn over
            // them.
            t.SortingOrder = -33;
        });
    }
}
