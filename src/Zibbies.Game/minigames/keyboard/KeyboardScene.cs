/*
 * Builds the keyboard's object tree in code. Build makes the root and controller first, because
 * the room, the keys and the beat buttons are all handed that controller, then fills the
 * controller's arrays and room parts once they exist. Key and Beat each return the component that
 * the controller later drives, while Case draws shapes only. The layout is centred on x = 0 and
 * derives from the size constants and the lengths of the PianoKeys tables, with sorting orders
 * from -45 to -29 layering the piano from its shadow up to the black keys' letters.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Playroom;
using static Zibbies.Game.Playroom.PlayroomRoom;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>The keyboard's scene: a red piano with thirteen keys on the playroom's stage and three beat buttons on its lid.</summary>
public static class KeyboardScene
{
    public const string Name = "Keyboard";
    /// <summary>
    /// BeatButton.ShowLit finds the children to switch by this name prefix, so a glow named without
    /// it would stay hidden.
    /// </summary>
    public const string LitPrefix = "Lit";
    public const float WhiteWidth = 1.9f;
    public const float WhiteHeight = 5.6f;
    public const float BlackWidth = 1.15f;
    public const float BlackHeight = 3.4f;
    /// <summary>
    /// Top edge shared by white and black keys; each key's centre is this minus half its height,
    /// which gives -1.7 for white and -0.6 for black.
    /// </summary>
    public const float KeysTop = 1.1f;
    public const float BeatY = 3.35f;
    public const float BeatSize = 1.7f;

    /// <summary>
    /// The order sets each button's place from left to right, its colour and its number of dots,
    /// and KeyboardShowcasePlayer picks beats by index.
    /// </summary>
    public static readonly string[] BeatIds = ["beat_pop", "beat_march", "beat_dance"];
    /// <summary>
    /// Used by both the content check and the button itself, so the file that is checked is the
    /// file that is loaded.
    /// </summary>
    public static string BeatPath(string id) => "audio/music/" + id + ".ogg";

    private static readonly Color[] BeatColours = [Color.FromHex("#3CB4FF"), Color.FromHex("#2EC27E"), Color.FromHex("#FF8A3C")];

    public static void Build(Scene scene)
    {
        // The parameter is there only to fit the Action<Scene> that KeyboardModule exposes.
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var controllerObject = new GameObject("Controller", root.Transform);
        var controller = controllerObject.AddComponent<KeyboardController>(c => c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name));
        var parts = PlayroomRoom.Build(root.Transform, controller, new Vector3(0f, 2.5f, 0f));
        var piano = new GameObject("Piano", root.Transform);
        Case(piano.Transform);
        // White keys go in first and in rising pitch, because KeyboardShowcasePlayer takes indexes
        // 0 to 7 as the white keys and 0, 2, 4 as C, E and G.
        var keys = new List<KeyboardClickable>();
        for (var i = 0; i < PianoKeys.White.Length; i++)
        {
            var (note, letter) = PianoKeys.White[i];
            // The face is 0.08 narrower than the spacing, which leaves a thin gap between
            // neighbours.
            keys.Add(Key(piano.Transform, controller, note, letter, new Vector2(WhiteX(i), KeysTop - WhiteHeight * 0.5f), new Vector2(WhiteWidth - 0.08f, WhiteHeight), black: false));
        }
        foreach (var (note, letter, after) in PianoKeys.Black)
        {
            // A black key sits midway between the white key it follows and the next one: C#4 after
            // key 0 lies between -6.65 and -4.75, at -5.7. The after index must therefore never be
            // that of the last white key.
            var x = (WhiteX(after) + WhiteX(after + 1)) * 0.5f;
            keys.Add(Key(piano.Transform, controller, note, letter, new Vector2(x, KeysTop - BlackHeight * 0.5f), new Vector2(BlackWidth, BlackHeight), black: true));
        }
        var beats = new BeatButton[BeatIds.Length];
        for (var i = 0; i < beats.Length; i++) beats[i] = Beat(piano.Transform, controller, i);
        controller.keys = [.. keys];
        controller.beatTriggers = beats;
        controller.notesParticles = parts.Notes;
        controller.zibbyCrowd = parts.Crowd;
        controller.playroomSlider = parts.Slider;
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Centres the row on zero: with eight keys the middle index is 3.5, so key 0 is at -6.65 and
    /// key 7 at 6.65.
    /// </summary>
    public static float WhiteX(int index) => (index - (PianoKeys.White.Length - 1) * 0.5f) * WhiteWidth;

    private static void Case(Transform piano)
    {
        // Eight keys of 1.9 plus a 1.2 margin make 16.4; the other case parts are sized from this,
        // so they follow a change in key count.
        var width = WhiteWidth * PianoKeys.White.Length + 1.2f;
        Shape(piano, "Shadow", new Vector3(0f, -5.05f, 0.1f), -45, ShapeKind.Ellipse, new Vector2(width + 1f, 0.9f), new Color(0.3f, 0.15f, 0.1f, 0.3f));
        Shape(piano, "Case", new Vector3(0f, -0.9f, 0.05f), -40, ShapeKind.RoundedRectangle, new Vector2(width, 8.2f), Color.FromHex("#C0392B"), 0.6f);
        Shape(piano, "Case Light", new Vector3(0f, 2.6f, 0.04f), -39, ShapeKind.RoundedRectangle, new Vector2(width - 0.4f, 2.2f), Color.FromHex("#D9544A"), 0.4f);
        Shape(piano, "Key Bed", new Vector3(0f, KeysTop - WhiteHeight * 0.5f, 0.03f), -38, ShapeKind.RoundedRectangle, new Vector2(width - 0.6f, WhiteHeight + 0.4f), Color.FromHex("#5B1F1A"), 0.2f);
        // Runs for -1 and 1 only, placing the speakers at x = -6.8 and 6.8.
        for (var side = -1; side <= 1; side += 2)
        {
            var grill = new Vector3(side * (width * 0.5f - 1.4f), 2.6f, 0.03f);
            Shape(piano, "Speaker", grill, -38, ShapeKind.Ellipse, new Vector2(1.6f, 1.6f), Color.FromHex("#7A2A22"));
            Shape(piano, "Speaker Cone", grill, -37, ShapeKind.Ellipse, new Vector2(0.8f, 0.8f), Color.FromHex("#4A1712"));
        }
    }

    private static KeyboardClickable Key(Transform piano, KeyboardController controller, string note, Key letter, Vector2 at, Vector2 size, bool black)
    {
        var id = PianoKeys.NoteId(note);
        var key = new GameObject(id, piano);
        // Black keys overlap the upper part of the white ones, so they get their own depth as well
        // as a higher sorting order.
        key.Transform.LocalPosition = new Vector3(at, black ? -0.02f : 0f);
        var face = key.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.RoundedRectangle;
            s.Size = size;
            s.CornerRadius = 0.22f;
            s.SortingOrder = black ? -30 : -35;
        });
        var label = new GameObject("Letter", key.Transform);
        // Measured up from the key's bottom edge. A white key's letter lands at y = -3.95, below
        // the black keys' lower edge at -2.3, so it is not covered.
        label.Transform.LocalPosition = new Vector3(0f, -size.Y * 0.5f + (black ? 0.45f : 0.55f), -0.01f);
        label.AddComponent<TextRenderer>(t =>
        {
            t.Text = letter.ToString();
            t.FontSize = black ? 0.55f : 0.7f;
            t.BoxSize = new Vector2(size.X, 0.9f);
            t.Alignment = TextAlign.Center;
            t.Color = black ? Color.FromHex("#D0D4DA") : Color.FromHex("#8A8F98");
            t.SortingOrder = black ? -29 : -34;
        });
        key.AddComponent<BoxCollider2D>(c => c.Size = size);
        PlayroomPlayer.On(key, id);
        // KeyboardClickable.Awake paints the face with normalColor, so no fill colour is set on
        // the renderer above. audioClip is left unset here.
        return key.AddComponent<KeyboardClickable>(k =>
        {
            k.keyboardController = controller;
            k.spriteRenderer = face;
            k.normalColor = black ? Color.FromHex("#2B2D35") : Color.FromHex("#FFFDF7");
            k.pressedColor = black ? Color.FromHex("#7A5CFF") : Color.FromHex("#FFD43B");
            k.noteId = id;
            k.letter = letter;
        });
    }

    private static BeatButton Beat(Transform piano, KeyboardController controller, int index)
    {
        var button = new GameObject("Beat " + (index + 1), piano);
        // Subtracting 1 centres exactly three buttons, at -2.6, 0 and 2.6; another count would
        // need another offset.
        button.Transform.LocalPosition = new Vector3((index - 1) * 2.6f, BeatY, -0.02f);
        var colour = BeatColours[index % BeatColours.Length];
        // Wider than the rim and sorted behind it, so only a ring shows. It starts inactive
        // because no beat is chosen yet.
        var lit = Shape(button.Transform, LitPrefix + " Glow", new Vector3(0f, 0f, 0.01f), -33, ShapeKind.Ellipse, new Vector2(BeatSize * 1.35f, BeatSize * 1.35f), Color.FromHex("#FFF3A0"));
        lit.GameObject.SetActive(false);
        Shape(button.Transform, "Rim", Vector3.Zero, -32, ShapeKind.Ellipse, new Vector2(BeatSize, BeatSize), Color.FromHex("#FFFFFF"));
        Shape(button.Transform, "Face", new Vector3(0f, 0f, -0.005f), -31, ShapeKind.Ellipse, new Vector2(BeatSize * 0.84f, BeatSize * 0.84f), colour);
        // One, two or three beats drawn as dots, so the buttons differ without their colours.
        for (var dot = 0; dot <= index; dot++)
        {
            // Centres the row of dots: one dot at 0, two at -0.21 and 0.21, three at -0.42, 0 and
            // 0.42.
            var x = (dot - index * 0.5f) * 0.42f;
            Shape(button.Transform, "Dot", new Vector3(x, 0f, -0.01f), -30, ShapeKind.Ellipse, new Vector2(0.3f, 0.3f), Color.FromHex("#FFFFFF"));
        }
        button.AddComponent<CircleCollider2D>(c => c.Radius = BeatSize * 0.5f);
        var content = Runtime.Current.Content;
        var path = BeatPath(BeatIds[index]);
        return button.AddComponent<BeatButton>(b =>
        {
            b.keyboardController = controller;
            b.beatId = BeatIds[index];
            // A missing loop leaves beat null instead of stopping the build; the button still
            // lights, and null is passed on to PlayGameMusic.
            b.beat = content.Exists(path) ? content.Clip(path) : null;
        });
    }
}
