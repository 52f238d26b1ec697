/*
 * Assembles the rhythm game's objects and wires them together. Build lays out the track, the hit
 * box and a stock of switched-off chords, then adds the controller that recycles those chords, the
 * timing component that spawns them to a song's chart, the level that holds the timing, and one
 * button per shape. The position and speed constants set both the picture and the play, since the
 * controller measures its travel time from the placed objects. Lane heights, colours and drawings
 * are all indexed by the numeric value of ChordObjectType, so their order must match it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Playroom;
using static Zibbies.Game.Playroom.PlayroomRoom;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>
/// The rhythm game's scene on the playroom's stage: a track of three lanes running from the right to the hit box
/// on the left, and under it three big chord buttons, one per shape.
/// </summary>
public static class RhythmGameScene
{
    public const string Name = "RhythmGame";
    /// <summary>
    /// Chords launch at local x 0 under the holder, so this is their starting point. The way to the
    /// box is 19.5 units, which at speed 4 takes 4.875 seconds; the timing component delays the
    /// music by that much.
    /// </summary>
    public const float HolderX = 11.5f;
    public const float BoxX = -8f;
    /// <summary>
    /// Sets the drawn width and the hit range alike. A chord can be hit while its centre is between
    /// x -9.2 and -6.8, about 0.6 seconds at the travel speed.
    /// </summary>
    public const float BoxHalfWidth = 1.2f;
    public const float ButtonY = -4.1f;
    public const float ButtonSize = 2.8f;
    public const float ChordSize = 1.5f;
    public const float TravelSpeed = 4f;
    /// <summary>
    /// Only the opening stock: the controller calls MakeChord for another when its pool is empty.
    /// </summary>
    public const int Pooled = 8;

    /// <summary>
    /// Highest lane first and lowest last, because the board and the hit box take their height from
    /// the first entry minus the last.
    /// </summary>
    public static readonly float[] LaneHeights = [3.6f, 1.6f, -0.4f];

    /// <summary>
    /// Launch paints the shapes from this array again, which clears the grey a reused chord kept
    /// from its last hit.
    /// </summary>
    public static readonly Color[] ChordColours = [Color.FromHex("#FF5A7A"), Color.FromHex("#3CB4FF"), Color.FromHex("#2EC27E")];

    /// <summary>
    /// Subtracting 1 centres the three buttons: -5, 0 and 5. With a size of 2.8 that leaves 2.2
    /// between neighbours.
    /// </summary>
    public static float ButtonX(ChordObjectType type) => ((int)type - 1) * 5f;

    public static void Build(Scene scene)
    {
        // The module passes Build on as an Action<Scene>, so the parameter has to be there
        // although nothing below reads it.
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        Backdrop(root.Transform);
        var controllerObject = new GameObject("Controller", root.Transform);
        var track = Track(root.Transform);
        var holder = new GameObject("Chord Holder", track);
        holder.Transform.Position = new Vector3(HolderX, 0f, -0.05f);
        var box = Box(track);
        // The chords must hang under the holder before the controller's Awake runs, since that is
        // when it gathers the holder's children into its pool and measures the distance to the
        // box.
        for (var i = 0; i < Pooled; i++) MakeChord(holder.Transform);
        var controller = controllerObject.AddComponent<GuitarHeroController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.chordHolder = holder.Transform;
            c.chordEnterBoxTransform = box;
            c.boxHalfWidth = BoxHalfWidth;
            c.travelSpeed = TravelSpeed;
            c.laneHeights = LaneHeights;
            c.makeChord = MakeChord;
            c.cameraMovesToLevels = false;
        });
        var song = new GameObject("Song", controllerObject.Transform);
        var timing = song.AddComponent<NoteTimingController>(t =>
        {
            t.guitarHeroController = controller;
            // The song gets its own audio source here, routed to the effects channel of the mixer.
            // The timing component starts and stops it, and treats a silent source as the song
            // being over.
            t.audioSource = song.AddComponent<AudioSource>(a => a.Output = Runtime.Current.Audio.Mixer.Effects);
        });
        var level = new GameObject("Song Level", controllerObject.Transform);
        // The timing component idles until its Begin is given a song, so adding it here starts
        // nothing; the level receives the reference to it.
        level.AddComponent<RhythmLevel>(l => l.noteTiming = timing);
        // One button for each enum value. A fourth shape would also need a lane height, a colour,
        // a drawing in MakeChord and Symbol, and a higher NoteChart.Lanes.
        foreach (var type in Enum.GetValues<ChordObjectType>()) Button(root.Transform, controller, type);
        rootObject.gameController = controller;
    }

    private static Transform Track(Transform root)
    {
        var track = new GameObject("Track", root);
        // The extra 4 lets the board run 2 units past both the start and the box, from x -10 to
        // 13.5.
        var width = HolderX - BoxX + 4f;
        var middle = (HolderX + BoxX) * 0.5f;
        // From lane centre to lane centre is 4; one chord's height and a 0.8 margin bring it to
        // 6.3, so chords in the outer lanes stay on the board.
        var height = LaneHeights[0] - LaneHeights[^1] + ChordSize + 0.8f;
        var centre = (LaneHeights[0] + LaneHeights[^1]) * 0.5f;
        Shape(track.Transform, "Track Shadow", new Vector3(middle, centre - 0.25f, 0.2f), -60, ShapeKind.RoundedRectangle, new Vector2(width, height), new Color(0.3f, 0.15f, 0.2f, 0.25f), 0.8f);
        Shape(track.Transform, "Track Board", new Vector3(middle, centre, 0.19f), -59, ShapeKind.RoundedRectangle, new Vector2(width, height), Color.FromHex("#5B3A6E"), 0.8f);
        for (var lane = 0; lane < LaneHeights.Length; lane++)
        {
            Shape(track.Transform, "Lane " + (lane + 1), new Vector3(middle, LaneHeights[lane], 0.18f), -58, ShapeKind.RoundedRectangle, new Vector2(width - 0.6f, ChordSize * 0.55f), Color.FromHex("#7B5A90"), 0.3f);
        }
        return track.Transform;
    }

    private static Transform Box(Transform track)
    {
        // The margin is 0.4 here against the board's 0.8, so the box ends 0.2 inside the board at
        // top and bottom.
        var height = LaneHeights[0] - LaneHeights[^1] + ChordSize + 0.4f;
        var centre = (LaneHeights[0] + LaneHeights[^1]) * 0.5f;
        var box = new GameObject("Hit Box", track);
        // The controller compares chords with this object's x, so the glow and frame are centred
        // on it to show the true hit range.
        box.Transform.Position = new Vector3(BoxX, centre, 0.1f);
        Shape(box.Transform, "Glow", new Vector3(0f, 0f, 0.05f), -57, ShapeKind.RoundedRectangle, new Vector2(BoxHalfWidth * 2f, height), new Color(1f, 0.93f, 0.55f, 0.6f), 0.4f);
        // The fill is fully transparent; only the outline set below shows, and the glow stays
        // visible through it.
        var frame = Shape(box.Transform, "Frame", Vector3.Zero, -56, ShapeKind.RoundedRectangle, new Vector2(BoxHalfWidth * 2f, height), new Color(1f, 1f, 1f, 0f), 0.4f);
        frame.OutlineWidth = 0.18f;
        frame.OutlineColor = Color.FromHex("#FFD43B");
        return box.Transform;
    }

    /// <summary>A chord with the three shapes drawn; the scene starts with a pool of them and the game makes more when it needs.</summary>
    public static ChordObject MakeChord(Transform holder)
    {
        var chord = new GameObject("Chord", holder);
        var sprites = new ShapeRenderer[3];
        // The index is the enum value, because Launch switches on the drawing at that position and
        // hides the others.
        for (var i = 0; i < sprites.Length; i++) sprites[i] = Symbol(chord.Transform, (ChordObjectType)i, ChordSize, -20);
        var made = chord.AddComponent<ChordObject>(c =>
        {
            c.sprites = sprites;
            c.colours = ChordColours;
            c.speed = -TravelSpeed;
        });
        // Switched off until Launch: the controller counts an active chord as travelling, and the
        // song cannot end while one is.
        chord.SetActive(false);
        return made;
    }

    /// <summary>The drawing of a shape, the same on the chords and on their buttons so a child matches them by sight.</summary>
    public static ShapeRenderer Symbol(Transform parent, ChordObjectType type, float size, int order)
    {
        var colour = ChordColours[(int)type];
        // The square is drawn at nine tenths of the size, which brings its area close to the
        // circle's: for size 1.5, about 1.8 against 1.77.
        var shape = type switch
        {
            ChordObjectType.Triangle => Shape(parent, "Triangle", Vector3.Zero, order, ShapeKind.Polygon, new Vector2(size, size), colour),
            ChordObjectType.Circle => Shape(parent, "Circle", Vector3.Zero, order, ShapeKind.Ellipse, new Vector2(size, size), colour),
            _ => Shape(parent, "Square", Vector3.Zero, order, ShapeKind.RoundedRectangle, new Vector2(size * 0.9f, size * 0.9f), colour, size * 0.12f),
        };
        if (type == ChordObjectType.Triangle)
        {
            var half = size * 0.5f;
            // The tip is at the full half size and the base at 0.85 of it: for size 1.5, y 0.75
            // and about -0.64.
            shape.Points = [new Vector2(0f, half), new Vector2(half, -half * 0.85f), new Vector2(-half, -half * 0.85f)];
        }
        shape.OutlineWidth = size * 0.06f;
        shape.OutlineColor = Color.White;
        return shape;
    }

    private static void Button(Transform root, GuitarHeroController controller, ChordObjectType type)
    {
        var button = new GameObject(type + " Button", root);
        button.Transform.Position = new Vector3(ButtonX(type), ButtonY, 0f);
        Shape(button.Transform, "Shadow", new Vector3(0f, -0.2f, 0.02f), -40, ShapeKind.Ellipse, new Vector2(ButtonSize, ButtonSize), new Color(0.3f, 0.15f, 0.2f, 0.3f));
        Shape(button.Transform, "Rim", new Vector3(0f, 0f, 0.01f), -39, ShapeKind.Ellipse, new Vector2(ButtonSize, ButtonSize), Color.FromHex("#FFFDF7"));
        var symbol = new GameObject("Symbol", button.Transform);
        symbol.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        Symbol(symbol.Transform, type, ButtonSize * 0.55f, -38);
        // The same radius as the rim, 1.4, so the touch area matches the visible disc and leaves
        // out the shadow below it.
        button.AddComponent<CircleCollider2D>(c => c.Radius = ButtonSize * 0.5f);
        // A press hands this type to the controller, which hits the first unhit chord of that
        // shape in the box, or changes nothing if there is none.
        button.AddComponent<ChordButton>(b =>
        {
            b.chordObjectType = type;
            b.guitarHeroController = controller;
        });
    }
}
