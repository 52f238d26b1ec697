/*
 * Builds the drums' object tree in code: a root, the controller, the room, one object per drum set
 * and two arrows. Build hands the controller the holder, notes, crowd and slider once they exist,
 * and the controller collects the holder's children later, in InitiateGame. Each drum gets a click
 * component that plays its note and tells the controller, which then starts the notes, the crowd
 * and the meter.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Playroom;
using static Zibbies.Game.Playroom.PlayroomRoom;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>The drums' scene: the playroom with the drum sets on its stage and an arrow on each side to browse them.</summary>
public static class DrumsScene
{
    public const string Name = "Drums";
    public const float ArrowX = 12f;
    public const float ArrowY = -0.4f;
    public const float ArrowSize = 1.9f;

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var controllerObject = new GameObject("Controller", root.Transform);
        var controller = controllerObject.AddComponent<DrumsController>(c => c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name));
        var parts = PlayroomRoom.Build(root.Transform, controller, new Vector3(0f, 1f, 0f));
        var holder = new GameObject("Drum Sets", root.Transform);
        // The controller takes the holder's children, in this order, as its browsable sets, so
        // nothing but sets belongs under the holder.
        for (var i = 0; i < DrumSets.All.Length; i++) DrumSet(holder.Transform, i, controller);
        Arrow(root.Transform, controller, right: false);
        Arrow(root.Transform, controller, right: true);
        controller.drumsetsHolder = holder.Transform;
        controller.notesParticles = parts.Notes;
        controller.zibbyCrowd = parts.Crowd;
        controller.playroomSlider = parts.Slider;
        rootObject.gameController = controller;
    }

    private static void DrumSet(Transform holder, int index, DrumsController controller)
    {
        var set = new GameObject("Drum Set " + (index + 1), holder);
        foreach (var piece in DrumSets.All[index])
        {
            var drum = new GameObject(piece.NoteId, set.Transform);
            drum.Transform.LocalPosition = new Vector3(piece.At, 0f);
            var body = new GameObject("Body", drum.Transform);
            var size = DrumArt.Draw(drum.Transform, body.Transform, piece);
            // Only cymbals get a wobble amount. The bounce sits on the Body child, while the touch
            // box and the click component stay on the parent.
            var bounce = body.AddComponent<HitBounce>(b => b.wobble = piece.Kind == DrumKind.Cymbal ? 0.12f : 0f);
            drum.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = size;
                // Drums seen from above have their touch box shifted down by 0.3 of its height,
                // for example 0.9 for a height of 3; the other kinds keep it centred.
                c.Offset = piece.Kind is DrumKind.Drum or DrumKind.TallDrum ? new Vector2(0f, -size.Y * 0.3f) : Vector2.Zero;
            });
            // Goes before DrumClickable, whose Awake looks for an AudioSource on this same object.
            PlayroomPlayer.On(drum, piece.NoteId);
            drum.AddComponent<DrumClickable>(d =>
            {
                d.drumsController = controller;
                d.animator = bounce;
                d.noteId = piece.NoteId;
            });
        }
    }

    private static void Arrow(Transform root, DrumsController controller, bool right)
    {
        var arrow = new GameObject(right ? "Right Arrow" : "Left Arrow", root);
        arrow.Transform.LocalPosition = new Vector3(right ? ArrowX : -ArrowX, ArrowY, 0f);
        Shape(arrow.Transform, "Shadow", new Vector3(0.08f, -0.12f, 0.02f), MeterOrder - 3, ShapeKind.Ellipse, new Vector2(ArrowSize, ArrowSize), new Color(0.3f, 0.1f, 0.2f, 0.3f));
        Shape(arrow.Transform, "Button", Vector3.Zero, MeterOrder - 2, ShapeKind.Ellipse, new Vector2(ArrowSize, ArrowSize), Color.FromHex("#8A4B7A"));
        // Drawn at 86% of the button, 1.634 against 1.9, so a darker rim of about 0.13 stays
        // visible all round.
        Shape(arrow.Transform, "Face", Vector3.Zero, MeterOrder - 1, ShapeKind.Ellipse, new Vector2(ArrowSize * 0.86f, ArrowSize * 0.86f), Color.FromHex("#B86BA3"));
        var sign = right ? 1f : -1f;
        var point = Shape(arrow.Transform, "Arrow", new Vector3(0f, 0f, -0.01f), MeterOrder, ShapeKind.Polygon, Vector2.One, Color.FromHex("#FFFFFF"));
        // The sign mirrors the triangle: the right arrow has its tip at x 0.55 and its base at
        // -0.35, the left one at -0.55 and 0.35.
        point.Points = [new Vector2(sign * 0.55f, 0f), new Vector2(-sign * 0.35f, 0.55f), new Vector2(-sign * 0.35f, -0.55f)];
        arrow.AddComponent<CircleCollider2D>(c => c.Radius = ArrowSize * 0.5f);
        arrow.AddComponent<ArrowButton>(a =>
        {
            a.drumsController = controller;
            a.right = right;
        });
    }
}
