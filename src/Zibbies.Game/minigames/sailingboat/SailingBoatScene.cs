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
/// The sailing scene: the sea from above with balls, push stars and two whirlpools; the boat; the wheel at the
/// bottom left and the throttle at the bottom right; the word at the top; the pet on its island; the card.
/// </summary>
public static class SailingBoatScene
{
    public const string Name = "SailingBoat";
    public const int Levels = 3;
    public const float PetScale = 1.1f;

    public const string WinSoundPath = "audio/sfx/jingle.ogg";
    public const string BallSoundPath = "audio/sfx/bonk.ogg";

    public static IReadOnlyList<string> SoundPaths { get; } = [WinSoundPath, BallSoundPath];

    public static readonly Vector3 PetSpot = new(-9.9f, 0.9f, 0f);
    public static readonly Vector2 WheelSpot = new(-8.1f, -3.6f);
    public static readonly Vector2 ThrottleSpot = new(8.7f, -3.4f);

    /// <summary>Where letters float: clear of the controls, the word row and the islands.</summary>
    public static readonly Vector2[] LetterSpots =
    [
        new(-5.6f, 2.1f), new(-1.7f, 2.2f), new(2.6f, 2.0f), new(6.6f, 2.3f), new(-7.4f, -1.2f), new(-3f, -0.2f),
        new(4.5f, -0.4f), new(-4.4f, -3.8f), new(0.8f, -4f), new(5f, -3.9f), new(8f, 0.4f), new(-0.2f, 0.6f),
    ];

    public static readonly Vector2[] BallSpots = [new(-3.3f, 1.4f), new(3.9f, 1.2f), new(-1.6f, -3.2f), new(2.6f, -2.4f)];
    public static readonly Vector2[] PickUpSpots = [new(-6.1f, -1.9f), new(6.6f, -1.7f)];
    public static readonly Vector2[] VortexSpots = [new(-7.4f, 3.4f), new(1.9f, 0.2f)];

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        SailingSeaArt.Build(root.Transform);
        var floats = new GameObject("Obstacles Holder", root.Transform).Transform;
        var vortexes = VortexSpots.Select(p => SailingBoatPieces.Vortex(floats, p)).ToArray();
        var balls = BallSpots.Select(p => SailingBoatPieces.Ball(floats, p)).ToArray();
        var pickUps = PickUpSpots.Select(p => SailingPieces.PickUp(floats, p)).ToArray();
        var boat = SailingBoatPieces.Boat(root.Transform);
        boat.balls = balls;
        boat.pickUps = pickUps;
        boat.vortexes = vortexes;
        boat.obstacleCollisionAudio = Clip(content, BallSoundPath);
        var controls = new GameObject("Driving Controls", root.Transform).Transform;
        var wheel = SailingPieces.Wheel(controls, WheelSpot);
        var throttle = SailingBoatPieces.Throttle(controls, ThrottleSpot);
        wheel.sailingBoatPlayer = boat;
        throttle.sailingBoatPlayer = boat;
        var win = Clip(content, WinSoundPath);

        var controllerObject = new GameObject("Controller", root.Transform);
        for (var i = 0; i < Levels; i++) Level(controllerObject.Transform, i, wheel, throttle, win);
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var card = ShowObjectCanvasSetup.Create(root.Transform);
        var controller = controllerObject.AddComponent<SailingBoatController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 0.5f;
            c.easeType = Ease.InOutSine;
            c.player = boat;
            c.showObjectCanvas = card;
        });
        rootObject.gameController = controller;
    }

    private static void Level(Transform parent, int index, BoatSteering wheel, BoatVelocity throttle, AudioClip? win)
    {
        var go = new GameObject("Level " + (index + 1), parent);
        var word = new GameObject("UI Letters Parent", go.Transform, active: false);
        var panel = Paint.Box(word.Transform, "Word Panel", new Vector2(0f, SailingBoatLevel.WordRowY), new Vector2(1f, 1.6f), Color.White.WithAlpha(0.6f), CatchingScenePieces.WordOrder - 2, 0.4f);
        var slots = new CatchingWordSlot[SailingGame.LongestName];
        for (var i = 0; i < slots.Length; i++) slots[i] = CatchingScenePieces.Slot(word.Transform, "UI Letter " + (i + 1), Paint.Hex("#FFF6DE"), Paint.Hex("#2E9E4F"));
        var letters = new GameObject("World Letters Parent", go.Transform).Transform;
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
            l.letterSpots = LetterSpots;
            l.UILetters = slots;
            l.UILettersParent = word;
            l.wordPanel = panel;
            l.sailingBoatGameWin = win;
        });
    }

    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
