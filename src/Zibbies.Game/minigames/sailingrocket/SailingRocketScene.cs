/*
 * Lays out the whole space game in code and wires its parts together. Build makes one root object,
 * then the background, rocks, pick-ups and rocket, then the on-screen controls, the levels, the
 * pet, the card and last the controller that receives them. The order follows the links: the
 * rocket needs the finished rocks, and the levels need the wheel and the forward button. Rocks,
 * rocket and controls are made once and shared, while each level gets its own word row and
 * floating letters.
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

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>
/// The space scene: a field of stars with planets behind and floating rocks; the rocket with the pet in its
/// cockpit, which the camera follows; on the screen the wheel at the bottom left, the two thrust buttons at the
/// bottom right and the word at the top; the card.
/// </summary>
public static class SailingRocketScene
{
    /// <summary>
    /// Also the key for the game's entry in ObjectDatabase and the scene name the module reports,
    /// so it has to match the data.
    /// </summary>
    public const string Name = "SailingRocket";
    public const int Levels = 3;
    public const float PetScale = 0.42f;

    public const string WinSoundPath = "audio/sfx/jingle.ogg";
    public const string EngineSoundPath = "audio/sfx/rocket_engine.ogg";

    /// <summary>
    /// SailingRocketContent checks each path listed here, so a new sound belongs in this list as
    /// well as in Build.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [WinSoundPath, EngineSoundPath];

    /// <summary>Half the field the rocket flies in; the belt of little rocks runs round it.</summary>
    public static readonly Vector2 Field = new(16f, 9.5f);
    /// <summary>
    /// Each level receives this as its boatStart. The nearest rock, at (1.5, -4) with radius 0.95,
    /// has its edge about 2.4 units away.
    /// </summary>
    public static readonly Vector2 RocketStart = new(0f, -1f);

    public static readonly Vector2 WheelSpot = new(-8.1f, -3.6f);
    public static readonly Vector2 ForwardSpot = new(8.5f, -2.3f);
    /// <summary>
    /// The buttons' centres are 2.45 apart and each is given a radius of 1.21, together 2.42, so
    /// their circles just miss each other. A larger radius or a closer spot would make them
    /// overlap.
    /// </summary>
    public static readonly Vector2 BackSpot = new(8.5f, -4.75f);

    /// <summary>Where letters float: spread out, clear of the start and the rocks.</summary>
    public static readonly Vector2[] LetterSpots =
    [
        new(-12f, 6.5f), new(-4.5f, 7f), new(4f, 6.5f), new(12f, 7f), new(-13f, -0.5f), new(-6.5f, 2.5f), new(6.5f, 2.5f),
        new(13f, 0f), new(-11f, -6.5f), new(-3.5f, -6f), new(4.5f, -7f), new(11.5f, -6f), new(-6f, -3f), new(7f, -3f),
    ];

    /// <summary>
    /// Centres and radii in the same space as LetterSpots. The tightest pair is the rock at (-12.5,
    /// 3.8) and the letter at (-12, 6.5): 2.75 between centres, less the radius of 0.7, leaves
    /// about 2.05 clear. Check that gap when moving either.
    /// </summary>
    public static readonly (Vector2 At, float Radius)[] RockSpots =
    [
        (new(-8.5f, 5f), 0.9f), (new(0.5f, 4.5f), 0.75f), (new(9f, 4.8f), 1f), (new(-9.5f, -4f), 0.85f), (new(1.5f, -4f), 0.95f),
        (new(9.8f, -3.8f), 0.7f), (new(-2.8f, 2f), 0.65f), (new(3.4f, -0.2f), 0.8f), (new(-12.5f, 3.8f), 0.7f), (new(12.5f, -3.2f), 0.75f),
    ];

    public static readonly Vector2[] PickUpSpots = [new(-10f, 1.5f), new(10.5f, 2f), new(-6f, -7.5f), new(7.5f, -7.8f)];

    public static void Build(Scene scene)
    {
        // The parameter is not needed: everything hangs from the root made below.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        // The background gets the same Field as the rocket's arenaHalfSize below, so the belt,
        // drawn one unit further out, keeps matching the space the rocket flies in.
        SailingSpaceArt.Build(root.Transform, Field);
        var floats = new GameObject("Obstacles Holder", root.Transform).Transform;
        var rocks = RockSpots.Select(r => SailingRocketPieces.Rock(floats, r.At, r.Radius)).ToArray();
        var pickUps = PickUpSpots.Select(p => SailingPieces.PickUp(floats, p)).ToArray();
        var rocket = SailingRocketPieces.Rocket(root.Transform, Clip(content, EngineSoundPath));
        rocket.arenaHalfSize = Field;
        rocket.balls = rocks.Select(r => r.ball!).ToArray();
        rocket.pickUps = pickUps;
        var hud = new GameObject("On Screen", root.Transform).AddComponent<SailingHud>();
        // Wheel and buttons share this panel so that the slide added to it can take them as one.
        // The word rows hang from the hud itself and stay out of it.
        var panel = new GameObject("Driving Controls", hud.Transform);
        var controls = panel.Transform;
        var wheel = SailingPieces.Wheel(controls, WheelSpot);
        wheel.sailingBoatPlayer = rocket;
        var forward = SailingRocketPieces.ThrustButton(controls, ForwardSpot, true);
        var back = SailingRocketPieces.ThrustButton(controls, BackSpot, false);
        forward.rocket = rocket;
        back.rocket = rocket;

        var slide = panel.AddComponent<SailingControlsSlide>();
        var controllerObject = new GameObject("Controller", root.Transform);
        // The levels share one wheel and one forward button. The back button is not passed on,
        // since a level needs only the forward one, for its drive hint.
        for (var i = 0; i < Levels; i++) Level(controllerObject.Transform, hud.Transform, i, wheel, forward);
        // Seated under the rocket at (0, -0.17), which is 0.32 below the window's centre. Its
        // layer lies between the window and the window's shine.
        ZibbyCompanion.Create(rocket.Transform, new Vector3(SailingRocketPieces.CockpitSpot + new Vector2(0f, -0.32f), 0f), PetScale, z => z.layerOrder = SailingRocketPieces.PetOrder);
        var card = ShowObjectCanvasSetup.Create(root.Transform);
        var controller = controllerObject.AddComponent<SailingRocketController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 0.5f;
            c.easeType = Ease.InOutSine;
            c.player = rocket;
            c.hud = hud;
            c.drivingControls = slide;
            c.obstacles = rocks;
            c.showObjectCanvas = card;
            c.sailingRocketGameWin = Clip(content, WinSoundPath);
        });
        rootObject.gameController = controller;
    }

    /// <summary>
    /// The level and its floating letters go under the controller's object, but its word row goes
    /// under the hud, so the two halves of a level live in different branches.
    /// </summary>
    private static void Level(Transform parent, Transform hud, int index, BoatSteering wheel, RocketThrustButton forward)
    {
        var go = new GameObject("Level " + (index + 1), parent);
        // Inactive from the start, because the rows of all the levels lie at the same height and
        // would otherwise show on top of each other.
        var word = new GameObject("UI Letters Parent " + (index + 1), hud, active: false);
        var panel = Paint.Box(word.Transform, "Word Panel", new Vector2(0f, SailingBoatLevel.WordRowY), new Vector2(1f, 1.6f), Paint.Hex("#0B1033").WithAlpha(0.55f), CatchingScenePieces.WordOrder - 2, 0.4f);
        var slots = new CatchingWordSlot[SailingGame.LongestName];
        for (var i = 0; i < slots.Length; i++) slots[i] = CatchingScenePieces.Slot(word.Transform, "UI Letter " + (i + 1), Paint.Hex("#FFF6DE"), Paint.Hex("#2E9E4F"));
        var letters = new GameObject("World Letters Parent", go.Transform).Transform;
        // Two more floating letters than the longest name has, so even a word that fills all the
        // slots leaves two over. LetterSpots has to offer enough places for them.
        var world = new SailingBoatLetter[SailingGame.LongestName + 2];
        for (var i = 0; i < world.Length; i++) world[i] = SailingPieces.Letter(letters, "Letter " + (i + 1));
        go.AddComponent<SailingRocketLevel>(l =>
        {
            l.steeringControl = wheel;
            l.forwardButton = forward;
            l.worldLetters = world;
            l.letterSpots = LetterSpots;
            l.UILetters = slots;
            l.UILettersParent = word;
            l.wordPanel = panel;
            l.boatStart = RocketStart;
        });
    }

    /// <summary>
    /// Gives null for a missing file, so the scene still builds and the player or controller simply
    /// holds no clip.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
