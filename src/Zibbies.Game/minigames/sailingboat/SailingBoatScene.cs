/*
 * Assembles the whole sailing game as one tree of objects under a single root and wires the parts
 * by direct references. Build makes the sea and the floating things first, then the boat that
 * receives them, then the on-screen controls that receive the boat, then the levels, and last the
 * controller that ties them together. That order matters, since each step uses objects made before
 * it. The levels share one wheel, one throttle and one set of letter spots. The constants also
 * feed SailingBoatContent, which checks sounds and words against them.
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

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>
/// The sailing scene: a bay of the sea from above with balls, push stars and whirlpools; the boat, which the
/// camera follows; on the screen the wheel at the bottom left, the throttle at the bottom right, the word at the
/// top and the pet on its raft; the card.
/// </summary>
public static class SailingBoatScene
{
    /// <summary>
    /// Serves as the module's scene name, as the key for the game information and as the name given
    /// to the content checks, so the data must use the same text.
    /// </summary>
    public const string Name = "SailingBoat";
    /// <summary>
    /// Sets how many levels Build makes and is also passed to the word check, so raising it changes
    /// what the content has to provide.
    /// </summary>
    public const int Levels = 3;
    public const float PetScale = 1.1f;

    public const string WinSoundPath = "audio/sfx/jingle.ogg";
    public const string BallSoundPath = "audio/sfx/bonk.ogg";
    public const string EngineSoundPath = "audio/sfx/boat_engine.ogg";

    /// <summary>
    /// The content check walks this list, so a new sound has to be added here as well as loaded in
    /// Build, or its absence goes unreported.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [WinSoundPath, BallSoundPath, EngineSoundPath];

    /// <summary>Half the bay the boat sails in; the reef runs round it.</summary>
    public static readonly Vector2 Bay = new(15f, 8.5f);
    public static readonly Vector2 BoatStart = new(0f, -1.2f);

    /// <summary>
    /// Places the companion, its raft and the pet spot of the levels, so moving the pet here keeps
    /// the three together.
    /// </summary>
    public static readonly Vector3 PetSpot = new(-9.2f, 0.9f, 0f);
    public static readonly Vector2 WheelSpot = new(-8.1f, -3.6f);
    public static readonly Vector2 ThrottleSpot = new(8.7f, -3.4f);

    /// <summary>Where letters float in the bay: spread out, clear of the start, the balls and the whirlpools.</summary>
    public static readonly Vector2[] LetterSpots =
    [
        new(-11f, 6f), new(-4f, 6.5f), new(4f, 6f), new(11f, 6.5f), new(-12f, -0.5f), new(-6f, 2f), new(6f, 2.5f),
        new(12f, 0f), new(-10f, -6f), new(-3f, -5.5f), new(4f, -6.5f), new(10.5f, -5.5f), new(-6f, -2.5f), new(6.5f, -2.8f),
    ];

    /// <summary>
    /// Spots have to stay inside Bay and away from BoatStart, or the boat would begin against a
    /// ball. The closest now, (1.5, -3.6), is about 2.8 from the start.
    /// </summary>
    public static readonly Vector2[] BallSpots =
        [new(-8f, 4.4f), new(0.5f, 4.2f), new(8.5f, 4.3f), new(-9f, -3.8f), new(1.5f, -3.6f), new(9.5f, -3.2f), new(-2.5f, 1.8f), new(3.2f, -0.3f)];
    public static readonly Vector2[] PickUpSpots = [new(-12f, 3f), new(12f, 3.5f), new(-5.5f, -7f), new(7f, -7.5f)];
    /// <summary>
    /// The tightest gap to a letter spot is about 2.7, between (-0.8, -7) and the letter at (-3,
    /// -5.5); check it again when moving either.
    /// </summary>
    public static readonly Vector2[] VortexSpots = [new(-7.5f, 6.8f), new(9.5f, 1.5f), new(-0.8f, -7f)];

    public static void Build(Scene scene)
    {
        // The parameter is there to match the Action<Scene> the module exposes; the objects below
        // are created without it.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        SailingSeaArt.Build(root.Transform, Bay);
        var floats = new GameObject("Obstacles Holder", root.Transform).Transform;
        // ToArray runs the creation right here and once. A lazy sequence would build new objects
        // each time it was read.
        var vortexes = VortexSpots.Select(p => SailingBoatPieces.Vortex(floats, p)).ToArray();
        var balls = BallSpots.Select(p => SailingBoatPieces.Ball(floats, p)).ToArray();
        var pickUps = PickUpSpots.Select(p => SailingPieces.PickUp(floats, p)).ToArray();
        var boat = SailingBoatPieces.Boat(root.Transform, Clip(content, EngineSoundPath));
        boat.arenaHalfSize = Bay;
        boat.balls = balls;
        boat.pickUps = pickUps;
        boat.vortexes = vortexes;
        boat.obstacleCollisionAudio = Clip(content, BallSoundPath);
        var hud = new GameObject("On Screen", root.Transform).AddComponent<SailingHud>();
        // Wheel and throttle get a panel of their own, so the slide component on it can act on
        // both without touching the word or the raft.
        var panel = new GameObject("Driving Controls", hud.Transform);
        var controls = panel.Transform;
        var wheel = SailingPieces.Wheel(controls, WheelSpot);
        var throttle = SailingBoatPieces.Throttle(controls, ThrottleSpot);
        wheel.sailingBoatPlayer = boat;
        throttle.sailingBoatPlayer = boat;
        var win = Clip(content, WinSoundPath);

        var slide = panel.AddComponent<SailingControlsSlide>();
        var controllerObject = new GameObject("Controller", root.Transform);
        // Levels become children of the controller object before the controller component is
        // added, so they already exist when it arrives.
        for (var i = 0; i < Levels; i++) Level(controllerObject.Transform, hud.Transform, i, wheel, throttle, win);
        SailingBoatPieces.Raft(hud.Transform, PetSpot.XY() + new Vector2(0f, -0.55f));
        ZibbyCompanion.Create(hud.Transform, PetSpot, PetScale);
        var card = ShowObjectCanvasSetup.Create(root.Transform);
        var controller = controllerObject.AddComponent<SailingBoatController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 0.5f;
            c.easeType = Ease.InOutSine;
            c.player = boat;
            c.hud = hud;
            c.drivingControls = slide;
            c.showObjectCanvas = card;
        });
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Makes one level in two places: the floating letters under the level object, the word row
    /// under the on-screen parent. The index counts from 0 and only affects names, so index 0 gives
    /// "Level 1".
    /// </summary>
    private static void Level(Transform parent, Transform hud, int index, BoatSteering wheel, BoatVelocity throttle, AudioClip? win)
    {
        var go = new GameObject("Level " + (index + 1), parent);
        // Created inactive, so the rows of the different levels do not show on top of each other;
        // the level holds the reference needed to switch its own on.
        var word = new GameObject("UI Letters Parent " + (index + 1), hud, active: false);
        var panel = Paint.Box(word.Transform, "Word Panel", new Vector2(0f, SailingBoatLevel.WordRowY), new Vector2(1f, 1.6f), Color.White.WithAlpha(0.6f), CatchingScenePieces.WordOrder - 2, 0.4f);
        // One slot for each letter of the longest allowed name, so a shorter name leaves slots
        // over. No positions are set here, and the panel behind them is only 1 wide at this point.
        var slots = new CatchingWordSlot[SailingGame.LongestName];
        for (var i = 0; i < slots.Length; i++) slots[i] = CatchingScenePieces.Slot(word.Transform, "UI Letter " + (i + 1), Paint.Hex("#FFF6DE"), Paint.Hex("#2E9E4F"));
        var letters = new GameObject("World Letters Parent", go.Transform).Transform;
        // Two more than the slots, so even the longest name leaves two letters in the bay that it
        // does not need.
        var world = new SailingBoatLetter[SailingGame.LongestName + 2];
        for (var i = 0; i < world.Length; i++) world[i] = SailingPieces.Letter(letters, "Letter " + (i + 1));
        var pet = new GameObject("Pet Spot", go.Transform).Transform;
        pet.LocalPosition = PetSpot;
        go.AddComponent<SailingBoatLevel>(l =>
        {
            l.zibbyStartPosition = pet;
            l.steeringControl = wheel;
            l.throttle = throttle;
            l.worldLetters = world;
            // The levels receive the same array, not copies, so a change to its contents in one
            // would reach the others.
            l.letterSpots = LetterSpots;
            l.UILetters = slots;
            l.UILettersParent = word;
            l.wordPanel = panel;
            l.sailingBoatGameWin = win;
            l.boatStart = BoatStart;
        });
    }

    /// <summary>
    /// Checks that the file exists before loading, so a missing sound becomes null and the scene is
    /// still built. The null is passed on to the boat or the levels; reporting the gap is left to
    /// the content check.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
