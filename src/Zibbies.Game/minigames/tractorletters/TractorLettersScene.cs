/*
 * Assembles the tractor game's object tree in code and wires its parts together. Build makes the
 * field, the tractor and the steering buttons first, then the levels, the pet and the card,
 * because the controller's setup at the end takes references to the finished pieces. The root
 * object is given the controller last, once it exists. Starting and stopping the field is left to
 * TractorLettersController, which receives the scroller here. TractorLettersModule exposes Build,
 * the scene name and the sound list to the rest of the program.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.TractorLetters;

/// <summary>The tractor game's scene: the scrolling field, the tractor and its buttons, three levels, the pet in the corn and the reveal card.</summary>
public static class TractorLettersScene
{
    /// <summary>
    /// Also the key under which Build looks up the game information in the catalogue, so a rename
    /// has to be made there too.
    /// </summary>
    public const string Name = "TractorLetters";
    /// <summary>
    /// The levels are built up front, before the difficulty picks how many are played, so this has
    /// to cover the largest number it can pick.
    /// </summary>
    public const int Levels = 3;
    public const float PetScale = 1.6f;
    public const float TractorY = -3.1f;

    /// <summary>Letters lie on the field and come toward the tractor with it, at a constant speed.</summary>
    public const float FallSpeed = 2.6f;

    public const string SuckInSoundPath = "audio/sfx/suck_in.ogg";
    public const string BombHitSoundPath = "audio/sfx/bump.ogg";

    /// <summary>
    /// The content check reads this list, so a sound newly loaded in Build belongs here as well.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [SuckInSoundPath, BombHitSoundPath];

    /// <summary>
    /// At x -9.5 the pet stands beyond TractorFieldArt.CornEdge (8.7), outside the strip the
    /// tractor drives on.
    /// </summary>
    public static readonly Vector3 PetSpot = new(-9.5f, -0.8f, 0f);
    public static readonly Vector2 LeftButton = new(-8.9f, -4.9f);
    public static readonly Vector2 RightButton = new(8.9f, -4.9f);

    public static void Build(Scene scene)
    {
        // Not needed here; the parameter is there because the module hands Build out as an
        // Action<Scene>.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var field = TractorFieldArt.Build(root.Transform);
        var tractor = Tractor(root.Transform);
        var buttons = new GameObject("Tractor Controller Canvas", root.Transform);
        // The buttons are stored in the tractor's steering, so the tractor has to exist before
        // them.
        tractor.steering.left = CatchingScenePieces.Button(buttons.Transform, "Move Left", LeftButton, false);
        tractor.steering.right = CatchingScenePieces.Button(buttons.Transform, "Move Right", RightButton, true);

        var controllerObject = new GameObject("Controller", root.Transform);
        for (var i = 0; i < Levels; i++)
        {
            var level = CatchingScenePieces.Level(controllerObject.Transform, i, CatchingLettersContent.Levels + 4, 4.3f, Paint.Hex("#FFF6DE"), Paint.Hex("#D9480F"), l =>
            {
                l.gravity = 0f;
                l.fallSpeed = FallSpeed;
            });
            // Each level carries its own marker, placed relative to that level, while the pet
            // itself is created once under the root at the same coordinates.
            level.zibbyStartPosition = new GameObject("Pet Spot", level.Transform).Transform;
            level.zibbyStartPosition.LocalPosition = PetSpot;
        }
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var card = ShowObjectCanvasSetup.Create(root.Transform);
        var controller = controllerObject.AddComponent<TractorLettersController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 0.5f;
            c.easeType = Ease.InOutSine;
            c.vehicle = tractor;
            c.field = field;
            c.showObjectCanvas = card;
            c.suckInSound = Clip(content, SuckInSoundPath);
            c.bombHitSound = Clip(content, BombHitSoundPath);
        });
        rootObject.gameController = controller;
    }

    /// <summary>A red tractor seen from above, nose up: big rear wheels, the cab, the bonnet and two front wheels that steer.</summary>
    private static CatchingVehicle Tractor(Transform parent)
    {
        var go = new GameObject("Tractor", parent);
        go.Transform.LocalPosition = new Vector3(0f, TractorY, 0f);
        // The shapes hang on a separate body object, which the vehicle receives as its own
        // reference, so the body can be moved or tilted without touching the tractor's position.
        var body = new GameObject("Tractor Body", go.Transform);
        var tyre = Paint.Hex("#2B2B2B");
        var red = Paint.Hex("#D62828");
        // Draw orders stack the tractor from the ground up: glow 6, wheels 8, treads 9, red
        // bodywork 10, then the details at 11 and 12.
        Paint.Ellipse(body.Transform, "Catch Glow", new Vector2(0f, 1.45f), new Vector2(1.9f, 1.1f), Color.White.WithAlpha(0.25f), 6);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Paint.Box(body.Transform, "Rear Wheel", new Vector2(side * 1.0f, -0.5f), new Vector2(0.6f, 1.2f), tyre, 8, 0.15f);
            // The four treads lie at y -0.95, -0.65, -0.35 and -0.05, evenly about the wheel's
            // centre at -0.5.
            for (var t = 0; t < 4; t++) Paint.Box(body.Transform, "Tread", new Vector2(side * 1.0f, -0.95f + t * 0.3f), new Vector2(0.6f, 0.08f), Paint.Hex("#555555"), 9);
        }
        var tyres = new List<Transform>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The tyre is painted at the centre of an empty hub, and the hub goes into the list,
            // so turning it swings the tyre about its own middle.
            var hub = new GameObject("Front Tire", body.Transform);
            hub.Transform.LocalPosition = new Vector3(side * 0.72f, 0.95f, 0f);
            Paint.Box(hub.Transform, "Tire", Vector2.Zero, new Vector2(0.3f, 0.62f), tyre, 8, 0.1f);
            tyres.Add(hub.Transform);
        }
        Paint.Box(body.Transform, "Bonnet", new Vector2(0f, 0.7f), new Vector2(1.05f, 1.3f), red, 10, 0.25f).Inked(0.05f);
        Paint.Box(body.Transform, "Grille", new Vector2(0f, 1.28f), new Vector2(0.8f, 0.16f), Paint.Hex("#8D99AE"), 11, 0.05f);
        Paint.Ellipse(body.Transform, "Lamp", new Vector2(-0.33f, 1.3f), new Vector2(0.2f, 0.2f), Paint.Hex("#FFE45C"), 12);
        Paint.Ellipse(body.Transform, "Lamp", new Vector2(0.33f, 1.3f), new Vector2(0.2f, 0.2f), Paint.Hex("#FFE45C"), 12);
        Paint.Box(body.Transform, "Cab", new Vector2(0f, -0.45f), new Vector2(1.5f, 1.2f), red, 10, 0.2f).Inked(0.05f);
        Paint.Box(body.Transform, "Roof", new Vector2(0f, -0.45f), new Vector2(1.15f, 0.85f), Paint.Hex("#F4F1DE"), 11, 0.15f);
        Paint.Ellipse(body.Transform, "Exhaust", new Vector2(0.35f, 0.3f), new Vector2(0.18f, 0.18f), Paint.Hex("#333333"), 12);
        return go.AddComponent<CatchingVehicle>(v =>
        {
            v.body = body.Transform;
            v.frontTires = [.. tyres];
            v.steerSeconds = 0.25f;
            v.straightenSeconds = 0.15f;
            // The offset of 1.35 matches the front edge of the bonnet (centre 0.7 plus half of
            // 1.3), and the glow is painted around the same spot; move them together, or the
            // picture no longer shows where letters are caught.
            v.catchOffset = new Vector2(0f, 1.35f);
            v.catchRadius = 1.1f;
        });
    }

    /// <summary>
    /// A missing sound file gives null instead of a failed load, so the scene is still built.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
