/*
 * Assembles the whole game under one root object and wires the pieces to each other. The room is
 * drawn first, then the level gets the surfaces and pumps that BuildTubes returned, and the
 * controller comes last because it needs the door, the table and the tubes. Table and tubes hang
 * below the controller's object, while the door, pet and confetti hang from the root and so stay
 * put when the table flies up.
 */
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>The balancing game's scene: the spaceship cabin, its door, the table with the tubes, and the pet beside it.</summary>
public static class FluidBalanceScene
{
    /// <summary>
    /// Also the key under which the game's information is looked up in the ObjectDatabase, so it
    /// has to match the entry there.
    /// </summary>
    public const string Name = "FluidBalance";
    /// <summary>
    /// Handed to the controller as its highest level number.
    /// </summary>
    public const int Puzzles = 4;
    public const float PetScale = 2.2f;

    public const string PumpSoundPath = "audio/sfx/pump.ogg";
    public const string FluidMoveSoundPath = "audio/sfx/fill_up.ogg";
    public const string LevelFinishedSoundPath = "audio/sfx/level_finished.ogg";
    public const string GameFinishedSoundPath = "audio/sfx/game_finished.ogg";

    public static IReadOnlyList<string> SoundPaths { get; } = [PumpSoundPath, FluidMoveSoundPath, LevelFinishedSoundPath, GameFinishedSoundPath];

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        FluidBalanceRoom.BuildCabin(root.Transform);
        var door = FluidBalanceRoom.BuildDoor(root.Transform);
        // The object is made early because the table needs it as a parent; its controller
        // component is added only once all it refers to exists.
        var controllerObject = new GameObject("Controller", root.Transform);
        var table = FluidBalanceRoom.BuildTable(controllerObject.Transform);
        var focus = new GameObject("Camera Focus", root.Transform).Transform;
        var petSpot = new GameObject("Pet Spot", root.Transform).Transform;
        petSpot.LocalPosition = FluidBalanceRoom.PetSpot;

        var levelObject = new GameObject("Tubes", table);
        var parts = FluidBalanceRoom.BuildTubes(levelObject.Transform);
        var confetti = CardParticles.TableConfetti(root.Transform);
        confetti.Transform.LocalPosition = new System.Numerics.Vector3(FluidBalanceRoom.TableSpot.X, 8f, 0f);
        // The level is given its references inside the callback, the pattern used for the
        // controller too.
        var level = levelObject.AddComponent<FluidBalanceLevel>(l =>
        {
            l.leftFluidPivot = parts.LeftSurface;
            l.rightFluidPivot = parts.RightSurface;
            l.leftPump = parts.LeftPump;
            l.rightPump = parts.RightPump;
            l.birthdayConfetti = confetti;
            l.cameraFocus = focus;
            l.zibbyStartPosition = petSpot;
        });
        // Level and pumps refer to each other, so one direction has to be filled in afterwards. A
        // pump without its level ignores presses.
        parts.LeftPump.level = level;
        parts.RightPump.level = level;
        ZibbyCompanion.Create(root.Transform, FluidBalanceRoom.PetSpot, PetScale);

        var content = Runtime.Current.Content;
        var controller = controllerObject.AddComponent<FluidBalanceController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.maxLevelNumber = Puzzles;
            c.spaceshipAnimator = door;
            c.tableTransform = table;
            c.leftTube = parts.LeftTube;
            c.rightTube = parts.RightTube;
            c.pumpSqueezeSound = Clip(content, PumpSoundPath);
            c.fluidMoveSound = Clip(content, FluidMoveSoundPath);
            c.levelFinishedSound = Clip(content, LevelFinishedSoundPath);
            c.gameFinishedSound = Clip(content, GameFinishedSoundPath);
        });
        rootObject.gameController = controller;
    }

    /// <summary>
    /// A missing sound file gives null, so the scene can still be built without it.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
